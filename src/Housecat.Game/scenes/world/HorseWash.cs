using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The horse wash in the farm's north-east corner: a tiled stall with a drain, a hose on its post, a
/// bucket and a brush rack, and the horse standing across it, side on to whoever comes to wash it.
/// </summary>
internal static class HorseWash
{
    public static readonly Vector3 Stall = new(90f, 0f, 27f);

    /// <summary>Where the cat stands to wash the horse: in front of the stall.</summary>
    public static readonly Vector3 Front = Stall + new Vector3(0f, 0f, -4.2f);

    private static readonly Color Concrete = Color.Hex("#d8d2c6");
    private static readonly Color Tile = Color.Hex("#9fd3e8");
    private static readonly Color Hose = Color.Hex("#3fae6a");

    public static SceneObject Build(Transform parent)
    {
        var kit = new HouseKit(parent, "Horse wash");
        kit.Surface("stall");
        var g = kit.Builder("stall");
        kit.Box("stall", Concrete, Stall + new Vector3(-2f, 0f, -2.4f), Stall + new Vector3(2f, 0.05f, 2.4f), solid: false);
        g.Paint(Color.Hex("#7d776d")).Cylinder(0.18f, 0.18f, 0.01f, MeshBuilder.At(Stall + new Vector3(0f, 0.055f, 0f)), 12);

        // Low tiled walls on three sides; the south stays open.
        kit.Box("stall", Tile, Stall + new Vector3(-2f, 0f, 2.2f), Stall + new Vector3(2f, 0.6f, 2.4f));
        kit.Box("stall", Tile, Stall + new Vector3(-2f, 0f, -2.4f), Stall + new Vector3(-1.8f, 0.6f, 2.4f));
        kit.Box("stall", Tile, Stall + new Vector3(1.8f, 0f, -2.4f), Stall + new Vector3(2f, 0.6f, 2.4f));
        kit.Box("stall", Palette.White, Stall + new Vector3(-2.05f, 0.6f, 2.15f), Stall + new Vector3(2.05f, 0.67f, 2.45f), solid: false);
        kit.Box("stall", Palette.White, Stall + new Vector3(-2.05f, 0.6f, -2.45f), Stall + new Vector3(-1.75f, 0.67f, 2.45f), solid: false);
        kit.Box("stall", Palette.White, Stall + new Vector3(1.75f, 0.6f, -2.45f), Stall + new Vector3(2.05f, 0.67f, 2.45f), solid: false);

        // The hose post with its coil, a bucket and the brush rack.
        var post = Stall + new Vector3(-2.4f, 0f, -1.6f);
        kit.Box("stall", Palette.DarkWood, post + new Vector3(-0.08f, 0f, -0.08f), post + new Vector3(0.08f, 1.3f, 0.08f));
        g.Paint(Hose).Torus(0.2f, 0.03f, MeshBuilder.At(post + new Vector3(-0.12f, 0.9f, 0f), new Vector3(0f, 0f, 90f)), 14, 5);
        g.Paint(Color.Hex("#4f8fd9")).Cylinder(0.2f, 0.16f, 0.3f, MeshBuilder.At(Stall + new Vector3(2.4f, 0.15f, -1.8f)), 12);
        var rack = Stall + new Vector3(1.7f, 0.45f, 1.2f);
        kit.Box("stall", Palette.Wood, rack + new Vector3(-0.05f, -0.05f, -0.5f), rack + new Vector3(0.05f, 0.05f, 0.5f), solid: false);
        g.Paint(Color.Hex("#e0a050")).RoundedBox(new Vector3(0.1f, 0.06f, 0.25f), 0.02f, MeshBuilder.At(rack + new Vector3(-0.09f, -0.08f, -0.2f)), 1);
        g.Paint(Color.Hex("#d95f5f")).RoundedBox(new Vector3(0.1f, 0.06f, 0.25f), 0.02f, MeshBuilder.At(rack + new Vector3(-0.09f, -0.08f, 0.2f)), 1);
        kit.Finish();

        var horse = Prefabs.Horse(kit.Root);
        horse.Transform.Position = Stall + new Vector3(0f, 0.05f, 0.2f);
        horse.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        LevelKit.Solid(horse.Transform, "Horse solid", new Vector3(0f, 0.7f, 0f), new Vector3(0.7f, 1.4f, 1.6f));
        return horse;
    }
}
