using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Housecat.Engine.Physics;

/// <summary>
/// A Jitter shape placed relative to its body that remembers the engine collider it stands for, so
/// filters, queries and contact bookkeeping can go from a proxy back to layers, triggers and owners.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, JVector offset, JMatrix rotation)
        : base(shape, in offset, in rotation)
    {
        Collider = collider;
        IsTrigger = collider.IsTrigger;
    }

    public Collider Collider { get; }

    /// <summary>Fixed at creation: the broad-phase filter reads it on worker threads.</summary>
    public bool IsTrigger { get; }
}
