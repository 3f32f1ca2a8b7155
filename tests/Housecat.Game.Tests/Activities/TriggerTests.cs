/*
 * Moves tagged bodies through trigger volumes and checks who owns the shared action button, which
 * hooks run and how long they take. The volume tests build their objects, step once for set-up,
 * then use Put to enter or leave and Click to press; hooks write to a log whose order is compared.
 * Waits are measured in simulated time, with runs ending just before and just after the expected
 * moment. Three further behaviours, a touched baby, a route follower and a waypoint, are driven
 * the same way without the button.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

public sealed class TriggerTests
{
    private static readonly Vector3 A = new(0f, 0f, 0f);
    private static readonly Vector3 B = new(1.5f, 0f, 0f); // overlaps A between x 0.5 and 1
    private static readonly Vector3 Away = new(0f, 0f, -50f);

    [Fact]
    public void TheLastTriggerEnteredOwnsTheButtonAndAnyExitHidesIt()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        var a = LevelRig.Volume<TriggerEnterEvent>("A", A);
        var b = LevelRig.Volume<WaitTrigger>("B", B);
        LevelRig.Record(a.TriggerEvents, log, "A");
        LevelRig.Record(b.TriggerEvents, log, "B");
        sim.Step();

        LevelRig.Put(sim, rig.Cat, new Vector3(-0.5f, 0f, 0f)); // in A only
        Assert.True(rig.Action.SceneObject.ActiveSelf);
        LevelRig.Put(sim, rig.Cat, new Vector3(0.75f, 0f, 0f)); // in both
        rig.Action.Click();
        sim.Step();
        // One click gives one entry, so B's action replaced A's on the button and was not added
        // beside it.
        Assert.Equal(new[] { "B" }, log);
        Assert.False(rig.Action.SceneObject.ActiveSelf);

        // Shown again by B, then leaving A hides it although the cat is still in B.
        LevelRig.Put(sim, rig.Cat, Away);
        // From x 1.8, in B alone, the cat goes to 0.75, which enters A as well, and back. That
        // last move leaves A while B is never left, and still hides the button.
        LevelRig.Put(sim, rig.Cat, new Vector3(1.8f, 0f, 0f));
        LevelRig.Put(sim, rig.Cat, new Vector3(0.75f, 0f, 0f));
        Assert.True(rig.Action.SceneObject.ActiveSelf);
        LevelRig.Put(sim, rig.Cat, new Vector3(1.8f, 0f, 0f));
        Assert.False(rig.Action.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACatPutStraightFromOneVolumeIntoAnotherKeepsTheButtonTheNewOneTook()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        var a = LevelRig.Volume<TriggerEnterEvent>("A", A);
        var far = LevelRig.Volume<TriggerEnterEvent>("Far", new Vector3(10f, 0f, 0f));
        LevelRig.Record(a.TriggerEvents, log, "A");
        LevelRig.Record(far.TriggerEvents, log, "Far");
        sim.Step();

        LevelRig.Put(sim, rig.Cat, A);
        // The exit from A and the entry into Far come from the same jump, so the exit must not
        // hide a button that Far has already taken.
        LevelRig.Put(sim, rig.Cat, new Vector3(10f, 0f, 0f)); // one jump, as a cutscene puts the cat on its mark
        Assert.True(rig.Action.SceneObject.ActiveSelf);
        rig.Action.Click();
        Assert.Equal(["Far"], log);
    }

    [Theory]
    [InlineData(TriggerEnterEvent.Mode.AutoPlay, "Player")]
    [InlineData(TriggerEnterEvent.Mode.DrivableCar, TriggerEnterEvent.CarTag)]
    public void AutomaticTriggersRunWithoutAPressAndHideTheButton(TriggerEnterEvent.Mode mode, string tag)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        // Shows the button beforehand, so that finding it hidden proves something. In the car row
        // the cat stays in this volume, so the hiding comes from the automatic trigger and not
        // from an exit.
        var shower = LevelRig.Volume<CoinsCollect>("Shows the button", new Vector3(0f, 0f, 10f));
        var auto = LevelRig.Volume<TriggerEnterEvent>("Auto", A);
        auto.mode = mode;
        auto.waittime = 1f;
        LevelRig.Record(auto.TriggerEvents, log, "now");
        LevelRig.Record(auto.waitEvents, log, "later");
        var visitor = tag == "Player" ? rig.Cat : LevelRig.Body("Car", tag, Away);
        sim.Step();

        LevelRig.Put(sim, rig.Cat, new Vector3(0f, 0f, 10f));
        Assert.True(rig.Action.SceneObject.ActiveSelf);
        LevelRig.Put(sim, visitor, A);
        Assert.Equal(new[] { "now" }, log);
        Assert.False(rig.Action.SceneObject.ActiveSelf);
        sim.Seconds(1.1f);
        Assert.Equal(new[] { "now", "later" }, log);
        _ = shower;
    }

    [Fact]
    public void BallModeStartsOnTheBallAndIgnoresTheCatButItsExitStillHides()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        var goal = LevelRig.Volume<WaitTrigger>("Goal", A);
        goal.mode = WaitTrigger.Mode.Ball;
        LevelRig.Record(goal.TriggerEvents, log, "goal");
        var ball = LevelRig.Body("Ball", "Ball", Away);
        sim.Step();

        LevelRig.Put(sim, rig.Cat, A);
        Assert.Empty(log);
        Assert.False(rig.Action.SceneObject.ActiveSelf);
        // Switched on by hand, because in ball mode the cat's entry does not show it; without this
        // the exit would have nothing to hide.
        rig.Action.SceneObject.SetActive(true);
        LevelRig.Put(sim, rig.Cat, Away);
        Assert.False(rig.Action.SceneObject.ActiveSelf);

        LevelRig.Put(sim, ball, A);
        Assert.Equal(new[] { "goal" }, log);
    }

    [Fact]
    public void FourDeliveriesCountThenTheFifthCompletesTheLevel()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        var place = LevelRig.Volume<itemEventTrigger>("Barn place", A, tag: "place");
        place.waitTime = 1f;
        place.waitTime1 = 0.5f;
        LevelRig.Record(place.TriggerEvents, log, "t");
        LevelRig.Record(place.waitEvent, log, "w");
        LevelRig.Record(place.afterWaitEvent, log, "a");
        sim.Step();

        for (var delivery = 1; delivery <= 4; delivery++)
        {
            LevelRig.Put(sim, rig.Cat, A);
            // The wait hook comes at 1 s and the after-wait hook 0.5 s later, so 1.6 s lets a
            // delivery finish before the cat leaves.
            sim.Seconds(1.6f);
            LevelRig.Put(sim, rig.Cat, Away);
            Assert.Equal(delivery, rig.Gm.triggerCount);
        }

        // Four full rounds with no overlap give "twatwatwatwa".
        Assert.Equal(string.Concat(Enumerable.Repeat("twa", 4)), string.Concat(log));
        LevelRig.Put(sim, rig.Cat, A);
        var entered = Time.Seconds;
        sim.RunUntil(() => rig.Won, 10f);

        // 1 s wait, 2 s, 4 s to the completion call, then the win panel's own 1 s.
        Assert.InRange(Time.Seconds - entered, 7.9f, 8.1f);
        // The fifth delivery runs its entry and wait hooks, but no after-wait hook, and it leaves
        // the counter at 4.
        Assert.EndsWith("tw", string.Concat(log));
        Assert.Equal(4, rig.Gm.triggerCount);

        // A counter past the fifth delivery does nothing at all.
        log.Clear();
        Time.TimeScale = 1f;
        rig.Gm.triggerCount = 5;
        // The cat still stands in the volume from the winning delivery, so it has to leave before
        // it can enter again.
        LevelRig.Put(sim, rig.Cat, Away);
        LevelRig.Put(sim, rig.Cat, A);
        sim.Seconds(2f);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("c3", true)]
    [InlineData("c5", true)]
    [InlineData("box", false)]
    public void OnlyItemTagsOfferTheButtonButAnyExitHidesIt(string ownTag, bool offers)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        LevelRig.Volume<itemEventTrigger>("Item", A, tag: ownTag);
        sim.Step();

        LevelRig.Put(sim, rig.Cat, A);
        Assert.Equal(offers, rig.Action.SceneObject.ActiveSelf);
        // Forced on so that the "box" row, which offers no button, can still show that leaving
        // hides it.
        rig.Action.SceneObject.SetActive(true);
        LevelRig.Put(sim, rig.Cat, Away);
        Assert.False(rig.Action.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BasketEndsTwoAndAHalfSecondsAfterTheFifthPressWithoutItsWaitHook()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        var eggs = Enumerable.Range(0, 4).Select(i => new SceneObject($"Egg{i}", active: false)).ToArray();
        var basket = LevelRig.Volume<triggerController>("Basket", A);
        basket.basketEgg = eggs;
        // Runs on each press and is expected to switch on the next egg in order: press 1 shows
        // Egg0, press 4 shows Egg3. There are four eggs for five presses, so the last press has
        // none to add.
        basket.TriggerEvents.AddPersistentListener(basket.eggtrue);
        LevelRig.Record(basket.TriggerEvents, log, "t");
        LevelRig.Record(basket.waitEvent, log, "w");
        LevelRig.Record(basket.endEvents, log, "e");
        sim.Step();

        for (var press = 1; press <= 4; press++)
        {
            LevelRig.Put(sim, rig.Cat, A);
            rig.Action.Click();
            // Long enough for the wait hook to run, so the log gains a complete "tw" before the
            // next press.
            sim.Seconds(5f);
            LevelRig.Put(sim, rig.Cat, Away);
            Assert.True(eggs[press - 1].ActiveSelf);
        }

        // Only the fifth press ends the step: the fourth just arms it.
        Assert.True(basket.last);
        Assert.Equal(string.Concat(Enumerable.Repeat("tw", 4)), string.Concat(log));
        log.Clear();
        LevelRig.Put(sim, rig.Cat, A);
        rig.Action.Click();
        // The two runs end at 2.4 s and 2.6 s, either side of the 2.5 s ending. The log then holds
        // "t" and "e", with no "w" between them.
        sim.Seconds(2.4f);
        Assert.Equal(new[] { "t" }, log);
        sim.Seconds(0.2f);
        Assert.Equal(new[] { "t", "e" }, log);
    }

    [Theory]
    // pointer offset from the baby on the screen (pixels), shirt hook fired
    [InlineData(0f, true)]
    [InlineData(300f, false)]
    public void BabyReactsToTheFirstPressOnItOnly(float offset, bool fires)
    {
        using var sim = new Sim();
        var eye = new SceneObject("Camera", new Vector3(0f, 1f, -5f)).AddComponent<Engine.Rendering.Camera>();
        var baby = new SceneObject("Baby", new Vector3(0f, 1f, 0f));
        baby.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        var manager = baby.AddComponent<BabyManager>();
        var log = new List<string>();
        LevelRig.Record(manager.shirtOff, log, "shirt");
        sim.Step();

        // Turning the baby's position into pixels puts the pointer right on it whatever the window
        // size; the other row's 300 pixels to the side must miss its box.
        var at = eye.WorldToScreenPoint(baby.Transform.Position);
        var input = new Engine.Input.InputBuilder();
        input.MoveMouse(new Vector2(at.X + offset, at.Y));
        // Two separate presses, with a frame without a click after each. On the baby they must
        // still give one hook and a count of 1, so the second press is ignored.
        for (var press = 0; press < 2; press++)
        {
            sim.Input = input.ClickMouse().Next();
            sim.Step();
            sim.Input = input.Next();
            sim.Step();
        }

        Assert.Equal(fires ? new[] { "shirt" } : [], log);
        Assert.Equal(fires ? 1 : 0, manager.babyCount);
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(12, true)] // too short a route: the walk flag never drops
    public void RouteFollowerWalksThePointsInOrderAndStopsAtPointTwentyTwo(int points, bool stillWalking)
    {
        using var sim = new Sim();
        var route = new SceneObject("Route");
        for (var i = 0; i < points; i++)
        {
            // A zigzag between x 0 and x 1, one unit further along z each time, so neighbouring
            // points are about 1.41 apart and no two coincide.
            new SceneObject($"P{i}", route.Transform).Transform.LocalPosition = new Vector3(i % 2 == 0 ? 0f : 1f, 0f, i);
        }

        var van = new SceneObject("Van");
        van.AddComponent<Engine.Animation.Animator>();
        var follower = van.AddComponent<FollowPoints>();
        follower.FollowWays = route.Transform;
        var passed = new List<int>();
        sim.RunUntil(() =>
        {
            // Notes the index whenever it differs from the last one noted, which turns the walk
            // into a list of points headed for. A skipped, repeated or reversed point would spoil
            // the plain run from 0 that is expected below.
            if (passed.Count == 0 || passed[^1] != follower.index)
            {
                passed.Add(follower.index);
            }

            return Vector3.Distance(van.Transform.Position, route.Transform.GetChild(points - 1).Position) < 1e-5f;
        }, 60f);
        sim.Step(5);

        Assert.Equal(Enumerable.Range(0, points), passed);
        // With 23 points the last index is 22, where the walk flag drops. With 12 the route ends
        // at index 11, so the van stands still with the flag set.
        Assert.Equal(stillWalking, van.GetComponent<Engine.Animation.Animator>()!.GetBool("enemyMove"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaypointSendsTheWalkedCatOnAndIsUsedOnceUnlessItChecks(bool check)
    {
        using var sim = new Sim();
        var log = new List<string>();
        // Starts inactive, because the waypoint has to switch its target on as well as hand it to
        // the driver.
        var next = new SceneObject("Next waypoint", active: false);
        var waypoint = LevelRig.Volume<CatWalk>("Waypoint", A);
        waypoint.target = next.Transform;
        waypoint.check = check;
        waypoint.eventTime = 1f;
        LevelRig.Record(waypoint.CatWalkEvents, log, "arrived");
        LevelRig.Record(waypoint.WaitEvents, log, "later");
        var walker = LevelRig.Body("Walked cat", "AICatWalk", Away);
        var driver = walker.AddComponent<Engine.Navigation.CharacterDriver>();
        LevelRig.Body("Player cat", "Player", Away);

        LevelRig.Put(sim, walker, A);
        // Runs past the 1 s event time, so a delayed hook would be in the log by now.
        sim.Seconds(1.1f);

        Assert.Same(next.Transform, driver.Target);
        Assert.True(next.ActiveSelf);
        // Without check the waypoint switches itself off and neither hook runs; with it, the
        // waypoint stays on and runs both. The cat is sent on to the next target in either case.
        Assert.Equal(check, waypoint.SceneObject.ActiveSelf);
        Assert.Equal(check ? new[] { "arrived", "later" } : [], log);
    }
}
