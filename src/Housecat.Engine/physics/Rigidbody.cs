using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Housecat.Engine.Physics;

/// <summary>
/// Puts its object under physics: dynamic bodies fall and collide and their pose is written back to the
/// transform after each step; kinematic bodies move only when moved (<see cref="MovePosition"/> or the
/// transform) and push what they meet. Forces are gathered and applied before the next fixed step.
/// Colliders on this object and below it (down to another body) move with it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // Velocity changes waiting for the next step: per unit mass (divided by the mass) and direct.
    private Vector3 linearPerMass;
    private Vector3 linearDirect;
    private Vector3 angularPerInertia;
    private Vector3 angularDirect;

    internal PhysicsBody? Body { get; set; }

    private RigidBody? J => Body?.Body;

    /// <summary>Mass in kilograms; values at or below zero are raised to a small positive mass.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f;
            Body?.ApplyMass(mass);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            Body?.SetMotion(value ? MotionType.Kinematic : MotionType.Dynamic);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (J is { } j)
            {
                j.AffectedByGravity = value;
                j.SetActivationState(true);
            }
        }
    }

    /// <summary>Linear drag: each second velocity is divided by roughly (1 + drag).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : 0.05f;
            ApplyDamping();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (J is { } j)
            {
                j.AllowedMotion = ToMotionAxes(value);
            }
        }
    }

    public bool FreezePositionX { get => Has(RigidbodyConstraints.FreezePositionX); set => Set(RigidbodyConstraints.FreezePositionX, value); }

    public bool FreezePositionY { get => Has(RigidbodyConstraints.FreezePositionY); set => Set(RigidbodyConstraints.FreezePositionY, value); }

    public bool FreezePositionZ { get => Has(RigidbodyConstraints.FreezePositionZ); set => Set(RigidbodyConstraints.FreezePositionZ, value); }

    public bool FreezeRotationX { get => Has(RigidbodyConstraints.FreezeRotationX); set => Set(RigidbodyConstraints.FreezeRotationX, value); }

    public bool FreezeRotationY { get => Has(RigidbodyConstraints.FreezeRotationY); set => Set(RigidbodyConstraints.FreezeRotationY, value); }

    public bool FreezeRotationZ { get => Has(RigidbodyConstraints.FreezeRotationZ); set => Set(RigidbodyConstraints.FreezeRotationZ, value); }

    /// <summary>World velocity. A kinematic body reports zero and ignores writes: it moves only when moved.</summary>
    public Vector3 Velocity
    {
        get => J is { } j ? (isKinematic ? Vector3.Zero : j.Velocity) : velocity;
        set
        {
            velocity = Mask(value, false);
            if (J is { } j && !isKinematic)
            {
                j.Velocity = velocity;
                j.SetActivationState(true);
            }
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => J is { } j ? (isKinematic ? Vector3.Zero : j.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = Mask(value, true);
            if (J is { } j && !isKinematic)
            {
                j.AngularVelocity = angularVelocity;
                j.SetActivationState(true);
            }
        }
    }

    public Vector3 Position => J is { } j ? j.Position : Transform.Position;

    public Quaternion Rotation => J is { } j ? j.Orientation : Transform.Rotation;

    public bool IsSleeping => J is { } j && !j.IsActive;

    /// <summary>Adds a world-space force, applied before the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: linearPerMass += force * dt; break;
            case ForceMode.Acceleration: linearDirect += force * dt; break;
            case ForceMode.Impulse: linearPerMass += force; break;
            default: linearDirect += force; break;
        }

        J?.SetActivationState(true);
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a world-space torque, applied before the next fixed step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: angularPerInertia += torque * dt; break;
            case ForceMode.Acceleration: angularDirect += torque * dt; break;
            case ForceMode.Impulse: angularPerInertia += torque; break;
            default: angularDirect += torque; break;
        }

        J?.SetActivationState(true);
    }

    /// <summary>Adds a torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Kinematic: glide to this position during the next step, pushing what is in the way. Dynamic: teleport.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is { } b && isKinematic)
        {
            b.DriveTo(position, Rotation);
        }
        else
        {
            Transform.Position = position;
        }
    }

    /// <summary>Kinematic: turn to this rotation during the next step. Dynamic: set it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body is { } b && isKinematic)
        {
            b.DriveTo(b.HasTarget ? b.TargetPosition : Position, rotation);
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    public void Sleep() => J?.SetActivationState(false);

    public void WakeUp() => J?.SetActivationState(true);

    protected internal override void OnEnable()
    {
        var physics = SceneObject.Runtime.Physics;
        Body = physics.CreateBody(this, isKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        Configure(Body.Body);
        physics.AdoptColliders(Body);
        Body.ApplyMass(mass);
    }

    protected internal override void OnDisable()
    {
        if (Body is not { } b)
        {
            return;
        }

        // Kept so a body enabled again carries on as it was.
        velocity = b.Body.Velocity;
        angularVelocity = b.Body.AngularVelocity;
        Body = null;
        SceneObject.Runtime.Physics.DestroyBody(b);
    }

    private void Configure(RigidBody j)
    {
        j.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        j.AffectedByGravity = useGravity;
        j.AllowedMotion = ToMotionAxes(constraints);
        if (!isKinematic)
        {
            j.Velocity = velocity;
            j.AngularVelocity = angularVelocity;
        }

        ApplyDamping();
    }

    /// <summary>Before a step: the gathered forces become velocity changes.</summary>
    internal void ApplyForces()
    {
        if (J is not { } j || isKinematic)
        {
            linearPerMass = linearDirect = angularPerInertia = angularDirect = Vector3.Zero;
            return;
        }

        if (linearPerMass != Vector3.Zero || linearDirect != Vector3.Zero)
        {
            j.Velocity = (Vector3)j.Velocity + Mask((linearPerMass / mass) + linearDirect, false);
        }

        if (angularPerInertia != Vector3.Zero || angularDirect != Vector3.Zero)
        {
            var perInertia = JVector.Transform(angularPerInertia, j.Data.InverseInertiaWorld);
            j.AngularVelocity = (Vector3)j.AngularVelocity + Mask((Vector3)perInertia + angularDirect, true);
        }

        linearPerMass = linearDirect = angularPerInertia = angularDirect = Vector3.Zero;
    }

    private void ApplyDamping()
    {
        if (J is { } j)
        {
            // Jitter damps by a factor per step; match "divide by (1 + drag·dt)" for the fixed step.
            var dt = Time.FixedDeltaTime;
            j.Damping = (drag * dt / (1 + (drag * dt)), angularDrag * dt / (1 + (angularDrag * dt)));
        }
    }

    private Vector3 Mask(Vector3 v, bool angular)
    {
        var shift = angular ? 3 : 0;
        var c = (int)constraints >> shift;
        return new Vector3((c & 1) != 0 ? 0 : v.X, (c & 2) != 0 ? 0 : v.Y, (c & 4) != 0 ? 0 : v.Z);
    }

    private bool Has(RigidbodyConstraints c) => (constraints & c) != 0;

    private void Set(RigidbodyConstraints c, bool on) => Constraints = on ? constraints | c : constraints & ~c;

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
