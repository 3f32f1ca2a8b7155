/*
 * Checks the rat hunt: waking the rats, killing them by paw, being paid and winning at a target
 * count. The constructor prepares a floor, the level controller with its sounds and labels, and a
 * cash balance of 100. Rats builds a row of them and usually wakes them through WaterScriptActive,
 * and Strike lands blows with a temporary paw. WanderScript.MouseDeathCount is static and shared
 * by all rats; the tests follow it through later wakings until a newly loaded gameplay scene
 * resets it. Most results of a kill are read 2.1 s later, once the body has vanished.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Creatures;

/// <summary>Rats on a floor beside a level controller, and a paw that strikes by switching its capsule on.</summary>
public sealed class RatHuntTests : IDisposable
{
    private readonly Sim sim = new();
    private readonly LevelRig rig;
    private readonly Transform house = new SceneObject("House").Transform;
    private readonly Text count;
    private readonly Text goal;

    public RatHuntTests()
    {
        var floor = new SceneObject("Floor", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(60f, 1f, 60f);
        rig = new LevelRig();
        rig.Gm.asource = rig.Gm.SceneObject.AddComponent<AudioSource>();
        // The clips must be long enough to be still playing when the kill test looks at the
        // source.
        rig.Gm.audioclip = [.. Enumerable.Range(0, 5).Select(i => new AudioClip($"meow{i}", new float[44100 * 5]))];
        var labels = rig.Gm.Earnings!.SceneObject.Transform.Parent!.SceneObject;
        count = Ui.Text(labels, "Count", "", Anchor.TopLeft, Vector2.Zero, new Vector2(100f, 50f));
        goal = Ui.Text(labels, "Goal", "", Anchor.TopLeft, Vector2.Zero, new Vector2(100f, 50f));
        PlayerPrefsManager.CashPref = 100;
    }

    public void Dispose() => sim.Dispose();

    /// <summary>
    /// Places the rats six units apart from the origin, so a paw on one does not touch its
    /// neighbours. Each waking call adds another waker to the house, and the two steps let the rats
    /// start.
    /// </summary>
    private List<WanderScript> Rats(int n, int target, bool wake = true)
    {
        var rats = Enumerable.Range(0, n).Select(i => Wildlife.Rat(house, $"Rat {i}", new Vector3(i * 6f, 0f, 0f), target, count, goal)).ToList();
        if (wake)
        {
            var waker = house.SceneObject.AddComponent<WaterScriptActive>();
            waker.Waterscript = [.. rats.Select(r => r.SceneObject)];
            waker.Activescript();
        }

        sim.Step(2);
        return rats;
    }

    /// <summary>A paw (tagged "CatHand", on a kinematic body) that lands <paramref name="hits"/> blows on the rat.</summary>
    private void Strike(WanderScript rat, int hits, string tag = "CatHand", bool capsule = true)
    {
        var paw = new SceneObject("Paw") { Tag = tag };
        paw.AddComponent<Rigidbody>().IsKinematic = true;
        // The shape is a parameter because a rat takes damage from a capsule only; a sphere with
        // the right tag must do nothing.
        Collider shape = capsule ? paw.AddComponent<CapsuleCollider>() : paw.AddComponent<SphereCollider>();
        shape.IsTrigger = true;
        for (var i = 0; i < hits; i++)
        {
            // Follows the rat before each blow, since a living rat walks between them.
            paw.Transform.Position = rat.Transform.Position + new Vector3(0f, 0.1f, 0f);
            shape.Enabled = true;
            sim.Step(3);
            // Switching the shape off for a step ends the overlap, so switching it on again counts
            // as a new blow.
            shape.Enabled = false;
            sim.Step(1);
        }

        SceneObject.Destroy(paw);
        // The destroyed paw leaves the scene during this step.
        sim.Step();
    }

    [Fact]
    public void ASleepingRatRestsUntilWokenAndItsBarShowsOnlyThen()
    {
        var rat = Rats(1, 1, wake: false)[0];
        // Child 0 is the model that plays the clips, and child 1 is the health bar.
        var clips = rat.Transform.GetChild(0).SceneObject.GetComponent<ClipPlayer>()!;
        Assert.False(rat.Enabled);
        Assert.True(clips.IsPlaying(Characters.RatRestClip));
        Assert.Equal(0f, rat.Transform.GetChild(1).SceneObject.GetComponent<PanelGroup>()!.Alpha);
        var at = rat.Transform.Position;
        sim.Seconds(3f);
        Assert.Equal(at, rat.Transform.Position);

        var waker = house.SceneObject.AddComponent<WaterScriptActive>();
        waker.Waterscript = [rat.SceneObject];
        waker.Activescript();
        // Long enough for the woken rat to leave its idle spell and walk, which the changed
        // position shows.
        sim.Seconds(12f);
        Assert.True(rat.Enabled);
        Assert.Equal(1f, rat.Transform.GetChild(1).SceneObject.GetComponent<PanelGroup>()!.Alpha);
        Assert.NotEqual(at, rat.Transform.Position);
        Assert.Equal("1", goal.Value);
    }

    [Fact]
    public void TheFourthPawHitKillsTheRatWhichPaysCountsAndVanishesTwoSecondsLater()
    {
        var rat = Rats(1, 2)[0];
        // Each blow takes a quarter: three leave 0.25, and the fourth kills.
        Strike(rat, 3);
        Assert.Equal(0.25f, rat.Health, 3);
        Assert.Equal(0.25f, rat.MouseHealthBar!.Value, 3);
        Assert.True(rat.GetComponent<CharacterMover>()!.Enabled);

        Strike(rat, 1);
        // At the kill the rat stops, loses its collider and hides its bar at once, but the body
        // stays active while the death clip plays.
        Assert.False(rat.GetComponent<CharacterMover>()!.Enabled);
        Assert.False(rat.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(rat.MouseHealthBar.SceneObject.ActiveSelf);
        Assert.True(rat.Transform.GetChild(0).SceneObject.GetComponent<ClipPlayer>()!.IsPlaying(Characters.RatDeathClip));
        Assert.True(rat.SceneObject.ActiveSelf);

        sim.Seconds(2.1f);
        Assert.False(rat.SceneObject.ActiveSelf);
        Assert.Equal(1, WanderScript.MouseDeathCount);
        Assert.Equal("1", count.Value);
        // The starting 100 plus 50 for the rat.
        Assert.Equal(150, PlayerPrefsManager.CashPref);
        Assert.Equal("150$", rig.Gm.Earnings!.Value);
        Assert.True(rig.Gm.asource!.IsPlaying);
        Assert.False(rig.Won);
    }

    /// <summary>
    /// Each case breaks one condition: the right tag on a sphere, then a capsule with the wrong
    /// tag. Four proper blows would have killed.
    /// </summary>
    [Theory]
    [InlineData("CatHand", false)]
    [InlineData("Player", true)]
    public void OnlyTheCapsuleOfThePawHurts(string tag, bool capsule)
    {
        var rat = Rats(1, 1)[0];
        Strike(rat, 4, tag, capsule);
        Assert.Equal(1f, rat.Health);
        Assert.False(rat.Deathbool);
    }

    [Fact]
    public void TheKillThatReachesTheTargetWinsAndLaterKillsOnlyPay()
    {
        var rats = Rats(3, 2);
        Strike(rats[0], 4);
        Strike(rats[1], 4);
        sim.Seconds(2.1f);
        Assert.Equal(2, WanderScript.MouseDeathCount);
        sim.RunUntil(() => rig.Won, 15f);
        // Read after the win, so whatever the win changed is already in the balance and the third
        // rat's pay stands alone.
        var cash = PlayerPrefsManager.CashPref;

        // The third rat needs game time to run at normal speed, whatever the win did to the scale.
        Time.TimeScale = 1f;
        Strike(rats[2], 4);
        sim.Seconds(2.1f);
        Assert.Equal(3, WanderScript.MouseDeathCount);
        Assert.Equal(cash + WanderScript.CashPerRat, PlayerPrefsManager.CashPref);
    }

    [Fact]
    public void WakingMoreRatsLaterKeepsTheCountAndANewGameplaySceneStartsItAgain()
    {
        var first = Rats(1, 3)[0];
        Strike(first, 4);
        sim.Seconds(2.1f);
        Assert.Equal(1, WanderScript.MouseDeathCount);

        // This batch is only woken; the point is that waking does not reset the count.
        Rats(2, 3);
        Assert.Equal(1, WanderScript.MouseDeathCount);

        // An empty builder is enough, as the reset follows from loading the scene and not from its
        // contents.
        sim.Runtime.Scenes.Register(GameScenes.GamePlay, () => { });
        sim.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        Assert.Equal(0, WanderScript.MouseDeathCount);
    }

    [Fact]
    public void ARatWithNoIdleClipsWalksAgainAtOnceAndOneFarFromHomeTurnsBack()
    {
        var rat = Rats(1, 1)[0];
        rat.idleAnimation.Clear();
        rat.idle = false;
        // Called directly, so no frame passes: with no clip to play, the rat goes back to walking
        // instead of idling.
        rat.NewDecision();
        Assert.False(rat.idle);

        rat.Transform.Position = new Vector3(5f, 0f, 0f);
        rat.idle = true;
        // Set by hand because no frame runs to measure it. Home is the origin and the rat stands
        // at x 5, so the way back is -x, a yaw of -90 degrees from +z.
        rat.distanceBetween = 5f;
        // With a clip in the list again, the turn for home comes from the distance and not from
        // the empty list.
        rat.idleAnimation.Add(Characters.RatIdleClips[0]);
        rat.NewDecision();
        Assert.True(rat.returningHome);
        Assert.Equal(-90f, rat.newDirection, 1);

        // Out past the home radius on a walk that is not heading home: the walk ends on the next frame.
        rat.returningHome = false;
        rat.timer = 0f;
        rat.waitTime = 5f;
        sim.Step();
        // One step adds only about 1/60 s to a timer that needs 5, so a finished timer or an idle
        // rat shows that the walk was cut short.
        Assert.True(rat.timer >= rat.waitTime || rat.idle);
    }
}
