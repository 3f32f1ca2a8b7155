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

    /// <summary>A soft shadow: a few widening, faint layers offset downwards.</summary>
    public static void Shadow(Rectangle r, float radius, float scale, float alpha)
    {
        for (var i = 1; i <= 4; i++)
        {
            var grow = i * 3f * scale;
            var s = new Rectangle(r.X - grow, r.Y - grow + (6f * scale), r.Width + (2 * grow), r.Height + (2 * grow));
            Rounded(s, radius + grow, new Color(0, 0, 0, (int)(alpha * 28 / i)));
        }
    }

    public static Color Scale(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);
}
