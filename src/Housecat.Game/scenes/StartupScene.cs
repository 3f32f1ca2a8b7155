using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The first scene: the title, the loading bar, and the objects that live for the whole game (the
/// music player, the ad objects and the analytics object).
/// </summary>
public static class StartupScene
{
    public static void Build()
    {
        BuildShellObjects();

        var ui = MenuUi.Create();
        var root = ui.Root;
        ui.Backdrop(Color.Hex("#f6c987"), Color.Hex("#e9a862"));

        var badge = Ui.Panel(root, "TitleBadge", Anchor.Center, new Vector2(0f, -170f), new Vector2(260f, 260f), MenuUi.Orange, 130f);
        badge.Shadow = true;
        badge.RaycastTarget = false;
        Ui.Icon(badge.SceneObject, "Paw", IconShape.Paw, Anchor.Center, Vector2.Zero, new Vector2(150f, 150f), Color.White).RaycastTarget = false;
        Ui.Text(root, "Title", "Housecat", Anchor.Center, new Vector2(0f, 50f), new Vector2(1100f, 170f), 150f, MenuUi.Ink, bold: true);
        Ui.Text(root, "Subtitle", "A day in the life of a house cat", Anchor.Center, new Vector2(0f, 160f), new Vector2(1100f, 70f), 44f, MenuUi.Ink.WithAlpha(0.8f));

        var bar = MenuUi.ProgressBar(root, Anchor.Bottom, new Vector2(0f, -170f), new Vector2(900f, 50f));
        MenuUi.LoadingCat(root, bar, null);
        Ui.Text(root, "LoadingText", "Loading...", Anchor.Bottom, new Vector2(0f, -245f), new Vector2(600f, 60f), 40f, MenuUi.Ink, bold: true);

        var splash = new SceneObject("Splash", active: false);
        splash.AddComponent<Splash>().LoadingBar = bar;
        splash.SetActive(true);
    }

    /// <summary>
    /// For a scene the game starts in directly (a host's chosen scene, a test): builds the objects that
    /// otherwise come from the start-up scene, unless they already live.
    /// </summary>
    public static void EnsureShellObjects()
    {
        GameSettings.Apply();
        if (!Live.Exists(soundHandler.instSound))
        {
            BuildShellObjects();
        }
    }

    private static void BuildShellObjects()
    {
        // The banner script comes first: the ad bootstrap asks it for an interstitial.
        Platform.Ads.HouseAds = AddIds.HouseAdLines;
        new SceneObject("BannerAds").AddComponent<BannerAdScript>();

        var ads = new SceneObject("Ads", active: false);
        ads.AddComponent<Adds>().SmartBanner = true;
        ads.AddComponent<VideoAdHelper>();
        ads.SetActive(true);

        var analytics = new SceneObject("Analytics");
        analytics.AddComponent<Analytics>();
        SceneManager.KeepAcrossLoads(analytics);

        var music = new SceneObject("Music", active: false);
        var source = music.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.IsMusic = true;
        source.Volume = 0.6f;
        var handler = music.AddComponent<soundHandler>();
        handler.bgAudio = source;
        handler.On = Sprite.Icon(IconShape.SpeakerOn);
        handler.Off = Sprite.Icon(IconShape.SpeakerOff);
        handler.MainMenuSound = SoundLibrary.Get(SoundLibrary.MenuMusic);
        handler.ModeSelectionSound = SoundLibrary.Get(SoundLibrary.ModeMusic);
        handler.LevelSelectionSound = SoundLibrary.Get(SoundLibrary.LevelMusic);
        handler.GamePlaySound = SoundLibrary.Get(SoundLibrary.GameplayMusic);
        music.SetActive(true);
    }
}
