namespace Housecat.Engine.Cutscenes;

/// <summary>Calls back once the cutscene reaches <see cref="At"/>, also when its time is set past it.</summary>
public sealed class MarkerTrack(float at, Action callback) : CutsceneTrack
{
    public float At { get; } = at;

    internal override void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking)
    {
        if (Passed(At, previous, time))
        {
            callback();
        }
    }
}
