/*
 * Covers the game manager's whole flow: pausing, winning, failing, skipping and moving on, with
 * the time scale, volume, panels, ads, events and saved progress that go with each. Do turns a
 * step name into a call on the manager, and AssertLoads then waits out a scene change and tells a
 * reload from no load at all. Most waits come in pairs on either side of a deadline, so changing a
 * delay in the game breaks the matching pair here. Career levels are numbered 0 to 4, adventure
 * levels 5 to 9, and free play is 10.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Services;

namespace Housecat.Game.Tests.Level;

public sealed class LevelFlowTests
{
    /// <summary>
    /// Differs from 0, 0.5 and 1, the volumes that the steps set.
    /// </summary>
    private const float Untouched = 0.7f;

    // Steps separated by commas; the global volume starts at a marker so "unchanged" shows.
    [Theory]
    [InlineData("LevelTask", 0f, Untouched)]
    [InlineData("LevelTask,HideLevelTask", 1f, Untouched)]
    [InlineData("HelpBtnFun", 0f, Untouched)]
    [InlineData("HelpBtnFun,TutorialsOff", 1f, Untouched)]
    [InlineData("Pause", 0.001f, 0.5f)]
    [InlineData("Pause,Resume", 1f, 1f)]
    [InlineData("SkipOpen", 0.001f, 0f)]
    [InlineData("SkipOpen,SkipClose", 1f, 1f)]
    [InlineData("Win", 0f, Untouched)]
    [InlineData("Fail", 0f, 0.5f)]
    [InlineData("Fail,Restart", 1f, 1f)]
    [InlineData("Fail,Menu", 1f, 1f)]
    [InlineData("Win,Next", 1f, 1f)]
    [InlineData("Fail,LevelSkip", 1f, 1f)]
    public void Time_scale_and_global_volume_follow_the_situation(string steps, float timeScale, float volume)
    {
        using var game = new LevelGame();
        // Set after the level is built, so that only the steps under test can change it.
        AudioListener.Volume = Untouched;
        foreach (var step in steps.Split(','))
        {
            Do(game, step);
        }

        // Compared exactly, because the two slow states differ: the level task, help and end
        // panels stop time at 0, while pause and the skip offer leave it crawling at 0.001.
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(volume, AudioListener.Volume);
    }

    [Theory]
    [InlineData("Pause", "PausePanel")]
    [InlineData("Win", "WinPanel")]
    [InlineData("Fail", "FailPanel")]
    public void A_panel_follows_a_second_of_loading_with_an_interstitial_and_two_banners(string flow, string panel)
    {
        using var game = new LevelGame();
        // Win and fail get no delay of their own here, so all three flows share the same second of
        // loading.
        switch (flow)
        {
            case "Pause": game.Gm.Pause(); break;
            case "Win": game.Gm.ActivityCompleted(0f); break;
            default: game.Gm.GameOver(0f); break;
        }

        // At 0.9 s only the loading screen shows; at 1.1 s it has given way to the panel, and the
        // ads have arrived with it.
        game.Run(0.9f);
        Assert.True(game.Gm.loading!.ActiveSelf);
        Assert.False(game.Object(panel).ActiveSelf);
        Assert.False(game.Runtime.Services.Ads.CoversScreen);

        game.Run(0.2f);
        Assert.False(game.Gm.loading.ActiveSelf);
        Assert.True(game.Object(panel).ActiveSelf);
        Assert.Contains(game.Banners.Banners, b => b.Position == AdPosition.TopLeft && b.IsVisible);
        Assert.Contains(game.Banners.Banners, b => b.Position == AdPosition.Custom && b.Size.Height == 250 && b.IsVisible);
        Assert.True(game.Runtime.Services.Ads.CoversScreen);
    }

    [Fact]
    public void A_win_started_under_the_level_task_waits_for_it_to_close()
    {
        using var game = new LevelGame();
        game.Gm.LevelTask();
        game.Gm.ActivityCompleted(2f);
        // The open task panel holds the time scale at 0, so even 5 s of running uses up none of
        // the win's 2 s delay. The event is logged regardless, as that happens at the call.
        game.Run(5f);
        Assert.Equal(["ActivityComplete0"], game.Events);
        Assert.False(game.Gm.loading!.ActiveSelf);
        Assert.False(game.Gm.LevelCompletePanel!.ActiveSelf);

        game.Press("TaskOkButton");
        // The delay starts counting only now: 2 s and then 1 s of loading make 3 s, so the panel
        // is missing at 2.9 s and there at 3.1 s.
        game.Run(2.9f);
        Assert.False(game.Gm.LevelCompletePanel.ActiveSelf);
        game.Run(0.2f);
        Assert.True(game.Gm.LevelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void The_win_is_logged_at_once_then_the_panel_pays_the_bonus_once_with_its_ads()
    {
        using var game = new LevelGame(cash: 500);
        game.Gm.ActivityCompleted(2f);
        Assert.Equal(["ActivityComplete0"], game.Events);

        // The bonus belongs to the panel and not to the win itself, so the cash is still 500 while
        // the loading screen is up.
        game.Run(2.9f);
        Assert.True(game.Gm.loading!.ActiveSelf);
        Assert.False(game.Gm.LevelCompletePanel!.ActiveSelf);
        Assert.Equal(500, PlayerPrefsManager.CashPref);

        game.Run(0.2f);
        Assert.True(game.Gm.LevelCompletePanel.ActiveSelf);
        Assert.False(game.Gm.loading.ActiveSelf);
        // Two more seconds give a repeated payment time to show; the cash must stop at 600.
        game.Run(2f);
        Assert.Equal(600, PlayerPrefsManager.CashPref);
        Assert.Equal("600$", game.Gm.Earnings!.Value);
        Assert.Equal("+100$", game.Object("WinPanel").Transform.Find("WinPanelCard")!.Find("EarnedText")!.SceneObject.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(["ActivityComplete0"], game.Events);

        // The panel's bonus button pays the bonus a second time, once.
        game.Press("TwoXButton");
        Assert.Equal(700, PlayerPrefsManager.CashPref);
        Assert.Equal("700$", game.Gm.Earnings.Value);
        // The button hides itself after paying, so the bonus cannot be collected by pressing it
        // again.
        Assert.False(game.Object("TwoXButton").ActiveInHierarchy);
    }

    /// <summary>
    /// Level 3 has level 4 after it; free play has nothing after it, so Next and Skip are hidden
    /// while both restart buttons stay.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(10, false)]
    public void The_end_panels_offer_a_way_on_only_where_a_level_follows(int activity, bool offered)
    {
        using var game = new LevelGame(activity, activity == 10 ? "FreeMode" : "Career");
        Assert.Equal(offered, game.Object("NextButton").ActiveSelf);
        Assert.Equal(offered, game.Object("FailSkipButton").ActiveSelf);
        Assert.True(game.Object("WinRestartButton").ActiveSelf);
        Assert.True(game.Object("FailRestartButton").ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void The_level_task_shows_on_its_panel_then_stays_in_the_dialogue(int activity)
    {
        using var game = new LevelGame(activity);
        game.Gm.LevelTask();
        Assert.StartsWith(LevelTasks.All[activity], game.Gm.LevelTaskText!.Value); // free play lists its things after it
        // Before OK is pressed the task is on the panel only, so the match below must come from
        // closing it.
        Assert.NotEqual(LevelTasks.All[activity], game.Dialogue.Dialogue!.Value);

        game.Press("TaskOkButton");
        Assert.False(game.Gm.TaskPanel!.ActiveSelf);
        // No time has run since the press, so the dialogue gets the whole text at once and is not
        // typed letter by letter.
        Assert.Equal(LevelTasks.All[activity], game.Dialogue.Dialogue.Value);
    }

    [Theory]
    [InlineData("Restart", GameScenes.GamePlay)]
    [InlineData("Menu", GameScenes.MainMenu)]
    public void A_scene_change_shows_the_loading_screen_first(string step, string scene)
    {
        using var game = new LevelGame();
        // A restart loads the scene of the same name, so only the identity and life of the old
        // manager show when the change happens.
        var before = game.Gm;
        Do(game, step);
        // The loading wait ends between 3.7 s and 4.5 s; until then the old level is still there
        // behind the loading screen.
        game.Run(3.7f);
        Assert.True(game.Gm.loading!.ActiveSelf);
        Assert.Same(before, game.Gm);
        game.Run(0.8f);
        Assert.Equal(scene, game.Scene);
        Assert.False(before.IsAlive);
    }

    [Fact]
    public void The_fail_is_logged_only_once_its_panel_shows_and_a_second_fail_is_ignored()
    {
        using var game = new LevelGame(activity: 3);
        game.Gm.GameOver(1f);
        game.Gm.GameOver(1f);
        // One second of delay and one of loading put the panel at 2 s. A win logs its event at
        // once, but a fail still has none at 1.9 s.
        game.Run(1.9f);
        Assert.Empty(game.Events);
        Assert.False(game.Gm.LevelFailPanel!.ActiveSelf);

        game.Run(0.2f);
        Assert.True(game.Gm.LevelFailPanel.ActiveSelf);
        // The single event shows that the second call added nothing, and its number is the level's
        // activity.
        Assert.Equal(["Levelfailed3"], game.Events);
    }

    /// <summary>
    /// Progress is kept per mode and counted from 0. Adventure subtracts 5 from the activity, so
    /// winning 7 with 2 unlocked is the newest level and gives 3. Replaying an older level changes
    /// nothing, the last level of a mode stays at 4, and free play touches neither count.
    /// </summary>
    [Theory]
    [InlineData("Career", 2, 2, 0, 3, 0)]
    [InlineData("Career", 1, 3, 0, 3, 0)]
    [InlineData("Career", 3, 3, 0, 4, 0)]
    [InlineData("Career", 4, 4, 0, 4, 0)]
    [InlineData("Adventure", 7, 0, 2, 0, 3)]
    [InlineData("Adventure", 8, 0, 3, 0, 4)]
    [InlineData("Adventure", 9, 0, 4, 0, 4)]
    [InlineData("Adventure", 5, 0, 1, 0, 1)]
    [InlineData("FreeMode", 10, 2, 2, 2, 2)]
    public void Winning_the_newest_level_of_a_mode_unlocks_the_next(string mode, int activity, int career, int adventure, int careerAfter, int adventureAfter)
    {
        using var game = new LevelGame(activity, mode, career: career, adventure: adventure);
        Do(game, "Win");
        Assert.Equal(careerAfter, PlayerPrefsManager.UnlockedActivityPref);
        Assert.Equal(adventureAfter, PlayerPrefsManager.UnlockedAdventureActivityPref);
    }

    // Scene "" means nothing is loaded: the same level controller is still running.
    [Theory]
    [InlineData("Career", 0, 0, 0, GameScenes.GamePlay, 1)]
    [InlineData("Career", 3, 1, 0, GameScenes.GamePlay, 4)]
    [InlineData("Career", 4, 4, 0, GameScenes.ModeSelection, 4)]
    [InlineData("Career", 4, 3, 0, "", 4)]
    [InlineData("Adventure", 8, 0, 3, GameScenes.GamePlay, 9)]
    [InlineData("Adventure", 9, 0, 4, GameScenes.ModeSelection, 9)]
    [InlineData("Adventure", 9, 0, 3, "", 9)]
    [InlineData("FreeMode", 10, 4, 4, "", 10)]
    public void Next_moves_on_in_the_mode(string mode, int activity, int career, int adventure, string scene, int activityAfter)
    {
        using var game = new LevelGame(activity, mode, career: career, adventure: adventure);
        // Called without a win, so only the stored progress decides. Career 0 moves on to 1 with
        // nothing more unlocked. On the last level of a mode, 4 unlocked leads to the mode
        // selection, while 3 leaves the level running. Free play stays where it is.
        game.Gm.Next();
        AssertLoads(game, scene);
        Assert.Equal(activityAfter, PlayerPrefsManager.ActivityPref);
    }

    /// <summary>
    /// A skip unlocks as well as moves on. Career 1 with 3 unlocked goes to level 2 and raises the
    /// unlock to 4, where a win on that same level leaves it at 3. From the last level there is no
    /// number to move to, so activity and unlock both stay.
    /// </summary>
    [Theory]
    [InlineData("Career", 3, 3, GameScenes.GamePlay, 4, 4)]
    [InlineData("Career", 4, 4, GameScenes.ModeSelection, 4, 4)]
    [InlineData("Career", 1, 4, GameScenes.GamePlay, 2, 4)]
    [InlineData("Career", 1, 3, GameScenes.GamePlay, 2, 4)]
    [InlineData("Adventure", 6, 1, GameScenes.GamePlay, 7, 2)]
    [InlineData("Adventure", 9, 4, GameScenes.ModeSelection, 9, 4)]
    [InlineData("Adventure", 9, 3, "", 9, 3)]
    public void A_skip_unlocks_moves_on_and_logs_the_number_it_reached(string mode, int activity, int unlocked, string scene, int activityAfter, int unlockedAfter)
    {
        var adventure = mode == "Adventure";
        // Only the count of the mode being played is set, and the other stays 0.
        using var game = new LevelGame(activity, mode, career: adventure ? 0 : unlocked, adventure: adventure ? unlocked : 0);
        game.Run(1f);
        game.Gm.LevelSkip();
        Assert.Equal("Interstitial_Android", game.Runtime.Services.Ads.LocalVideo.ShowingPlacement);
        // The event carries the level arrived at, not the one skipped: from career 1 it is
        // LevelSkip2, and from adventure 9 it stays LevelSkip9.
        Assert.Equal([$"LevelSkip{activityAfter}"], game.Events);
        Assert.Equal(unlockedAfter, adventure ? PlayerPrefsManager.UnlockedAdventureActivityPref : PlayerPrefsManager.UnlockedActivityPref);
        Assert.Equal(activityAfter, PlayerPrefsManager.ActivityPref);
        // The full-screen ad is closed first, so the 4.5 s that AssertLoads allows are not spent
        // under it.
        game.CloseAd();
        AssertLoads(game, scene);
    }

    /// <summary>
    /// The strike needs level 7 and a distance under 2: 1.5 hits, exactly 2 misses, and level 6
    /// misses even at 1.
    /// </summary>
    [Theory]
    [InlineData(7, 1.5f, true)]
    [InlineData(7, 2f, false)]
    [InlineData(6, 1f, false)]
    public void Only_the_first_close_strike_on_the_shark_level_sets_the_pending_attack(int activity, float distance, bool hurts)
    {
        using var game = new LevelGame(activity);
        var shark = new SceneObject("Shark").AddComponent<SharkAI>();
        shark.SharkDistance = distance;
        game.Gm.cathealth = shark;

        game.Gm.Attack();
        Assert.Equal(hurts, shark.catAttack);
        // The hit also moves triggerCount to 1, and it stays at 0 on a miss.
        Assert.Equal(hurts ? 1 : 0, game.Gm.triggerCount);

        // Cleared by hand so that a second hit would show; without this the flag from the first
        // strike would hide it.
        shark.catAttack = false;
        game.Gm.Attack();
        Assert.False(shark.catAttack);
    }

    [Theory]
    [InlineData("Plane", true)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void The_failure_volume_fails_the_level_only_for_the_airplane(string tag, bool fails)
    {
        using var game = new LevelGame(activity: 9, mode: "Adventure");
        var volume = new SceneObject("Crash volume", new Vector3(50f, 0f, 50f));
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        volume.AddComponent<ActivityFailed>();
        // Starts ten units away so that it enters the volume during the test and is not inside it
        // from the start.
        var flyer = new SceneObject("Flyer", new Vector3(60f, 0f, 50f)) { Tag = tag };
        flyer.AddComponent<BoxCollider>();
        var body = flyer.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body moves only when the test places it, so the
        // moment of entry is known.
        body.IsKinematic = true;
        body.UseGravity = false;
        game.Run(0.1f);

        flyer.Transform.Position = volume.Transform.Position;
        // For the airplane the loading screen is still down 0.9 s after entry and the panel is up
        // at 2.1 s, which fits a second of delay and a second of loading. The other tags get the
        // same time and must show nothing.
        game.Run(0.9f);
        Assert.False(game.Gm.loading!.ActiveSelf);
        game.Run(1.2f);
        Assert.Equal(fails, game.Gm.LevelFailPanel!.ActiveSelf);
        Assert.Equal(fails ? ["Levelfailed9"] : [], game.Events);
    }

    /// <summary>
    /// Pause, Win and Fail run past their second of loading, so their panel is up when the next
    /// step begins. Other steps call the parameterless method of that name and run no time, so what
    /// follows sees the state the call itself left. A misspelt name finds no method and throws.
    /// </summary>
    private static void Do(LevelGame game, string step)
    {
        var gm = game.Gm;
        switch (step)
        {
            case "Pause":
                gm.Pause();
                game.Run(1.1f);
                break;
            case "Win":
                gm.ActivityCompleted(0f);
                game.Run(1.2f);
                break;
            case "Fail":
                gm.GameOver(0f);
                game.Run(1.2f);
                break;
            default:
                // The empty type list picks the overload without parameters, which keeps the
                // lookup clear when a name has several.
                typeof(GameManager).GetMethod(step, Type.EmptyTypes)!.Invoke(gm, null);
                break;
        }
    }

    private static void AssertLoads(LevelGame game, string scene)
    {
        var before = game.Gm;
        // Longer than the loading wait of a scene change, so a load that was started has finished
        // by now.
        game.Run(4.5f);
        if (scene.Length == 0)
        {
            // An empty scene name expects no load: the manager must be the same object, as the
            // scene name alone would also match a reload.
            Assert.Same(before, game.Gm);
            Assert.Equal(GameScenes.GamePlay, game.Scene);
            return;
        }

        Assert.Equal(scene, game.Scene);
        if (scene == GameScenes.GamePlay)
        {
            // Going from level to level keeps the scene name, so only a new manager proves that it
            // was loaded again.
            Assert.NotSame(before, game.Gm);
        }
    }
}
