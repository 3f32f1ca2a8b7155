namespace Housecat.Engine.Cutscenes;

/// <summary>
/// Keeps an object active from <see cref="Start"/> until <see cref="End"/> and inactive otherwise while
/// the cutscene plays (an object on several tracks is active while any of their spans holds); when the
/// cutscene ends or is skipped the object is deactivated, so its disable hooks fire.
/// </summary>
public sealed class ActivationTrack(CutsceneBinding target, float start, float end) : CutsceneTrack
{
    public CutsceneBinding Target { get; } = target;

    internal override CutsceneBinding Binding => Target;

    public float Start { get; } = start;

    public float End { get; } = end;

    internal override void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking)
    {
        if (playback.Resolve(Target) is { } obj)
        {
            playback.WantActive(obj, time >= Start && time < End);
        }
    }

    internal override void Finish(CutscenePlayback playback) => playback.Resolve(Target)?.SetActive(false);
}
