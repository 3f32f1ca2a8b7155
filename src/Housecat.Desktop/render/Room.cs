using System.Numerics;

namespace Housecat.Desktop.Render;

/// <summary>
/// A closed indoor box and the openings through its shell. From an eye inside it, anything wholly outside
/// the box is seen only along a line through an opening, and from an eye outside it, anything wholly inside;
/// the rest need not be drawn (<see cref="Walls"/> decides, for all rooms together).
/// </summary>
internal sealed record Room(Bounds Box, Bounds[] Openings)
{
    // How far inside (or outside) the box the eye must be; the box's faces are the walls' middles. The near
    // plane, reaching about 0.15 m from the eye, then stays short of the wall's far face 0.3 m off; and the
    // follow camera, whose lens keeps 0.12 m off a wall (0.22 m inside the box), counts as inside.
    private const float Margin = 0.2f;

    // How near a triangle may pass the box and still count as touching it: one lying on a wall's middle or
    // on the floor's plane belongs to the rooms on both sides.
    private const float Tolerance = 0.01f;

    public static Room Of(Interior interior) =>
        new(new Bounds(interior.Min, interior.Max), interior.Openings.ConvertAll(o => new Bounds(o.Min, o.Max)).ToArray());

    public bool Holds(Vector3 eye) =>
        eye.X > Box.Min.X + Margin && eye.X < Box.Max.X - Margin &&
        eye.Y > Box.Min.Y + Margin && eye.Y < Box.Max.Y - Margin &&
        eye.Z > Box.Min.Z + Margin && eye.Z < Box.Max.Z - Margin;

    public bool Contains(Vector3 p) => Vector3.Clamp(p, Box.Min, Box.Max) == p;

    public bool Overlaps(Bounds b) =>
        b.Min.X <= Box.Max.X && b.Max.X >= Box.Min.X &&
        b.Min.Y <= Box.Max.Y && b.Max.Y >= Box.Min.Y &&
        b.Min.Z <= Box.Max.Z && b.Max.Z >= Box.Min.Z;

    /// <summary>Whether the triangle touches the box (a separating-axis test, the box grown by a hair).</summary>
    public bool Touches(Vector3 a, Vector3 b, Vector3 c)
    {
        var half = Box.Extents + new Vector3(Tolerance);
        var center = Box.Center;
        a -= center;
        b -= center;
        c -= center;
        var ab = b - a;
        var bc = c - b;
        var ca = a - c;
        if (Apart(Vector3.UnitX, a, b, c, half) || Apart(Vector3.UnitY, a, b, c, half) || Apart(Vector3.UnitZ, a, b, c, half) ||
            Apart(Vector3.Cross(ab, bc), a, b, c, half))
        {
            return false;
        }

        foreach (var edge in (ReadOnlySpan<Vector3>)[ab, bc, ca])
        {
            if (Apart(Vector3.Cross(Vector3.UnitX, edge), a, b, c, half) || Apart(Vector3.Cross(Vector3.UnitY, edge), a, b, c, half) ||
                Apart(Vector3.Cross(Vector3.UnitZ, edge), a, b, c, half))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the eye is well outside the box: from there, what lies wholly inside shows only through the openings.</summary>
    public bool Away(Vector3 eye) =>
        eye.X < Box.Min.X - Margin || eye.X > Box.Max.X + Margin ||
        eye.Y < Box.Min.Y - Margin || eye.Y > Box.Max.Y + Margin ||
        eye.Z < Box.Min.Z - Margin || eye.Z > Box.Max.Z + Margin;

    /// <summary>The opening as a rectangle across the middle of its wall: its four corners, in order round it.</summary>
    public static void Rim(Bounds opening, Span<Vector3> corners)
    {
        var c = opening.Center;
        var lo = opening.Min;
        var hi = opening.Max;
        switch (Across(opening))
        {
            case 0:
                (corners[0], corners[1], corners[2], corners[3]) = (new(c.X, lo.Y, lo.Z), new(c.X, hi.Y, lo.Z), new(c.X, hi.Y, hi.Z), new(c.X, lo.Y, hi.Z));
                break;
            case 1:
                (corners[0], corners[1], corners[2], corners[3]) = (new(lo.X, c.Y, lo.Z), new(hi.X, c.Y, lo.Z), new(hi.X, c.Y, hi.Z), new(lo.X, c.Y, hi.Z));
                break;
            default:
                (corners[0], corners[1], corners[2], corners[3]) = (new(lo.X, lo.Y, c.Z), new(hi.X, lo.Y, c.Z), new(hi.X, hi.Y, c.Z), new(lo.X, hi.Y, c.Z));
                break;
        }
    }

    /// <summary>
    /// Whether the eye stands within the opening's thickness, where its rectangle is seen edge-on and lines
    /// through the doorway need not cross it; from anywhere else every such line does.
    /// </summary>
    public static bool Within(Vector3 eye, Bounds opening)
    {
        var axis = Across(opening);
        return MathF.Abs(eye[axis] - opening.Center[axis]) <= opening.Extents[axis];
    }

    /// <summary>
    /// Whether some line from the eye through the opening's rectangle, beyond it, meets the box (the pyramid
    /// from the eye through it); from within the opening, any line may.
    /// </summary>
    public static bool Through(Vector3 eye, Bounds opening, Bounds b)
    {
        if (Within(eye, opening))
        {
            return true;
        }

        var axis = Across(opening);
        var c = opening.Center;
        Span<Vector3> corners = stackalloc Vector3[4];
        Rim(opening, corners);

        // Beyond the opening's plane, as seen from the eye.
        var normal = Vector3.Zero;
        normal[axis] = MathF.Sign(c[axis] - eye[axis]);
        if (Outside(b, normal, -Vector3.Dot(normal, c)))
        {
            return false;
        }

        for (var i = 0; i < 4; i++)
        {
            var n = Vector3.Cross(corners[i] - eye, corners[(i + 1) % 4] - eye);
            if (Vector3.Dot(n, c - eye) < 0f)
            {
                n = -n;
            }

            if (Outside(b, n, -Vector3.Dot(n, eye)))
            {
                return false;
            }
        }

        return true;
    }

    // The axis the opening goes through the wall along: its thinnest.
    private static int Across(Bounds opening)
    {
        var size = opening.Max - opening.Min;
        return size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
    }

    // Whether the triangle's corners and the box (centred on the origin) project apart onto the axis.
    private static bool Apart(Vector3 axis, Vector3 a, Vector3 b, Vector3 c, Vector3 half)
    {
        var (pa, pb, pc) = (Vector3.Dot(axis, a), Vector3.Dot(axis, b), Vector3.Dot(axis, c));
        var radius = (MathF.Abs(axis.X) * half.X) + (MathF.Abs(axis.Y) * half.Y) + (MathF.Abs(axis.Z) * half.Z);
        return MathF.Min(pa, MathF.Min(pb, pc)) > radius || MathF.Max(pa, MathF.Max(pb, pc)) < -radius;
    }

    // True when the whole box is on the negative side of the plane n·p + d = 0.
    private static bool Outside(Bounds b, Vector3 n, float d)
    {
        var e = b.Extents;
        var radius = (MathF.Abs(n.X) * e.X) + (MathF.Abs(n.Y) * e.Y) + (MathF.Abs(n.Z) * e.Z);
        return Vector3.Dot(n, b.Center) + d + radius < 0f;
    }
}
