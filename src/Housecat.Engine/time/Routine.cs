/*
 * Drives an iterator body in slices, with nested iterators kept on a stack. Step runs the top
 * iterator until it yields something to wait for, records that value with the current frame and
 * fixed-step counts, and Ready later compares those records with the clock. Step does not check
 * Ready itself, so the caller must ask first. IsDone ends the routine whether it finished, failed
 * or was stopped.
 */
using System.Collections;

namespace Housecat.Engine;

/// <summary>A running routine of a behaviour. Resumed by the runtime once a frame after Update.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost iterator is on top; those below are paused at the yield that started it.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public string? Name { get; }

    public bool IsDone { get; private set; }

    internal object? Waiting { get; private set; }

    /// <summary>
    /// Meaningful only during a WaitSeconds, measured on the clock that wait selected.
    /// </summary>
    internal double ResumeAt;
    internal int YieldFrame;
    internal long YieldFixedStep;

    public void Stop() => IsDone = true;

    /// <summary>Runs until the next yield that has to wait; false when finished.</summary>
    internal bool Step(Clock clock)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine {Name ?? top.GetType().Name} of {Owner.GetType().Name} on '{Owner.SceneObject.Name}' failed: {e}");
                // An exception ends the whole routine, including the outer iterators.
                IsDone = true;
                return false;
            }

            // The body may have called Stop on its own routine during MoveNext; whatever it
            // yielded is then ignored.
            if (IsDone)
            {
                return false;
            }

            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    IsDone = true;
                    return false;
                }

                // The outer iterator resumes within the same call, so finishing a nested one costs
                // no frame.
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            Waiting = top.Current;
            YieldFrame = clock.FrameCount;
            YieldFixedStep = clock.FixedStepCount;
            if (Waiting is Wait.WaitSeconds ws)
            {
                // A 2-second wait begun at Time 10 resumes at 12; on game time, a time scale of
                // zero holds it indefinitely.
                ResumeAt = (ws.RealTime ? clock.RealTime : clock.Time) + ws.Duration;
            }

            return true;
        }

        return false;
    }

    /// <summary>Whether the current wait is over. Never true in the frame the wait began.</summary>
    internal bool Ready(Clock clock) => Waiting switch
    {
        null => clock.FrameCount > YieldFrame,
        Wait.WaitSeconds { RealTime: true } => clock.FrameCount > YieldFrame && clock.RealTime >= ResumeAt,
        Wait.WaitSeconds => clock.FrameCount > YieldFrame && clock.Time >= ResumeAt - 1e-9,
        Wait.WaitUntil wu => wu.Condition(),
        Wait.WaitFixed => clock.FixedStepCount > YieldFixedStep,
        Routine r => r.IsDone,
        _ => clock.FrameCount > YieldFrame,
    };
}
