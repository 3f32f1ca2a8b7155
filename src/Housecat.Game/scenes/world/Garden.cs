using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The garden round the house: lawn, path to the front door, flower beds, trees, hedges and a fence.</summary>
internal static class Garden
{
    public const float Half = 26f;

    /// <summary>The garden pond east of the house: deep enough that a cat that walks in is done for.</summary>
    public static readonly Vector3 PondCentre = new(14f, 0f, -9f);
    public const float PondRadius = 2.3f;

    private static readonly Color Trunk = Color.Hex("#8b5a3c");
    private static readonly Color Leaves = Color.Hex("#4fa35a");
    private static readonly Color LeavesLight = Color.Hex("#79c05e");
    private static readonly Color Hedge = Color.Hex("#3f8f4e");
    private static readonly Color Picket = Color.Hex("#fff6e6");
    private static readonly Color[] Flowers = [Color.Hex("#ff6b8b"), Color.Hex("#ffd34d"), Color.Hex("#b48cff"), Color.Hex("#ffffff")];

    public static void Build(HouseKit kit)
    {
        kit.Surface("grass", Textures.Grass);
        kit.Surface("garden");

        // Lawn round the house; the house floor covers its own footprint.
        kit.Builder("grass").Paint(Palette.Grass).Plane(new Vector2(Half * 2f, Half * 2f), MeshBuilder.At(0f, -0.01f, 0f), 0.35f);
        kit.Solid(new Vector3(0f, -0.1f, 0f), new Vector3(Half * 2f, 0.2f, Half * 2f));

        var g = kit.Builder("garden");
        // Stepping stones from the front door to the gate.
        for (var i = 0; i < 10; i++)
        {
            g.Paint(Palette.Stone).Cylinder(0.38f, 0.4f, 0.05f, MeshBuilder.At(-3.5f + (MathF.Sin(i * 0.7f) * 0.3f), 0.015f, -6.8f - (i * 1.1f)), 10);
        }

        // Flower beds along the front of the house.
        foreach (var x0 in new[] { -8.6f, 0.5f })
        {
            kit.Box("garden", Palette.DarkWood, new Vector3(x0, 0f, -7.4f), new Vector3(x0 + 4f, 0.18f, -6.3f));
            for (var i = 0; i < 12; i++)
            {
                var p = new Vector3(x0 + 0.3f + (i * 0.31f), 0.28f, -6.85f + ((i % 2) * 0.25f));
                g.Paint(Green(i)).Cylinder(0.015f, 0.015f, 0.2f, MeshBuilder.At(p - new Vector3(0f, 0.1f, 0f)), 5);
                g.Paint(Flowers[i % Flowers.Length]).Sphere(0.07f, MeshBuilder.At(p + new Vector3(0f, 0.05f, 0f)), 8, 5);
            }
        }

        // The pond: a dark bed and a ring of stones; the water itself scrolls on its own object.
        g.Paint(Color.Hex("#3d6f8a")).Cylinder(PondRadius, PondRadius, 0.02f, MeshBuilder.At(PondCentre + new Vector3(0f, 0.005f, 0f)), 28);
        for (var i = 0; i < 22; i++)
        {
            var a = i * MathF.Tau / 22f;
            var at = PondCentre + new Vector3(MathF.Sin(a) * (PondRadius + 0.18f), 0.05f, MathF.Cos(a) * (PondRadius + 0.18f));
            g.Paint(i % 3 == 0 ? Palette.Stone : Color.Hex("#bfb6a5")).Sphere(0.2f + (0.05f * (i % 2)), MeshBuilder.At(at, default, new Vector3(1f, 0.5f, 1f)), 8, 5);
        }

        foreach (var (x, z, s) in new[] { (-14f, -12f, 1.2f), (-18f, 4f, 1.5f), (13f, -14f, 1.3f), (17f, 8f, 1.1f), (-6f, 14f, 1.4f), (8f, 15f, 1.0f), (20f, -3f, 1.25f), (-21f, -8f, 1f) })
        {
            Tree(kit, new Vector3(x, 0f, z), s);
        }

        // Hedges either side of the path and a picket fence round the plot, with its gates.
        kit.Box("garden", Hedge, new Vector3(-12f, 0f, -16.5f), new Vector3(-4.6f, 0.9f, -15.7f));
        kit.Box("garden", Hedge, new Vector3(-2.4f, 0f, -16.5f), new Vector3(6f, 0.9f, -15.7f));
        FenceSide(kit, alongX: true, -1f, FrontGate);
        FenceSide(kit, alongX: true, 1f, LakeGate);
        FenceSide(kit, alongX: false, -1f, StreetGap);
        FenceSide(kit, alongX: false, 1f, StreetGap, EastGate);
    }

    /// <summary>The gap in the east fence, along Z, where the lane to the farm leaves the garden.</summary>
    public static readonly (float From, float To) EastGate = (Farm.LaneZ - Farm.LaneHalf, Farm.LaneZ + Farm.LaneHalf);

    /// <summary>Where the street and its pavement pass through the west and east fences, along Z.</summary>
    public static readonly (float From, float To) StreetGap = (Street.Z - (Street.Width / 2f) - 0.4f, Street.PavementEdge + 0.2f);

