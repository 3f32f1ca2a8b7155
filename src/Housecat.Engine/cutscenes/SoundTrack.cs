using Housecat.Engine.Audio;

namespace Housecat.Engine.Cutscenes;

/// <summary>Plays a clip when the cutscene plays through <see cref="At"/> (not when its time is set past it); it is cut off when the cutscene stops.</summary>
public sealed class SoundTrack(float at, AudioClip clip, float volume = 1f) : CutsceneTrack
{
    public float At { get; } = at;

    public AudioClip Clip { get; } = clip;

    public float Volume { get; } = volume;

    internal override void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking)
    {
        if (!seeking && Passed(At, previous, time))
        {
            playback.Player.Voice.PlayOneShot(Clip, Volume);
        }
    }

    internal override void Finish(CutscenePlayback playback) => playback.Player.StopVoice();
}
