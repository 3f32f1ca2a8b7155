using Housecat.Engine.Audio;

namespace Housecat.Engine.Cutscenes;

/// <summary>
/// Plays one <see cref="CutsceneAsset"/> at a time. <see cref="Play(CutsceneAsset)"/> evaluates time 0 at
/// once (its activations and moment-0 events happen inside the call); the runtime then advances it after
/// LateUpdate by game time × <see cref="Speed"/>. When the time reaches the duration the last moment is
/// evaluated and every track ends (activated objects go inactive), then <see cref="Stopped"/> fires.
/// While the player's object is inactive the cutscene holds; a destroyed player just drops it.
/// </summary>
public sealed class CutscenePlayer : Behaviour
{
    private CutscenePlayback? playback;
    private AudioSource? voice;

    /// <summary>The asset played last (kept after it ends, so <see cref="Play()"/> replays it).</summary>
    public CutsceneAsset? Asset { get; set; }

    /// <summary>The object that camera-bound transform tracks move.</summary>
    public SceneObject? Camera { get; set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying => playback is not null;

    public float Duration => Asset?.Duration ?? 0f;

    /// <summary>The subtitle line at the current time, or null.</summary>
    public string? CurrentSubtitle => playback?.Subtitle?.Text;

    /// <summary>The subtitle line at the current time with its span, or null.</summary>
    public SubtitleLine? CurrentLine => playback?.Subtitle;

    /// <summary>Fires after a cutscene ended by itself or was stopped, with the asset that ended.</summary>
    public event Action<CutsceneAsset>? Stopped;

    /// <summary>
    /// Seconds into the playing cutscene. Setting it jumps there at once: activations follow, markers and
    /// animator events passed on the way fire, sounds do not. A time at or past the end finishes the
    /// cutscene in the next advance, with its end hooks.
    /// </summary>
    public float Time
    {
        get => playback?.Time ?? 0f;
        set
        {
            if (playback is null)
            {
                return;
            }

            var target = MathX.Clamp(value, 0f, playback.Asset.Duration);
            Evaluate(playback, playback.Time, target, seeking: true);
        }
    }

    /// <summary>The source the sound tracks play through: the object's own, or one made for them.</summary>
    internal AudioSource Voice
    {
        get
        {
            if (!Component.Exists(voice))
            {
                voice = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
                voice.PlayOnAwake = false;
            }

            return voice!;
        }
    }

    internal void StopVoice()
    {
        if (Component.Exists(voice))
        {
            voice!.Stop();
        }
    }

    /// <summary>Plays <paramref name="asset"/> from its start, ending any cutscene this player was playing.</summary>
    public void Play(CutsceneAsset? asset)
    {
        if (asset is null)
        {
            Log.Warning($"CutscenePlayer on '{Name}' was asked to play no cutscene.");
            return;
        }

        Stop();
        Asset = asset;
        var p = new CutscenePlayback(this, asset);
        playback = p;
        SceneObject.Runtime.Cutscenes.Register(this);
        Evaluate(p, -1f, 0f, seeking: false);
    }

    /// <summary>Replays <see cref="Asset"/>.</summary>
    public void Play() => Play(Asset);

    /// <summary>Ends the playing cutscene now, as if it had reached its end.</summary>
    public void Stop()
    {
        if (playback is not { } p)
        {
            return;
        }

        // Cleared first: end hooks may start the next cutscene on this very player.
        playback = null;
        foreach (var track in p.Asset.Tracks)
        {
            track.Finish(p);
        }

        if (!IsPlaying)
        {
            SceneObject.Runtime.Cutscenes.Unregister(this);
        }

        Stopped?.Invoke(p.Asset);
    }

    /// <summary>Called by the cutscene system once a frame.</summary>
    internal void Advance(float dt)
    {
        if (playback is not { } p)
        {
            SceneObject.Runtime.Cutscenes.Unregister(this);
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var duration = p.Asset.Duration;
        var previous = p.Time;
        var time = Math.Min(duration, previous + (dt * Speed));
        if (previous < duration)
        {
            Evaluate(p, previous, time, seeking: false);
        }

        if (playback == p && p.Time >= duration)
        {
            Stop();
        }
    }

    private void Evaluate(CutscenePlayback p, float previous, float time, bool seeking)
    {
        p.Time = time;
        p.Subtitle = null;
        foreach (var track in p.Asset.Tracks)
        {
            track.Evaluate(p, previous, time, seeking);
            if (playback != p)
            {
                return;
            }
        }

        p.ApplyActivations();
    }
}
