namespace Housecat.Engine.Tweening;

/// <summary>Runs the tweens of the runtime; advanced by the frame after LateUpdate, in game time.</summary>
public sealed class TweenSystem
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = new();

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Live tweens of every object.</summary>
    public int ActiveCount => tweens.Count(static t => !t.IsDone && t.Target.IsAlive);

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void ForEach(SceneObject obj, Action<Tween> action)
    {
        foreach (var t in tweens)
        {
            if (t.Target == obj && !t.IsDone)
            {
                action(t);
            }
        }
    }

    internal int Count(SceneObject obj) => tweens.Count(t => t.Target == obj && !t.IsDone);

    /// <summary>Ends the other tweens of the same object and channel when <paramref name="beginning"/> takes over.</summary>
    internal void EndOthers(Tween beginning)
    {
        if (beginning.Channel == TweenChannel.Value)
        {
            return;
        }

        foreach (var t in tweens)
        {
            if (t != beginning && t.Target == beginning.Target && t.Channel == beginning.Channel)
            {
                t.Stop();
            }
        }
    }

    internal void Advance(float dt)
    {
        if (tweens.Count == 0)
        {
            return;
        }

        // Tweens started by completion hooks join the list and wait for the next frame.
        var frame = runtime.Clock.FrameCount;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            try
            {
                if (!t.Advance(dt, frame, this))
                {
                    t.Stop();
                }
            }
            catch (Exception e) when (!runtime.Options.RethrowErrors)
            {
                runtime.Logger.Error($"Tween on '{t.Target.Name}' failed: {e}");
                t.Stop();
            }
        }

        tweens.RemoveAll(static t => t.IsDone || !t.Target.IsAlive);
    }
}
