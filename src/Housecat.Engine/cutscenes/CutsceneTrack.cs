namespace Housecat.Engine.Cutscenes;

/// <summary>One track of a cutscene. The player evaluates every track as its time moves on and ends them when it stops.</summary>
public abstract class CutsceneTrack
{
    /// <summary>The object the track acts on, if any; found once when the cutscene starts.</summary>
    internal virtual CutsceneBinding? Binding => null;

    /// <summary>
    /// Brings the track to <paramref name="time"/>, having been at <paramref name="previous"/>. Moments in
    /// (previous, time] are passed; <paramref name="seeking"/> says the time was set rather than played through.
    /// </summary>
    internal abstract void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking);

    /// <summary>The cutscene finished, was stopped or was replaced.</summary>
    internal virtual void Finish(CutscenePlayback playback)
    {
    }

    internal static bool Passed(float moment, float previous, float time) => moment > previous && moment <= time;
}
