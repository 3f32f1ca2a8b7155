namespace Housecat.Engine.Physics;

/// <summary>Base of the collision shapes. A collider without a rigid body is static.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
