using System.Numerics;

namespace Housecat;

/// <summary>Where the levels happen in the shared world: the points the placeholder establishing shots look at.</summary>
public static class ShotPlaces
{
    public static readonly Vector3 House = new(0f, 1.2f, 0f);
    public static readonly Vector3 Kitchen = new(-2f, 1f, 1.5f);
    public static readonly Vector3 Bathroom = new(3f, 1f, 2f);
    public static readonly Vector3 Backyard = new(0f, 0.8f, -14f);
    public static readonly Vector3 FarmYard = new(40f, 0.8f, 10f);
    public static readonly Vector3 Barn = new(55f, 2f, 30f);
    public static readonly Vector3 Lake = new(-45f, 0.5f, 20f);
    public static readonly Vector3 Park = new(10f, 1f, 60f);
    public static readonly Vector3 Fair = new(18f, 3f, 75f);
    public static readonly Vector3 Airfield = new(-30f, 1f, -70f);
}
