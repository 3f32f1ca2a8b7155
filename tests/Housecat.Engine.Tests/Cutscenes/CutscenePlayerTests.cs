/*
 * Checks that a CutscenePlayer carries out what a CutsceneAsset lists (activation, subtitles,
 * markers, animator values, sounds and transform tracks) at the right moments of its clock. A
 * shared Sim drives time, while the constructor sets up the player and an inactive actor whose
 * hooks are counted. A test builds an asset, calls Play, then either runs frames with sim.Seconds
 * or assigns player.Time, and reads the outcome. Assigning Time takes effect within the setter, so
 * several tests assert with no frame in between.
 */
using System.Numerics;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Cutscenes;
using Housecat.Testing;
using Housecat.Engine.Tweening;

namespace Housecat.Engine.Tests.Cutscenes;

public sealed class CutscenePlayerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the simulation exists by the time the
    /// scene objects are created.
    /// </summary>
    private readonly Sim sim = new();
    private readonly CutscenePlayer player;
    private readonly SceneObject actor;
    private readonly Hooks hooks;

    public CutscenePlayerTests()
    {
        player = new SceneObject("director").AddComponent<CutscenePlayer>();
        // Starting inactive means the first OnEnable comes from the cutscene's activation, so a
        // count of 1 after Play is the cutscene's doing.
        actor = new SceneObject("actor", active: false);
        hooks = actor.AddComponent<Hooks>();
    }

    public void Dispose() => sim.Dispose();

    /// <summary>Counts the enable and disable calls a cutscene's start and end hooks hang on.</summary>
    private sealed class Hooks : Behaviour
    {
        public int Enables;
        public int Disables;
        public Action? OnEnd;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable()
        {
            Disables++;
            OnEnd?.Invoke();
        }
    }

    private CutsceneAsset Scene(float duration = 5f) => new CutsceneAsset("intro", duration).Activate(actor);

    [Theory]
    [InlineData("finish", 5.1f, true)]
    [InlineData("stop", 1f, false)]
    [InlineData("skip", 1.1f, true)]
    [InlineData("past the end", 1f, false)]
    public void ActivationEndsWithTheCutsceneHoweverItEnds(string how, float seconds, bool activeUntilItEnds)
    {
        var stopped = 0;
        player.Stopped += _ => stopped++;
        player.Play(Scene());
        Assert.True(actor.ActiveSelf);
        Assert.Equal(1, hooks.Enables);

        sim.Seconds(0.5f);
        // "finish" matches no case and simply plays on: 0.5 s plus 5.1 s runs past the 5 s
        // duration.
        switch (how)
        {
            case "stop": player.Stop(); break;
            case "skip": player.Time = player.Duration - 0.1f; break;
            case "past the end": player.Time = 99f; break;
        }

        // Read before another frame runs: Stop and a time past the end must switch the actor off
        // at once, while a skip to 4.9 s leaves it on.
        Assert.Equal(activeUntilItEnds, actor.ActiveSelf);
        // For the two endings that are already over, this extra second shows that nothing ends
        // twice or switches the actor back on.
        sim.Seconds(seconds);
        Assert.False(player.IsPlaying);
        Assert.False(actor.ActiveSelf);
        Assert.Equal(1, hooks.Disables);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void ASkippedCutscenePlaysItsLastTenthOfASecond()
    {
        player.Play(Scene());
        player.Time = 4.9f;
        // 4.9 + 0.05 = 4.95 s is still inside the 5 s scene; the next 0.06 s brings it to 5.01 s
        // and ends it.
        sim.Seconds(0.05f);
        Assert.True(player.IsPlaying);
        sim.Seconds(0.06f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// A span includes its start and excludes its end: active at 1 s, inactive at 3 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(2.9f, true)]
    [InlineData(3f, false)]
    [InlineData(3.6f, true)]
    [InlineData(4.5f, false)]
    public void ActivationSpansHoldTheObjectActiveOnlyInsideThem(float time, bool active)
    {
        // Two spans drive the same object, so at 3.6 s the finished first span must not switch off
        // what the second holds on.
        player.Play(new CutsceneAsset("spans", 5f).Activate(actor, 1f, 3f).Activate(actor, 3.5f, 4f));
        player.Time = time;
        Assert.Equal(active, actor.ActiveSelf);
    }

    /// <summary>
    /// At 2 s one line ends as the other starts, and the starting line wins.
    /// </summary>
    [Theory]
    [InlineData(0.2f, null)]
    [InlineData(0.5f, "Good morning!")]
    [InlineData(1.9f, "Good morning!")]
    [InlineData(2f, "Where is my fish?")]
    [InlineData(3.5f, null)]
    public void SubtitlesFollowTheTime(float time, string? expected)
    {
        player.Play(new CutsceneAsset("talk", 5f).Subtitles(
            new SubtitleLine(0.5f, 2f, "Good morning!"),
            new SubtitleLine(2f, 3f, "Where is my fish?")));
        player.Time = time;
        Assert.Equal(expected, player.CurrentSubtitle);
    }

    [Fact]
    public void JumpingAheadFiresPassedMarkersAndAnimatorEventsButNoSounds()
    {
        var cat = new SceneObject("cat").AddComponent<Animator>();
        var marks = new List<float>();
        var device = (SilentAudio)sim.Runtime.Audio;
        player.Play(new CutsceneAsset("jump", 5f)
            .Marker(0f, () => marks.Add(0f))
            .Marker(2f, () => marks.Add(2f))
            .Marker(4.5f, () => marks.Add(4.5f))
            .SetBool("cat", 3f, "Sit", true)
            .Sound(1f, new AudioClip("ding", new float[100], 1000)));
        // The marker at 0 fires inside Play, before any frame has run.
        Assert.Equal([0f], marks);

        // The jump from 0 to 4 s passes the sound at 1 s, the marker at 2 s and the animator value
        // at 3 s; the marker at 0 must not fire again.
        player.Time = 4f;
        Assert.Equal([0f, 2f], marks);
        Assert.True(cat.GetBool("Sit"));
        Assert.Empty(device.Started);

        sim.Seconds(1f);
        Assert.Equal([0f, 2f, 4.5f], marks);
    }

    [Fact]
    public void PlayingThroughASoundMomentPlaysIt()
    {
        var device = (SilentAudio)sim.Runtime.Audio;
        player.Play(new CutsceneAsset("ding", 2f).Sound(0.5f, new AudioClip("ding", new float[100], 1000)));
        // 0.4 s stops short of the sound at 0.5 s, and 0.2 s more crosses it in ordinary play.
        sim.Seconds(0.4f);
        Assert.Empty(device.Started);
        sim.Seconds(0.2f);
        Assert.Equal("ding", Assert.Single(device.Started).Name);
    }

    [Fact]
    public void TransformTracksMoveTheCameraAndObjectsFoundByNameWhenPlayStarts()
    {
        var camera = new SceneObject("cutscene camera");
        player.Camera = camera;
        var asset = new CutsceneAsset("fly", 2f)
            .Move(CutsceneBinding.Camera, EaseType.Linear, new TransformKey(0f, Vector3.Zero, Vector3.Zero), new TransformKey(2f, new Vector3(0f, 0f, 10f), new Vector3(0f, 90f, 0f)))
            .Move("late actor", EaseType.EaseInQuad, new TransformKey(0f, Vector3.Zero, Vector3.Zero), new TransformKey(1f, Vector3.UnitX, Vector3.Zero));
        // Created after the asset and left inactive, so the track can find it only if the name is
        // looked up at Play and inactive objects count.
        var late = new SceneObject("late actor", active: false);

        player.Play(asset);
        player.Time = 1f;
        // One second is half of the two-second linear track: half of 10 units and half of 90
        // degrees.
        Assert.Equal(5f, camera.Transform.Position.Z, 3);
        Assert.Equal(45f, camera.Transform.EulerAngles.Y, 1);
        Assert.Equal(1f, late.Transform.Position.X, 3);
        // Seeking backwards must recompute the pose: EaseInQuad at half way gives 0.5 × 0.5 =
        // 0.25.
        player.Time = 0.5f;
        Assert.Equal(0.25f, late.Transform.Position.X, 3);
    }

    [Fact]
    public void AnEndHookMayStartTheNextCutsceneOnTheSamePlayer()
    {
        var next = new CutsceneAsset("next", 1f);
        // This calls Play from inside the actor's OnDisable, while the first cutscene is still
        // ending, so the rest of that ending must not wipe out the new one. The next asset doesn't
        // touch the actor, so the hook doesn't run again.
        hooks.OnEnd = () => player.Play(next);
        player.Play(Scene(1f));
        sim.Seconds(1.1f);
        Assert.True(player.IsPlaying);
        Assert.Same(next, player.Asset);
        sim.Seconds(1.1f);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(1f, 0.5f, 0.5f)]
    public void TimeRunsOnGameTimeTimesSpeed(float timeScale, float speed, float expected)
    {
        player.Speed = speed;
        player.Play(Scene());
        Time.TimeScale = timeScale;
        sim.Seconds(1f);
        // One second × time scale × speed: 1 × 2 gives 2, 1 × 0.5 gives 0.5, and a time scale of 0
        // holds the clock at 0.
        Assert.Equal(expected, player.Time, 2);
    }
}
