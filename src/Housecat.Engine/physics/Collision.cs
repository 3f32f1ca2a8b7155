namespace Housecat.Engine.Physics;

/// <summary>What a behaviour learns about a new contact.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }

    public SceneObject SceneObject => Collider.SceneObject;
}
