using Housecat.Engine;
using Housecat.Engine.Audio;
using Raylib_cs;

namespace Housecat.Desktop.Audio;

/// <summary>
/// Plays the engine's sources through the sound device: each clip is decoded once into a sound, each
/// source and one-shot plays an alias of it. Raylib sounds cannot seek, so a source started past the
/// beginning of its clip plays a sound of the clip's rest. Raylib sounds do not loop by themselves,
/// so <see cref="Tick"/> restarts the looping voices that ended, from the top.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<(AudioSource Source, Sound Sound)> oneShots = new();
    private readonly List<AudioSource> ended = new();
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
            // Resume where the voice was held, unless the source was moved to another time meanwhile.
            if (v.Paused && v.Clip == clip && MathF.Abs(source.Time - v.PausedAt) < 0.05f)
            {
                Raylib.ResumeSound(v.Sound);
                voices[source] = v with { Paused = false };
                Update(source);
                return;
            }

            Release(v);
        }

        var start = (int)(source.Time * clip.SampleRate);
        var tail = start > 0 && start < clip.Samples.Length;
        var sound = tail ? Rest(clip, start) : Raylib.LoadSoundAlias(SoundOf(clip));
        voices[source] = new Voice(clip, sound, false, tail, 0f);
        Update(source);
        Raylib.PlaySound(sound);
    }

    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var v))
        {
            Raylib.PauseSound(v.Sound);
            voices[source] = v with { Paused = true, PausedAt = source.Time };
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
        ended.Clear();
        foreach (var (source, v) in voices)
        {
            if (!v.Paused && source.Loop && !Raylib.IsSoundPlaying(v.Sound))
            {
                ended.Add(source);
            }
        }

        foreach (var source in ended)
        {
            var v = voices[source];
            if (v.Tail)
            {
                // The rest of a clip played from a seek has ended: the loop goes on with the whole clip.
                Release(v);
                voices[source] = v with { Sound = Raylib.LoadSoundAlias(SoundOf(v.Clip)), Tail = false };
                Update(source);
            }

            Raylib.PlaySound(voices[source].Sound);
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

    /// <summary>A sound of the clip from sample <paramref name="start"/> on.</summary>
    private static Sound Rest(AudioClip clip, int start)
    {
        fixed (float* samples = clip.Samples)
        {
            return Raylib.LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)(clip.Samples.Length - start),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples + start,
            });
        }
    }

    private static void Release(Voice v)
    {
        Raylib.StopSound(v.Sound);
        if (v.Tail)
        {
            Raylib.UnloadSound(v.Sound);
        }
        else
        {
            Raylib.UnloadSoundAlias(v.Sound);
        }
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

    /// <summary>A source's sound; <paramref name="Tail"/> when it is its own sound of a clip's rest rather than an alias.</summary>
    private readonly record struct Voice(AudioClip Clip, Sound Sound, bool Paused, bool Tail, float PausedAt);
}
