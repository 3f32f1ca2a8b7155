/*
 * Builds outlines around the origin as vertex arrays that do not repeat the first point at the
 * end. Curves are sampled by angle, and those that run clockwise are reversed to keep the winding.
 */
using System.Numerics;

namespace Housecat;

/// <summary>Counter-clockwise outlines (x right, y up) for extrusion.</summary>
public static class Shapes2D
{
    /// <summary>
    /// Outer and inner vertices alternate, so 5 points give 10 vertices 36 degrees apart, one tip
    /// straight up.
    /// </summary>
    public static Vector2[] Star(int points, float outer, float inner) =>
        Enumerable.Range(0, points * 2)
            .Select(i => Polar(-i * MathF.PI / points, i % 2 == 0 ? outer : inner))
            .Reverse().ToArray();

    public static Vector2[] Heart(float size, int steps = 20) =>
        Enumerable.Range(0, steps)
            .Select(i =>
            {
                var t = i * 2f * MathF.PI / steps;
                var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
                var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
                // The curve is lowest at t = π, where y = -17, so this scale puts the bottom tip
                // at -size.
                return new Vector2(x, y) * (size / 17f);
            })
            .Reverse().ToArray();

    /// <summary>
    /// Needs no reversal, because a growing Polar angle already runs counter-clockwise.
    /// </summary>
    public static Vector2[] Circle(float radius, int steps = 16) =>
        Enumerable.Range(0, steps).Select(i => Polar(i * 2f * MathF.PI / steps, radius)).ToArray();

    /// <summary>An arrow pointing up +y, <paramref name="length"/> long.</summary>
    public static Vector2[] Arrow(float length, float width) =>
    [
        new(-width * 0.25f, -length / 2f), new(width * 0.25f, -length / 2f), new(width * 0.25f, length * 0.1f),
        new(width * 0.5f, length * 0.1f), new(0f, length / 2f), new(-width * 0.5f, length * 0.1f), new(-width * 0.25f, length * 0.1f),
    ];

    /// <summary>Polar point with angle measured from +y towards −x (counter-clockwise).</summary>
    private static Vector2 Polar(float angle, float r) => new(-MathF.Sin(angle) * r, MathF.Cos(angle) * r);
}
