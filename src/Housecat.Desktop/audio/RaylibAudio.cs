using Housecat.Engine;
using Housecat.Engine.Audio;
using Raylib_cs;

namespace Housecat.Desktop.Audio;

/// <summary>
/// Plays the engine's sources through the sound device: each clip is decoded once into a sound, each
/// source and one-shot plays an alias of it. Raylib sounds do not loop by themselves, so
/// <see cref="Tick"/> restarts the looping voices that ended.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<(AudioSource Source, Sound Sound)> oneShots = new();
    private float masterVolume = 1f;

    private RaylibAudio()
    {
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = MathX.Clamp01(value);
            Raylib.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>The device backend, or null when there is no sound device.</summary>
    public static RaylibAudio? TryOpen()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not { Samples.Length: > 0 } clip)
        {
            return;
        }

        if (voices.TryGetValue(source, out var v))
        {
            if (v.Paused && v.Clip == clip)
            {
                Raylib.ResumeSound(v.Sound);
                voices[source] = v with { Paused = false };
                Update(source);
                return;
            }

            Release(v);
        }

        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        voices[source] = new Voice(clip, sound, false);
        Update(source);
        Raylib.PlaySound(sound);
    }

    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var v))
        {
            Raylib.PauseSound(v.Sound);
            voices[source] = v with { Paused = true };
        }
    }

    public void Stop(AudioSource source)
    {
        if (voices.Remove(source, out var v))
        {
            Release(v);
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Source == source)
            {
                Raylib.StopSound(oneShots[i].Sound);
                Raylib.UnloadSoundAlias(oneShots[i].Sound);
                oneShots.RemoveAt(i);
            }
        }
    }

    public void Update(AudioSource source)
    {
        if (voices.TryGetValue(source, out var v))
        {
            Raylib.SetSoundVolume(v.Sound, source.EffectiveVolume);
            Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, source.Pitch));
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (clip.Samples.Length == 0)
        {
            return;
        }

        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(sound, source.EffectiveVolume * volumeScale);
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, source.Pitch));
        Raylib.PlaySound(sound);
        oneShots.Add((source, sound));
    }

    /// <summary>Once per frame: loops the looping voices and frees ended one-shots.</summary>
    public void Tick()
    {
        foreach (var (source, v) in voices)
        {
            if (!v.Paused && source.Loop && !Raylib.IsSoundPlaying(v.Sound))
            {
                Raylib.PlaySound(v.Sound);
            }
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(oneShots[i].Sound))
            {
                Raylib.UnloadSoundAlias(oneShots[i].Sound);
                oneShots.RemoveAt(i);
            }
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        clips[clip] = sound;
        return sound;
    }

    private static void Release(Voice v)
    {
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            Release(v);
        }

        foreach (var (_, s) in oneShots)
        {
            Raylib.UnloadSoundAlias(s);
        }

        foreach (var s in clips.Values)
        {
            Raylib.UnloadSound(s);
        }

        voices.Clear();
        oneShots.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(AudioClip Clip, Sound Sound, bool Paused);
}
