/*
 * Checks when interstitials, videos and corner banners appear, using the local ad networks of a
 * Menus game. The decisions rest on stored preferences such as adspur, AmazonAds, POP and PAK: a
 * test sets them in beforeStart when start-up itself must see them, and afterwards when start-up
 * must not overwrite them. The networks need simulated time before they are ready, so a test that
 * skips the wait gets the not-ready path. Addresses and ids in AddIds are static and are put back
 * after use.
 */
using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat.Game.Tests.Shell;

public sealed class AdTests
{
    /// <summary>
    /// Counts banners only, so an interstitial or video on the screen does not change the number.
    /// </summary>
    private static int Visible(Menus game) => game.Ads.Visible.Count(o => o.Kind == AdKind.Banner);

    /// <summary>
    /// Both preferences must be 0 for an ad to show; values above 1 block it just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(3, 2, false)]
    public void An_interstitial_shows_unless_ads_are_off_or_the_alternative_store_is_on(int adspur, int amazon, bool shown)
    {
        using var game = new Menus();
        // Time for the interstitial to load; without it the allowed row would have nothing to
        // show.
        game.Sim.Seconds(1f);
        Prefs.SetInt("adspur", adspur);
        Prefs.SetInt("AmazonAds", amazon);

        AddsCalling.Show_Ads();

        Assert.Equal(shown, game.Ads.LocalBanners.Showing is not null);
        // With an interstitial at hand the video must not start as well.
        Assert.False(game.Ads.LocalVideo.IsShowing);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Without_a_loaded_interstitial_a_video_is_tried_and_a_network_not_ready_only_warns(float settle, bool videoShown)
    {
        using var game = new Menus();
        game.Sim.Seconds(settle);
        // Asking for a new interstitial leaves none ready at this moment, which forces the fall
        // back to video in both rows.
        BannerAdScript.instance!.RequestInterstitial();

        AddsCalling.Show_Ads();

        Assert.Null(game.Ads.LocalBanners.Showing);
        Assert.Equal(videoShown ? "Interstitial_Android" : null, game.Ads.LocalVideo.ShowingPlacement);
        // Both marks are written only when the video really starts. POP is what Pannels_Banner
        // later looks at.
        Assert.Equal(videoShown ? 1 : 0, Prefs.GetInt("POP"));
        Assert.Equal(videoShown ? 1 : 0, Prefs.GetInt("Show_Ads"));
        Assert.Equal(!videoShown, game.Runtime.Logger.Recent.Any(e =>
            e.Level == LogLevel.Warning && e.Message == "Unable to show ad. The ad placement zone Interstitial_Android is not ready."));
    }

    [Fact]
    public void A_skip_video_when_the_network_is_not_ready_shows_nothing_and_the_caller_goes_on()
    {
        using var game = new Menus();
        var after = false;

        // No time has passed since the start, so the network is not ready. The flag is set only if
        // the call returns normally, which is how the test knows that the caller goes on.
        Guarded.Run(() =>
        {
            AddsCalling.Show_Rewarded_Ads();
            after = true;
        });

        Assert.True(after);
        Assert.False(game.Ads.CoversScreen);
        Assert.True(game.Runtime.Logger.Contains("Unable to show ad. The ad placement zone Interstitial_Android is not ready."));
    }

    [Theory]
    [InlineData(0f, "skipped", "The ad was skipped before reaching the end.")]
    [InlineData(6f, "finished", "The ad was successfully shown.")]
    public void A_video_ad_reports_its_result_to_the_callbacks_given_then_continues(float watched, string result, string line)
    {
        using var game = new Menus();
        game.Sim.Seconds(1f);
        var calls = new List<string>();

        // Each callback writes its own name, so the list shows which ones ran, how often and in
        // what order.
        VideoAdHelper.ShowAd("video", () => calls.Add("finished"), () => calls.Add("skipped"), () => calls.Add("failed"), () => calls.Add("continue"));
        Assert.True(game.Runtime.Logger.Contains("Showing ad now..."));
        game.Sim.Seconds(watched);
        // The close button decides the result by the time watched: pressed at once the ad is
        // skipped, after 6 s it is finished.
        Assert.True(game.Ads.Press(AdNetworks.CloseButtonName));

        // Exactly one result is reported, and the continue callback follows it whichever it was.
        Assert.Equal([result, "continue"], calls);
        Assert.True(game.Runtime.Logger.Contains(line));
    }

    [Theory]
    [InlineData("1000001", true)]
    [InlineData("", false)]
    public void The_video_network_starts_only_with_a_game_id(string gameId, bool initialised)
    {
        var saved = AddIds.VideoGameId;
        // Must be set before Menus is made, because the network is started during its start-up.
        AddIds.VideoGameId = gameId;
        try
        {
            using var game = new Menus();
            game.Sim.Seconds(1f);

            Assert.Equal(initialised, VideoAdHelper.isInitialized);
            Assert.Equal(!initialised, game.Runtime.Logger.Recent.Any(e => e.Level == LogLevel.Error));
        }
        finally
        {
            // The id is static, so without this the other tests would run with this row's value.
            AddIds.VideoGameId = saved;
        }
    }

    /// <summary>
    /// The latch and the banners are separate: InitBannerTopLeft shows a banner but leaves PAK at
    /// 0, and HideeTR clears PAK while the two bottom banners stay. Showing the same corner twice
    /// still gives one banner.
    /// </summary>
    [Theory]
    [InlineData("BannerTL", 1, 1)]
    [InlineData("BannerTL HideeTL", 0, 0)]
    [InlineData("BannerTL BannerTL", 1, 1)]
    [InlineData("InitBannerTopLeft InitBannerTopLeft", 0, 1)]
    [InlineData("InitPannelBannerBottomLeft InitPannelBannerBottomLeft HideePBL", 0, 0)]
    [InlineData("BannerBL BannerBR HideeTR", 0, 2)]
    [InlineData("BannerTL BannerTR BannerBL BannerBR Remove_All_Banners", 0, 0)]
    public void The_banner_latch_is_set_by_a_shown_corner_and_cleared_by_any_hide(string operations, int pak, int visible)
    {
        // Stored as 1 beforehand so that the next check proves start-up clears it.
        using var game = new Menus(beforeStart: () => Prefs.SetInt("PAK", 1));
        Assert.Equal(0, Prefs.GetInt("PAK"));

        foreach (var op in operations.Split(' '))
        {
            // Remove_All_Banners belongs to AddsCalling, the other operations to BannerAdScript.
            // They are found by name, so renaming one of these methods breaks the rows only when
            // they run.
            var owner = op == "Remove_All_Banners" ? typeof(AddsCalling) : typeof(BannerAdScript);
            owner.GetMethod(op)!.Invoke(null, null);
        }

        Assert.Equal(pak, Prefs.GetInt("PAK"));
        Assert.Equal(visible, Visible(game));
    }

    /// <summary>
    /// POP must be 1 and adspur 0; either one alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    public void The_panels_banner_waits_for_a_started_video_and_respects_ads_off(int pop, int adspur, bool shown)
    {
        using var game = new Menus();
        Prefs.SetInt("POP", pop);
        Prefs.SetInt("adspur", adspur);

        AddsCalling.Pannels_Banner();

        Assert.Equal(shown ? 1 : 0, Visible(game));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    public void Closing_a_panel_with_the_native_ads_controller_hides_its_banners_even_with_ads_off(int adspur, int stillVisible)
    {
        using var game = new Menus();
        Prefs.SetInt("adspur", adspur);
        var panel = new SceneObject("PausePanel");
        panel.AddComponent<NativeAdsController>();
        BannerAdScript.InitBannerTopLeft();
        BannerAdScript.InitPannelBannerBottomLeft();
        // The direct calls do not ask about adspur, so both banners are there in either row and
        // the hiding below has something to do.
        Assert.Equal(2, Visible(game));

        // Switching the panel off is the only trigger; the controller on it does the hiding.
        panel.SetActive(false);

        Assert.Equal(stillVisible, Visible(game));
    }

    [Fact]
    public void The_ad_bootstrap_switches_the_alternative_store_off_every_time_it_is_created()
    {
        // Written before start-up with the opposite values, so the zeros below can only come from
        // the bootstrap.
        using var game = new Menus(beforeStart: () =>
        {
            Prefs.SetInt("AmazonAds", 1);
            Prefs.SetInt("Show_Ads", 1);
        });

        Assert.Equal(0, Prefs.GetInt("AmazonAds"));
        Assert.Equal(0, Prefs.GetInt("Show_Ads"));
        Assert.Equal(1, Prefs.GetInt("banner"));
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
    }

    [Theory]
    [InlineData(0, "", null)]
    [InlineData(0, "https://example.com/more", "https://example.com/more")]
    [InlineData(0, "file:///home", null)]
    [InlineData(1, "https://example.com/more", "alternative")]
    [InlineData(2, "https://example.com/more", "store")]
    public void More_games_opens_its_address_or_in_the_alternative_store_mode_the_rating_page(int amazon, string address, string? opened)
    {
        using var game = new Menus();
        var saved = AddIds.MoreGamesURL;
        AddIds.MoreGamesURL = address;
        try
        {
            Prefs.SetInt("AmazonAds", amazon);
            AddsCalling.More_Games();
        }
        finally
        {
            AddIds.MoreGamesURL = saved;
        }

        // The words alternative and store stand for pages built from the application's identifier,
        // which is not a constant that an attribute could hold. Other values are taken as they
        // are, and null means that nothing opens.
        var expected = opened switch
        {
            "alternative" => AddIds.AlternativeStorePagePrefix + Platform.ApplicationIdentifier,
            "store" => AddIds.StorePagePrefix + Platform.ApplicationIdentifier,
            _ => opened,
        };
        // The whole list is compared, so a second link opened by the same call would fail too.
        Assert.Equal(expected is null ? [] : [expected], game.Links.Opened);
        if (expected is null)
        {
            Assert.Contains(game.Runtime.Logger.Recent, e => e.Message.StartsWith("Link not opened", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, 0, 4)]
    [InlineData(GameScenes.ModeSelection, 0, 2)]
    [InlineData(GameScenes.LevelSelection, 0, 4)]
    [InlineData(GameScenes.MainMenu, 1, 4)]
    [InlineData(GameScenes.ModeSelection, 1, 2)]
    public void Each_menu_shows_its_corner_banners_even_with_ads_off_and_hides_them_when_left(string scene, int adspur, int corners)
    {
        // The mode is stored before start-up so that the scenes entered later already find Career
        // chosen.
        using var game = new Menus(beforeStart: () =>
        {
            PlayerPrefsManager.ModePref = "Career";
            Prefs.SetInt("adspur", adspur);
        });
        game.Enter(scene);
        Assert.Equal(corners, Visible(game));

        // Each scene is left by a button of its own, since the banners must go whether the player
        // moves on or back.
        game.Press(scene == GameScenes.ModeSelection ? "CareerButton" : scene == GameScenes.MainMenu ? "PlayButton" : "BackButton");

        Assert.Equal(0, Visible(game));
    }
}
