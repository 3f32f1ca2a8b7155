using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The farm east of the home plot: a fenced field with the hens' yard and their coop behind a low,
/// jumpable fence, the red barn with the tool shelf by its door, the tractor lane from the gate, a
/// water trough, a silo and crop rows. The north-east corner stays open for the horse wash.
/// </summary>
internal static partial class Farm
{
    public const float X0 = 40f;
    public const float X1 = 95f;
    public const float Z0 = -15f;
    public const float Z1 = 35f;

    /// <summary>The lane's centre line along X, from the garden's east gate to the barn.</summary>
    public const float LaneZ = 1.5f;
    public const float LaneHalf = 1.6f;

    /// <summary>The coop's run, fenced low enough to jump.</summary>
    public static readonly (float X0, float Z0, float X1, float Z1) Run = (49f, -13f, 61f, -4f);
    public const float RunFenceHeight = 0.42f;

    public static readonly Vector3 CoopAt = new(57.5f, 0f, -10f);

    /// <summary>The barn: its south wall, with the wide door, faces the lane.</summary>
    public static readonly (float X0, float Z0, float X1, float Z1) Barn = (63f, 12f, 79f, 28f);
    public const float BarnDoorX = 71f;
    public const float BarnWall = 5f;

    public static readonly Vector3 ShelfAt = new(66.5f, 0f, 11.55f);
    public static readonly Vector3 TroughAt = new(58f, 0f, 5.5f);
    public static readonly Vector3 SiloAt = new(82f, 0f, 17f);

    private static readonly Color Rail = Color.Hex("#c89a6a");
    private static readonly Color Post = Color.Hex("#8a5a36");
    private static readonly Color Dirt = Color.Hex("#b98d5f");
    private static readonly Color Straw = Color.Hex("#f0cf6a");

    public static void Build(Transform parent)
    {
        var kit = new HouseKit(parent, "Farm");
        kit.Surface("farm grass", Textures.Grass);
        kit.Surface("farm");
        kit.Surface("barn", Textures.Wood);

        Ground(kit);
        Fences(kit);
        Coop(kit);
        BarnHouse(kit);
        Yard(kit);
        Fields(kit);
        kit.Finish();
    }

    private static void Ground(HouseKit kit)
    {
        // The grass between the garden and the farm, and the farm itself, in the garden's texture.
        kit.Builder("farm grass").Paint(Palette.Grass).Plane(new Vector2(X1 - Garden.Half + 5f, Z1 - Z0 + 10f), MeshBuilder.At((X1 + 5f + Garden.Half) / 2f, -0.01f, (Z0 + Z1) / 2f), 0.35f);

        // The dirt lane and the trampled yard in front of the barn.
        var f = kit.Builder("farm");
        f.Paint(Dirt).Plane(new Vector2(BarnDoorX + 2f - Garden.Half, LaneHalf * 2f), MeshBuilder.At((BarnDoorX + 2f + Garden.Half) / 2f, 0.004f, LaneZ), 0.5f);
        f.Paint(Dirt).Plane(new Vector2(12f, 8f), MeshBuilder.At(BarnDoorX, 0.006f, 7.5f), 0.5f);
        f.Paint(Color.Hex("#c9a06b")).Plane(new Vector2(Run.X1 - Run.X0, Run.Z1 - Run.Z0), MeshBuilder.At((Run.X0 + Run.X1) / 2f, 0.005f, (Run.Z0 + Run.Z1) / 2f), 0.5f);
    }

