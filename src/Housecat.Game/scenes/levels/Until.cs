using Housecat.Engine;

namespace Housecat;

/// <summary>
/// What completes a <see cref="Step"/>. Each is wired once, when the level is built, with a persistent
/// listener; it counts only while its step runs (from its start until it first completes).
/// </summary>
public sealed class Until
{
    private readonly Action<StepRun> wire;

    private Until(Action<StepRun> wire) => this.wire = wire;

    /// <summary>The level ends through a behaviour of this step (food target, fifth delivery, a fight), not through the chain.</summary>
    public static Until LevelEnds { get; } = new(_ => { });

    /// <summary>Any event hook: a volume's hook, a picker's <c>Endevents</c>, a mini-game's end.</summary>
    public static Until Hook(EventHook hook) => new(run => hook.AddPersistentListener(run.Complete));

    /// <summary>The end (played out or skipped) of a cutscene that something in this step plays.</summary>
    public static Until CutsceneEnds(Cutscene cutscene) =>
        new(run => run.Level.CutsceneHooks(cutscene).OnTimelineEnd.AddPersistentListener(run.Complete));

    /// <summary>The <paramref name="target"/>th firing of <paramref name="hook"/> since the step started.</summary>
    public static Until Count(EventHook hook, int target) => new(run =>
    {
        var count = 0;
        run.Started.AddPersistentListener(() => count = 0);
        hook.AddPersistentListener(() =>
        {
            if (run.Running && ++count >= target)
            {
                run.Complete();
            }
        });
    });

    /// <summary>A timer: <paramref name="seconds"/> of game time after the step started (after its cutscene).</summary>
    public static Until Seconds(float seconds) => new(run => run.Started.AddPersistentListener(() => run.Activity.StartRoutine(After(seconds, run.Complete))));

    internal void Wire(StepRun run) => wire(run);

    private static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
