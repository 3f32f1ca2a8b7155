using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The lake north of the home: a round sheet of water on a low sandy bank, a wooden jetty out from the
/// south beach, and the hurdle (a floating log boom with buoys) across its middle; the shark's water lies
/// beyond it. The bank is low enough to step over and the lake bed is the ground, so a cat wades and swims
/// anywhere in it; the beach all round stays free for the lake's animals.
/// </summary>
internal static class Lake
{
    public const float Radius = 21f;
    public const float WaterLevel = 0.2f;

    public static readonly Vector3 Centre = new(0f, 0f, 73f);

    /// <summary>Where a visit to the lake starts: the south beach, facing the jetty.</summary>
    public static readonly Vector3 Beach = new(0f, 0f, 46.5f);

    /// <summary>The line of the log boom (it runs along x).</summary>
    public const float HurdleZ = 70f;

    public const float JettyEnd = 60f;
    public const float JettyTop = 0.42f;
    private const float JettyHalfWidth = 0.9f;

    private static readonly Color Sand = Color.Hex("#ecd9a8");
    private static readonly Color WetSand = Color.Hex("#cdb98a");
    private static readonly Color Plank = Color.Hex("#b07c4f");
    private static readonly Color Log = Color.Hex("#8a5a36");
    private static readonly Color Buoy = Color.Hex("#ff5a4e");
    private static readonly Color Reed = Color.Hex("#5f9c45");
    private static readonly Color Rock = Color.Hex("#a9a196");

    /// <summary>Points in the shark's water beyond the hurdle: its retreat first, then its patrol round.</summary>
    public static readonly Vector3[] SharkWater = [new(0f, 0f, 86f), new(-9f, 0f, 82f), new(0f, 0f, 90f), new(9f, 0f, 82f)];

    /// <summary>The shark's navigation: only the open water beyond the hurdle, clear of the bank, is floor for it.</summary>
    public static void SharkWaterColumns(float x, float z, List<float> floors)
    {
        var fromCentre = new Vector2(x - Centre.X, z - Centre.Z).Length();
        if (fromCentre < Radius - 2f && z > HurdleZ + 1.5f)
        {
            floors.Add(0f);
        }
    }

    public static void Build(Transform parent)
    {
        var kit = new HouseKit(parent, "Lake");
        kit.Surface("sand");
        kit.Surface("lakeside");
        Bank(kit);
        Jetty(kit);
        Hurdle(kit);
        Shore(kit);
        kit.Finish();
        Water(kit.Root);
    }

    // A round bank of sand: it rises from the lawn to just above the water and falls to the bed inside.
    private static void Bank(HouseKit kit)
    {
        var s = kit.Builder("sand");
        s.Paint(Sand).Lathe([new(Radius + 5f, 0.005f), new(Radius + 1.2f, 0.2f), new(Radius + 0.2f, 0.24f), new(Radius - 1.2f, 0.02f), new(Radius - 1.2f, 0.005f)],
            MeshBuilder.At(Centre), 56);
        s.Paint(WetSand).Cylinder(Radius - 1.1f, Radius - 1.1f, 0.01f, MeshBuilder.At(Centre + new Vector3(0f, 0.01f, 0f)), 48);

        // The crest is solid all round (low enough to step over), so the cat walks over the bank, not through it.
        const int pieces = 72;
        for (var i = 0; i < pieces; i++)
        {
            var a = i * MathF.Tau / pieces;
            var at = Centre + new Vector3(MathF.Sin(a) * (Radius + 0.4f), 0.11f, MathF.Cos(a) * (Radius + 0.4f));
            if (MathF.Abs(at.X) < JettyHalfWidth + 0.3f && at.Z < Centre.Z)
            {
                continue; // the jetty's foot
            }

            kit.Solid(at, new Vector3(2.1f, 0.22f, 2.1f));
        }
    }

    private static void Jetty(HouseKit kit)
    {
        var w = kit.Builder("lakeside");
        var start = Centre.Z - Radius - 2.5f;
        for (var z = start; z < JettyEnd; z += 0.45f)
        {
            w.Paint((int)((z - start) / 0.45f) % 2 == 0 ? Plank : Palette.DarkWood)
                .Box(new Vector3(JettyHalfWidth * 2f, 0.06f, 0.4f), MeshBuilder.At(0f, JettyTop - 0.03f, z + 0.2f));
        }

        for (var z = start + 1f; z < JettyEnd; z += 2.5f)
        {
            foreach (var x in new[] { -JettyHalfWidth + 0.1f, JettyHalfWidth - 0.1f })
            {
                w.Paint(Log).Cylinder(0.08f, 0.08f, JettyTop + 0.5f, MeshBuilder.At(x, (JettyTop + 0.5f) / 2f - 0.1f, z), 8);
            }
        }

        kit.Solid(new Vector3(0f, JettyTop / 2f, (start + JettyEnd) / 2f), new Vector3(JettyHalfWidth * 2f, JettyTop, JettyEnd - start));

        // Two steps up from the beach.
        kit.Box("lakeside", Plank, new Vector3(-JettyHalfWidth, 0f, start - 1f), new Vector3(JettyHalfWidth, 0.14f, start - 0.5f));
        kit.Box("lakeside", Palette.DarkWood, new Vector3(-JettyHalfWidth, 0f, start - 0.5f), new Vector3(JettyHalfWidth, 0.28f, start));
    }

