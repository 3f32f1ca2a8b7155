namespace Housecat.Engine.Audio;

/// <summary>
/// A sound emitter on an object. It keeps the playing state itself and tells the runtime's
/// <see cref="IAudioBackend"/> of each change, so with no device the game sees the same state. Play
/// time runs in real time (a sound device does not care for the time scale), times the pitch; a clip
/// that does not loop ends by itself. Disabling the source or its object stops it; with
/// <see cref="PlayOnAwake"/> it plays its clip when it starts and whenever it is enabled again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool playing;
    private bool paused;
    private float oneShotLeft;
    private float time;
    private bool isMusic;
    private float heardShare = 1f;

    /// <summary>Changing the clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
            {
                Stop();
                clip = value;
            }
        }
    }

    public float Volume
    {
        get => volume;
        set => Change(ref volume, MathX.Clamp01(value));
    }

    /// <summary>Playback speed (and pitch) factor; 0 holds the sound.</summary>
    public float Pitch
    {
        get => pitch;
        set => Change(ref pitch, float.IsFinite(value) ? value : 1f);
    }

    public bool Loop
    {
        get => loop;
        set => Change(ref loop, value);
    }

    public bool Mute
    {
        get => mute;
        set => Change(ref mute, value);
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Volume the backend should use for this source's voice, before the global volume.</summary>
    public float EffectiveVolume => mute ? 0f : volume * SceneObject.Runtime.Mixer.Share(isMusic);

    /// <summary>Background music, which follows the player's music level rather than the effects level.</summary>
    public bool IsMusic
    {
        get => isMusic;
        set => Change(ref isMusic, value);
    }

    /// <summary>True while the clip or a one-shot is sounding; false once a clip that does not loop has ended.</summary>
    public bool IsPlaying => (playing && !paused) || oneShotLeft > 0f;

    public bool IsPaused => paused;

    /// <summary>Position in the clip in seconds; setting it seeks.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = clip is null ? 0f : MathX.Clamp(value, 0f, clip.Length);
            if (playing && !paused)
            {
                Backend.Play(this);
            }
        }
    }

    private IAudioBackend Backend => SceneObject.Runtime.Audio;

    /// <summary>Plays the clip from the start, or carries on from where <see cref="Pause"/> held it.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay())
        {
            return;
        }

        if (!paused)
        {
            time = 0f;
        }

        playing = true;
        paused = false;
        Backend.Play(this);
    }

    /// <summary>Plays a clip once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay())
        {
            return;
        }

        oneShotLeft = MathF.Max(oneShotLeft, pitch > 0f ? oneShot.Length / pitch : oneShot.Length);
        Backend.PlayOneShot(this, oneShot, MathX.Clamp01(volumeScale));
    }

    public void Pause()
    {
        if (playing && !paused)
        {
            paused = true;
            Backend.Pause(this);
        }
    }

    public void UnPause()
    {
        if (paused)
        {
            Play();
        }
    }

    /// <summary>Stops the clip and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        var wasSounding = playing || oneShotLeft > 0f;
        playing = false;
        paused = false;
        oneShotLeft = 0f;
        time = 0f;
        if (wasSounding && IsAlive)
        {
            Backend.Stop(this);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Started)
        {
            Play();
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        // The player's level changed in the settings: a sounding voice follows at once.
        var share = SceneObject.Runtime.Mixer.Share(isMusic);
        if (share != heardShare)
        {
            heardShare = share;
            if (IsPlaying)
            {
                Backend.Update(this);
            }
        }

        Advance(SceneObject.Runtime.Clock.UnscaledDeltaTime);
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Runs the play time on by <paramref name="realDt"/> real seconds, as the sound device would.</summary>
    internal void Advance(float realDt)
    {
        if (oneShotLeft > 0f)
        {
            oneShotLeft = MathF.Max(0f, oneShotLeft - realDt);
        }

        if (!playing || paused || clip is null)
        {
            return;
        }

        time += realDt * MathF.Max(0f, pitch);
        if (time < clip.Length)
        {
            return;
        }

        if (loop && clip.Length > 0f)
        {
            time %= clip.Length;
            return;
        }

        playing = false;
        time = 0f;
        Backend.Stop(this);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"AudioSource on '{(IsAlive ? Name : "(destroyed)")}' cannot play while it or its object is disabled.");
        return false;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (playing && !paused)
        {
            Backend.Update(this);
        }
    }
}
