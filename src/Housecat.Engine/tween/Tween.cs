using System.Numerics;

namespace Housecat.Engine.Tweening;

/// <summary>
/// One running animation of an object's position, rotation, scale or of a plain value, and the static
/// API that starts and controls them. Tweens advance in game time after LateUpdate; a tween starts
/// counting in the frame after it was made, so a one-second tween started now ends exactly when a
/// one-second wait started now does. A tween of a destroyed object goes; one of an inactive object
/// waits. When a tween begins (after its delay), it takes over its channel: other position, rotation
/// or scale tweens of the same object end there, so a fresh tween never fights a stale or paused one.
/// </summary>
public sealed class Tween
{
    private readonly Action<Tween> begin;
    private readonly Action<Tween, float> apply;
    private readonly double duration;
    private readonly int createdFrame;
    private double elapsed;
    private double completedCycles;

    private Tween(SceneObject target, TweenChannel channel, float seconds, EaseType ease, LoopType loop, float delay, Action? onComplete,
        Action<Tween> begin, Action<Tween, float> apply)
    {
        Target = target;
        Channel = channel;
        duration = Math.Max(0f, seconds);
        Ease = ease;
        Loop = loop;
        elapsed = -Math.Max(0f, delay);
        OnComplete = onComplete;
        this.begin = begin;
        this.apply = apply;
        createdFrame = Runtime.Current.Clock.FrameCount;
    }

    public SceneObject Target { get; }

    public EaseType Ease { get; }

    public LoopType Loop { get; }

    public Action? OnComplete { get; }

    public bool IsPaused { get; set; }

    /// <summary>True once finished or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True once the delay is over and the start value was taken.</summary>
    public bool HasBegun { get; private set; }

    internal TweenChannel Channel { get; }

    // Start and end values, taken when the tween begins.
    internal Vector3 From;
    internal Vector3 To;
    internal Quaternion FromRotation;

    public void Stop() => IsDone = true;

    /// <summary>Moves the object to <paramref name="position"/> (world, or local to its parent when <paramref name="local"/>).</summary>
    public static Tween MoveTo(SceneObject obj, Vector3 position, float seconds, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None,
        float delay = 0f, Action? onComplete = null, bool local = false) =>
        Start(obj, TweenChannel.Position, seconds, ease, loop, delay, onComplete,
            t => { t.From = Position(t.Target, local); t.To = position; },
            (t, e) => SetPosition(t.Target, local, Vector3.Lerp(t.From, t.To, e)));

    /// <summary>Moves the object by <paramref name="offset"/> (world axes, or its own axes when <paramref name="local"/>).</summary>
    public static Tween MoveBy(SceneObject obj, Vector3 offset, float seconds, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None,
        float delay = 0f, Action? onComplete = null, bool local = false) =>
        Start(obj, TweenChannel.Position, seconds, ease, loop, delay, onComplete,
            t => { t.From = t.Target.Transform.Position; t.To = t.From + (local ? t.Target.Transform.TransformDirection(offset) : offset); },
            (t, e) => t.Target.Transform.Position = Vector3.Lerp(t.From, t.To, e));

    /// <summary>Turns the object by Euler degrees per axis, about its own axes (or the world's when not <paramref name="local"/>).</summary>
    public static Tween RotateBy(SceneObject obj, Vector3 degrees, float seconds, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None,
        float delay = 0f, Action? onComplete = null, bool local = true) =>
        Start(obj, TweenChannel.Rotation, seconds, ease, loop, delay, onComplete,
            t => { t.FromRotation = local ? t.Target.Transform.LocalRotation : t.Target.Transform.Rotation; t.To = degrees; },
            (t, e) =>
            {
                var q = MathX.Euler(t.To * e);
                if (local)
                {
                    t.Target.Transform.LocalRotation = t.FromRotation * q;
                }
                else
                {
                    t.Target.Transform.Rotation = q * t.FromRotation;
                }
            });

    /// <summary>Turns the object by whole turns per axis (1 = 360 degrees).</summary>
    public static Tween RotateByTurns(SceneObject obj, Vector3 turns, float seconds, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None,
        float delay = 0f, Action? onComplete = null, bool local = true) =>
        RotateBy(obj, turns * 360f, seconds, ease, loop, delay, onComplete, local);