    // The log boom: logs end to end across the lake with red buoys between them; a cat steps over it.
    private static void Hurdle(HouseKit kit)
    {
        var w = kit.Builder("lakeside");
        var half = MathF.Sqrt((Radius * Radius) - MathF.Pow(HurdleZ - Centre.Z, 2f)) - 0.8f;
        for (var x = -half; x < half; x += 3f)
        {
            var length = MathF.Min(2.6f, half - x);
            w.Paint(Log).Cylinder(0.13f, 0.13f, length, MeshBuilder.At(new Vector3(x + (length / 2f), WaterLevel + 0.02f, HurdleZ), new Vector3(0f, 0f, 90f)), 10);
            w.Paint(Buoy).Sphere(0.2f, MeshBuilder.At(new Vector3(x + length + 0.2f, WaterLevel + 0.08f, HurdleZ)), 10, 7);
            w.Paint(Palette.White).Cylinder(0.205f, 0.205f, 0.08f, MeshBuilder.At(new Vector3(x + length + 0.2f, WaterLevel + 0.1f, HurdleZ)), 10);
        }

        kit.Solid(new Vector3(0f, 0.1f, HurdleZ), new Vector3(half * 2f, 0.2f, 0.3f));
    }

    // Trees, reeds and rocks round the shore, clear of the beach by the jetty.
    private static void Shore(HouseKit kit)
    {
        var g = kit.Builder("lakeside");
        for (var i = 0; i < 14; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / 14f;
            if (MathF.Abs(MathF.Sin(a)) < 0.35f && MathF.Cos(a) < 0f)
            {
                continue;
            }

            var d = Radius + 7f + (3f * ((i * 7) % 3));
            var at = Centre + new Vector3(MathF.Sin(a) * d, 0f, MathF.Cos(a) * d);
            var s = 1f + (0.15f * (i % 3));
            g.Paint(Log).Cylinder(0.18f * s, 0.26f * s, 2.4f * s, MeshBuilder.At(at + new Vector3(0f, 1.2f * s, 0f)), 8);
            g.Paint(i % 2 == 0 ? Color.Hex("#4fa35a") : Color.Hex("#3f8f4e")).Sphere(1.4f * s, MeshBuilder.At(at + new Vector3(0f, 3.1f * s, 0f)), 10, 7);
            kit.Solid(at + new Vector3(0f, 1.2f * s, 0f), new Vector3(0.5f * s, 2.4f * s, 0.5f * s));
        }

        for (var i = 0; i < 40; i++)
        {
            var a = i * MathF.Tau / 40f;
            if (MathF.Abs(MathF.Sin(a)) < 0.2f && MathF.Cos(a) < 0f)
            {
                continue;
            }

            var at = Centre + new Vector3(MathF.Sin(a) * (Radius - 0.6f), 0f, MathF.Cos(a) * (Radius - 0.6f));
            for (var k = 0; k < 3; k++)
            {
                var p = at + new Vector3((k - 1) * 0.18f, 0f, ((k * 5) % 3) * 0.12f);
                g.Paint(Reed).Cylinder(0.02f, 0.03f, 0.7f + (0.15f * k), MeshBuilder.At(p + new Vector3(0f, 0.35f, 0f)), 5);
            }

            if (i % 5 == 0)
            {
                g.Paint(Rock).Sphere(0.35f, MeshBuilder.At(Centre + new Vector3(MathF.Sin(a) * (Radius + 2.4f), 0.1f, MathF.Cos(a) * (Radius + 2.4f)), default, new Vector3(1.3f, 0.6f, 1f)), 8, 5);
            }
        }
    }

    private static void Water(Transform root)
    {
        var water = new SceneObject("Lake water", root);
        water.Transform.Position = Centre + new Vector3(0f, WaterLevel, 0f);
        var r = water.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("lake.water", b => b.Paint(Palette.White).Cylinder(Radius - 0.4f, Radius - 0.4f, 0.01f, Matrix4x4.Identity, 56));
        r.Material = new Material("lake water") { MainTexture = Textures.Water, Color = Color.Hex("#6fbfe6"), TextureScale = new Vector2(8f, 8f) };
        water.AddComponent<WaterFlow>().speed = 0.02f;
    }
}
