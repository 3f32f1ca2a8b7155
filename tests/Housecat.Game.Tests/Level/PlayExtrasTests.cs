/*
 * Drives the extras of the running game with simulated keys and button presses, and reads the
 * outcome from scene objects, stored achievements, the log and the speech recorder. Tap feeds one
 * key press through the input snapshot, and HeadsAfter builds the scene for the meow test twice,
 * with and without the key. The achievement test runs from the menus, and the quit test uses a
 * full Runtime with a script and a data directory of its own, because it must read the saved
 * preferences back from disk.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Hosting;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Shell;

namespace Housecat.Game.Tests.Level;

/// <summary>The meow, photo mode, subtitles and speech switches, achievements and quitting, in the running game.</summary>
public sealed class PlayExtrasTests
{
    /// <summary>
    /// The second step runs on empty input, so the key is not still in the snapshot when the test
    /// steps on.
    /// </summary>
    private static void Tap(Testing.Sim sim, Key key)
    {
        sim.Input = new InputBuilder().Tap(key).Next();
        sim.Step();
        sim.Input = InputSnapshot.Empty;
        sim.Step();
    }

    /// <summary>Grandmother 3 m from the cat's bed and the dog 30 m off; their head turns after 0.6 s, with or without a meow.</summary>
    private static (Quaternion Near, Quaternion Far, LevelGame Game) HeadsAfter(bool meow)
    {
        SceneObject? near = null, far = null;
        // ToArray makes a copy, so replacing the first level here leaves the shared EmptyLevels
        // untouched.
        var levels = LevelGame.EmptyLevels.ToArray();
        levels[0] = level =>
        {
            near = Characters.Grandmother(level.Parent);
            near.Transform.Position = level.World.CatBed.Position + new Vector3(3f, 0f, 0f);
            far = Characters.Dog(level.Parent);
            far.Transform.Position = level.World.CatBed.Position + new Vector3(30f, 0f, 0f);
        };
        var game = new LevelGame(levels: levels);
        game.Run(0.5f);
        if (meow)
        {
            Tap(game.Sim, Key.M);
        }
        else
        {
            // Tap also takes two steps, so both runs reach the same frame and their head poses can
            // be compared.
            game.Sim.Step(2);
        }

        game.Run(0.6f);
        // The caller owns the returned game and must dispose it; the rotations are plain values
        // and outlive it.
        return (near!.GetComponentInChildren<CreaturePoser>()!.Head!.LocalRotation, far!.GetComponentInChildren<CreaturePoser>()!.Head!.LocalRotation, game);
    }

    [Fact]
    public void M_meows_and_the_people_and_animals_near_turn_their_heads()
    {
        var (nearStill, farStill, quiet) = HeadsAfter(meow: false);
        // The first game is closed before the second one is built, since the game is reached
        // through static instances such as GameManager.Instance.
        quiet.Dispose();
        var (nearTurned, farTurned, game) = HeadsAfter(meow: true);
        using (game)
        {
            Assert.Contains(((Engine.Audio.SilentAudio)game.Runtime.Audio).Started, game.Gm.audioclip.Contains);
            // The angle between two rotations is twice the arc cosine of their dot product. Abs is
            // needed because q and -q are the same rotation, and Clamp because rounding above 1
            // would make Acos return NaN. A dot product of 0.985 gives about 20°, the least turn
            // accepted.
            var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(nearStill, nearTurned)), 0f, 1f)) * 180f / MathF.PI;
            Assert.True(turned > 20f, $"the near head turned {turned:0}°");
            Assert.Equal(farStill, farTurned);
        }
    }

    /// <summary>
    /// Height tells the floors apart, and the signs of x and z the rooms on them. The two null
    /// cases lie outside the house, one beyond it in z and one in x.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, -3f, "living room")]
    [InlineData(4f, 0f, -3f, "kitchen")]
    [InlineData(-4f, 0f, 3f, "hall")]
    [InlineData(6f, 0f, 3f, "bathroom")]
    [InlineData(-4f, 3f, 0f, "bedroom")]
    [InlineData(4f, 3f, 0f, "boy's room")]
    [InlineData(4f, 0f, 12f, null)]
    [InlineData(-20f, 0f, 0f, null)]
    public void A_meow_counts_for_the_room_it_is_in(float x, float y, float z, string? room) =>
        Assert.Equal(room, Achievements.RoomAt(new Vector3(x, y, z)));

    [Fact]
    public void Achievements_are_stored_once_each_with_one_toast()
    {
        using var game = new Menus();
        // The last kind is held back, so that EveryPrey can be seen missing first and earned by
        // that one hunt. Each call is doubled to show that a repeat adds nothing.
        foreach (var kind in Enum.GetValues<PreyKind>().SkipLast(1))
        {
            Achievements.Hunted(kind);
            Achievements.Hunted(kind);
        }

        Assert.True(Achievements.Has("FirstHunt"));
        Assert.False(Achievements.Has("EveryPrey"));
        Achievements.Hunted(Enum.GetValues<PreyKind>()[^1]);
        Assert.True(Achievements.Has("EveryPrey"));

        // Five of the six rooms; the boy's room upstairs is left for the meow that completes the
        // set.
        foreach (var at in new[] { new Vector3(-4f, 0f, -3f), new Vector3(4f, 0f, -3f), new Vector3(-4f, 0f, 3f), new Vector3(6f, 0f, 3f), new Vector3(-4f, 3f, 0f) })
        {
            Achievements.Meowed(at);
            Achievements.Meowed(at);
        }

        Assert.False(Achievements.Has("MeowEveryRoom"));
        Achievements.Meowed(new Vector3(4f, 3f, 0f));
        Assert.True(Achievements.Has("MeowEveryRoom"));

        for (var i = 0; i < Achievements.Levels; i++)
        {
            // Checked before each new win: if a repeated win counted as another level, the
            // achievement would appear about halfway through the loop and fail here.
            Assert.False(Achievements.Has("AllLevels"));
            Achievements.Won(i);
            Achievements.Won(i);
        }

        Achievements.Won(10);
        Assert.True(Achievements.Has("AllLevels"));
        foreach (var kind in AccessoryKind.All)
        {
            Assert.False(Achievements.Has("EveryAccessory"));
            kind.Wear(1);
        }

        Assert.True(Achievements.Has("EveryAccessory"));
        Assert.Equal(Achievements.All.Length - 1, Achievements.Earned);
        // Each toast also leaves a log entry with this prefix, so the count shows one toast per
        // achievement despite the doubled calls. Photo is the one not earned, hence Length - 1.
        Assert.Equal(Achievements.All.Length - 1, game.Runtime.Logger.Recent.Count(e => e.Message.StartsWith("Notice: Achievement: ", StringComparison.Ordinal)));

        game.Enter(GameScenes.MainMenu);
        game.Press("AchievementsButton");
        var page = game.Runtime.FindAll<AchievementsPage>().Single();
        Assert.Equal(Achievements.All.Length - 1, page.Entries.Count(e => e.Icon.Sprite!.Shape == IconShape.Trophy));
        // The index in All is used for the page's entries too, so this relies on the page keeping
        // that order.
        Assert.Equal(IconShape.Lock, page.Entries[Array.FindIndex(Achievements.All, a => a.Id == "Photo")].Icon.Sprite!.Shape);
        Tap(game.Sim, Key.Escape);
        Assert.False(page.Page!.ActiveSelf);
    }

    [Fact]
    public void Photo_mode_freezes_the_game_hides_the_interface_keeps_the_camera_out_of_walls_and_esc_puts_it_all_back()
    {
        using var game = new LevelGame();
        game.Run(0.5f);
        var camera = game.Gm.PlayerCamera!.Transform;
        var hud = game.Object("GameplayCanvas").GetComponent<Canvas>()!;
        Tap(game.Sim, Key.P);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(hud.Enabled);
        Assert.True(game.Object("PhotoCanvas").ActiveSelf);

        // A whole turn round the cat and out to the farthest zoom: the cat stays in sight all the way.
        var pivot = game.Gm.player!.Transform.Position + new Vector3(0f, 0.35f, 0f);
        // The ray starts 0.35 m above the cat's position and is cut to the camera's distance, so a
        // wall behind the camera does not count.
        void NothingBetween()
        {
            var to = camera.Position - pivot;
            Assert.False(Physics.Raycast(pivot, Vector3.Normalize(to), to.Length(), out _, global::Housecat.World.CameraObstacles), $"a wall between the cat and the camera at {camera.Position}");
        }

        // Both keys stay down for the 300 frames below, and the view is checked on each one, so a
        // brief slip through a wall is caught as well.
        game.Sim.Input = new InputBuilder().Press(Key.Z).Press(Key.Left).Next();
        for (var i = 0; i < 300; i++)
        {
            game.Sim.Step();
            NothingBetween();
        }

        Assert.Equal(0f, Time.TimeScale);
        // The keys are released before Enter is tapped, so the camera is no longer being turned or
        // zoomed.
        game.Sim.Input = new InputBuilder().Release(Key.Z).Release(Key.Left).Next();
        game.Sim.Step();
        Tap(game.Sim, Key.Enter);
        Assert.True(game.Runtime.TakeScreenshotRequest());
        // The photo interface has to be gone by the time the screenshot is requested, or it would
        // be in the picture.
        Assert.False(game.Object("PhotoCanvas").ActiveSelf);
        game.Run(1f);
        Assert.True(Achievements.Has("Photo"));

        Tap(game.Sim, Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(hud.Enabled);
        Assert.False(game.Object("PhotoCanvas").ActiveSelf);
        Assert.False(game.Gm.PausePanel!.ActiveSelf, "the Esc that left photo mode did not also pause");
        Assert.True(game.Gm.PlayerCamera.GetComponent<FollowCamera>()!.Enabled);
    }

    /// <summary>
    /// Turning one switch off must leave the other working, so each is tested off with its partner
    /// on.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Subtitles_and_speech_follow_their_switches(bool subtitles, bool speech)
    {
        using var game = new LevelGame();
        GameSettings.Subtitles = subtitles;
        GameSettings.Speech = speech;
        game.Timelines.PlayFromTimelines(Cutscene.Level1ConvoTimeLine);
        game.Run(1.5f);
        game.Dialogue.ShowObjectives("Find the fish.");
        game.Sim.Step();

        Assert.Equal(subtitles, game.Object("SubtitleText").GetComponent<Text>()!.Value.Length > 0);
        Assert.Equal(speech, game.Speech.Spoken.Count > 0);
    }

    [Fact]
    public void Quit_asks_first_and_yes_ends_the_run_with_the_progress_saved()
    {
        var data = Directory.CreateTempSubdirectory("housecat-quit-");
        try
        {
            var script = Path.Combine(data.FullName, "quit.script");
            // Escape answers the first question without quitting, so the second press can ask
            // again and Yes can end the run. The Play press at 30 is a trap: if quitting failed,
            // it would leave the main menu.
            File.WriteAllText(script, "wait scene MainMenu\nat 1 press QuitButton\nat 1.5 key Escape\nat 2 press QuitButton\nat 2.5 press QuitYes\nat 30 press PlayButton\n");
            using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true }))
            {
                GameScenes.RegisterAll(runtime.Scenes);
                runtime.Scenes.LoadNow(GameScenes.Startup);
                runtime.Prefs.SetFloat("EffectsVolume", 0.3f);
                var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(script)), HeadlessHost.FramesFor(60));

                Assert.Equal(0, exit);
                Assert.True(runtime.QuitRequested);
                Assert.Equal(GameScenes.MainMenu, runtime.Scenes.ActiveSceneName);
                // The upper bound of 25 s lies below both the Play press and the 60 s frame
                // budget, so it was the quit that ended the run.
                Assert.InRange(runtime.Clock.RealTime, 5.0, 25.0);
            }

            // The runtime has been disposed by now, and a fresh store reads the file, so the value
            // must have reached the disk.
            using var log = new Logger(null, toStandardError: false);
            Assert.Equal(0.3f, PrefStore.Open(data.FullName, log).GetFloat("EffectsVolume"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