    /// <summary>Turns the object to Euler degrees, each axis the short way round.</summary>
    public static Tween RotateTo(SceneObject obj, Vector3 eulerDegrees, float seconds, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None,
        float delay = 0f, Action? onComplete = null, bool local = false) =>
        Start(obj, TweenChannel.Rotation, seconds, ease, loop, delay, onComplete,
            t =>
            {
                t.From = local ? t.Target.Transform.LocalEulerAngles : t.Target.Transform.EulerAngles;
                t.To = t.From + new Vector3(MathX.DeltaAngle(t.From.X, eulerDegrees.X), MathX.DeltaAngle(t.From.Y, eulerDegrees.Y), MathX.DeltaAngle(t.From.Z, eulerDegrees.Z));
            },
            (t, e) =>
            {
                var euler = Vector3.Lerp(t.From, t.To, e);
                if (local)
                {
                    t.Target.Transform.LocalEulerAngles = euler;
                }
                else
                {
                    t.Target.Transform.EulerAngles = euler;
                }
            });

    /// <summary>Scales the object (its local scale) to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(SceneObject obj, Vector3 scale, float seconds, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None,
        float delay = 0f, Action? onComplete = null) =>
        Start(obj, TweenChannel.Scale, seconds, ease, loop, delay, onComplete,
            t => { t.From = t.Target.Transform.LocalScale; t.To = scale; },
            (t, e) => t.Target.Transform.LocalScale = Vector3.Lerp(t.From, t.To, e));

    /// <summary>Runs a value from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onUpdate"/>; paused and stopped with <paramref name="obj"/>.</summary>
    public static Tween ValueTo(SceneObject obj, float from, float to, float seconds, Action<float> onUpdate, EaseType ease = EaseType.Linear,
        LoopType loop = LoopType.None, float delay = 0f, Action? onComplete = null) =>
        Start(obj, TweenChannel.Value, seconds, ease, loop, delay, onComplete,
            _ => { },
            (_, e) => onUpdate(from + ((to - from) * e)));

    /// <summary>The unit axis named by a tween parameter key: "x", "y" or "z" (any case); zero for anything else.</summary>
    public static Vector3 Axis(string key) => key.Trim().ToLowerInvariant() switch
    {
        "x" => Vector3.UnitX,
        "y" => Vector3.UnitY,
        "z" => Vector3.UnitZ,
        _ => Vector3.Zero,
    };

    public static void Pause(SceneObject obj) => Runtime.Current.Tweens.ForEach(obj, static t => t.IsPaused = true);

    public static void Resume(SceneObject obj) => Runtime.Current.Tweens.ForEach(obj, static t => t.IsPaused = false);

    public static void Stop(SceneObject obj) => Runtime.Current.Tweens.ForEach(obj, static t => t.Stop());

    /// <summary>Live tweens of the object, paused ones included.</summary>
    public static int Count(SceneObject obj) => Runtime.Current.Tweens.Count(obj);

    /// <summary>Advances by <paramref name="dt"/> game seconds; false once the tween is over and can go.</summary>
    internal bool Advance(float dt, int frame, TweenSystem system)
    {
        if (IsDone || !Target.IsAlive)
        {
            return false;
        }

        if (IsPaused || !Target.ActiveInHierarchy || frame == createdFrame)
        {
            return true;
        }

        elapsed += dt;
        if (elapsed < 0)
        {
            return true;
        }

        if (!HasBegun)
        {
            HasBegun = true;
            system.EndOthers(this);
            begin(this);
        }

        if (duration <= 1e-6)
        {
            return Finish();
        }

        // A hair of slack so float frame steps that sum to the duration count as reaching it.
        const double slack = 1e-5;
        if (Loop == LoopType.None && elapsed >= duration - slack)
        {
            return Finish();
        }

        var whole = Math.Floor((elapsed + slack) / duration);
        var phase = (float)Math.Clamp((elapsed / duration) - whole, 0, 1);
        if (Loop == LoopType.PingPong && ((long)whole & 1) == 1)
        {
            phase = 1f - phase;
        }

        apply(this, Tweening.Ease.Evaluate(Ease, phase));
        if (whole > completedCycles)
        {
            // A looping tween calls its completion hook at the end of each cycle.
            completedCycles = whole;
            OnComplete?.Invoke();
        }

        return !IsDone;
    }

    private bool Finish()
    {
        apply(this, Tweening.Ease.Evaluate(Ease, 1f));
        IsDone = true;
        OnComplete?.Invoke();
        return false;
    }

    private static Tween Start(SceneObject obj, TweenChannel channel, float seconds, EaseType ease, LoopType loop, float delay, Action? onComplete,
        Action<Tween> begin, Action<Tween, float> apply)
    {
        var tween = new Tween(obj, channel, seconds, ease, loop, delay, onComplete, begin, apply);
        Runtime.Current.Tweens.Add(tween);
        return tween;
    }

    private static Vector3 Position(SceneObject obj, bool local) => local ? obj.Transform.LocalPosition : obj.Transform.Position;

    private static void SetPosition(SceneObject obj, bool local, Vector3 value)
    {
        if (local)
        {
            obj.Transform.LocalPosition = value;
        }
        else
        {
            obj.Transform.Position = value;
        }
    }
}
