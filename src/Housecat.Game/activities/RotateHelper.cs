using Housecat.Engine;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>Spins its own object by whole turns about one axis whenever it is enabled; pauses the spin while disabled.</summary>
public sealed class RotateHelper : Behaviour
{
    /// <summary>The axis key of the tween: "x", "y" or "z".</summary>
    public string st = "y";
    public float FinalRotation = 1f;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType = LoopType.None;
    public float time = 1f;

    protected override void OnEnable()
    {
        Tween.Resume(SceneObject);
        Tween.RotateByTurns(SceneObject, Tween.Axis(st) * FinalRotation, time, easeType, loopType);
    }

    protected override void OnDisable() => Tween.Pause(SceneObject);
}
