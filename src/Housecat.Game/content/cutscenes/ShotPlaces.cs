using System.Numerics;

namespace Housecat;

/// <summary>Where the levels happen in the shared world: the points the placeholder establishing shots look at.</summary>
public static class ShotPlaces
{
    /// <summary>The family home seen from outside (it spans x -9..9, z -6..6, two storeys).</summary>
    public static readonly Vector3 House = new(0f, 2.5f, 0f);

    // The rooms of the ground floor; shots inside stay within about 3 units of these.
    public static readonly Vector3 LivingRoom = new(-4.5f, 0.9f, -2.5f);
    public static readonly Vector3 Kitchen = new(4.5f, 0.9f, -2.5f);
    public static readonly Vector3 Bathroom = new(6f, 0.9f, 3.5f);

    public static readonly Vector3 Backyard = new(0f, 0.8f, 14f);
    public static readonly Vector3 FarmYard = new(40f, 0.8f, 10f);
    public static readonly Vector3 Barn = new(55f, 2f, 30f);
    public static readonly Vector3 Lake = new(0f, 0.5f, 73f);
    public static readonly Vector3 Park = new(10f, 1f, 60f);
    public static readonly Vector3 Fair = new(18f, 3f, 75f);
    public static readonly Vector3 Airfield = new(-30f, 1f, -70f);
}
