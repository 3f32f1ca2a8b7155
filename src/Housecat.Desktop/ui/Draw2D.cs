using System.Numerics;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>Small 2D helpers over Raylib's shapes: triangles in any vertex order, smooth rounded rects and circles, radial wedges.</summary>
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

    public static void Circle(Vector2 center, float radius, Color color) =>
        Rounded(new Rectangle(center.X - radius, center.Y - radius, 2f * radius, 2f * radius), radius, color);

    public static void Rounded(Rectangle r, float radius, Color color)
    {
        var min = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || min <= 1f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }

        if (!ShapeAtlas.Rounded(r, radius, color))
        {
            Raylib.DrawRectangleRounded(r, Math.Clamp(radius * 2f / min, 0f, 1f), 8, color);
        }
    }

    /// <summary>
    /// The part of <paramref name="r"/> a clockwise sweep from straight up covers at <paramref name="fill"/>
    /// (0..1): its centre, then the points along the rect's edge in order, corners included.
    /// </summary>
    public static void RadialWedge(Rectangle r, float fill, List<Vector2> points)
    {
        points.Clear();
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        var end = Math.Clamp(fill, 0f, 1f) * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        points.Add(c);
        points.Add(c with { Y = r.Y });
        foreach (var (angle, p) in new[]
                 {
                     (corner, new Vector2(half.X, -half.Y)), (MathF.PI - corner, half),
                     (MathF.PI + corner, new Vector2(-half.X, half.Y)), (MathF.Tau - corner, -half),
                 })
        {
            if (angle < end)
            {
                points.Add(c + p);
            }
        }

        // Where the sweep's edge leaves the rect: the ray from the centre to the nearer side.
        var d = new Vector2(MathF.Sin(end), -MathF.Cos(end));
        var t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        points.Add(c + (d * t));
    }

    public static Color Scale(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);
}
