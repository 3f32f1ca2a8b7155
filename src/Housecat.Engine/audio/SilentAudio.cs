namespace Housecat.Engine.Audio;

/// <summary>Audio output that plays nothing but keeps what a device would: the master volume, the voices sounding and a log of clips started.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly HashSet<AudioSource> voices = new();
    private readonly List<AudioClip> started = new();
    private float masterVolume = 1f;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = MathX.Clamp01(value);
    }

    /// <summary>Sources whose voice is playing (not paused or stopped).</summary>
    public IReadOnlyCollection<AudioSource> Voices => voices;

    /// <summary>Every clip started, by play or one-shot, in order (tests ask "was this sound played?").</summary>
    public IReadOnlyList<AudioClip> Started => started;

    public void Play(AudioSource source)
    {
        voices.Add(source);
        if (source.Clip is not null)
        {
            started.Add(source.Clip);
        }
    }

    public void Pause(AudioSource source) => voices.Remove(source);

    public void Stop(AudioSource source) => voices.Remove(source);

    public void Update(AudioSource source)
    {
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => started.Add(clip);
}