    /// <summary>The gate in the back fence, along X, where the path to the lake leaves the backyard.</summary>
    public static readonly (float From, float To) LakeGate = (10f, 12f);

    /// <summary>The front gate in the south fence, along X, in line with the path to the front door.</summary>
    public static readonly (float From, float To) FrontGate = (-4.7f, -2.3f);

    /// <summary>Sparkles that flit over the flower beds now and then, one bed at a time.</summary>
    public static void Butterflies(Housecat.Engine.Transform root)
    {
        var flits = new Housecat.Engine.SceneObject("Flower sparkles", root).AddComponent<ParticleRandomPlay>();
        foreach (var x in new[] { -6.6f, 2.5f, -3.5f })
        {
            var o = new Housecat.Engine.SceneObject("Flutter", flits.Transform, active: false);
            o.Transform.Position = new Vector3(x, 0.5f, -6.9f);
            var fx = o.AddComponent<ParticleEmitter>();
            fx.Kind = ParticleKind.Sparkle;
            fx.Color = Flowers[1];
            fx.Loop = true;
            fx.Rate = 6f;
            fx.Speed = 0.4f;
            fx.Gravity = new Vector3(0f, 0.1f, 0f);
            fx.Radius = 1.2f;
            fx.PlayOnEnable = true;
            flits.Particle.Add(o);
        }
    }

    /// <summary>The pond's water surface, with its own material so it can flow.</summary>
    public static Housecat.Engine.Transform PondWater(Housecat.Engine.Transform root)
    {
        var water = new Housecat.Engine.SceneObject("Pond water", root);
        water.Transform.Position = PondCentre + new Vector3(0f, 0.03f, 0f);
        var r = water.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("pond.water", b => b.Paint(Palette.White).Cylinder(PondRadius, PondRadius, 0.01f, Matrix4x4.Identity, 28));
        r.Material = new Material("pond water") { MainTexture = Textures.Water, Color = Color.Hex("#7cc4ea") };
        water.AddComponent<WaterFlow>().speed = 0.03f;
        return water.Transform;
    }

    private static Color Green(int i) => i % 2 == 0 ? Leaves : LeavesLight;

    /// <summary>A round leafy tree with a solid trunk, painted into <paramref name="group"/>.</summary>
    public static void Tree(HouseKit kit, Vector3 at, float s, string group = "garden")
    {
        var g = kit.Builder(group);
        g.Paint(Trunk).Cylinder(0.16f * s, 0.24f * s, 2.2f * s, MeshBuilder.At(at + new Vector3(0f, 1.1f * s, 0f)), 8);
        g.Paint(Leaves).Sphere(1.3f * s, MeshBuilder.At(at + new Vector3(0f, 2.9f * s, 0f)), 10, 7);
        g.Paint(LeavesLight).Sphere(0.9f * s, MeshBuilder.At(at + new Vector3(0.6f * s, 3.5f * s, 0.3f * s)), 9, 6);
        g.Paint(Leaves).Sphere(0.8f * s, MeshBuilder.At(at + new Vector3(-0.7f * s, 2.6f * s, -0.4f * s)), 9, 6);
        kit.Solid(at + new Vector3(0f, 1.1f * s, 0f), new Vector3(0.45f * s, 2.2f * s, 0.45f * s));
    }

    /// <summary>
    /// One side of the picket fence, a metre in from the plot's edge on the <paramref name="side"/> (−1 or 1)
    /// of x (<paramref name="alongX"/>) or z: pickets, a rail and an invisible wall, broken at each gap
    /// (along the side), with a capped post either side of it.
    /// </summary>
    private static void FenceSide(HouseKit kit, bool alongX, float side, params (float From, float To)[] gaps)
    {
        const float edge = Half - 1f;
        Vector3 At(float along, float y) => alongX ? new Vector3(along, y, side * edge) : new Vector3(side * edge, y, along);
        Vector3 Size(float length, float height, float across) => alongX ? new Vector3(length, height, across) : new Vector3(across, height, length);

        var g = kit.Builder("garden").Paint(Picket);
        for (var t = -edge; t <= edge + 0.01f; t += 0.8f)
        {
            if (!gaps.Any(gap => t > gap.From && t < gap.To))
            {
                g.Box(new Vector3(0.1f, 0.8f, 0.1f), MeshBuilder.At(At(t, 0.4f)));
            }
        }

        var from = -edge;
        foreach (var (a, b) in gaps.OrderBy(gap => gap.From).Append((edge, edge)))
        {
            g.Box(Size(a - from, 0.08f, 0.05f), MeshBuilder.At(At((from + a) / 2f, 0.6f)));
            kit.Solid(At((from + a) / 2f, 1f), Size(a - from, 2f, 0.2f));
            if (b > a)
            {
                foreach (var post in new[] { a, b })
                {
                    g.Box(new Vector3(0.16f, 1.05f, 0.16f), MeshBuilder.At(At(post, 0.525f)));
                    g.Sphere(0.11f, MeshBuilder.At(At(post, 1.12f)), 8, 5);
                }
            }

            from = b;
        }
    }
}
