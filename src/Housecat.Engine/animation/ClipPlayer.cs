using System.Numerics;

namespace Housecat.Engine.Animation;

/// <summary>
/// Plays named clips on its object in LateUpdate (game time × <see cref="Speed"/>). Several clips may
/// sound at once while a cross-fade moves the weight from the old ones to the new one; their key frames
/// are blended by weight. <see cref="Time"/> is the time of the clip started last.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly List<AnimationClip> clips = new();
    private readonly List<Playback> playing = new();
    private readonly List<ClipCurve> targets = new();

    public IReadOnlyList<AnimationClip> Clips => clips;

    public float Speed { get; set; } = 1f;

    /// <summary>Used by clips whose own wrap mode is <see cref="Animation.WrapMode.Default"/>.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>The clip started last, while it plays.</summary>
    public AnimationClip? Current => playing.Count > 0 ? playing[^1].Clip : null;

    public bool IsAnyPlaying => playing.Count > 0;

    /// <summary>Play time in seconds of the clip started last; setting it moves that clip there.</summary>
    public float Time
    {
        get => playing.Count > 0 ? playing[^1].Time : 0f;
        set
        {
            if (playing.Count > 0)
            {
                playing[^1].Time = value;
            }
        }
    }

    public void AddClip(AnimationClip clip)
    {
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
    }

    public AnimationClip? GetClip(string name) => clips.Find(c => c.Name == name);

    public bool IsPlaying(string name) => playing.Exists(p => p.Clip.Name == name);

    /// <summary>Weight of a playing clip (0 when it is not playing).</summary>
    public float GetWeight(string name) => playing.Find(p => p.Clip.Name == name)?.Weight ?? 0f;

    /// <summary>Where in its own length a playing clip is now, after wrapping.</summary>
    public float GetClipTime(string name) => playing.Find(p => p.Clip.Name == name) is { } p ? p.Clip.Wrap(p.Time, ModeOf(p.Clip)) : 0f;

    /// <summary>Plays a clip alone at full weight; one already playing keeps its time. False (and a warning) for an unknown name.</summary>
    public bool Play(string name) => CrossFade(name, 0f);

    /// <summary>Fades a clip in over <paramref name="seconds"/> while every other playing clip fades out.</summary>
    public bool CrossFade(string name, float seconds)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log.Warning($"ClipPlayer on '{Name}' has no clip '{name}'.");
            return false;
        }

        var target = playing.Find(p => p.Clip == clip);
        if (target is null)
        {
            target = new Playback(clip) { Weight = seconds > 0f ? 0f : 1f };
        }

        playing.Remove(target);
        playing.Add(target);
        target.FadeRate = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        target.TargetWeight = 1f;
        foreach (var p in playing)
        {
            if (p != target)
            {
                p.TargetWeight = 0f;
                p.FadeRate = target.FadeRate;
            }
        }

        if (seconds <= 0f)
        {
            playing.RemoveAll(p => p != target);
            target.Weight = 1f;
        }

        return true;
    }

    /// <summary>Stops every clip; the object keeps its current pose.</summary>
    public void Stop() => playing.Clear();

    protected internal override void LateUpdate() => Advance(SceneObject.Runtime.Clock.DeltaTime);

    /// <summary>Runs the playing clips by <paramref name="dt"/> game seconds and poses the object.</summary>
    internal void Advance(float dt)
    {
        if (playing.Count == 0)
        {
            return;
        }

        var step = dt * Speed;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var p = playing[i];
            p.Time += step;
            if (p.Weight != p.TargetWeight)
            {
                p.Weight = float.IsPositiveInfinity(p.FadeRate) ? p.TargetWeight : MathX.MoveTowards(p.Weight, p.TargetWeight, dt * p.FadeRate);
            }

            if (p.Weight <= 0f && p.TargetWeight <= 0f)
            {
                playing.RemoveAt(i);
            }
        }

        Pose();

        // A clip played once ends here, holding the last pose it was given.
        playing.RemoveAll(p => ModeOf(p.Clip) == WrapMode.Once && p.Time >= p.Clip.Length);
    }

    private WrapMode ModeOf(AnimationClip clip) => clip.WrapMode == WrapMode.Default ? (WrapMode == WrapMode.Default ? WrapMode.Once : WrapMode) : clip.WrapMode;

    private void Pose()
    {
        // Each distinct target property is blended from every playing clip that has a curve for it.
        targets.Clear();
        foreach (var p in playing)
        {
            foreach (var curve in p.Clip.Curves)
            {
                if (Find(targets, curve) is null)
                {
                    targets.Add(curve);
                }
            }
        }

        foreach (var curve in targets)
        {
            var target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
            if (target is not null)
            {
                Apply(target, curve);
            }
        }
    }

    private void Apply(Transform target, ClipCurve like)
    {
        var total = 0f;
        var sum = Vector3.Zero;
        var rotation = Quaternion.Identity;
        foreach (var p in playing)
        {
            if (p.Weight <= 0f || Find(p.Clip.Curves, like) is not { } curve)
            {
                continue;
            }

            var value = curve.Sample(p.Clip.Wrap(p.Time, ModeOf(p.Clip)));
            total += p.Weight;
            if (like.Property == ClipProperty.Rotation)
            {
                rotation = Quaternion.Slerp(rotation, MathX.Euler(value), p.Weight / total);
            }
            else
            {
                sum += value * p.Weight;
            }
        }

        if (total <= 0f)
        {
            return;
        }

        switch (like.Property)
        {
            case ClipProperty.Position:
                target.LocalPosition = sum / total;
                break;
            case ClipProperty.Rotation:
                target.LocalRotation = rotation;
                break;
            case ClipProperty.Scale:
                target.LocalScale = sum / total;
                break;
        }
    }

    private static ClipCurve? Find(IReadOnlyList<ClipCurve> curves, ClipCurve like)
    {
        foreach (var c in curves)
        {
            if (c.Path == like.Path && c.Property == like.Property)
            {
                return c;
            }
        }

        return null;
    }

    private sealed class Playback(AnimationClip clip)
    {
        public AnimationClip Clip { get; } = clip;

        public float Time;
        public float Weight;
        public float TargetWeight = 1f;
        public float FadeRate = float.PositiveInfinity;
    }
}
