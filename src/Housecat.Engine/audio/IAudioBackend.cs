namespace Housecat.Engine.Audio;

/// <summary>
/// Sound output of a host: one voice per playing <see cref="AudioSource"/> plus fire-and-forget
/// one-shots. Sources keep their own state (playing, time, volume...) and call these on every change,
/// so a backend only mirrors them. The effective volume of a voice is <see cref="AudioSource.EffectiveVolume"/>
/// times <see cref="MasterVolume"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The global volume (0..1) over every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts (or restarts) the source's clip at <see cref="AudioSource.Time"/> with its current settings.</summary>
    void Play(AudioSource source);

    /// <summary>Holds the source's voice where it is; <see cref="Play"/> carries on from there.</summary>
    void Pause(AudioSource source);

    /// <summary>Silences the source's voice and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>Volume, pitch, loop or mute of a playing source changed.</summary>
    void Update(AudioSource source);

    /// <summary>Plays a clip once over the source's voice, at the source's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
}
