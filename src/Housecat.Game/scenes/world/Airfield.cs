using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The airfield east of the hills: a grass field with the runway along x, the helicopter pad with its
/// big H, the round-roofed hangar, the control tower and a windsock, and the meadow pad south-west of
/// the hills where the helicopter waits.
/// </summary>
internal static class Airfield
{
    public static readonly Vector3 Pad = new(150f, 0f, 24f);
    public static readonly Vector3 MeadowPad = new(92f, 0f, -40f);
    public const float PadRadius = 6f;

    /// <summary>The runway's west and east ends, along x at z 0.</summary>
    public const float RunwayWest = 135f;
    public const float RunwayEast = 226f;
    public const float RunwayHalfWidth = 6f;

    /// <summary>Where the airplane stands, nose west, at the runway's east end.</summary>
    public static readonly Vector3 PlaneStand = new(218f, 0f, 0f);

    public static readonly Vector3 Hangar = new(200f, 0f, 27f);

    private static readonly Color Asphalt = Color.Hex("#6f7178");
    private static readonly Color Paint = Color.Hex("#fbf6ea");
    private static readonly Color Yellow = Color.Hex("#f2c14e");
    private static readonly Color HangarWall = Color.Hex("#d8dde3");
    private static readonly Color HangarRoof = Color.Hex("#5f8fc9");

    public static void Build(HouseKit kit)
    {
        kit.Surface("airfield grass", Textures.Grass);
        kit.Surface("airfield");

        // The field reaches past the scene's shared ground, so it carries its own floor.
        kit.Floor("airfield grass", Palette.Grass, 146f, -44f, 240f, 50f, 0f, 0.3f);

        var a = kit.Builder("airfield");
        a.Paint(Asphalt).Box(new Vector3(RunwayEast - RunwayWest, 0.02f, RunwayHalfWidth * 2f), MeshBuilder.At((RunwayWest + RunwayEast) / 2f, 0.01f, 0f));
        for (var x = RunwayWest + 8f; x < RunwayEast - 8f; x += 7f)
        {
            a.Paint(Paint).Box(new Vector3(3.5f, 0.01f, 0.35f), MeshBuilder.At(x, 0.025f, 0f));
        }

        foreach (var end in new[] { RunwayWest + 2f, RunwayEast - 2f })
        {
            for (var z = -4.5f; z <= 4.6f; z += 1.5f)
            {
                a.Paint(Paint).Box(new Vector3(2.5f, 0.01f, 0.6f), MeshBuilder.At(end, 0.025f, z));
            }
        }

        // Edge lights along both sides.
        for (var x = RunwayWest; x <= RunwayEast; x += 9f)
        {
            foreach (var z in new[] { -RunwayHalfWidth - 0.4f, RunwayHalfWidth + 0.4f })
            {
                a.Paint(Color.Hex("#3a3a40")).Cylinder(0.06f, 0.08f, 0.3f, MeshBuilder.At(x, 0.15f, z), 6);
                a.Paint(Color.Hex("#ffe9a0")).Sphere(0.14f, MeshBuilder.At(x, 0.34f, z), 6, 4);
            }
        }

        // Taxiway from the runway to the hangar and the pad.
        a.Paint(Asphalt).Box(new Vector3(8f, 0.02f, 16f), MeshBuilder.At(Hangar.X, 0.01f, 13f));
        a.Paint(Asphalt).Box(new Vector3(6f, 0.02f, 12f), MeshBuilder.At(Pad.X, 0.01f, 11f));
        HelicopterPad(a, Pad);
        HelicopterPad(a, MeadowPad);
        HangarShed(kit);
        Tower(kit, new Vector3(172f, 0f, -20f));
        Windsock(a, new Vector3(140f, 0f, -14f));
    }

