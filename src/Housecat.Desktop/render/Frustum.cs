using System.Numerics;

namespace Housecat.Desktop.Render;

/// <summary>The six planes of a view-projection (row vectors, OpenGL depth -w..w), for box culling.</summary>
internal readonly struct Frustum
{
    private const int NearPlane = 4;

    private readonly Vector4[] planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Left, right, bottom, top, near, far.
        planes = [c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3];
    }

    /// <summary>False only when the box is wholly outside one plane.</summary>
    public bool Intersects(Bounds b) => Meets(b, near: true);

    /// <summary>
    /// False only when the box is wholly outside a side plane or the far one: a box nearer than the near plane
    /// may still be looked through, since every line of sight starts at the eye.
    /// </summary>
    public bool Reaches(Bounds b) => Meets(b, near: false);

    private bool Meets(Bounds b, bool near)
    {
        var c = b.Center;
        var e = b.Extents;
        for (var i = 0; i < planes.Length; i++)
        {
            if (i == NearPlane && !near)
            {
                continue;
            }

            var p = planes[i];
            var distance = (p.X * c.X) + (p.Y * c.Y) + (p.Z * c.Z) + p.W;
            var radius = (MathF.Abs(p.X) * e.X) + (MathF.Abs(p.Y) * e.Y) + (MathF.Abs(p.Z) * e.Z);
            if (distance + radius < 0f)
            {
                return false;
            }
        }

        return true;
    }
}