    private static void Fences(HouseKit kit)
    {
        // The farm's rail fence, with the gate gap where the lane comes in.
        Rails(kit, new Vector3(X0, 0f, Z0), new Vector3(X0, 0f, LaneZ - LaneHalf), 1.1f, solid: true);
        Rails(kit, new Vector3(X0, 0f, LaneZ + LaneHalf), new Vector3(X0, 0f, Z1), 1.1f, solid: true);
        Rails(kit, new Vector3(X0, 0f, Z1), new Vector3(X1, 0f, Z1), 1.1f, solid: true);
        Rails(kit, new Vector3(X1, 0f, Z1), new Vector3(X1, 0f, Z0), 1.1f, solid: true);
        Rails(kit, new Vector3(X1, 0f, Z0), new Vector3(X0, 0f, Z0), 1.1f, solid: true);

        // The gate posts, a bit taller, with a sign board over the way in.
        var f = kit.Builder("farm");
        foreach (var z in new[] { LaneZ - LaneHalf, LaneZ + LaneHalf })
        {
            f.Paint(Post).Box(new Vector3(0.22f, 2.6f, 0.22f), MeshBuilder.At(X0, 1.3f, z));
        }

        f.Paint(Color.Hex("#e8c48e")).RoundedBox(new Vector3(0.12f, 0.55f, LaneHalf * 2f + 0.4f), 0.04f, MeshBuilder.At(X0, 2.3f, LaneZ), 1);
        f.Paint(Color.Hex("#d8453a"));
        foreach (var side in new[] { -1f, 1f })
        {
            Lettering.Write(f, "FARM", Matrix4x4.CreateRotationY(-side * MathF.PI / 2f) * Matrix4x4.CreateTranslation(X0 + (side * 0.065f), 2.3f, LaneZ), 0.34f);
        }

        // The hens' run: low rails all round, jumpable, no gap.
        var (x0, z0, x1, z1) = Run;
        Rails(kit, new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z0), RunFenceHeight, solid: true);
        Rails(kit, new Vector3(x1, 0f, z0), new Vector3(x1, 0f, z1), RunFenceHeight, solid: true);
        Rails(kit, new Vector3(x1, 0f, z1), new Vector3(x0, 0f, z1), RunFenceHeight, solid: true);
        Rails(kit, new Vector3(x0, 0f, z1), new Vector3(x0, 0f, z0), RunFenceHeight, solid: true);
    }

    /// <summary>A post-and-two-rail fence from <paramref name="a"/> to <paramref name="b"/>; solid ones block the cat up to their height.</summary>
    private static void Rails(HouseKit kit, Vector3 a, Vector3 b, float height, bool solid)
    {
        var f = kit.Builder("farm");
        var length = Vector3.Distance(a, b);
        var dir = (b - a) / length;
        var posts = Math.Max(1, (int)MathF.Round(length / 2.4f));
        for (var i = 0; i <= posts; i++)
        {
            var p = a + (dir * (length * i / posts));
            f.Paint(Post).Box(new Vector3(0.12f, height + 0.08f, 0.12f), MeshBuilder.At(p.X, (height + 0.08f) / 2f, p.Z));
        }

        var yaw = MathF.Atan2(dir.X, dir.Z) * MathX.Rad2Deg;
        var mid = (a + b) / 2f;
        foreach (var y in new[] { height * 0.45f, height * 0.9f })
        {
            f.Paint(Rail).Box(new Vector3(0.05f, Math.Max(0.06f, height * 0.12f), length), MeshBuilder.At(new Vector3(mid.X, y, mid.Z), new Vector3(0f, yaw, 0f)));
        }

        if (solid)
        {
            var size = MathF.Abs(dir.X) > 0.5f ? new Vector3(length, height + 0.05f, 0.2f) : new Vector3(0.2f, height + 0.05f, length);
            kit.Solid(new Vector3(mid.X, (height + 0.05f) / 2f, mid.Z), size);
        }
    }

    private static void Fields(HouseKit kit)
    {
        // Crop rows in the south-east: soil ridges with round green heads.
        var f = kit.Builder("farm");
        for (var z = -12.5f; z < 12f; z += 1.6f)
        {
            f.Paint(Color.Hex("#a8794e")).Box(new Vector3(11f, 0.16f, 0.7f), MeshBuilder.At(87.5f, 0.08f, z));
            for (var x = 82.6f; x < 92.5f; x += 1.1f)
            {
                var tone = (int)((x * 7f) + (z * 3f)) % 2 == 0 ? Color.Hex("#6fbf4f") : Color.Hex("#8fd35f");
                f.Paint(tone).Sphere(0.3f, MeshBuilder.At(new Vector3(x, 0.3f, z), default, new Vector3(1f, 0.75f, 1f)), 7, 4);
            }
        }

        foreach (var (x, z, s) in new[] { (43f, 31f, 1.3f), (51f, 32f, 1.1f), (58f, 31.5f, 1.4f), (44f, -12f, 1.2f), (66f, -12.5f, 1.3f), (76f, -12f, 1.05f), (42.5f, 20f, 1.2f) })
        {
            Garden.Tree(kit, new Vector3(x, 0f, z), s, "farm");
        }
    }
}