    /// <summary>A round concrete pad with a yellow rim and a big white H.</summary>
    private static void HelicopterPad(MeshBuilder a, Vector3 at)
    {
        a.Paint(Color.Hex("#c9c6be")).Cylinder(PadRadius, PadRadius, 0.08f, MeshBuilder.At(at + new Vector3(0f, 0.04f, 0f)), 32);
        a.Paint(Yellow).Torus(PadRadius - 0.5f, 0.18f, MeshBuilder.At(at + new Vector3(0f, 0.08f, 0f), default, new Vector3(1f, 0.15f, 1f)), 40, 6);
        a.Paint(Paint);
        a.Box(new Vector3(0.8f, 0.02f, 5f), MeshBuilder.At(at + new Vector3(-1.6f, 0.09f, 0f)));
        a.Box(new Vector3(0.8f, 0.02f, 5f), MeshBuilder.At(at + new Vector3(1.6f, 0.09f, 0f)));
        a.Box(new Vector3(2.4f, 0.02f, 0.8f), MeshBuilder.At(at + new Vector3(0f, 0.09f, 0f)));
    }

    private static void HangarShed(HouseKit kit)
    {
        var a = kit.Builder("airfield");
        var at = Hangar;

        // A round roof over low walls, open to the south with its doors pushed aside.
        a.Paint(HangarRoof).Cylinder(9f, 9f, 22f, MeshBuilder.At(at + new Vector3(0f, 1.5f, 0f), new Vector3(90f, 0f, 0f)), 24);
        a.Paint(HangarWall).Cylinder(8.6f, 8.6f, 22.2f, MeshBuilder.At(at + new Vector3(0f, 1.4f, 0f), new Vector3(90f, 0f, 0f)), 24);
        a.Paint(Color.Hex("#39414d")).Box(new Vector3(11f, 7f, 0.1f), MeshBuilder.At(at + new Vector3(0f, 3.5f, -11.15f)));
        a.Paint(HangarWall).Box(new Vector3(5f, 8f, 0.3f), MeshBuilder.At(at + new Vector3(-8f, 4f, -11.3f)));
        a.Paint(HangarWall).Box(new Vector3(5f, 8f, 0.3f), MeshBuilder.At(at + new Vector3(8f, 4f, -11.3f)));
        a.Paint(Yellow).Box(new Vector3(10f, 1.2f, 0.2f), MeshBuilder.At(at + new Vector3(0f, 8.6f, -11.2f)));
        kit.Solid(at + new Vector3(0f, 5f, 0f), new Vector3(18f, 10f, 22f));
    }

    private static void Tower(HouseKit kit, Vector3 at)
    {
        var a = kit.Builder("airfield");
        a.Paint(HangarWall).Cylinder(1.4f, 1.8f, 9f, MeshBuilder.At(at + new Vector3(0f, 4.5f, 0f)), 14);
        a.Paint(Color.Hex("#3d4652")).Cylinder(2.6f, 2.2f, 0.4f, MeshBuilder.At(at + new Vector3(0f, 9.2f, 0f)), 16);
        a.Paint(Palette.Glass).Cylinder(2.4f, 2.4f, 2f, MeshBuilder.At(at + new Vector3(0f, 10.4f, 0f)), 16);
        a.Paint(Color.Hex("#e8423a")).Cone(2.8f, 1.2f, MeshBuilder.At(at + new Vector3(0f, 12f, 0f)), 16);
        a.Paint(Color.Hex("#ff5a4a")).Sphere(0.25f, MeshBuilder.At(at + new Vector3(0f, 13.4f, 0f)), 8, 5);
        kit.Solid(at + new Vector3(0f, 6.5f, 0f), new Vector3(3.4f, 13f, 3.4f));
    }

    private static void Windsock(MeshBuilder a, Vector3 at)
    {
        a.Paint(Color.Hex("#d9d9e0")).Rod(at, at + new Vector3(0f, 5f, 0f), 0.08f, 6);
        a.Paint(Color.Hex("#ff8a3c")).Cylinder(0.45f, 0.2f, 2.4f, MeshBuilder.At(at + new Vector3(1.2f, 4.8f, 0f), new Vector3(0f, 0f, 95f)), 10);
        a.Paint(Paint).Cylinder(0.36f, 0.3f, 0.5f, MeshBuilder.At(at + new Vector3(1.1f, 4.8f, 0f), new Vector3(0f, 0f, 95f)), 10);
    }
}
