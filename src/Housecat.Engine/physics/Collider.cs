using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housecat.Engine.Physics;

/// <summary>
/// Base of the collision shapes. A collider belongs to the nearest <see cref="Rigidbody"/> or
/// <see cref="CharacterMover"/> on its object or above it; with neither it is static. Sizes scale with
/// the object's lossy scale. It joins the world in OnEnable and leaves it in OnDisable, sending any
/// pending trigger exits at once.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    private bool isTrigger;
    private Vector3 center;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps and never pushes; it may be switched at any time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null.</summary>
    public Rigidbody? AttachedRigidbody => Host?.Rigidbody;

    /// <summary>World bounds of the shape (a point at the object while the collider is not in the world).</summary>
    public Bounds Bounds => Shape is { } s
        ? Bounds.FromMinMax(s.WorldBoundingBox.Min, s.WorldBoundingBox.Max)
        : new Bounds(Transform.Position, Vector3.Zero);

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal PhysicsBody? Host { get; set; }

    internal ColliderShape? Shape { get; set; }

    internal Placement Placed { get; set; }

    internal int SyncedVersion { get; set; }

    internal bool InWorld { get; set; }

    /// <summary>The Jitter shape in the collider's own frame, centred on its local origin, for this lossy scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out Quaternion axis);

    protected internal override void OnEnable() => SceneObject.Runtime.Physics.Add(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Physics.Remove(this);

    /// <summary>Rebuilds the shape at once so queries right after the change see it.</summary>
    private protected void ShapeChanged()
    {
        if (InWorld)
        {
            SceneObject.Runtime.Physics.Rebuild(this);
        }
    }

    /// <summary>A usable shape dimension: negative sizes count as positive, a broken one is logged and made tiny.</summary>
    private protected float Positive(float v)
    {
        if (float.IsFinite(v))
        {
            return MathF.Max(MathF.Abs(v), 1e-4f);
        }

        Log.Warning($"{GetType().Name} on '{Name}' has a size that is not a number; it is made tiny.");
        return 1e-4f;
    }

    /// <summary>Where the shape sits relative to its body, and at what scale; a change means a new shape.</summary>
    internal readonly record struct Placement(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
    {
        public bool Near(Placement o) =>
            Vector3.DistanceSquared(Offset, o.Offset) < 1e-8f &&
            MathF.Abs(Quaternion.Dot(Rotation, o.Rotation)) > 1f - 1e-7f &&
            Vector3.DistanceSquared(Scale, o.Scale) < 1e-8f;
    }
}
