using System.Numerics;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>Small 2D helpers over Raylib's shapes that do not care about vertex order.</summary>
internal static class Draw2D
{
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib fills counter-clockwise triangles (on a Y-down screen); flip the others.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
        else
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
    }

    public static void Polygon(ReadOnlySpan<Vector2> points, Vector2 center, Color color)
    {
        for (var i = 0; i < points.Length; i++)
        {
            Triangle(center, points[i], points[(i + 1) % points.Length], color);
        }
    }

    public static void Rounded(Rectangle r, float radius, Color color)
    {
        var min = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || min <= 1f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }

        Raylib.DrawRectangleRounded(r, Math.Clamp(radius * 2f / min, 0f, 1f), 8, color);
    }

    public static Color Scale(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);
}
