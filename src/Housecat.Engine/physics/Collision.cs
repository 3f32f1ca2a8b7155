using System.Numerics;

namespace Housecat.Engine.Physics;

/// <summary>What a behaviour learns about a new contact: the other collider and how fast they met.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }

    /// <summary>Velocity of the other body relative to this one when the contact began.</summary>
    public Vector3 RelativeVelocity { get; init; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
