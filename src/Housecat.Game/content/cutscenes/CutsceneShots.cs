using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>Key frames the authored cutscenes are made of: camera views and actors standing or walking.</summary>
public static class CutsceneShots
{
    /// <summary>The compass yaw (0 = north, +Z) from one point towards another.</summary>
    public static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathX.Rad2Deg;

    /// <summary>A camera key at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public static TransformKey Look(float time, Vector3 eye, Vector3 target) =>
        new(time, eye, MathX.ToEuler(MathX.LookRotation(target - eye)));

    /// <summary>A view of <paramref name="focus"/> from a compass yaw (0 = north), at a distance and a height above it.</summary>
    public static TransformKey Orbit(float time, Vector3 focus, float yaw, float distance, float height)
    {
        var a = yaw * MathX.Deg2Rad;
        var eye = focus + new Vector3(MathF.Sin(a) * distance, height, MathF.Cos(a) * distance);
        return Look(time, eye, focus);
    }

    /// <summary>An actor's key: standing at a point, facing a compass yaw.</summary>
    public static TransformKey Stand(float time, Vector3 at, float yaw) => new(time, at, new Vector3(0f, yaw, 0f));

    /// <summary>An actor's key at a point, facing another point.</summary>
    public static TransformKey Facing(float time, Vector3 at, Vector3 toward) => Stand(time, at, Yaw(at, toward));
}
