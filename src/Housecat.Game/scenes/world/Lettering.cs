using System.Numerics;

namespace Housecat;

/// <summary>Capitals drawn in strokes for the world's signs.</summary>
internal static class Lettering
{
    /// <summary>
    /// Writes <paramref name="text"/> centred on the origin of <paramref name="placement"/>, in its XY plane,
    /// read by someone looking along its +Z. Strokes are boxes <paramref name="depth"/> deep, or flat strips
    /// facing that reader when the depth is 0 (two triangles a stroke, for small signs).
    /// </summary>
    public static void Write(MeshBuilder b, string text, Matrix4x4 placement, float height, float depth = 0f)
    {
        var w = height * 0.62f;
        var gap = height * 0.3f;
        var left = -Width(text, height) / 2f;
        var thick = height * 0.17f;
        var upright = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        foreach (var c in text)
        {
            foreach (var (x0, y0, x1, y1) in Glyph(c))
            {
                var a = new Vector2(left + (x0 * w), (y0 - 0.5f) * height);
                var d = new Vector2((x1 - x0) * w, (y1 - y0) * height);
                var mid = a + (d / 2f);
                var along = Matrix4x4.CreateRotationZ(MathF.Atan2(d.Y, d.X)) * Matrix4x4.CreateTranslation(mid.X, mid.Y, 0f) * placement;
                if (depth > 0f)
                {
                    b.Box(new Vector3(d.Length() + thick, thick, depth), along);
                }
                else
                {
                    b.Plane(new Vector2(d.Length() + thick, thick), upright * along);
                }
            }

            left += w + gap;
        }
    }

    /// <summary>How wide <paramref name="text"/> is when written <paramref name="height"/> high.</summary>
    public static float Width(string text, float height) => (text.Length * height * 0.92f) - (height * 0.3f);

    // Strokes of each capital on a unit cell, bottom left at (0, 0): (x0, y0) to (x1, y1).
    private static (float, float, float, float)[] Glyph(char c) => c switch
    {
        'A' => [(0f, 0f, 0.5f, 1f), (0.5f, 1f, 1f, 0f), (0.22f, 0.42f, 0.78f, 0.42f)],
        'C' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (0f, 0f, 1f, 0f)],
        'D' => [(0f, 0f, 0f, 1f), (0f, 1f, 0.6f, 1f), (0.6f, 1f, 1f, 0.7f), (1f, 0.7f, 1f, 0.3f), (1f, 0.3f, 0.6f, 0f), (0.6f, 0f, 0f, 0f)],
        'E' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (0f, 0.5f, 0.8f, 0.5f), (0f, 0f, 1f, 0f)],
        'F' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (0f, 0.5f, 0.8f, 0.5f)],
        'H' => [(0f, 0f, 0f, 1f), (1f, 0f, 1f, 1f), (0f, 0.5f, 1f, 0.5f)],
        'I' => [(0.5f, 0f, 0.5f, 1f), (0.2f, 1f, 0.8f, 1f), (0.2f, 0f, 0.8f, 0f)],
        'K' => [(0f, 0f, 0f, 1f), (0f, 0.45f, 1f, 1f), (0.3f, 0.6f, 1f, 0f)],
        'L' => [(0f, 0f, 0f, 1f), (0f, 0f, 1f, 0f)],
        'M' => [(0f, 0f, 0f, 1f), (0f, 1f, 0.5f, 0.4f), (0.5f, 0.4f, 1f, 1f), (1f, 1f, 1f, 0f)],
        'N' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 0f), (1f, 0f, 1f, 1f)],
        'O' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (1f, 1f, 1f, 0f), (1f, 0f, 0f, 0f)],
        'P' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (1f, 0.5f, 1f, 1f), (0f, 0.5f, 1f, 0.5f)],
        'R' => [(0f, 0f, 0f, 1f), (0f, 1f, 1f, 1f), (1f, 0.5f, 1f, 1f), (0f, 0.5f, 1f, 0.5f), (0.35f, 0.5f, 1f, 0f)],
        'S' => [(0f, 1f, 1f, 1f), (0f, 0.5f, 0f, 1f), (0f, 0.5f, 1f, 0.5f), (1f, 0f, 1f, 0.5f), (0f, 0f, 1f, 0f)],
        'T' => [(0f, 1f, 1f, 1f), (0.5f, 0f, 0.5f, 1f)],
        'W' => [(0f, 1f, 0.22f, 0f), (0.22f, 0f, 0.5f, 0.65f), (0.5f, 0.65f, 0.78f, 0f), (0.78f, 0f, 1f, 1f)],
        _ => [],
    };
}
