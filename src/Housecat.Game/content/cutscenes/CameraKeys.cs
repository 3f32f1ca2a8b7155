using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>Key frames for a cutscene's camera: from an eye looking at a point, or round a point from a compass yaw.</summary>
public static class CameraKeys
{
    public static TransformKey Look(float time, Vector3 eye, Vector3 target) =>
        new(time, eye, MathX.ToEuler(MathX.LookRotation(target - eye)));

    /// <summary>A view of <paramref name="focus"/> from a compass yaw (0 = north, +z), at a distance and a height above it.</summary>
    public static TransformKey Orbit(float time, Vector3 focus, float yaw, float distance, float height)
    {
        var a = yaw * MathX.Deg2Rad;
        return Look(time, focus + new Vector3(MathF.Sin(a) * distance, height, MathF.Cos(a) * distance), focus);
    }

    /// <summary>An object's key: at a point, facing a compass yaw.</summary>
    public static TransformKey Pose(float time, Vector3 at, float yaw) => new(time, at, new Vector3(0f, yaw, 0f));

    /// <summary>The compass yaw from one point towards another.</summary>
    public static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathX.Rad2Deg;
}
