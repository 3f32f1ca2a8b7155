using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>
/// A short establishing shot of a place: the cutscene camera swings around it while one subtitle line
/// sets the scene. It keeps the cutscene's own hook object (named after the cutscene) active for its
/// whole length, so cutscene mode starts and ends with it, played out or skipped.
/// </summary>
public static class EstablishingShot
{
    public const float Seconds = 4f;

    public static CutsceneAsset Build(Cutscene which, Vector3 focus, float distance, float fromYaw, float toYaw, string line)
    {
        var name = which.ToString();
        return new CutsceneAsset(name, Seconds)
            .Activate(name)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine, Key(0f, focus, distance, fromYaw), Key(Seconds, focus, distance, toYaw))
            .Subtitles(new SubtitleLine(0.3f, Seconds - 0.2f, line));
    }

    private static TransformKey Key(float time, Vector3 focus, float distance, float yaw)
    {
        var a = yaw * MathX.Deg2Rad;
        var eye = focus + new Vector3(MathF.Sin(a) * distance, distance * 0.2f, MathF.Cos(a) * distance);
        return new TransformKey(time, eye, MathX.ToEuler(MathX.LookRotation(focus - eye)));
    }
}
