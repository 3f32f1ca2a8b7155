using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The garage in the home plot's south-east corner: three walls and a flat roof, open to the street,
/// with a workbench of bottles along the back, shelves, and floor room for the stacks of crates.
/// </summary>
internal static class Garage
{
    public const float X0 = 18f;
    public const float X1 = 24.8f;
    public const float Z0 = -17.6f;
    public const float Z1 = -10f;
    public const float Height = 2.8f;

    private static readonly Color Wall = Color.Hex("#e7dccb");
    private static readonly Color Concrete = Color.Hex("#c9c6bf");
    private static readonly Color Bench = Color.Hex("#a8773f");

    public static void Build(Transform parent)
    {
        var kit = new HouseKit(parent, "Garage");
        kit.Surface("garage");
        kit.Surface("garage wood", Textures.Wood);
        var t = HouseKit.WallThickness;
        kit.Floor("garage", Concrete, X0, Z0, X1, Z1, 0.02f);
        kit.WallX("garage", Wall, Z1, 2f * t, X0, X1, 0f, Height, []);
        kit.WallZ("garage", Wall, X0, 2f * t, Z0, Z1, 0f, Height, []);
        kit.WallZ("garage", Wall, X1, 2f * t, Z0, Z1, 0f, Height, []);

        // The open front: a header over the opening with the rolled-up door under it.
        kit.Box("garage", Wall, new Vector3(X0 - t, Height - 0.5f, Z0 - t), new Vector3(X1 + t, Height, Z0 + t));
        kit.Box("garage", Color.Hex("#8fb8d8"), new Vector3(X0 + 0.2f, Height - 0.85f, Z0 + 0.15f), new Vector3(X1 - 0.2f, Height - 0.5f, Z0 + 0.5f), solid: false);
        kit.Box("garage", Color.Hex("#b04a3c"), new Vector3(X0 - 0.3f, Height, Z0 - 0.4f), new Vector3(X1 + 0.3f, Height + 0.25f, Z1 + 0.3f));

        // The workbench along the back wall, and a shelf on the west wall.
        var w = kit.Builder("garage wood");
        kit.Box("garage wood", Bench, new Vector3(19.2f, 0.82f, Z1 - 0.75f), new Vector3(23.8f, 0.9f, Z1 - 0.15f));
        foreach (var x in new[] { 19.35f, 23.65f })
        {
            w.Paint(Color.Hex("#7d5232")).Box(new Vector3(0.1f, 0.82f, 0.5f), MeshBuilder.At(x, 0.41f, Z1 - 0.45f));
        }

        w.Paint(Color.Hex("#7d5232")).Box(new Vector3(4.4f, 0.05f, 0.5f), MeshBuilder.At(21.5f, 0.25f, Z1 - 0.45f));
        kit.Box("garage wood", Bench, new Vector3(X0 + 0.15f, 1.35f, -15.8f), new Vector3(X0 + 0.55f, 1.4f, -11.2f));
        kit.Box("garage wood", Bench, new Vector3(X0 + 0.15f, 0.7f, -15.8f), new Vector3(X0 + 0.55f, 0.75f, -11.2f));

        // Tools on the back wall and tyres in a corner.
        var g = kit.Builder("garage");
        g.Paint(Color.Hex("#d9c8a8")).Box(new Vector3(3.2f, 0.9f, 0.04f), MeshBuilder.At(21.7f, 1.6f, Z1 - 0.16f));
        foreach (var (x, len) in new[] { (20.6f, 0.5f), (21.2f, 0.35f), (21.9f, 0.55f), (22.7f, 0.4f) })
        {
            g.Paint(Color.Hex("#5a5a60")).Rod(new Vector3(x, 1.9f, Z1 - 0.2f), new Vector3(x, 1.9f - len, Z1 - 0.2f), 0.025f, 5);
        }

        foreach (var y in new[] { 0.12f, 0.36f })
        {
            g.Paint(Color.Hex("#2f2f35")).Torus(0.32f, 0.12f, MeshBuilder.At(24f, y, -16.8f), 14, 6);
        }

        kit.Solid(new Vector3(24f, 0.25f, -16.8f), new Vector3(0.9f, 0.5f, 0.9f));

        // Walled but for the front: from along the street the crates and bottles inside show through it alone.
        var inside = kit.Root.SceneObject.AddComponent<Interior>();
        inside.Min = new Vector3(X0, -0.1f, Z0);
        inside.Max = new Vector3(X1, Height, Z1);
        inside.Openings.Add((new Vector3(X0 + t, -0.1f, Z0 - t), new Vector3(X1 - t, Height - 0.5f, Z0 + t)));
        kit.Finish();
    }

    /// <summary>The floor spots of the 24 crates: four rows of six, with room for a cat between.</summary>
    public static Vector3[] CrateSpots() =>
        [.. Enumerable.Range(0, 24).Select(i => new Vector3(19.3f + ((i % 6) * 0.9f), 0.02f, -11.9f - ((i / 6) * 1.1f)))];

    /// <summary>The bottles' places on the workbench.</summary>
    public static Vector3[] BottleSpots() => [.. Enumerable.Range(0, 8).Select(i => new Vector3(19.6f + (i * 0.52f), 0.905f, Z1 - 0.45f))];

    /// <summary>Just inside the open front, facing in.</summary>
    public static readonly Vector3 Entrance = new(21.7f, 0f, -16.6f);
}
