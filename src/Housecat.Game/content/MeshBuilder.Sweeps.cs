/*
 * Turns a 2D outline or a height function into triangles for the builder. Extrude and Terrain call
 * BeginPart to clear the shared part lists, fill them in the part's own space, then let Emit place
 * the result and append it to the mesh. Triangle indices count from the part's first vertex, so
 * BeginPart has to come first. Extrude also makes its outline counter-clockwise, which its side
 * normals and the ear clipping in Triangulate rely on.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Shapes swept from 2D data: extruded outlines and height-field patches.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>
    /// Extrudes a simple polygon (either winding; x right and y up) along Z, centred, <paramref name="depth"/> thick.
    /// Sides are faceted; caps are ear-clipped.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Matrix4x4 placement)
    {
        // A negative area means clockwise; reversing a copy leaves the caller's list as it was.
        if (SignedArea(outline) < 0f)
        {
            outline = outline.Reverse().ToArray();
        }

        BeginPart();
        var n = outline.Count;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var perimeter = 0f;
        for (var i = 0; i < n; i++)
        {
            min = Vector2.Min(min, outline[i]);
            max = Vector2.Max(max, outline[i]);
            perimeter += Vector2.Distance(outline[i], outline[(i + 1) % n]);
        }

        // The floor keeps the cap UV division finite when the outline has no width or height.
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        float zf = -depth / 2f, zb = depth / 2f;
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            var e = q - p;
            // A repeated point gives an edge with no direction, and normalizing it would yield
            // NaN.
            if (e.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // With the inside on the left of a counter-clockwise edge, this points right: edge (1,
            // 0) gives (0, -1).
            var normal = Vector3.Normalize(new Vector3(e.Y, -e.X, 0f));
            // U runs once round the outline by distance: on a unit square the second side spans
            // 0.25 to 0.5.
            var u0 = along / perimeter;
            along += e.Length();
            var u1 = along / perimeter;
            // Four new vertices per side, so neighbouring sides keep separate normals and the
            // corner stays sharp.
            var a = PartVertex(new Vector3(p, zf), normal, new Vector2(u0, 0f));
            var b = PartVertex(new Vector3(q, zf), normal, new Vector2(u1, 0f));
            var c = PartVertex(new Vector3(q, zb), normal, new Vector2(u1, 1f));
            var d = PartVertex(new Vector3(p, zb), normal, new Vector2(u0, 1f));
            PartTriangle(a, b, c);
            PartTriangle(a, c, d);
        }

        var caps = Triangulate(outline);
        foreach (var (z, normal) in new[] { (zb, Vector3.UnitZ), (zf, -Vector3.UnitZ) })
        {
            var first = partPositions.Count;
            foreach (var p in outline)
            {
                var rel = (p - min) / size;
                // V grows downwards, so the outline's top edge gets v = 0.
                PartVertex(new Vector3(p, z), normal, new Vector2(rel.X, 1f - rel.Y));
            }

            for (var t = 0; t < caps.Count; t += 3)
            {
                if (normal.Z > 0f)
                {
                    PartTriangle(first + caps[t], first + caps[t + 1], first + caps[t + 2]);
                }
                else
                {
                    // Swapping two corners turns the counter-clockwise triangle to face -Z.
                    PartTriangle(first + caps[t], first + caps[t + 2], first + caps[t + 1]);
                }
            }
        }

        Emit(placement);
        return this;
    }

    /// <summary>
    /// A height-field patch centred on the origin, facing up, with <paramref name="cells"/> quads a side.
    /// Heights and (optionally) vertex colours come from functions of world-free (x, z); UVs repeat every
    /// 1 / <paramref name="uvPerUnit"/> units.
    /// </summary>
    public MeshBuilder Terrain(Vector2 size, int cells, Func<float, float, float> height, Matrix4x4 placement,
        Func<float, float, float, Color>? color = null, float uvPerUnit = 0.25f)
    {
        BeginPart();
        const float E = 0.05f;
        for (var k = 0; k <= cells; k++)
        {
            for (var i = 0; i <= cells; i++)
            {
                // Spans -size/2 to +size/2; cells must be at least 1, as it is the divisor.
                var x = ((i / (float)cells) - 0.5f) * size.X;
                var z = ((k / (float)cells) - 0.5f) * size.Y;
                var y = height(x, z);
                // Central differences give the slope: height = x yields (-0.1, 0.1, 0) before
                // normalizing. The height function is therefore also sampled 0.05 beyond the
                // patch's edges.
                var normal = Vector3.Normalize(new Vector3(height(x - E, z) - height(x + E, z), 2f * E, height(x, z - E) - height(x, z + E)));
                PartVertex(new Vector3(x, y, z), normal, new Vector2(x * uvPerUnit, z * uvPerUnit));
                // Added in step with the vertices, because Emit looks colours up by vertex index.
                partColors.Add(color?.Invoke(x, y, z) ?? Color);
            }
        }

        var columns = cells + 1;
        for (var k = 0; k < cells; k++)
        {
            for (var i = 0; i < cells; i++)
            {
                // Vertices lie in rows along x: with 2 cells, k = 1 and i = 0 give a = 3, b = 4, c
                // = 7, d = 6.
                var a = (k * columns) + i;
                var b = a + 1;
                var c = b + columns;
                var d = a + columns;
                PartTriangle(a, c, b);
                PartTriangle(a, d, c);
            }
        }

        // A ground goes in half the cells a side from afar; a renderer turns it coarse all at once, as its edge
        // would not meet a fine neighbour.
        if (Emit(placement, twin: cells < 2) is { } far)
        {
            // Resamples the same height function on the coarser grid, 5 cells becoming 2. The twin
            // has no twin of its own, so this goes one level deep.
            Match(far).Terrain(size, cells / 2, height, placement, color, uvPerUnit);
        }

        return this;
    }

    /// <summary>A flat rectangle facing up.</summary>
    public MeshBuilder Plane(Vector2 size, Matrix4x4 placement, float uvPerUnit = 0.25f) =>
        Terrain(size, 1, static (_, _) => 0f, placement, null, uvPerUnit);

    /// <summary>Ear clipping of a simple counter-clockwise polygon; returns index triples.</summary>
    internal static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<int>();
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        // Bounds the passes: one that finds no ear changes nothing, and without this the loop
        // would never end. The triples found so far are then returned.
        var guard = polygon.Count * polygon.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                Vector2 a = polygon[ia], b = polygon[ib], c = polygon[ic];
                // An ear must turn left and hold no other remaining corner, even on its border;
                // straight and reflex corners are passed over.
                if (Cross(b - a, c - b) <= 0f || remaining.Exists(j => j != ia && j != ib && j != ic && Inside(polygon[j], a, b, c)))
                {
                    continue;
                }

                // Cutting off the tip keeps the counter-clockwise order. A convex square gives (3,
                // 0, 1) first, leaving 1, 2, 3 as the last triangle.
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(i);
                break;
            }
        }

        if (remaining.Count == 3)
        {
            result.AddRange(remaining);
        }

        return result;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise: the unit square gives 1, and -1 when reversed.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            sum += Cross(polygon[i], polygon[(i + 1) % polygon.Count]);
        }

        return sum / 2f;
    }

    /// <summary>
    /// Positive when b points to the left of a, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// Needs a, b, c counter-clockwise: the point must lie left of, or on, all three edges.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
