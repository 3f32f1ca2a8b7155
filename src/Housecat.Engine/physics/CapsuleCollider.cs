/*
 * Turns radius, height and direction into a Jitter capsule along Y plus the rotation that lays it
 * along the chosen axis, rebuilt when one of them is set while in the world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Housecat.Engine.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length including both caps, along the local
/// axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z; anything else is read as Y).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion axis)
    {
        var a = MathF.Abs(scale.Y);
        // The larger cross scale wins, since the section must stay round: radius 0.5 at scale (1,
        // 1, 3) gives 1.5.
        var across = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        axis = Quaternion.Identity;
        switch (direction)
        {
            case 0:
                (a, across) = (MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
                // A quarter turn about Z lays the Y axis along X; both ends are alike, so its sign
                // is free.
                axis = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                break;
            case 2:
                (a, across) = (MathF.Abs(scale.Z), MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
                axis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                break;
        }

        var r = Positive(radius * across);
        // Jitter wants the length between the caps: height 2 with radius 0.5 leaves 1; height 0.5
        // would give -0.5, so 0 makes it a sphere.
        var cylinder = MathF.Max(0f, (MathF.Abs(height) * a) - (2 * r));
        return new CapsuleShape(r, cylinder);
    }
}
