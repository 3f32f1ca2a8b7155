using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Housecat.Engine.Physics;

/// <summary>
/// One Jitter body and what drives it: a <see cref="T:Housecat.Engine.Physics.Rigidbody"/> (dynamic or kinematic), a
/// <see cref="CharacterMover"/> (kinematic) or a single collider with neither above it (static).
/// Transforms are the truth between steps; the body follows them before each step and dynamic bodies
/// write their pose back after it.
/// </summary>
internal sealed class PhysicsBody
{
    // Beyond this distance in one step a kinematic move is a teleport, not a push.
    private const float MaxDriveDistance = 2f;

    private bool hasTarget;
    private Vector3 targetPosition;
    private Quaternion targetRotation;

    public PhysicsBody(World world, Transform transform, Behaviour? owner, MotionType motion)
    {
        Transform = transform;
        Owner = owner;
        Body = world.CreateRigidBody();
        Body.MotionType = motion;
        PlaceAtTransform();
    }

    public RigidBody Body { get; }

    public Transform Transform { get; }

    /// <summary>The <see cref="T:Housecat.Engine.Physics.Rigidbody"/> or <see cref="CharacterMover"/> behind the body; null for a static collider.</summary>
    public Behaviour? Owner { get; }

    public Rigidbody? Rigidbody => Owner as Rigidbody;

    public List<Collider> Colliders { get; } = new();

    public bool IsStatic => Owner is null;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    public bool HasTarget => hasTarget;

    public Vector3 TargetPosition => targetPosition;

    /// <summary>Velocity at the start of the last step, for how hard a new contact hit.</summary>
    public Vector3 VelocityBeforeStep { get; private set; }

    /// <summary>The transform version the body last matched.</summary>
    public int Version { get; private set; }

    public void PlaceAtTransform()
    {
        Body.Position = Transform.Position;
        Body.Orientation = Transform.Rotation;
        Version = Transform.Version;
    }

    /// <summary>Switches between dynamic and kinematic from rest, dropping any pending kinematic move.</summary>
    public void SetMotion(MotionType motion)
    {
        hasTarget = false;
        Body.MotionType = motion;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.SetActivationState(true);
    }

    /// <summary>Asks the next step to carry a kinematic body to this pose.</summary>
    public void DriveTo(Vector3 position, Quaternion rotation)
    {
        hasTarget = true;
        targetPosition = position;
        targetRotation = rotation;
    }

    /// <summary>Sets the mass and an inertia shaped by the solid (non-trigger) shapes.</summary>
    public void ApplyMass(float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        var total = 0f;
        foreach (var s in Body.Shapes)
        {
            if (s is ColliderShape { IsTrigger: false } shape)
            {
                shape.CalculateMassInertia(out var i, out _, out var m);
                inertia += i;
                total += m;
            }
        }

        if (total > 0f)
        {
            inertia *= mass / total;
            Body.SetMassInertia(in inertia, mass, false);
        }
        else
        {
            Body.SetMassInertia(mass);
        }
    }

    /// <summary>Before a step: follow the transform if someone moved it. True when a static body now stands somewhere else.</summary>
    public bool BeforeStep(float dt)
    {
        VelocityBeforeStep = Body.Velocity;
        var moved = Transform.Version != Version;
        if (IsStatic)
        {
            if (!moved)
            {
                return false;
            }

            // A pose set again unchanged is no move.
            var elsewhere = (Vector3)Body.Position != Transform.Position || (Quaternion)Body.Orientation != Transform.Rotation;
            PlaceAtTransform(); // Jitter wakes what rests on it
            return elsewhere;
        }

        if (IsDynamic)
        {
            if (moved)
            {
                PlaceAtTransform();
                Body.SetActivationState(true);
            }

            return false;
        }

        if (!hasTarget && moved)
        {
            DriveTo(Transform.Position, Transform.Rotation);
        }

        if (!hasTarget)
        {
            return false;
        }

        Vector3 position = Body.Position;
        if (Vector3.Distance(position, targetPosition) > MaxDriveDistance)
        {
            Body.Position = targetPosition;
            Body.Orientation = targetRotation;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            return false;
        }

        // Kinematic bodies move by velocity so what they touch is pushed along, not squeezed out.
        Body.Velocity = (targetPosition - position) / dt;
        Body.AngularVelocity = AngularVelocityTowards(Body.Orientation, targetRotation, dt);
        Body.SetActivationState(true);
        return false;
    }

    /// <summary>After a step: dynamic bodies write back; driven kinematic bodies stop where they were sent.</summary>
    public void AfterStep()
    {
        if (IsDynamic)
        {
            Transform.SetPositionAndRotation(Body.Position, Body.Orientation);
            MarkSynced();
        }
        else if (hasTarget)
        {
            hasTarget = false;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            Transform.SetPositionAndRotation(targetPosition, targetRotation);
            MarkSynced();
        }
    }

    private void MarkSynced()
    {
        Version = Transform.Version;
        foreach (var c in Colliders)
        {
            c.SyncedVersion = c.Transform.Version;
        }
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0)
        {
            delta = -delta;
        }

        var sin = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sin < 1e-6f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt);
    }
}
