using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Housecat.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it sweeps against static and kinematic solid
/// colliders, slides along what it meets (up to three times), climbs steps up to <see cref="StepOffset"/>
/// and slopes up to <see cref="SlopeLimit"/>, stays on the ground going down them, and pushes itself out
/// of anything it starts inside. It never applies gravity itself. Colliders on its object count as one
/// kinematic body, so they enter triggers and push dynamic bodies aside.
/// </summary>
public sealed class CharacterMover : Behaviour
{
    private const int MaxSlides = 3;

    private readonly List<IDynamicTreeProxy> nearby = new();
    private readonly DynamicTree.SweepCastFilterPre sweepSolid;
    private readonly DynamicTree.RayCastFilterPre raySolid;
    private DynamicTree tree = null!;
    private float radius;
    private float half;
    private float cosLimit;
    private float skin;
    private float step;

    public CharacterMover()
    {
        sweepSolid = IsSolid;
        raySolid = IsSolid;
    }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height including both caps.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Centre of the capsule relative to the object, turned with it.</summary>
    public Vector3 Center { get; set; }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable ground in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so sweeps always start clear.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last move (distance moved over the frame or step time).</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    internal PhysicsBody? Body { get; private set; }

    /// <summary>Moves by <paramref name="delta"/> world units, as far as the world allows; returns what was touched.</summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(delta.X + delta.Y + delta.Z))
        {
            return CollisionFlags.None;
        }

        tree = SceneObject.Runtime.Physics.World.DynamicTree;
        // Broken settings fall back to a small sane capsule rather than failing inside the sweeps.
        radius = float.IsFinite(Radius) ? MathF.Max(Radius, 0.01f) : 0.01f;
        half = float.IsFinite(Height) ? MathF.Max(0f, (Height * 0.5f) - radius) : 0f;
        cosLimit = MathF.Cos((float.IsFinite(SlopeLimit) ? Math.Clamp(SlopeLimit, 0f, 89f) : 45f) * MathF.PI / 180f) - 1e-4f;
        step = float.IsFinite(StepOffset) ? MathF.Max(StepOffset, 0f) : 0f;
        skin = float.IsFinite(SkinWidth) ? Math.Clamp(SkinWidth, 0.001f, radius * 0.5f) : 0.001f;

        var start = Transform.Position;
        var offset = Vector3.Transform(Center, Transform.Rotation);
        var pos = start + offset;
        var flags = CollisionFlags.None;
        PushOut(ref pos);

        var across = new Vector3(delta.X, 0f, delta.Z);
        if (across.LengthSquared() > 1e-12f)
        {
            var from = pos;
            var slideFlags = CollisionFlags.None;
            pos = Slide(from, across, true, ref slideFlags);
            if ((slideFlags & CollisionFlags.Sides) != 0 && IsGrounded && delta.Y <= 0f && step > 0f &&
                TryStep(from, across, out var stepped) && Flat(stepped - from) > Flat(pos - from) + 1e-4f)
            {
                pos = stepped;
                slideFlags = CollisionFlags.Below;
            }

            flags |= slideFlags;
        }

        if (delta.Y != 0f)
        {
            pos = Slide(pos, new Vector3(0f, delta.Y, 0f), false, ref flags);
        }

        // Keep to the ground going down steps and slopes; a jump (upward move) leaves it.
        var grounded = (flags & CollisionFlags.Below) != 0;
        if (!grounded && delta.Y <= 0f)
        {
            var reach = (IsGrounded ? step : 0f) + (2f * skin);
            if (Sweep(pos, -Vector3.UnitY, reach, out var distance, out var normal, out var point) && distance > 0f &&
                Walkable(normal, point, pos))
            {
                pos.Y -= MathF.Max(0f, distance - skin);
                grounded = true;
                flags |= CollisionFlags.Below;
            }
        }

