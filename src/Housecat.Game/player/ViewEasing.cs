using Housecat.Engine;

namespace Housecat;

/// <summary>The camera easing shared by <see cref="MoveCamera"/> and <see cref="cameraMove"/>.</summary>
internal static class ViewEasing
{
    /// <summary>Closes the fraction <paramref name="t"/> of the remaining distance and of each Euler angle, the short way round.</summary>
    public static void Toward(Transform camera, Transform view, float t)
    {
        camera.Position = MathX.Lerp(camera.Position, view.Position, t);
        var a = camera.EulerAngles;
        var b = view.EulerAngles;
        camera.EulerAngles = new System.Numerics.Vector3(
            MathX.LerpAngle(a.X, b.X, t), MathX.LerpAngle(a.Y, b.Y, t), MathX.LerpAngle(a.Z, b.Z, t));
    }
}
