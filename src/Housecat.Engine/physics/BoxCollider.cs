/*
 * Builds a Jitter box from the local size times the scale, and rebuilds it when the size is set
 * while in the world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housecat.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion axis)
    {
        axis = Quaternion.Identity;
        // A mirrored scale still gives positive sides, and a zero side becomes 1e-4.
        return new BoxShape(Positive(size.X * scale.X), Positive(size.Y * scale.Y), Positive(size.Z * scale.Z));
    }
}