        Transform.Position = pos - offset;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        IsGrounded = grounded;
        CollisionFlags = flags;
        return flags;
    }

    protected internal override void OnEnable()
    {
        var physics = SceneObject.Runtime.Physics;
        Body = physics.CreateBody(this, MotionType.Kinematic);
        physics.AdoptColliders(Body);
    }

    protected internal override void OnDisable()
    {
        if (Body is { } b)
        {
            Body = null;
            SceneObject.Runtime.Physics.DestroyBody(b);
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private Vector3 Slide(Vector3 pos, Vector3 move, bool acrossPass, ref CollisionFlags flags)
    {
        for (var i = 0; i < MaxSlides; i++)
        {
            var distance = move.Length();
            if (distance < 1e-6f)
            {
                break;
            }

            var dir = move / distance;
            if (!Sweep(pos, dir, distance + skin, out var hit, out var normal, out var point))
            {
                pos += move;
                break;
            }

            if (normal == Vector3.Zero)
            {
                // Started touching: step back out and try again.
                PushOut(ref pos);
                continue;
            }

            // Stop short so the gap along the normal stays one skin wide.
            var into = MathF.Max(-Vector3.Dot(dir, normal), 0.2f);
            var travel = Math.Clamp(hit - (skin / into), 0f, distance);
            pos += dir * travel;
            var rest = dir * (distance - travel);

            // Edges count as ground only when landing; walking into one is a matter for the step.
            var walkable = acrossPass ? normal.Y >= cosLimit : Walkable(normal, point, pos);
            flags |= walkable ? CollisionFlags.Below : normal.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;
            if (!acrossPass && walkable && dir.Y < 0f)
            {
                break; // landed: stand, do not creep down the slope
            }

            if (acrossPass && walkable)
            {
                // Up a walkable slope at the same pace across the ground.
                var along = rest - (Vector3.Dot(rest, normal) * normal);
                var flat = Flat(along);
                rest = flat > 1e-6f ? along * (Flat(rest) / flat) : Vector3.Zero;
            }
            else if (acrossPass)
            {
                // A wall: slide along it without being lifted up it.
                var wall = new Vector3(normal.X, 0f, normal.Z);
                rest = wall.LengthSquared() > 1e-8f ? rest - (Vector3.Dot(rest, wall) / wall.LengthSquared() * wall) : Vector3.Zero;
            }
            else
            {
                rest -= Vector3.Dot(rest, normal) * normal;
            }

            move = rest;
        }

        return pos;
    }

    /// <summary>Up by the step height, across, and down onto walkable ground no higher than the step.</summary>
    private bool TryStep(Vector3 from, Vector3 across, out Vector3 result)
    {
        result = from;
        var up = Sweep(from, Vector3.UnitY, step + skin, out var hit, out _, out _) ? MathF.Max(0f, hit - skin) : step;
        if (up < 0.01f)
        {
            return false;
        }

        var flags = CollisionFlags.None;
        var p = Slide(from + (Vector3.UnitY * up), across, true, ref flags);
        var feet = from.Y - half - radius;
        if (!Sweep(p, -Vector3.UnitY, up + (2f * skin), out var down, out var normal, out var point) || down <= 0f ||
            point.Y - feet > step || !Walkable(normal, point, p))
        {
            return false;
        }

        p.Y -= MathF.Max(0f, down - skin);
        result = p;
        return true;
    }

    /// <summary>
    /// Ground the capsule may stand on. An edge under the capsule reports a slanted normal from its
    /// corner, so the surface on either side of the edge decides.
    /// </summary>
    private bool Walkable(Vector3 normal, Vector3 point, Vector3 capsule)
    {
        if (normal.Y >= cosLimit)
        {
            return true;
        }

        if (point.Y > capsule.Y - half - (radius * 0.3f))
        {
            return false;
        }

        var side = new Vector3(capsule.X - point.X, 0f, capsule.Z - point.Z);
        side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * 0.02f : Vector3.Zero;
        return FlatBelow(point + side) || FlatBelow(point - side);
    }

    private bool FlatBelow(Vector3 point)
    {
        JVector origin = point + new Vector3(0f, 0.05f, 0f);
        return tree.RayCast(origin, -JVector.UnitY, 0.1f, raySolid, null, out _, out var surface, out _) && surface.Y >= cosLimit;
    }

    /// <summary>The capsule swept from <paramref name="pos"/>; the normal points out of the obstacle (zero when starting inside).</summary>
    private bool Sweep(Vector3 pos, Vector3 dir, float distance, out float hit, out Vector3 normal, out Vector3 point)
    {
        var q = JQuaternion.Identity;
        JVector p = pos;
        JVector d = dir;
        var found = tree.SweepCastCapsule(radius, half, in q, in p, in d, distance, sweepSolid, null,
            out _, out _, out var onObstacle, out var n, out hit);
        normal = n == JVector.Zero ? Vector3.Zero : Vector3.Normalize(-(Vector3)n);
        point = onObstacle;
        return found;
    }

    private void PushOut(ref Vector3 pos)
    {
        // Anything within one skin counts, so every sweep afterwards starts clear of what we touch.
        var capsule = SupportPrimitives.CreateCapsule(radius + skin, half);
        var q = JQuaternion.Identity;
        var extent = new Vector3(radius + skin, half + radius + skin, radius + skin);
        for (var pass = 0; pass < 4; pass++)
        {
            nearby.Clear();
            var box = new JBoundingBox(pos - extent, pos + extent);
            tree.Query(nearby, in box);
            var moved = false;
            foreach (var proxy in nearby)
            {
                if (!IsSolid(proxy))
                {
                    continue;
                }

                var shape = (ColliderShape)proxy;
                var body = shape.RigidBody;
                var orientation = body.Orientation;
                var position = body.Position;
                JVector p = pos;
                if (NarrowPhase.MprEpa(in capsule, in shape, in q, in orientation, in p, in position,
                        out _, out _, out var n, out var depth, 0.01f))
                {
                    // The normal separates the obstacle from the capsule: move the capsule the other way.
                    pos -= (Vector3)n * (depth + 1e-4f);
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }
    }

    private bool IsSolid(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape { IsTrigger: false } s || s.Collider.Host is not { IsDynamic: false })
        {
            return false;
        }

        for (var t = s.Collider.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return false; // our own colliders
            }
        }

        return true;
    }
}
