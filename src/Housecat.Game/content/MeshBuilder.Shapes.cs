using System.Numerics;

namespace Housecat;

/// <summary>Solid primitives. All are centred on their own origin; round ones have their axis along +Y.</summary>
public sealed partial class MeshBuilder
{
    private const float FarFlatRadius = 0.1f;

    private static readonly Vector3[] FaceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public MeshBuilder Box(Vector3 size, Matrix4x4 placement) => RoundedBox(size, 0f, placement);

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/> in <paramref name="segments"/> steps.</summary>
    public MeshBuilder RoundedBox(Vector3 size, float radius, Matrix4x4 placement, int segments = 1)
    {
        BeginPart();
        var half = size / 2f;
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z))));
        var inner = half - new Vector3(radius);
        foreach (var n in FaceNormals)
        {
            var t2 = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var t1 = Vector3.Cross(t2, n);
            var a1 = Stops(Dot(Vector3.Abs(t1), inner), radius, segments);
            var a2 = Stops(Dot(Vector3.Abs(t2), inner), radius, segments);
            var ext1 = Dot(Vector3.Abs(t1), half);
            var ext2 = Dot(Vector3.Abs(t2), half);
            var first = partPositions.Count;
            var depth = Dot(Vector3.Abs(n), half);
            for (var k = 0; k < a2.Length; k++)
            {
                for (var j = 0; j < a1.Length; j++)
                {
                    var p = (n * depth) + (t1 * a1[j]) + (t2 * a2[k]);
                    var q = Vector3.Clamp(p, -inner, inner);
                    var d = p - q;
                    var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    var uv = new Vector2(0.5f + (a1[j] / (2f * ext1)), 0.5f - (a2[k] / (2f * ext2)));
                    if (radius > 0f)
                    {
                        p = q + (normal * radius);
                    }
                    else
                    {
                        normal = n;
                    }

                    PartVertex(p, normal, uv);
                }
            }

            GridTriangles(first, a1.Length, a2.Length);
        }

        // From afar a small rounding is under a pixel: the far twin is a plain box, or rounds in half the steps.
        if (Emit(placement, twin: Large(placement)) is { } far)
        {
            Match(far).RoundedBox(size, radius <= FarFlatRadius ? 0f : radius, placement, Math.Max(1, segments / 2));
        }

        return this;
    }

    /// <summary>A capsule whose two cap centres sit at <paramref name="from"/> and <paramref name="to"/>.</summary>
    public MeshBuilder Bone(Vector3 from, Vector3 to, float radius, int slices = 8, int capStacks = 2) =>
        Capsule(radius, Vector3.Distance(from, to) + (2f * radius), ModelKit.Along(from, to), slices, capStacks);

    /// <summary>A closed cylinder from one point to another.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, int slices = 8) =>
        Cylinder(radius, radius, Vector3.Distance(from, to), ModelKit.Along(from, to), slices);

    public MeshBuilder Sphere(float radius, Matrix4x4 placement, int slices = 12, int stacks = 8)
    {
        var profile = new Vector2[stacks + 1];
        for (var k = 0; k <= stacks; k++)
        {
            var a = MathF.PI * k / stacks;
            profile[k] = new Vector2(radius * MathF.Sin(a), radius * MathF.Cos(a));
        }

        return Lathe(profile, placement, slices);
    }

    /// <summary>A capsule of total <paramref name="height"/> (at least two radii).</summary>
    public MeshBuilder Capsule(float radius, float height, Matrix4x4 placement, int slices = 10, int capStacks = 3)
    {
        var straight = MathF.Max(0f, (height / 2f) - radius);
        var profile = new List<Vector2>();
        for (var k = 0; k <= capStacks; k++)
        {
            var a = MathF.PI / 2f * k / capStacks;
            profile.Add(new Vector2(radius * MathF.Sin(a), straight + (radius * MathF.Cos(a))));
        }

        for (var k = capStacks; k >= 0; k--)
        {
            var a = MathF.PI / 2f * k / capStacks;
            profile.Add(new Vector2(radius * MathF.Sin(a), -straight - (radius * MathF.Cos(a))));
        }

        return Lathe(profile.ToArray(), placement, slices);
    }

    /// <summary>A closed cylinder (or frustum) of <paramref name="height"/>; a zero radius makes a cone.</summary>
    public MeshBuilder Cylinder(float radiusTop, float radiusBottom, float height, Matrix4x4 placement, int slices = 12)
    {
        var h = height / 2f;
        var profile = new List<Vector2> { new(0f, h) };
        if (radiusTop > 0f)
        {
            profile.Add(new Vector2(radiusTop, h));
        }

        if (radiusBottom > 0f)
        {
            profile.Add(new Vector2(radiusBottom, -h));
        }

        profile.Add(new Vector2(0f, -h));
        return Lathe(profile.ToArray(), placement, slices);
    }

    public MeshBuilder Cone(float radius, float height, Matrix4x4 placement, int slices = 12) =>
        Cylinder(0f, radius, height, placement, slices);

    /// <summary>A flat disc facing up, a triangle a slice: a mark lying on a floor, with no rim or underside to draw.</summary>
    public MeshBuilder Disc(float radius, Matrix4x4 placement, int slices = 12) =>
        Lathe([Vector2.Zero, new Vector2(radius, 0f)], placement, slices);

    /// <summary>A ring lying in the XZ plane.</summary>
    public MeshBuilder Torus(float majorRadius, float minorRadius, Matrix4x4 placement, int slices = 16, int sides = 8)
    {
        var profile = new Vector2[sides + 1];
        for (var k = 0; k <= sides; k++)
        {
            var a = 2f * MathF.PI * k / sides;
            profile[k] = new Vector2(majorRadius + (minorRadius * MathF.Sin(a)), minorRadius * MathF.Cos(a));
        }

        return Lathe(profile, placement, slices);
    }

    /// <summary>
    /// Revolves a profile of (radius, height) points about the Y axis. Walk the profile from the top down
    /// along the outside (an inner wall walks back up); a point at radius 0 closes the surface there.
    /// Corners sharper than <paramref name="smoothDegrees"/> stay hard. A profile whose ends meet is closed.
    /// u runs round from +Z, v down the profile.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, Matrix4x4 placement, int slices = 12, float smoothDegrees = 50f)
    {
        BeginPart();
        var count = profile.Count - 1;
        var closed = Vector2.DistanceSquared(profile[0], profile[count]) < 1e-10f;
        var segNormals = new Vector2[count];
        var v = new float[count + 1];
        for (var s = 0; s < count; s++)
        {
            var d = profile[s + 1] - profile[s];
            segNormals[s] = d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.UnitX;
            v[s + 1] = v[s] + d.Length();
        }

        var cosSmooth = MathF.Cos(smoothDegrees * MathF.PI / 180f);
        for (var s = 0; s < count; s++)
        {
            var prev = s > 0 ? s - 1 : closed ? count - 1 : -1;
            var next = s < count - 1 ? s + 1 : closed ? 0 : -1;
            var nStart = Blend(segNormals, s, prev, cosSmooth, profile[s].X);
            var nEnd = Blend(segNormals, s, next, cosSmooth, profile[s + 1].X);
            var first = partPositions.Count;
            for (var j = 0; j <= slices; j++)
            {
                var a = 2f * MathF.PI * j / slices;
                var (sin, cos) = MathF.SinCos(a);
                var u = j / (float)slices;
                PartVertex(new Vector3(profile[s].X * sin, profile[s].Y, profile[s].X * cos), new Vector3(nStart.X * sin, nStart.Y, nStart.X * cos), new Vector2(u, v[s] / v[count]));
                PartVertex(new Vector3(profile[s + 1].X * sin, profile[s + 1].Y, profile[s + 1].X * cos), new Vector3(nEnd.X * sin, nEnd.Y, nEnd.X * cos), new Vector2(u, v[s + 1] / v[count]));
            }

            for (var j = 0; j < slices; j++)
            {
                int a = first + (2 * j), c = a + 1, b = a + 2, d = a + 3;
                if (profile[s].X > 1e-6f)
                {
                    PartTriangle(a, c, b);
                }

                if (profile[s + 1].X > 1e-6f)
                {
                    PartTriangle(b, c, d);
                }
            }
        }

        if (Emit(placement, twin: Large(placement)) is { } far)
        {
            Match(far).Lathe(Coarser(profile, cosSmooth), placement, Math.Max(4, (slices + 1) / 2), smoothDegrees);
        }

        return this;
    }

    // The profile with every other point of each smooth run left out; its ends and hard corners stay, and
    // a profile of a few segments stays whole.
    private static Vector2[] Coarser(IReadOnlyList<Vector2> profile, float cosSmooth)
    {
        if (profile.Count <= 5)
        {
            return [.. profile];
        }

        var kept = new List<Vector2> { profile[0] };
        var skipped = false;
        for (var i = 1; i < profile.Count - 1; i++)
        {
            var a = profile[i] - profile[i - 1];
            var b = profile[i + 1] - profile[i];
            var hard = a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f || Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)) < cosSmooth;
            if (hard || skipped)
            {
                kept.Add(profile[i]);
                skipped = false;
            }
            else
            {
                skipped = true;
            }
        }

        kept.Add(profile[^1]);
        return [.. kept];
    }

    private static Vector2 Blend(Vector2[] normals, int s, int other, float cosSmooth, float radius)
    {
        var n = normals[s];
        if (other >= 0 && Vector2.Dot(n, normals[other]) >= cosSmooth)
        {
            n = Vector2.Normalize(n + normals[other]);
        }

        // On the axis a smooth surface faces straight along it (sphere poles).
        if (radius <= 1e-6f && MathF.Abs(n.Y) >= cosSmooth)
        {
            n = new Vector2(0f, MathF.Sign(n.Y));
        }

        return n;
    }

    /// <summary>Grid coordinates along one face axis: hard ends for a plain box, tangent-spaced stops round the edge otherwise.</summary>
    private static float[] Stops(float inner, float radius, int segments)
    {
        if (radius <= 0f)
        {
            return [-inner, inner];
        }

        var list = new List<float>();
        for (var k = segments; k >= 1; k--)
        {
            list.Add(-inner - (radius * MathF.Tan(MathF.PI / 4f * k / segments)));
        }

        list.Add(-inner);
        if (inner > 1e-6f)
        {
            list.Add(inner);
        }

        for (var k = 1; k <= segments; k++)
        {
            list.Add(inner + (radius * MathF.Tan(MathF.PI / 4f * k / segments)));
        }

        return list.ToArray();
    }

    private static float Dot(Vector3 a, Vector3 b) => Vector3.Dot(a, b);

    /// <summary>Triangles of a vertex grid laid out row by row, rows along t2 and columns along t1 (t1 × t2 outward).</summary>
    private void GridTriangles(int first, int columns, int rows)
    {
        for (var k = 0; k < rows - 1; k++)
        {
            for (var j = 0; j < columns - 1; j++)
            {
                var a = first + (k * columns) + j;
                var b = a + 1;
                var c = b + columns;
                var d = a + columns;
                PartTriangle(a, b, c);
                PartTriangle(a, c, d);
            }
        }
    }
}
