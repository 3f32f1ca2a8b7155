/*
 * Follows the player through the menus: what a button stores, how long the loading takes, when the
 * interstitial comes and which levels are open. Most tests write prefs through Store before the
 * start-up scene loads, enter a scene, press a button and then advance simulated time to just
 * before and just after a deadline. AssertStored reads prefs in the same text form that Store
 * writes. The last test builds a MainMenu controller by hand and drives its methods directly.
 */
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Shell;

public sealed class SceneFlowTests
{
    /// <summary>Prefs written before the game starts, as "key=value;..." (ModePref is a string, the rest ints).</summary>
    private static void Store(string prefs)
    {
        // An empty text gives no pairs and writes nothing, so a row can leave the prefs untouched.
        foreach (var pair in prefs.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // An empty value is allowed: "ModePref=" splits into the key and an empty string,
            // which the level panel rows rely on.
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            if (key == "ModePref")
            {
                Prefs.SetString(key, value);
            }
            else
            {
                Prefs.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    private static void AssertStored(string prefs)
    {
        foreach (var pair in prefs.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // Ints are turned into text so that one comparison serves both kinds of value.
            Assert.Equal(value, key == "ModePref" ? Prefs.GetString(key) : Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Stored activities count from 0 across both modes: career level 3 is 2, adventure level 5 is
    /// 5 + 4 = 9, and free mode is 10. The last number is the wait in seconds before the load
    /// starts, one second shorter from level selection than from the other scenes.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Startup, "", "", "", GameScenes.MainMenu, 3.8f)]
    [InlineData(GameScenes.MainMenu, "", "PlayButton", "", GameScenes.ModeSelection, 3.8f)]
    [InlineData(GameScenes.ModeSelection, "", "CareerButton", "ModePref=Career", GameScenes.LevelSelection, 3.8f)]
    [InlineData(GameScenes.ModeSelection, "ModePref=Career", "AdventureButton", "ModePref=Adventure", GameScenes.LevelSelection, 3.8f)]
    [InlineData(GameScenes.ModeSelection, "Activity=3", "FreeModeButton", "ModePref=FreeMode;Activity=10", GameScenes.GamePlay, 3.8f)]
    [InlineData(GameScenes.ModeSelection, "ModePref=Career", "BackButton", "ModePref=Career", GameScenes.MainMenu, 3.8f)]
    [InlineData(GameScenes.LevelSelection, "ModePref=Career;UnlockedLevel=4", "CareerLevel3Button", "Activity=2", GameScenes.GamePlay, 2.8f)]
    [InlineData(GameScenes.LevelSelection, "ModePref=Adventure;UnlockedAdventureLevel=9", "AdventureLevel5Button", "Activity=9", GameScenes.GamePlay, 2.8f)]
    [InlineData(GameScenes.LevelSelection, "ModePref=Career;Activity=4", "BackButton", "Activity=4", GameScenes.ModeSelection, 2.8f)]
    public void Each_choice_is_stored_at_once_and_the_next_scene_loads_after_the_waits_with_the_bar_filling(
        string from, string before, string button, string stored, string to, float waits)
    {
        using var game = new Menus(beforeStart: () => Store(before));
        // Menus has already loaded the start-up scene, and entering it again would start its wait
        // anew.
        if (from != GameScenes.Startup)
        {
            game.Enter(from);
        }

        // Fetched before the press and kept, because the bar is read again after its scene is
        // gone.
        var bar = game.Runtime.Find("LoadingBar")!.GetComponent<Slider>()!;
        if (button.Length > 0)
        {
            game.Press(button);
            Assert.True(game.Runtime.Find("Loading")!.ActiveInHierarchy);
        }

        // No simulated time has passed since the press, so the choice must have been stored within
        // the click itself.
        AssertStored(stored);

        // The bar moves through the whole wait, then the load's own progress fills the rest.
        game.Sim.Seconds(waits / 2f);
        // Halfway through the wait the bar should be near half of WaitShare; the range from 0.3 to
        // 0.7 leaves room for uneven filling.
        Assert.InRange(bar.Value, 0.3f * SceneLoading.WaitShare, 0.7f * SceneLoading.WaitShare);
        // Stops 0.05 s short of the full wait, where the old scene must still be active and the
        // bar almost at WaitShare.
        game.Sim.Seconds((waits / 2f) - 0.05f);
        Assert.Equal(from, game.Scene);
        Assert.InRange(bar.Value, 0.95f * SceneLoading.WaitShare, SceneLoading.WaitShare);

        game.RunUntilScene(to, 1f);
        Assert.False(bar.IsAlive);
        // The destroyed bar keeps its last value, drawn at load progress 0.9. That shows as 0.9 /
        // 0.99 = 0.909 of the part left after WaitShare.
        Assert.Equal(SceneLoading.WaitShare + ((1f - SceneLoading.WaitShare) * 0.9f / 0.99f), bar.Value, 3);
    }

    /// <summary>
    /// Dividing by 0.99 makes the bar full slightly early: 0.5 gives 0.50505, and 1 would give
    /// 1.0101 but is cut to 1. Negative progress is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.50505f)]
    [InlineData(0.9f, 0.90909f)]
    [InlineData(0.99f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void The_loading_bar_shows_progress_over_0_99_within_0_to_1(float progress, float bar) =>
        Assert.Equal(bar, SceneLoading.BarValue(progress), 4);

    [Theory]
    [InlineData(GameScenes.ModeSelection, "", "CareerButton")]
    [InlineData(GameScenes.ModeSelection, "", "BackButton")]
    [InlineData(GameScenes.LevelSelection, "ModePref=Career", "CareerLevel1Button")]
    [InlineData(GameScenes.LevelSelection, "ModePref=Career", "BackButton")]
    public void The_interstitial_comes_one_second_into_the_loading_routine(string scene, string before, string button)
    {
        using var game = new Menus(beforeStart: () => Store(before));
        game.Sim.Seconds(1f);
        game.Enter(scene);

        game.Press(button);
        // The two checks sit at 0.95 s and 1.05 s, on either side of the one-second mark.
        game.Sim.Seconds(0.95f);
        Assert.False(game.Ads.CoversScreen);
        game.Sim.Seconds(0.1f);
        Assert.NotNull(game.Ads.LocalBanners.Showing);
    }

    /// <summary>
    /// An index opens one level more than its number, up to five: 0 opens 1, 4 opens 5, and 7 still
    /// opens 5. The other mode's buttons stay locked whatever its index, and with no mode or
    /// FreeMode neither panel shows.
    /// </summary>
    [Theory]
    [InlineData("Career", 0, 9, 1, 0)]
    [InlineData("Career", 4, 0, 5, 0)]
    [InlineData("Career", 7, 0, 5, 0)]
    [InlineData("Adventure", 9, 2, 0, 3)]
    [InlineData("Adventure", 0, 5, 0, 5)]
    [InlineData("", 4, 4, 0, 0)]
    [InlineData("FreeMode", 4, 4, 0, 0)]
    public void Level_buttons_up_to_the_unlock_index_open_and_only_the_stored_modes_panel_shows(
        string mode, int careerIndex, int adventureIndex, int careerOpen, int adventureOpen)
    {
        using var game = new Menus(beforeStart: () => Store($"ModePref={mode};UnlockedLevel={careerIndex};UnlockedAdventureLevel={adventureIndex}"));
        game.Enter(GameScenes.LevelSelection);
        var levels = game.Runtime.FindAll<LevelSelection>().Single();

        Assert.Equal(mode == "Career", levels.CareerMode!.ActiveSelf);
        Assert.Equal(mode == "Adventure", levels.AdventureMode!.ActiveSelf);
        AssertOpen(levels.Careerlevels!, careerOpen);
        AssertOpen(levels.AdventurLevels!, adventureOpen);
    }

    [Theory]
    [InlineData("MoreGamesButton", "developer page")]
    [InlineData("RateButton", "store page")]
    [InlineData("PrivacyButton", "privacy page")]
    public void The_main_menu_link_buttons_open_their_pages(string button, string page)
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);

        game.Press(button);

        // Words in the rows stand for addresses looked up here. The default arm is the privacy
        // page, so a new page needs its own arm.
        var expected = page switch
        {
            "developer page" => AddIds.DeveloperPageURL,
            "store page" => AddIds.StorePagePrefix + Platform.ApplicationIdentifier,
            _ => AddIds.PrivacyPolicyURL,
        };
        Assert.Equal([expected], game.Links.Opened);
    }

    [Fact]
    public void The_in_app_panel_shows_for_2_7_seconds_and_nothing_else_happens()
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        var panel = game.Runtime.Find("InAppPanel")!;

        game.Press("InAppButton");
        Assert.True(panel.ActiveSelf);
        // The checks fall at 2.65 s and 2.75 s, close around the 2.7 s limit.
        game.Sim.Seconds(2.65f);
        Assert.True(panel.ActiveSelf);
        game.Sim.Seconds(0.1f);

        Assert.False(panel.ActiveSelf);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Empty(game.Links.Opened);
    }

    [Fact]
    public void The_second_main_menu_controller_loads_mode_selection_after_its_wait_and_hands_its_figure_to_the_clip_player()
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        var loading = new SceneObject("IPhoneLoading", active: false);
        var controller = new SceneObject("IPhoneMenu");
        // The figure hangs under the controller and the clip player under the figure, since
        // animationInvoke is given no reference and has to find both from its own object.
        var figure = new SceneObject("Figure", controller.Transform);
        var animator = figure.AddComponent<Housecat.Engine.Animation.Animator>();
        var clips = new SceneObject("Clips", figure.Transform).AddComponent<Housecat.Engine.Animation.ClipPlayer>();
        // Starts disabled, so that the handover is visible: the Animator goes off and the clip
        // player comes on.
        clips.Enabled = false;
        var menu = controller.AddComponent<MainMenu>();
        menu.Loading = loading;

        menu.animationInvoke();
        Assert.False(animator.Enabled);
        Assert.True(clips.Enabled);

        menu.MoreGames();
        menu.RateUs();
        menu.PrivacyPolicy();
        Assert.Equal([AddIds.IPhoneDeveloperPageURL, AddIds.IPhoneAppPageURL, AddIds.TermsURL], game.Links.Opened);

        menu.Play();
        Assert.True(loading.ActiveSelf);
        // Still in the main menu at 3.75 s; the load must then finish within one more second.
        game.Sim.Seconds(3.75f);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        game.RunUntilScene(GameScenes.ModeSelection, 1f);
    }

    /// <summary>
    /// Checks a panel's five buttons against the number open. With open = 3, buttons 0 to 2 are
    /// interactable with their first child hidden, and buttons 3 and 4 are the reverse, the first
    /// child marking a locked level.
    /// </summary>
    private static void AssertOpen(Transform buttons, int open)
    {
        Assert.Equal(5, buttons.ChildCount);
        for (var i = 0; i < buttons.ChildCount; i++)
        {
            var button = buttons.GetChild(i);
            Assert.Equal(i < open, button.SceneObject.GetComponent<Button>()!.Interactable);
            Assert.Equal(i >= open, button.GetChild(0).SceneObject.ActiveSelf);
        }
    }
}
