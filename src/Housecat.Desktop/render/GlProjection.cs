using System.Numerics;

namespace Housecat.Desktop.Render;

/// <summary>
/// Projection for the game's left-handed view space (looking along +Z) into OpenGL clip space
/// (depth −w..w). Because the view stays left-handed and nothing is mirrored, +X lands on the right
/// of the screen and counter-clockwise-from-outside triangles stay counter-clockwise on screen.
/// </summary>
internal static class GlProjection
{
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }
}
