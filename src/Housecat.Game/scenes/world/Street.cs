using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The lane between the front hedges and the fence, with the neighbours' cars parked along it.</summary>
internal static class Street
{
    public const float Z = -20.8f;
    public const float Width = 4.6f;

    // Where the cars stand and which way they face.
    private static readonly (Vector3 At, float Yaw, int Kind)[] Parked =
    [
        (new Vector3(-11f, 0f, Z - 0.6f), 90f, 0),
        (new Vector3(4.5f, 0f, Z - 0.6f), 90f, 1),
        (new Vector3(12.5f, 0f, Z + 0.5f), 270f, 3),
    ];

    public static void Build(HouseKit kit)
    {
        kit.Surface("street");
        var half = Width / 2f;
        kit.Box("street", Color.Hex("#8d8f96"), new Vector3(-Garden.Half + 0.6f, 0f, Z - half), new Vector3(Garden.Half - 0.6f, 0.015f, Z + half), solid: false);
        var lines = kit.Builder("street").Paint(Color.Hex("#fff6e6"));
        for (var x = -Garden.Half + 2f; x < Garden.Half - 1.5f; x += 2.4f)
        {
            lines.Box(new Vector3(1.1f, 0.005f, 0.12f), MeshBuilder.At(x, 0.018f, Z));
        }

        // The kerb on the garden side, low enough to step over.
        kit.Box("street", Palette.Stone, new Vector3(-Garden.Half + 0.6f, 0f, Z + half), new Vector3(Garden.Half - 0.6f, 0.06f, Z + half + 0.2f), solid: false);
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
