/*
 * Runs four pieces of free play without a full level: carrying and kicking a ball, a timed coin
 * race, an answer to a meow and overlapping paw strikes. Ball and Dash build the props for the
 * first two. LevelRig.Record writes a word into a list when an event fires, so a test can tell
 * never, once and twice apart. Positions, distances and waiting times are picked to fall clearly
 * on one side of a limit, so they need another look when a limit changes.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

/// <summary>The ball, the coin dash, a meow's answer and the paw strike, each on a small rig.</summary>
public sealed class FreePlayPieceTests
{
    private static readonly Vector3 BallAt = new(0f, 0f, 0f);

    private static BallCarry Ball()
    {
        // The box is 0.2 thick and centred at -0.1, so its top lies at y = 0, the height of the
        // ball's spot.
        var ground = new SceneObject("Ground", new Vector3(0f, -0.1f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 0.2f, 60f);
        var ball = new SceneObject("Ball", BallAt) { Tag = "Ball" };
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        body.Drag = 0.6f;
        var solid = ball.AddComponent<SphereCollider>();
        solid.Radius = 0.11f;
        // The sphere is raised by its own radius, so the object's position is the point where the
        // ball touches the ground, and BallAt can be compared with it directly.
        solid.Center = new Vector3(0f, 0.11f, 0f);
        return ball.AddComponent<BallCarry>();
    }

    [Theory]
    // the goal's distance ahead of the cat, whether the kick scores
    [InlineData(3.5f, true)]
    [InlineData(-3.5f, false)]
    public void TheActionButtonTakesTheBallTheNextPressKicksItAndABallLeftLyingGoesHome(float goalAhead, bool scores)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var ball = Ball();
        var goals = new List<string>();
        // The goal stands on the line x = 2 from which the cat will kick at z = -1 along +z. At z
        // = 3.5 it lies in the ball's way, at -3.5 behind the cat.
        var goal = LevelRig.Volume<WaitTrigger>("Goal", new Vector3(2f, 0f, goalAhead));
        goal.mode = WaitTrigger.Mode.Ball;
        LevelRig.Record(goal.TriggerEvents, goals, "goal");
        rig.Gm.player = rig.Cat;
        sim.Step(2);

        // Beside the ball the button takes it; carried, it follows the cat's mouth.
        LevelRig.Put(sim, rig.Cat, BallAt - new Vector3(0f, 0f, 0.6f));
        Assert.True(rig.Action.SceneObject.ActiveSelf);
        rig.Action.Click();
        Assert.True(ball.Carried);
        // The ball should stay at the mouth offset even when the cat is moved in one jump.
        LevelRig.Put(sim, rig.Cat, new Vector3(2f, 0f, -1f));
        Assert.True(Vector3.Distance(ball.Transform.Position, rig.Cat.Transform.Position + BallCarry.Mouth) < 0.01f);

        // The press kicks it ahead of the cat (along +z).
        Assert.True(rig.Action.SceneObject.ActiveSelf);
        rig.Action.Click();
        Assert.False(ball.Carried);
        Assert.False(rig.Action.SceneObject.ActiveSelf);
        sim.Seconds(1.5f);
        Assert.True(ball.Transform.Position.Z > 2f, $"the ball went to {ball.Transform.Position}");
        // Compared as a whole list, so a ball that set off the goal twice would fail too.
        Assert.Equal(scores ? ["goal"] : Array.Empty<string>(), goals);

        // Lying away from its spot, it is put back there a while later.
        sim.Seconds(BallCarry.HomeAfter + 6f);
        // Some slack is left for the ball to come to rest, and for the wait, which cannot begin
        // before the kicked ball lies still.
        Assert.True(Vector3.Distance(ball.Transform.Position, BallAt) < 0.05f, $"the ball lies at {ball.Transform.Position}");
    }

    private static (CoinDash Dash, MyTimer Clock, Text Label, List<string> Won) Dash(float seconds)
    {
        var race = new SceneObject("Dash");
        var dash = race.AddComponent<CoinDash>();
        var clock = race.AddComponent<MyTimer>();
        // The clock is left stopped and disabled, so no time is used up before Begin starts the
        // race.
        clock.setval = false;
        clock.Enabled = false;
        clock.timerText = Ui.Text(Ui.Canvas().SceneObject, "Clock", "", Anchor.Top, Vector2.Zero, new Vector2(100f, 50f));
        dash.Clock = clock;
        dash.Seconds = seconds;
        dash.Prize = 150;
        dash.Spots.AddRange([new Vector3(3f, 0f, 0f), new Vector3(6f, 0f, 0f)]);
        // Coins are made as children of the race object and are worth 20, so the tests can count
        // them through its transform. The clock's label is on a separate canvas and does not
        // disturb that count.
        dash.Coin = at => Markers.Coin(race.Transform, at, 20);
        var won = new List<string>();
        LevelRig.Record(dash.WonEvents, won, "won");
        return (dash, clock, clock.timerText, won);
    }

    [Fact]
    public void PickingUpEveryCoinInTimeWinsTheDashOnceAndPaysItsPrize()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var (dash, clock, _, won) = Dash(10f);
        sim.Step(2);
        var cash = PlayerPrefsManager.CashPref;

        dash.Begin();
        sim.Step(2);
        Assert.True(dash.Running);
        Assert.Equal(2, dash.SceneObject.Transform.ChildCount);
        LevelRig.Put(sim, rig.Cat, new Vector3(3f, 0f, 0f));
        Assert.Equal(1, dash.Collected);
        LevelRig.Put(sim, rig.Cat, new Vector3(6f, 0f, 0f));
        sim.Step(2);

        Assert.False(dash.Running);
        Assert.False(clock.setval);
        Assert.Equal(["won"], won);
        // Two coins of 20 and the prize of 150, so 190 in all.
        Assert.Equal(cash + 40 + 150, PlayerPrefsManager.CashPref);
        // Runs past the 10 s limit: a clock still going after the win would have run out by now.
        sim.Seconds(12f);
        Assert.False(rig.Lost);
        Assert.False(rig.Gm.loading!.ActiveSelf);
    }

    [Fact]
    public void RunningOutOfTimeSaysSoWithoutEndingTheLevelAndTheDashRunsAgain()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var (dash, clock, label, won) = Dash(1f);
        sim.Step(2);

        dash.Begin();
        LevelRig.Put(sim, rig.Cat, new Vector3(3f, 0f, 0f));
        // Half a second over the limit of 1 s, with one of the two coins collected, so the race
        // ends by time and not by a win.
        sim.Seconds(1.5f);
        Assert.False(dash.Running);
        Assert.Equal("0:0", label.Value);
        Assert.Empty(won);
        // The coin that was not collected must be cleared away too. Children already destroyed may
        // still be listed, so only living ones count.
        Assert.Equal(0, dash.SceneObject.Transform.Children.Count(c => c.SceneObject.IsAlive && c.SceneObject.GetComponent<PickupItem>() is not null));

        sim.Seconds(3f);
        Assert.False(rig.Gm.loading!.ActiveSelf, "the level's fail flow never starts");
        Assert.False(rig.Lost);

        // A fresh run lays out every coin again and counts from the full time.
        LevelRig.Put(sim, rig.Cat, new Vector3(0f, 0f, -20f));
        // The cat was moved off first because it still stood at (3, 0, 0), the first coin's spot,
        // and would have picked that coin up as soon as it was laid out.
        dash.Begin();
        sim.Step(2);
        Assert.True(dash.Running);
        Assert.Equal(0, dash.Collected);
        // Only two steps have passed since the restart, so nearly the full second must be left; a
        // clock going on from the last run would show about 0.
        Assert.True(clock.textCount > 0.9f);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(MeowCall.Reach + 1f, false)]
    public void AMeowWithinReachIsAnswered(float away, bool answered)
    {
        using var sim = new Sim();
        var log = new List<string>();
        var answer = new SceneObject("Next door cat", new Vector3(away, 0f, 0f)).AddComponent<MeowAnswer>();
        LevelRig.Record(answer.AnswerEvents, log, "mrrow");
        sim.Step();

        // The call is static and takes only the place of the meow; no step follows, so the answer
        // has to come within the call. The second case lies one unit beyond Reach.
        MeowAnswer.Heard(Vector3.Zero);
        Assert.Equal(answered ? ["mrrow"] : Array.Empty<string>(), log);
    }

    [Fact]
    public void AStrikeDuringAStrikeKeepsThePawLiveForItsOwnHalfSecond()
    {
        using var sim = new Sim();
        var cat = Cats.OwnMover(null, CatCoat.Ginger, Vector3.Zero);
        var strike = cat.Root.GetComponent<ThirdPersonInput>()!;
        sim.Step();

        strike.Attack();
        sim.Seconds(0.3f);
        strike.Attack();
        // Now 0.65 s after the first strike and 0.35 s after the second. The end of the first
        // strike, due at 0.5 s, must not switch the paw off.
        sim.Seconds(0.35f);
        Assert.True(strike.caps!.Enabled);
        // This makes 0.6 s since the second strike, past its own half second, so the paw must be
        // off again.
        sim.Seconds(0.25f);
        Assert.False(strike.caps.Enabled);
    }
}
