using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The park map of the map puzzle, north up, cut into a 3 × 2 grid of pieces: lawns and paths, the
/// round hill with the slide, the fair's striped tent, the trees, the gate, a red dot where the board
/// stands and a dotted route from it over the hill to the fair.
/// </summary>
public static class MapArt
{
    public const int Columns = 3;
    public const int Pieces = 6;
    public const int Rows = 2;
    private const int Size = 128;

    // The part of the world the map shows.
    private const float West = -96f;
    private const float East = -39f;
    private const float North = 41f;
    private const float South = -19f;

    private static readonly Color Lawn = Color.Hex("#a6d47f");
    private static readonly Color Sand = Color.Hex("#efdcaa");
    private static readonly Color HillTop = Color.Hex("#c8e88e");
    private static readonly Color Contour = Color.Hex("#86b862");
    private static readonly Color Tree = Color.Hex("#4f9a42");
    private static readonly Color Red = Color.Hex("#e8423a");
    private static readonly Color Blue = Color.Hex("#3d8ee0");
    private static readonly Color Frame = Color.Hex("#8a5a36");
    private static readonly Vector2 Here = new(-61.6f, -6f);
    private static readonly Vector2[] Route = [new(-62f, -4f), new(-62f, 30.5f), new(-68f, 33f)];
    private static readonly Vector2[] Trees = [new(-90f, -14f), new(-80f, -6f), new(-46f, -14f), new(-44f, 8f), new(-92f, 14f), new(-47f, 22f), new(-90f, 38f), new(-42f, 38f), new(-52f, -4f)];

    /// <summary>Piece <paramref name="number"/> (1..6, left to right, top row first).</summary>
    public static Texture Piece(int number)
    {
        var column = (number - 1) % Columns;
        var row = (number - 1) / Columns;
        return TextureFactory.Make("map.piece" + number, Size, (u, v) => Pixel((column + u) / Columns, (row + v) / Rows));
    }

    /// <summary>The map's colour at (u, v), u west to east and v north to south, each 0..1.</summary>
    public static Color Pixel(float u, float v)
    {
        if (u < 0.012f || u > 0.988f || v < 0.018f || v > 0.982f)
        {
            return Frame;
        }

        var p = new Vector2(West + (u * (East - West)), North + (v * (South - North)));
        if (Vector2.Distance(p, Here) < 1.6f)
        {
            return Vector2.Distance(p, Here) < 1.1f ? Red : Color.White;
        }

        if (OnRoute(p))
        {
            return Red;
        }

        var fair = Vector2.Distance(p, new Vector2(Park.Ride.X, Park.Ride.Z));
        if (fair < 4.2f)
        {
            var angle = MathF.Atan2(p.Y - Park.Ride.Z, p.X - Park.Ride.X);
            return fair < 0.8f ? Color.Hex("#ffd93b") : ((int)MathF.Floor((angle + MathF.PI) / (MathF.PI / 6f)) % 2 == 0 ? Red : Color.White);
        }

        if (MathF.Abs(p.X - Park.Hill.X) < 0.8f && p.Y > Park.Hill.Z + 2f && p.Y < Park.Hill.Z + Park.Hill.Footprint + 4.5f)
        {
            return Blue;
        }

        foreach (var t in Trees)
        {
            if (Vector2.Distance(p, t) < 2f)
            {
                return Vector2.Distance(p, t + new Vector2(-0.5f, 0.5f)) < 0.8f ? Color.Hex("#6cb85a") : Tree;
            }
        }

        var hill = Vector2.Distance(p, new Vector2(Park.Hill.X, Park.Hill.Z));
        if (hill < Park.Hill.Footprint)
        {
            var ring = hill % 4f;
            return ring < 0.35f ? Contour : Color.Lerp(HillTop, Lawn, hill / Park.Hill.Footprint);
        }

        if (IsPath(p))
        {
            return Sand;
        }

        // A faint mowing pattern keeps the lawn from looking flat.
        return ((int)MathF.Floor((p.X + p.Y) / 3f) % 2 == 0) ? Lawn : Color.Lerp(Lawn, Color.White, 0.08f);
    }

    private static bool IsPath(Vector2 p) =>
        (MathF.Abs(p.X - Park.Gate.X) < 1.6f && p.Y < 3f) ||
        (MathF.Abs(p.Y + 3f) < 1.6f && p.X > -86f && p.X < -46f) ||
        (MathF.Abs(p.Y - 34f) < 5f && p.X > -90f && p.X < -46f);

    // Dots a metre long every two metres along the route.
    private static bool OnRoute(Vector2 p)
    {
        var walked = 0f;
        for (var i = 0; i + 1 < Route.Length; i++)
        {
            var a = Route[i];
            var b = Route[i + 1];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(p, a + (ab * t)) < 0.55f && (walked + (t * ab.Length())) % 2.2f < 1.2f)
            {
                return true;
            }

            walked += ab.Length();
        }

        return false;
    }
}
