/*
 * Checks which events the menus log and that menus still work when ads or analytics break. Most
 * games run through Menus, which begins at the start-up scene, while the last test uses a bare Sim
 * so that a menu can be the first scene loaded. The failure cases put ThrowingAds into the service
 * slots or remove the Analytics object, then enter a scene, press a button and wait for the next
 * scene. Events are read from LocalAnalytics in memory and, in the first test, from its file as
 * well.
 */
using System.Text.Json;
using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat.Game.Tests.Shell;

public sealed class AnalyticsAndFailureTests
{
    [Fact]
    public void Walking_from_the_main_menu_to_level_selection_logs_exactly_the_three_menu_names_in_order()
    {
        var dir = Directory.CreateTempSubdirectory("housecat-analytics").FullName;
        try
        {
            // The inner block disposes the game before the log is read and the directory deleted,
            // so the second check sees what a finished run leaves on disk.
            using (var game = new Menus(dir))
            {
                game.RunUntilScene(GameScenes.MainMenu);
                game.Sim.Step(2);
                game.Press("PlayButton");
                game.RunUntilScene(GameScenes.ModeSelection);
                game.Sim.Step(2);
                game.Press("CareerButton");
                game.RunUntilScene(GameScenes.LevelSelection);
                game.Sim.Step(2);

                Assert.Equal(["MainMenu", "ModeSelection", "LevelSelection"], ((LocalAnalytics)game.Runtime.Services.Analytics).Events);
            }

            // The log holds one JSON object per line, so each line is parsed by itself and its
            // "event" property compared in file order.
            var logged = File.ReadAllLines(Path.Combine(dir, LocalAnalytics.FileName))
                .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());
            Assert.Equal(["MainMenu", "ModeSelection", "LevelSelection"], logged);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, "PlayButton", GameScenes.ModeSelection, "ads")]
    [InlineData(GameScenes.ModeSelection, "CareerButton", GameScenes.LevelSelection, "ads")]
    [InlineData(GameScenes.LevelSelection, "CareerLevel1Button", GameScenes.GamePlay, "ads")]
    [InlineData(GameScenes.LevelSelection, "BackButton", GameScenes.ModeSelection, "analytics")]
    [InlineData(GameScenes.MainMenu, "PlayButton", GameScenes.ModeSelection, "no analytics object")]
    [InlineData(GameScenes.LevelSelection, "CareerLevel1Button", GameScenes.GamePlay, "no analytics object")]
    public void A_failing_ad_layer_or_a_missing_analytics_object_never_stops_a_menu(string scene, string button, string next, string failing)
    {
        using var game = new Menus(beforeStart: () =>
        {
            PlayerPrefsManager.ModePref = "Career";
            if (failing == "analytics")
            {
                // This must happen in beforeStart, after the Sim exists but before the start-up
                // scene loads, so that the scene already meets the failing service.
                Runtime.Current.Services.Analytics = new ThrowingAds();
            }
        });
        // The start-up scene waits several seconds before the main menu, so after one second no
        // menu has logged anything and the final check for no events stays meaningful.
        game.Sim.Seconds(1f);
        if (failing == "ads")
        {
            game.Ads.Banners = new ThrowingAds();
            game.Ads.Video = new ThrowingAds();
        }
        else if (failing == "no analytics object")
        {
            SceneObject.Destroy(game.Runtime.Find("Analytics"));
            // The static field is cleared along with the object, so code that goes through it
            // meets null and not merely a destroyed object.
            Analytics.instance = null;
        }

        game.Enter(scene);
        game.Press(button);
        game.RunUntilScene(next);

        // A failure ends its guarded block: with the banners failing, the event after them is not logged either.
        Assert.Empty((game.Runtime.Services.Analytics as LocalAnalytics)?.Events ?? []);
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, "MainMenu")]
    [InlineData(GameScenes.ModeSelection, "ModeSelection")]
    [InlineData(GameScenes.LevelSelection, "LevelSelection")]
    public void A_menu_the_game_starts_in_directly_brings_the_music_ads_and_analytics_itself(string scene, string logged)
    {
        // Menus would load the start-up scene first, which would hide whether a menu can set up
        // these objects without it.
        using var sim = new Housecat.Testing.Sim();
        GameScenes.RegisterAll(sim.Runtime.Scenes);
        sim.Runtime.Scenes.LoadNow(scene);
        sim.Step(2);

        Assert.True(Live.Exists(soundHandler.instSound));
        Assert.True(Live.Exists(BannerAdScript.instance));
        Assert.Equal([logged], ((LocalAnalytics)sim.Runtime.Services.Analytics).Events);
    }

    /// <summary>An ad and analytics layer whose every call fails.</summary>
    private sealed class ThrowingAds : IBannerAdNetwork, IVideoAdNetwork, IAnalytics
    {
        /// <summary>
        /// Property reads throw too, so even a caller that asks for support or readiness before
        /// acting runs into the failure.
        /// </summary>
        public bool IsSupported => throw Fail();

        public bool IsInitialized => throw Fail();

        public bool IsShowing => throw Fail();

        public string DefaultPlacement => throw Fail();

        public bool IsSetUp => throw Fail();

        public BannerView CreateBanner(string unitId, AdSize size, AdPosition position) => throw Fail();

        public BannerView CreateBanner(string unitId, AdSize size, int x, int y) => throw Fail();

        public InterstitialAd CreateInterstitial(string unitId) => throw Fail();

        public void Initialize(string gameId, bool testMode) => throw Fail();

        public bool IsReady(string? placement) => throw Fail();

        public void Show(string? placement, Action<ShowResult> onResult) => throw Fail();

        public void ShowBanner(string placement, AdPosition position) => throw Fail();

        public void HideBanner() => throw Fail();

        public void CheckDependencies(Action<bool> reportBack) => throw Fail();

        public void CompleteSetUp() => throw Fail();

        public void LogEvent(string name) => throw Fail();

        /// <summary>
        /// Returns the exception for the caller to throw, because a throw expression fits a member
        /// of whatever return type, void included.
        /// </summary>
        private static InvalidOperationException Fail() => new("the ad layer is down");
    }
}
