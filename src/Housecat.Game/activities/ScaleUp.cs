/*
 * Enabling starts an endless routine that alternates two scale tweens a second apart; disabling
 * ends the routine and pauses the tween.
 */
using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>A slow two-second pulse between <see cref="FinalScale"/> and unit size while enabled.</summary>
public sealed class ScaleUp : Behaviour
{
    public Vector3 FinalScale = new(1.2f);
    public EaseType easeType = EaseType.Linear;
    public LoopType loopType = LoopType.None;
    /// <summary>
    /// The waits are fixed at one second, so a tween longer than that is still unfinished when the
    /// next one starts.
    /// </summary>
    public float time = 1f;

    protected override void OnEnable() => StartRoutine(scalehel());

    protected override void OnDisable()
    {
        // Ends the endless loop, so that the next enabling doesn't run a second one beside it.
        StopAllRoutines();
        Tween.Pause(SceneObject);
    }

    private IEnumerator scalehel()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            Tween.ScaleTo(SceneObject, FinalScale, time, easeType, loopType);
            yield return Wait.Seconds(1f);
            Tween.ScaleTo(SceneObject, Vector3.One, time, easeType, loopType);
        }
    }
}
