using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Housecat.Engine.Physics;

/// <summary>
/// The runtime's physics world (Jitter2 behind it). Colliders, rigid bodies and character movers join
/// it in OnEnable and leave it in OnDisable. Each fixed step the frame loop calls <see cref="Step"/>
/// (bodies follow moved transforms, forces apply, Jitter steps, dynamic poses are written back, trigger
/// and contact pairs are diffed) and then <see cref="DispatchMessages"/>.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;
    private readonly World world;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly Dictionary<ulong, ColliderShape> shapes = new();

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            // Replays and the determinism test need the same result in every process.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new NoTriggerContacts(),
            Gravity = new JVector(DefaultGravity.X, DefaultGravity.Y, DefaultGravity.Z),
        };
        InitQueries();
    }

    /// <summary>The gravity every scene starts with.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Scene-wide gravity. Setting it wakes every dynamic body, so sleepers feel the change too.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set
        {
            world.Gravity = value;
            foreach (var b in bodies)
            {
                if (b.IsDynamic)
                {
                    b.Body.SetActivationState(true);
                }
            }
        }
    }

    internal World World => world;

    /// <summary>
    /// Changes whenever a solid collider without a body above it comes, goes, moves or changes shape: the
    /// static world that navigation grids probe. A pose set again unchanged leaves it as it is.
    /// </summary>
    public int StaticVersion { get; private set; }

    /// <summary>One fixed step of the simulation.</summary>
    internal void Step(float dt)
    {
        foreach (var b in bodies)
        {
            if (b.BeforeStep(dt) && b.Colliders.Exists(c => !c.IsTrigger))
            {
                StaticVersion++;
            }

            b.Rigidbody?.ApplyForces();
        }

        foreach (var c in colliders)
        {
            if (c.Transform.Version != c.SyncedVersion)
            {
                c.SyncedVersion = c.Transform.Version;
                if (FindHost(c) is var host && host != (c.Host!.IsStatic ? null : c.Host))
                {
                    // Re-parented under another body (a picked-up item) or away from one.
                    Detach(c);
                    Attach(c);
                }
                else if (!PlacementOf(c, c.Host).Near(c.Placed))
                {
                    Rebuild(c);
                }
            }
        }

        // One thread: a scene holds a few dozen moving bodies, and the solver's worker threads spent
        // more time spinning for work than solving (a headless level ran a sixth slower with them).
        world.Step(dt, multiThread: false);
        foreach (var b in bodies)
        {
            b.AfterStep();
        }

        UpdateTriggerPairs();
        UpdateContactPairs();
    }

    public void Dispose() => world.Dispose();

    internal void Add(Collider c)
    {
        if (c.InWorld)
        {
            return;
        }

        c.InWorld = true;
        colliders.Add(c);
        Attach(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.InWorld)
        {
            return;
        }

        c.InWorld = false;
        colliders.Remove(c);
        Detach(c);
        EndPairsOf(c);
    }

    /// <summary>A new shape for a changed size, centre, scale or trigger flag; the broad phase caches pair decisions, so the shape is re-added.</summary>
    internal void Rebuild(Collider c)
    {
        var host = c.Host!;
        RemoveShape(c);
        AddShape(c, host);
        host.Body.SetActivationState(true);
        if (host.IsStatic)
        {
            StaticVersion++;
        }
    }

    /// <summary>Gives a rigid body or a character mover its Jitter body and takes over the colliders below it.</summary>
    internal PhysicsBody CreateBody(Behaviour owner, MotionType motion)
    {
        var b = new PhysicsBody(world, owner.Transform, owner, motion);
        bodies.Add(b);
        return b;
    }

    /// <summary>Call after the owner has published its body, so the colliders below it find it.</summary>
    internal void AdoptColliders(PhysicsBody b)
    {
        foreach (var c in b.Transform.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c.InWorld && FindHost(c) != c.Host)
            {
                Detach(c);
                Attach(c);
            }
        }

        b.Body.SetActivationState(true);
    }

    /// <summary>Call after the owner has dropped its body: its colliders go to the next body up or become static.</summary>
    internal void DestroyBody(PhysicsBody b)
    {
        foreach (var c in b.Colliders.ToArray())
        {
            Detach(c);
            Attach(c);
        }

        bodies.Remove(b);
        world.Remove(b.Body);
    }

    /// <summary>The nearest body owner on the collider's object or above it: a rigid body first, then a mover, then a navigation agent.</summary>
    private static PhysicsBody? FindHost(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.GetComponent<Rigidbody>()?.Body is { } rb)
            {
                return rb;
            }

            if (o.GetComponent<CharacterMover>()?.Body is { } mover)
            {
                return mover;
            }

            if (o.GetComponent<Navigation.NavAgent>()?.Body is { } agent)
            {
                return agent;
            }
        }

        return null;
    }

    private void Attach(Collider c)
    {
        var host = FindHost(c);
        if (host is null)
        {
            host = new PhysicsBody(world, c.Transform, null, MotionType.Static);
            bodies.Add(host);
        }

        host.Colliders.Add(c);
        AddShape(c, host);
        StaticChanged(c, host);
        if (!host.IsStatic)
        {
            host.Body.SetActivationState(true);
        }
    }

    private void StaticChanged(Collider c, PhysicsBody host)
    {
        if (host.IsStatic && !c.IsTrigger)
        {
            StaticVersion++;
        }
    }

    private void Detach(Collider c)
    {
        var host = c.Host!;
        StaticChanged(c, host);
        RemoveShape(c);
        host.Colliders.Remove(c);
        c.Host = null;
        if (host.IsStatic)
        {
            bodies.Remove(host);
            world.Remove(host.Body);
        }
    }

    private void AddShape(Collider c, PhysicsBody host)
    {
        var placed = PlacementOf(c, host);
        var baseShape = c.CreateShape(placed.Scale, out var axis);
        var offset = placed.Offset + Vector3.Transform(c.Center * placed.Scale, placed.Rotation);
        var rotation = JMatrix.CreateFromQuaternion(placed.Rotation * axis);
        var shape = new ColliderShape(c, baseShape, offset, rotation);

        // Mass comes from the rigid body's own setting, never from the shapes (triggers must not add any).
        host.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapes[shape.ShapeId] = shape;
        c.Host = host;
        c.Shape = shape;
        c.Placed = placed;
        c.SyncedVersion = c.Transform.Version;
        if (host.Rigidbody is { } rb)
        {
            host.ApplyMass(rb.Mass);
        }
    }

    private void RemoveShape(Collider c)
    {
        if (c.Shape is not { } shape)
        {
            return;
        }

        c.Host!.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shapes.Remove(shape.ShapeId);
        c.Shape = null;
        if (c.Host.Rigidbody is { } rb)
        {
            c.Host.ApplyMass(rb.Mass);
        }
    }

    private static Collider.Placement PlacementOf(Collider c, PhysicsBody host)
    {
        var scale = c.Transform.LossyScale;
        if (host.Transform == c.Transform)
        {
            return new Collider.Placement(Vector3.Zero, Quaternion.Identity, scale);
        }

        var inverse = Quaternion.Inverse(host.Transform.Rotation);
        var offset = Vector3.Transform(c.Transform.Position - host.Transform.Position, inverse);
        return new Collider.Placement(offset, Quaternion.Normalize(inverse * c.Transform.Rotation), scale);
    }

    /// <summary>Triggers never take part in contacts: they are found by our own overlap pass instead.</summary>
    private sealed class NoTriggerContacts : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            !(a is ColliderShape { IsTrigger: true } || b is ColliderShape { IsTrigger: true });
    }
}
