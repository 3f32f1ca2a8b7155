using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The ways a cat follows on foot from the garden path to every place: round the house to the farm gate
/// and out of the back fence to the lake, along the street's pavement west to the car wash and the park
/// with the fair, and east past the farm to a country lane that skirts the hills to the airfield. Where no
/// road or path is built already, a strip of sand or dirt shows the way; signposts stand at the forks.
/// </summary>
internal static class WorldPaths
{
    /// <summary>The line a cat walks along the pavement, clear of the garage's corner.</summary>
    public const float PavementZ = Street.Z + (Street.Width / 2f) + 0.6f;

    public static readonly Vector3 GardenFork = new(-3.5f, 0f, -9.6f);
    public static readonly Vector3 StreetGate = new(-3.5f, 0f, PavementZ);
    public static readonly Vector3 EastFork = new(11f, 0f, -1f);
    public static readonly Vector3 LakeGate = new(11f, 0f, Garden.Half - 1f);
    public static readonly Vector3 CarWashCrossing = new(CarWash.Controls.X, 0f, PavementZ);
    /// <summary>The pavement's end by the park gate's east post, where the way turns in through the gate.</summary>
    public static readonly Vector3 ParkGate = new(Park.Gate.X + Park.GateHalfWidth + 1f, 0f, PavementZ);
    public static readonly Vector3 ParkCrossing = new(Park.Gate.X, 0f, -3f);
    public static readonly Vector3 LaneStart = new(Street.EastEnd + 0.5f, 0f, Street.Z);
    public static readonly Vector3 AirfieldEnd = new(150f, 0f, -Airfield.RunwayHalfWidth - 1f);

    private static readonly Vector3[] GardenWalk = [new(-3.1f, 0f, -9.4f), new(9.8f, 0f, -9f), new(11f, 0f, -5.6f), EastFork, new(18f, 0f, Farm.LaneZ), new(Garden.Half + 0.3f, 0f, Farm.LaneZ)];
    private static readonly Vector3[] LakeWalk = [EastFork, LakeGate, new(11f, 0f, 30f), new(1.5f, 0f, 45f), Lake.Beach];
    private static readonly Vector3[] CountryLane =
        [LaneStart, new(96f, 0f, -30f), new(104f, 0f, -40f), new(118f, 0f, -43.5f), new(146f, 0f, -43.5f), new(150f, 0f, -36f), AirfieldEnd];

    /// <summary>The drawn strips: (points, width, edge colour, middle colour).</summary>
    private static readonly (Vector3[] Points, float Width, Color Edge, Color Middle)[] Strips =
    [
        (GardenWalk, 1.3f, Color.Hex("#dcc28e"), Color.Hex("#ecdbb0")),
        (LakeWalk, 1.3f, Color.Hex("#dcc28e"), Color.Hex("#ecdbb0")),
        (CountryLane, 2.4f, Color.Hex("#b08659"), Color.Hex("#c9a06b")),
    ];

    /// <summary>Each place and the way to it from where free play starts on the garden path, in walking order.</summary>
    public static readonly IReadOnlyList<(string Place, Vector3[] Points)> Routes =
    [
        ("Farm", [FreePlay.PathStart, .. GardenWalk, new(Farm.X0, 0f, Farm.LaneZ), new(58f, 0f, Farm.LaneZ), new(Farm.BarnDoorX - 1f, 0f, 6f)]),
        ("Lake", [FreePlay.PathStart, .. GardenWalk[..4], .. LakeWalk[1..]]),
        ("Car wash", [FreePlay.PathStart, StreetGate, CarWashCrossing, CarWash.Controls + new Vector3(0f, 0f, 0.2f)]),
        ("Park and fair", [FreePlay.PathStart, StreetGate, ParkGate, new(Park.Gate.X, 0f, Park.Gate.Z + 2f), ParkCrossing, new(Park.FairPathX, 0f, -3f), new(Park.FairPathX, 0f, 28f), new(-80f, 0f, 32f)]),
        ("Airfield", [FreePlay.PathStart, StreetGate, new(Street.EastEnd - 2f, 0f, PavementZ), .. CountryLane]),
    ];

    /// <summary>Builds the strips and the signposts under <paramref name="root"/>, each a static piece the renderer merges with its neighbours.</summary>
    public static void Build(Transform root)
    {
        var ground = new Material("paths");
        for (var i = 0; i < Strips.Length; i++)
        {
            var strip = Strips[i];
            ModelKit.Prop(root, "Path " + i, MeshCache.Get("path." + i, b => Strip(b, strip.Points, strip.Width, strip.Edge, strip.Middle)), isStatic: true, ground);
        }

        Signposts.Build(root);
    }

    /// <summary>Points along every route, at most <paramref name="spacing"/> apart: where a lost cat may be put back.</summary>
    public static List<Vector3> Spots(float spacing = 4f)
    {
        var spots = new List<Vector3>();
        foreach (var (_, points) in Routes)
        {
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(points[i], points[i + 1]) / spacing));
                for (var k = 0; k < steps; k++)
                {
                    spots.Add(Vector3.Lerp(points[i], points[i + 1], k / (float)steps));
                }
            }

            spots.Add(points[^1]);
        }

        return [.. spots.Distinct()];
    }

    // One flat piece per leg and a round one at every point, so bends and ends are rounded; the lighter
    // middle lies a hair above the edges everywhere, so where pieces overlap nothing flickers.
    private static void Strip(MeshBuilder b, Vector3[] points, float width, Color edge, Color middle)
    {
        foreach (var (colour, w, y) in new[] { (edge, width, 0.02f), (middle, width - 0.3f, 0.025f) })
        {
            b.Paint(colour);
            for (var i = 0; i < points.Length; i++)
            {
                b.Lathe([Vector2.Zero, new(w / 2f, 0f)], Matrix4x4.CreateTranslation(points[i] + new Vector3(0f, y, 0f)), 12);
                if (i + 1 < points.Length)
                {
                    var d = points[i + 1] - points[i];
                    var turn = Matrix4x4.CreateRotationY(MathF.Atan2(-d.Z, d.X));
                    b.Plane(new Vector2(new Vector2(d.X, d.Z).Length(), w), turn * Matrix4x4.CreateTranslation(((points[i] + points[i + 1]) / 2f) + new Vector3(0f, y, 0f)), 0.5f);
                }
            }
        }
    }
}
