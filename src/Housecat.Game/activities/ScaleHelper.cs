using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>A pulse while enabled: grow to <see cref="FinalScale"/>, shrink back to the object's own size, rest, repeat.</summary>
public sealed class ScaleHelper : Behaviour
{
    public Vector3 FinalScale = new(1.2f);
    public Vector3 startScale;
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType = LoopType.None;
    public float time = 0.5f;

    // Taken once, before anything can have pulsed the object.
    protected override void Awake() => startScale = Transform.LocalScale;

    protected override void OnEnable() => StartRoutine(ScaleDownUp());

    private IEnumerator ScaleDownUp()
    {
        while (true)
        {
            Tween.ScaleTo(SceneObject, FinalScale, time, easeType, loopType);
            yield return Wait.Seconds(0.5f);
            Tween.ScaleTo(SceneObject, startScale, time, easeType, loopType);
            yield return Wait.Seconds(1f);
        }
    }
}
