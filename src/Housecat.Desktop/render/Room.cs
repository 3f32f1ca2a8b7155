using System.Numerics;

namespace Housecat.Desktop.Render;

/// <summary>
/// A closed indoor box and the openings through its shell. From an eye inside it, anything wholly outside
/// the box is seen only along a line through an opening, and from an eye outside it, anything wholly inside;
/// the rest need not be drawn.
/// </summary>
internal sealed record Room(Bounds Box, Bounds[] Openings)
{
    // How far from the walls the eye must be: the near plane must not poke through a wall.
    private const float Margin = 0.3f;

    public bool Holds(Vector3 eye) =>
        eye.X > Box.Min.X + Margin && eye.X < Box.Max.X - Margin &&
        eye.Y > Box.Min.Y + Margin && eye.Y < Box.Max.Y - Margin &&
        eye.Z > Box.Min.Z + Margin && eye.Z < Box.Max.Z - Margin;

    public bool Contains(Vector3 p) => Vector3.Clamp(p, Box.Min, Box.Max) == p;

    public bool Overlaps(Bounds b) =>
        b.Min.X <= Box.Max.X && b.Max.X >= Box.Min.X &&
        b.Min.Y <= Box.Max.Y && b.Max.Y >= Box.Min.Y &&
        b.Min.Z <= Box.Max.Z && b.Max.Z >= Box.Min.Z;

    /// <summary>
    /// Whether the eye cannot see <paramref name="b"/> for the walls: the eye is inside and the box, not part
    /// of the room, shows through none of the openings; or the eye is well outside and the box lies wholly
    /// within the room and shows through none of them.
    /// </summary>
    public bool Hides(Vector3 eye, Bounds b, bool partOfRoom) =>
        Holds(eye) ? !partOfRoom && !ShowsThrough(eye, b) : Away(eye) && Contains(b.Min) && Contains(b.Max) && !ShowsThrough(eye, b);

    private bool Away(Vector3 eye) =>
        eye.X < Box.Min.X - Margin || eye.X > Box.Max.X + Margin ||
        eye.Y < Box.Min.Y - Margin || eye.Y > Box.Max.Y + Margin ||
        eye.Z < Box.Min.Z - Margin || eye.Z > Box.Max.Z + Margin;

    private bool ShowsThrough(Vector3 eye, Bounds b)
    {
        foreach (var o in Openings)
        {
            if (Through(eye, o, b))
            {
                return true;
            }
        }

        return false;
    }

    // The opening as a rectangle across the middle of its wall, and the pyramid from the eye through it.
    private static bool Through(Vector3 eye, Bounds opening, Bounds b)
    {
        var size = opening.Max - opening.Min;
        var axis = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        var c = opening.Center;
        var lo = opening.Min;
        var hi = opening.Max;
        Span<Vector3> corners = axis switch
        {
            0 => [new(c.X, lo.Y, lo.Z), new(c.X, hi.Y, lo.Z), new(c.X, hi.Y, hi.Z), new(c.X, lo.Y, hi.Z)],
            1 => [new(lo.X, c.Y, lo.Z), new(hi.X, c.Y, lo.Z), new(hi.X, c.Y, hi.Z), new(lo.X, c.Y, hi.Z)],
            _ => [new(lo.X, lo.Y, c.Z), new(hi.X, lo.Y, c.Z), new(hi.X, hi.Y, c.Z), new(lo.X, hi.Y, c.Z)],
        };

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

    // True when the whole box is on the negative side of the plane n·p + d = 0.
    private static bool Outside(Bounds b, Vector3 n, float d)
    {
        var e = b.Extents;
        var radius = (MathF.Abs(n.X) * e.X) + (MathF.Abs(n.Y) * e.Y) + (MathF.Abs(n.Z) * e.Z);
        return Vector3.Dot(n, b.Center) + d + radius < 0f;
    }
}
