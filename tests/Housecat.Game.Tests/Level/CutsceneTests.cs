/*
 * Plays cutscenes in a complete LevelGame and checks the switch between gameplay and cutscene
 * mode, the skip button and the end hooks. Playback starts through the timeline manager or a
 * TimelineController, and both use the same director. Skipping moves the director close to the end
 * instead of stopping it, so a test must run some frames before the mode switches back and the
 * hooks fire.
 */
using Housecat.Engine;
using Housecat.Engine.Cutscenes;

namespace Housecat.Game.Tests.Level;

public sealed class CutsceneTests : IDisposable
{
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    private CutscenePlayer Director => game.Timelines.playableDirector!;

    [Fact]
    public void Every_cutscene_exists_in_list_order_and_plays_in_cutscene_mode_until_skipped()
    {
        var all = Enum.GetValues<Cutscene>();
        // The enum value doubles as the index into the list, so a cutscene added or moved in one
        // must be added or moved in the other.
        Assert.Equal(all.Select(c => c.ToString()), game.Timelines.Custscens.Select(a => a.Name));
        foreach (var c in all)
        {
            game.Timelines.PlayFromTimelines(c);
            game.Run(0.5f);
            Assert.True(Director.IsPlaying, c.ToString());
            Assert.True(game.Timelines.CutsceneCamera!.SceneObject.ActiveSelf);
            Assert.False(game.Gm.player!.ActiveSelf);
            Assert.False(game.Gm.PlayerCamera!.ActiveSelf);
            Assert.All(game.Timelines.Fade, g => Assert.Equal(0f, g.Alpha));

            game.Press("CutsceneSkipButton");
            // Long enough to play out the 0.1 s that a skip leaves, after which player, camera and
            // interface must be back.
            game.Run(0.2f);
            Assert.False(Director.IsPlaying, c.ToString());
            Assert.True(game.Gm.player.ActiveSelf);
            Assert.True(game.Gm.PlayerCamera.ActiveSelf);
            Assert.All(game.Timelines.Fade, g => Assert.Equal(1f, g.Alpha));
        }
    }

    [Theory]
    [InlineData(40, 27)]
    [InlineData(28, 27)]
    [InlineData(5, 5)]
    public void An_index_past_the_end_plays_the_last_cutscene(int index, int played)
    {
        // The last index is 27, so 28 and 40 both fall back to it, while 5 is used as it is.
        game.Timelines.PlayFromTimelines(index);
        Assert.Same(game.Timelines.Custscens[played], Director.Asset);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(3, true)]
    public void Nothing_plays_for_a_negative_index_or_an_empty_list(int index, bool emptyList)
    {
        if (emptyList)
        {
            game.Timelines.Custscens = [];
        }

        var skip = game.Timelines.SkipButton!;
        var mine = 0;
        skip.OnClick.AddListener(() => mine++);
        game.Timelines.PlayFromTimelines(index);
        Assert.False(Director.IsPlaying);
        // The test's own listener still answers, so a call that plays nothing has left the skip
        // button's listeners in place.
        skip.OnClick.Invoke();
        Assert.Equal(1, mine);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.2f)]
    public void A_skip_jumps_near_the_end_and_the_end_hooks_still_fire(bool controller, float margin)
    {
        var asset = game.Timelines.Custscens[(int)Cutscene.Level2JumpTimeLine];
        var ended = 0;
        game.Object(nameof(Cutscene.Level2JumpTimeLine)).GetComponent<TimelineEvents>()!.OnTimelineEnd.AddListener(() => ended++);
        if (controller)
        {
            // The second route: a controller with its own timeline, director and skip button,
            // which stops 0.2 s before the end instead of 0.1 s.
            var trigger = new SceneObject("Trigger").AddComponent<TimelineController>();
            trigger.OverideThisTimeline = asset;
            trigger.SkipButton = game.Timelines.SkipButton;
            trigger.playableDirector = Director;
            trigger.PlayThisTimeline(Director);
        }
        else
        {
            game.Timelines.PlayFromTimelines(Cutscene.Level2JumpTimeLine);
        }

        game.Run(1f);
        var line = asset.Tracks.OfType<SubtitleTrack>().Single().LineAt(1f);
        // Without this check two empty strings would pass as a matching subtitle.
        Assert.False(string.IsNullOrEmpty(line));
        Assert.Equal(line, game.Object("SubtitleText").GetComponent<Engine.UI.Text>()!.Value);
        game.Press("CutsceneSkipButton");
        Assert.Equal(asset.Duration - margin, Director.Time, 3);
        // The hook must wait for the real end. The 0.3 s run next covers either margin, and the
        // count of 1 shows that the end is reported once.
        Assert.Equal(0, ended);
        game.Run(0.3f);
        Assert.Equal(1, ended);
        Assert.True(game.Gm.player!.ActiveSelf);
    }

    [Fact]
    public void Cutscene_mode_without_interface_groups_keeps_the_player_but_not_its_camera()
    {
        // With groups present, cutscene mode hides the player; with an empty list the player
        // stays, though the cameras and the cutscene canvas still switch.
        game.Timelines.Fade = [];
        game.Timelines.isTimeLine(true);
        Assert.True(game.Gm.player!.ActiveSelf);
        Assert.False(game.Gm.PlayerCamera!.ActiveSelf);
        Assert.True(game.Timelines.CutsceneCamera!.SceneObject.ActiveSelf);
        Assert.True(game.Object("CutsceneCanvas").ActiveSelf);
    }
}
