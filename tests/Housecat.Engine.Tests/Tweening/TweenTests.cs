/*
 * Starts tweens on scene objects, advances a simulated clock and checks where the objects end up.
 * Each test case has its own Sim, built before the test body and disposed after it, and the static
 * Tween methods work against that running simulation. A frame lasts a sixtieth of a second, so
 * Step(60) and Seconds(1f) cover the same time. Expected positions halfway through rely on the
 * default ease being linear.
 */
using System.Collections;
using System.Numerics;
using Housecat.Testing;
using Housecat.Engine.Tweening;

namespace Housecat.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private static readonly Vector3 Far = new(10f, 0f, 0f);
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    /// <summary>Starts a one-second move and a one-second wait from inside a frame.</summary>
    private sealed class Race : Behaviour
    {
        public EaseType Ease;
        /// <summary>
        /// Minus one means not finished yet, which no frame count can be mistaken for.
        /// </summary>
        public int WaitDoneFrame = -1;
        public int TweenDoneFrame = -1;

        protected internal override void Start()
        {
            // Tween and wait both begin in the same Start call, so any difference in their end
            // frames comes from how they count time.
            Tween.MoveTo(SceneObject, Far, 1f, Ease, onComplete: () => TweenDoneFrame = Time.FrameCount);
            StartRoutine(WaitOne());
        }

        private IEnumerator WaitOne()
        {
            yield return Wait.Seconds(1f);
            WaitDoneFrame = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(EaseType.Linear)]
    [InlineData(EaseType.EaseInQuad)]
    [InlineData(EaseType.EaseInOutCubic)]
    [InlineData(EaseType.EaseOutSine)]
    [InlineData(EaseType.EaseInOutBack)]
    [InlineData(EaseType.Spring)]
    [InlineData(EaseType.EaseOutBounce)]
    [InlineData(EaseType.EaseOutElastic)]
    public void EveryEaseArrivesExactlyWhenAOneSecondWaitEnds(EaseType ease)
    {
        var obj = new SceneObject("mover");
        obj.AddComponent<Race>().Ease = ease;
        var race = obj.GetComponent<Race>()!;

        // Start runs in frame 1 and one second is 60 further frames, so both must still be running
        // after frame 60 and end in frame 61.
        sim.Step(60);
        Assert.Equal(-1, race.TweenDoneFrame);
        Assert.NotEqual(Far, obj.Transform.Position);
        sim.Step();
        Assert.Equal(61, race.WaitDoneFrame);
        Assert.Equal(61, race.TweenDoneFrame);
        // The comparison is exact: the last step has to land on the target itself, without
        // rounding left over from the ease.
        Assert.Equal(Far, obj.Transform.Position);
        Assert.Equal(0, Tween.Count(obj));
    }

    [Fact]
    public void PunchShakesAndComesBackToTheStart()
    {
        var obj = new SceneObject("punched", new Vector3(1f, 2f, 3f));
        var peak = 0f;
        // This tween starts outside a frame, so the first step already advances it and 60 steps
        // complete it. The peak is measured from the starting X of 1 and need only be near the 10
        // units asked for.
        Tween.MoveBy(obj, Far, 1f, EaseType.Punch);
        for (var i = 0; i < 60; i++)
        {
            sim.Step();
            peak = MathF.Max(peak, obj.Transform.Position.X - 1f);
        }

        Assert.InRange(peak, 5f, 15f);
        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.Position);
    }

    /// <summary>
    /// Each leg lasts one second over 10 units. Loop jumps back to the start, so 1.25 s gives 2.5.
    /// PingPong turns round: 1.25 s is a quarter of the way back at 7.5, 2.5 s is halfway along the
    /// third leg at 5, and 3.75 s is three quarters through the fourth at 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Loop, 0.5f, 5f)]
    [InlineData(LoopType.Loop, 1.25f, 2.5f)]
    [InlineData(LoopType.PingPong, 1f, 10f)]
    [InlineData(LoopType.PingPong, 1.25f, 7.5f)]
    [InlineData(LoopType.PingPong, 2.5f, 5f)]
    [InlineData(LoopType.PingPong, 3.75f, 2.5f)]
    public void LoopsRepeatForever(LoopType loop, float seconds, float expectedX)
    {
        var obj = new SceneObject("looper");
        Tween.MoveTo(obj, Far, 1f, loop: loop);
        sim.Seconds(seconds);
        Assert.Equal(expectedX, obj.Transform.Position.X, 3);
        Assert.Equal(1, Tween.Count(obj));
    }

    [Fact]
    public void LoopingTweensCallTheirHookAtEveryCycleEnd()
    {
        var obj = new SceneObject("looper");
        var cycles = 0;
        Tween.ScaleTo(obj, Vector3.Zero, 0.5f, loop: LoopType.PingPong, onComplete: () => cycles++);
        // Half-second legs end at 0.5, 1, 1.5 and 2 s, so each leg counts and not just each round
        // trip. The extra 0.1 s keeps the last one clear of the frame boundary.
        sim.Seconds(2.1f);
        Assert.Equal(4, cycles);
    }

    [Fact]
    public void PausedTweensHoldAndResumeWhereTheyStopped()
    {
        var obj = new SceneObject("mover");
        Tween.MoveTo(obj, Far, 1f);
        sim.Seconds(0.5f);
        Tween.Pause(obj);
        // The pause lasts twice the tween's whole length, so any time that leaked in would finish
        // the move.
        sim.Seconds(2f);
        Assert.Equal(5f, obj.Transform.Position.X, 3);

        Tween.Resume(obj);
        sim.Seconds(0.25f);
        Assert.Equal(7.5f, obj.Transform.Position.X, 3);
        sim.Seconds(0.25f);
        Assert.Equal(Far, obj.Transform.Position);
    }

    [Fact]
    public void StoppedTweensGoAndLeaveTheObjectWhereItIs()
    {
        var obj = new SceneObject("mover");
        var completed = false;
        Tween.MoveTo(obj, Far, 1f, onComplete: () => completed = true);
        // A second tween of another kind shows that Stop takes everything on the object, not only
        // the move.
        Tween.ValueTo(obj, 0f, 1f, 1f, _ => { });
        sim.Seconds(0.5f);
        Assert.Equal(2, Tween.Count(obj));
        Tween.Stop(obj);
        sim.Seconds(1f);
        Assert.Equal(0, Tween.Count(obj));
        Assert.Equal(5f, obj.Transform.Position.X, 3);
        // Stopping is not completing, so the hook must not run.
        Assert.False(completed);
    }

    [Fact]
    public void InactiveObjectsWaitAndDestroyedOnesLoseTheirTweens()
    {
        var sleeping = new SceneObject("sleeping");
        var doomed = new SceneObject("doomed");
        Tween.MoveTo(sleeping, Far, 1f);
        Tween.MoveTo(doomed, Far, 1f);
        sim.Seconds(0.5f);
        sleeping.SetActive(false);
        SceneObject.Destroy(doomed);
        // This second would finish both moves if they went on. The inactive object keeps its
        // half-done progress and needs only the remaining half second once it is active again.
        sim.Seconds(1f);
        Assert.Equal(5f, sleeping.Transform.Position.X, 3);
        Assert.Equal(0, Tween.Count(doomed));

        sleeping.SetActive(true);
        sim.Seconds(0.5f);
        Assert.Equal(Far, sleeping.Transform.Position);
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereTheObjectIsWhenItsDelayEnds()
    {
        var obj = new SceneObject("mover");
        Tween.MoveTo(obj, Far, 1f, delay: 1f);
        sim.Seconds(0.5f);
        // The object is moved during the delay, which ends at 1 s. At 1.5 s the tween is halfway
        // from 6 to 10, which is 8; a start captured at creation would give 5.
        obj.Transform.Position = new Vector3(6f, 0f, 0f);
        sim.Seconds(1f);
        Assert.Equal(8f, obj.Transform.Position.X, 3);
        sim.Seconds(0.5f);
        Assert.Equal(Far, obj.Transform.Position);
    }

    /// <summary>
    /// The amount is in whole turns, so one per second is 360 degrees per second. At 1.25 s the
    /// total of 450 degrees reads as 90.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 90f)]
    [InlineData(0.5f, 180f)]
    [InlineData(1.25f, 90f)]
    public void RotateByTurnsSpinsAboutTheNamedAxis(float seconds, float expectedYaw)
    {
        var obj = new SceneObject("spinner");
        Tween.RotateByTurns(obj, Tween.Axis("y"), 1f, loop: LoopType.Loop);
        sim.Seconds(seconds);
        Assert.Equal(expectedYaw, obj.Transform.EulerAngles.Y, 1);
        // An angle close to zero may also read as just under 360, so the difference is compared
        // and not the raw value.
        Assert.Equal(0f, MathX.DeltaAngle(0f, obj.Transform.EulerAngles.X), 1);
    }

    [Fact]
    public void RotateToTakesTheShortWayRound()
    {
        var obj = new SceneObject("turner");
        obj.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 30 is 40 degrees forward through zero, so the halfway point is 370, read as
        // 10. The long way back would pass 190 instead.
        Tween.RotateTo(obj, new Vector3(0f, 30f, 0f), 1f);
        sim.Seconds(0.5f);
        Assert.Equal(10f, obj.Transform.EulerAngles.Y, 1);
        sim.Seconds(0.5f);
        Assert.Equal(30f, obj.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void ANewTweenTakesOverItsChannelFromAPausedOne()
    {
        var obj = new SceneObject("pulse");
        Tween.ScaleTo(obj, new Vector3(2f), 1f);
        Tween.MoveTo(obj, Far, 1f);
        sim.Seconds(0.5f);
        Tween.Pause(obj);
        var fresh = Tween.ScaleTo(obj, Vector3.One, 0.5f);
        sim.Step();
        // The new scale tween has replaced the paused one, leaving it and the move: two, not
        // three. Resuming must not revive the old one, which would pull the scale towards 2.
        Assert.Equal(2, Tween.Count(obj));
        Tween.Resume(obj);
        sim.Seconds(0.5f);
        Assert.True(fresh.IsDone);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(Far, obj.Transform.Position);
    }

    [Fact]
    public void ValueToHandsEveryStepToItsCallback()
    {
        var obj = new SceneObject("fader");
        var seen = new List<float>();
        Tween.ValueTo(obj, 1f, 0f, 0.5f, seen.Add);
        sim.Seconds(1f);
        // Half a second is 30 frames with one call each, and the remaining half second adds none.
        // The last value is exactly the target, and the values never rise on the way down.
        Assert.Equal(30, seen.Count);
        Assert.Equal(0f, seen[^1]);
        Assert.True(seen.SequenceEqual(seen.OrderByDescending(v => v)));
    }

    /// <summary>
    /// Keys are trimmed and case does not matter; an unknown key gives the zero vector rather than
    /// an error.
    /// </summary>
    [Theory]
    [InlineData("x", 1f, 0f, 0f)]
    [InlineData(" Z ", 0f, 0f, 1f)]
    [InlineData("w", 0f, 0f, 0f)]
    public void AxisKeysNameUnitAxes(string key, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Tween.Axis(key));
}
