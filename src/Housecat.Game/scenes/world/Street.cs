using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The street along the front of the home plot, between the front hedges and the fence, with the
/// neighbours' cars parked along it; it runs on west past the car wash to the park and east past the
/// farm, with a pavement on its north side as far as a cat walks it.
/// </summary>
internal static class Street
{
    public const float Z = -20.8f;
    public const float Width = 4.6f;

    /// <summary>Where the street's west and east stretches end.</summary>
    public const float WestEnd = -100f;
    public const float EastEnd = 88f;

    /// <summary>Where the stretch in the home plot meets the ones beyond it.</summary>
    public const float PlotEnd = Garden.Half - 0.6f;

    /// <summary>The pavement's far side from the road.</summary>
    public const float PavementEdge = Z + (Width / 2f) + 1.3f;

    private static readonly Color Road = Color.Hex("#8d8f96");
    private static readonly Color Paving = Color.Hex("#e6ddcb");

    // Where the cars stand and which way they face.
    private static readonly (Vector3 At, float Yaw, int Kind)[] Parked =
    [
        (new Vector3(-11f, 0f, Z - 0.6f), 90f, 0),
        (new Vector3(4.5f, 0f, Z - 0.6f), 90f, 1),
        (new Vector3(12.5f, 0f, Z + 0.5f), 270f, 3),
    ];

    /// <summary>The stretch in the home plot, in the plot's own geometry.</summary>
    public static void Build(HouseKit kit)
    {
        Stretch(kit, -PlotEnd, PlotEnd);
        Pavement(kit, -PlotEnd, PlotEnd);
    }

    /// <summary>West of the plot: the pavement as far as the park gate, and a zebra crossing over to the car wash.</summary>
    public static void West(HouseKit kit)
    {
        Stretch(kit, WestEnd, -PlotEnd);
        Pavement(kit, Park.Gate.X + Park.GateHalfWidth + 0.3f, -PlotEnd);
        Crossing(kit, CarWash.Controls.X);
    }

    /// <summary>East of the plot, past the farm to where the country lane to the airfield begins.</summary>
    public static void East(HouseKit kit)
    {
        Stretch(kit, PlotEnd, EastEnd);
        Pavement(kit, PlotEnd, EastEnd);
    }

    /// <summary>Road, lane marks and low kerbs (to step over) from <paramref name="from"/> to <paramref name="to"/> along x.</summary>
    public static void Stretch(HouseKit kit, float from, float to)
    {
        kit.Surface("street");
        var half = Width / 2f;
        kit.Box("street", Road, new Vector3(from, 0f, Z - half), new Vector3(to, 0.015f, Z + half), solid: false);
        var b = kit.Builder("street").Paint(Color.Hex("#fff6e6"));
        for (var x = from + 1.5f; x < to - 1f; x += 2.4f)
        {
            b.Box(new Vector3(1.1f, 0.005f, 0.12f), MeshBuilder.At(x, 0.018f, Z));
        }

        kit.Box("street", Palette.Stone, new Vector3(from, 0f, Z + half), new Vector3(to, 0.06f, Z + half + 0.2f), solid: false);
        kit.Box("street", Palette.Stone, new Vector3(from, 0f, Z - half - 0.2f), new Vector3(to, 0.06f, Z - half), solid: false);
    }

    /// <summary>The pavement behind the north kerb, from <paramref name="from"/> to <paramref name="to"/> along x.</summary>
    private static void Pavement(HouseKit kit, float from, float to) =>
        kit.Box("street", Paving, new Vector3(from, 0f, Z + (Width / 2f) + 0.2f), new Vector3(to, 0.035f, PavementEdge), solid: false);

    /// <summary>Zebra stripes across the road at <paramref name="x"/>.</summary>
    private static void Crossing(HouseKit kit, float x)
    {
        var b = kit.Builder("street").Paint(Palette.White);
        for (var z = Z - (Width / 2f) + 0.45f; z < Z + (Width / 2f); z += 0.9f)
        {
            b.Box(new Vector3(2.6f, 0.005f, 0.45f), MeshBuilder.At(x, 0.018f, z));
        }
    }

    /// <summary>The parked cars, each solid to walk into.</summary>
    public static SceneObject[] Cars(Transform root)
    {
        var cars = new SceneObject[Parked.Length];
        for (var i = 0; i < Parked.Length; i++)
        {
            var (at, yaw, kind) = Parked[i];
            var car = Prefabs.Car(root, kind);
            car.Name = $"Parked car {i}";
            car.Transform.Position = at;
            car.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            var solid = new SceneObject("Car body", car.Transform);
            solid.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            solid.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4f);
            cars[i] = car;
        }

        return cars;
    }
}
