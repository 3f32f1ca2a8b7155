/*
 * Checks how routines and delayed calls run on a behaviour: what time they count, what cancels
 * them and how they nest. Most tests start work on a Host, move the sim's clock and look at a flag
 * or counter. After turns any wait into a routine that reports its end, while Ping and Named are
 * reached by name. Deactivating the host or a parent drops pending work for good, a rule several
 * tests approach from different sides.
 */
using System.Collections;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    private sealed class Host : Behaviour
    {
        public int Called;
        public string? LastArg;

        public void Ping() => Called++;

        public IEnumerator Named(string text)
        {
            // The pause leaves time to stop the routine before the argument is recorded.
            yield return Wait.Seconds(0.5f);
            LastArg = text;
        }
    }

    /// <summary>
    /// Runs the callback only once the wait has ended, so a test can see exactly whether it has.
    /// </summary>
    private static IEnumerator After(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    private Host NewHost(string name = "host") => new SceneObject(name).AddComponent<Host>();

    [Fact]
    public void AZeroSecondWaitEndsOnALaterFrameNeverInsideTheCall()
    {
        var host = NewHost();
        var done = false;
        host.StartRoutine(After(Wait.Seconds(0f), () => done = true));
        Assert.False(done);
        sim.Step();
        Assert.True(done);
    }

    /// <summary>
    /// The wait needs one second of game time, which is real time multiplied by the scale: 0.5 ×
    /// 1.9 gives 0.95 and is too short, 0.5 × 2.1 gives 1.05 and is enough. At scale zero it never
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 5f, false)]
    [InlineData(0.001f, 5f, false)]
    [InlineData(0.5f, 1.9f, false)]
    [InlineData(0.5f, 2.1f, true)]
    public void WaitsCountGameTime(float timeScale, float realSeconds, bool expectDone)
    {
        var host = NewHost();
        var done = false;
        host.StartRoutine(After(Wait.Seconds(1f), () => done = true));
        Time.TimeScale = timeScale;
        sim.Seconds(realSeconds);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void RealTimeWaitsIgnoreTheTimeScale()
    {
        var host = NewHost();
        var done = false;
        // Game time stands still from here on, so only real time can end the wait.
        Time.TimeScale = 0f;
        host.StartRoutine(After(Wait.RealSeconds(1f), () => done = true));
        sim.Seconds(1.05f);
        Assert.True(done);
    }

    [Fact]
    public void DeactivatingTheObjectDropsRoutinesAndDelayedCalls()
    {
        var host = NewHost();
        var done = false;
        host.StartRoutine(After(Wait.Seconds(0.5f), () => done = true));
        host.Invoke(nameof(Host.Ping), 0.5f);

        host.SceneObject.SetActive(false);
        sim.Seconds(0.2f);
        // Reactivated before the half second is over. Work that was merely paused would finish
        // during the next second, so the checks below prove it was dropped.
        host.SceneObject.SetActive(true);
        sim.Seconds(1f);

        Assert.False(done);
        Assert.Equal(0, host.Called);
    }

    [Fact]
    public void ARoutineWhoseFirstStepDeactivatesItsObjectIsDropped()
    {
        var host = NewHost();
        var resumed = false;

        IEnumerator HideThenGoOn()
        {
            // Switches the host off from inside the routine's own first step, while StartRoutine
            // is still at work on it.
            host.SceneObject.SetActive(false);
            yield return null;
            resumed = true;
        }

        host.StartRoutine(HideThenGoOn());
        // Active again before any frame runs, so a routine that was still held would resume within
        // the three steps.
        host.SceneObject.SetActive(true);
        sim.Step(3);
        Assert.False(resumed);
    }

    [Fact]
    public void DeactivatingAParentDropsTheChildsRoutines()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform).AddComponent<Host>();
        var done = false;
        child.StartRoutine(After(Wait.Seconds(0.1f), () => done = true));
        // Off and on again with no frame between: the drop has to happen in the deactivation
        // itself, not in a later check of the active state.
        parent.SetActive(false);
        parent.SetActive(true);
        sim.Seconds(0.5f);
        Assert.False(done);
    }

    [Fact]
    public void DelayedCallsRunByNameInGameTimeAndCanBeCancelled()
    {
        var host = NewHost();
        host.Invoke(nameof(Host.Ping), 1f);
        host.Invoke(nameof(Host.Ping), 2f);
        // Only the one-second call is due. The other is still pending when it is cancelled, and
        // the next two seconds run well past its time.
        sim.Seconds(1.05f);
        Assert.Equal(1, host.Called);

        host.CancelInvoke(nameof(Host.Ping));
        sim.Seconds(2f);
        Assert.Equal(1, host.Called);
    }

    [Fact]
    public void ADelayedCallToAMissingNameLogsOneWarningAndDoesNothing()
    {
        var host = NewHost();
        // Compared as a difference, so warnings logged earlier don't matter.
        var before = sim.Runtime.Logger.Count(LogLevel.Warning);
        host.Invoke("NoSuchMethod", 0.1f);
        sim.Seconds(0.5f);
        Assert.Equal(before + 1, sim.Runtime.Logger.Count(LogLevel.Warning));
        // The failed call is removed from the queue rather than tried again.
        Assert.Equal(0, sim.Runtime.PendingWork.DelayedCalls);
    }

    [Fact]
    public void RoutinesStartAndStopByNameWithAnArgument()
    {
        var host = NewHost();
        host.StartRoutine(nameof(Host.Named), "first");
        host.StartRoutine(nameof(Host.Named), "second");
        // Stopping by name ends both running copies, since neither argument is ever recorded. The
        // name can still be started afresh afterwards.
        host.StopRoutine(nameof(Host.Named));
        sim.Seconds(1f);
        Assert.Null(host.LastArg);

        host.StartRoutine(nameof(Host.Named), "third");
        sim.Seconds(1f);
        Assert.Equal("third", host.LastArg);
    }

    [Fact]
    public void NestedRoutinesAndWaitUntilResumeTheirCaller()
    {
        var host = NewHost();
        var flag = false;
        var log = new List<string>();

        IEnumerator Inner()
        {
            yield return Wait.Until(() => flag);
            log.Add("inner");
        }

        IEnumerator Outer()
        {
            // Yielding another enumerator runs it to its end before this one goes on, hence
            // "inner" before "outer".
            yield return Inner();
            log.Add("outer");
        }

        host.StartRoutine(Outer());
        sim.Step(3);
        Assert.Empty(log);
        flag = true;
        sim.Step(2);
        Assert.Equal(["inner", "outer"], log);
    }

    [Fact]
    public void AHostOfADisposedRuntimeRefusesRoutinesWithoutThrowing()
    {
        // Game singletons are static: a later runtime may still reach an object of a finished one.
        var data = Directory.CreateTempSubdirectory("housecat-routines-");
        try
        {
            var old = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, RethrowErrors = true });
            // Creating a runtime makes it the current one, so this host belongs to old and not to
            // the sim.
            var stale = NewHost("stale");
            old.Dispose();
            // Makes the sim's runtime current again, as it would be for a game that has moved on
            // while holding an object of the finished one.
            sim.Runtime.MakeCurrent();

            var done = false;
            stale.StartRoutine(After(Wait.Seconds(0f), () => done = true));
            stale.StartRoutine("Named", "late");
            sim.Step(40);

            Assert.False(done);
            Assert.Null(stale.LastArg);
            // The refusal goes to the logger of the host's own runtime, which can still be queried
            // after disposal.
            Assert.True(old.Logger.Contains("could not start"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void FixedStepsAreCappedAtSixteenAFrame()
    {
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        sim.Step();
        // Counted after a first ordinary step, so only the steps of the ten-second frame are
        // measured.
        var before = counter.Steps;
        sim.Runtime.Frame(10f);
        Assert.Equal(16, counter.Steps - before);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }
}
