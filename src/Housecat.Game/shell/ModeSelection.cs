/*
 * Turns a mode button into a stored mode and a scene change. Choose writes the mode that
 * LevelSelection later reads to pick its panel, then Leave starts the loading routine and hides
 * the banners. Going back uses Leave alone, so the stored mode stays as it was.
 */
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Mode selection: stores the chosen mode before the loading routine's waits begin.</summary>
public sealed class ModeSelection : Behaviour
{
    public SceneObject? Loading;
    public Slider? LoadingBar;
    public Button? AudioButton;

    public void CareerMode() => Choose("Career", GameScenes.LevelSelection);

    public void AdventureMode() => Choose("Adventure", GameScenes.LevelSelection);

    /// <summary>Free mode skips level selection: activity 10 is stored here, whatever was stored before.</summary>
    public void FreeMode()
    {
        PlayerPrefsManager.ActivityPref = 10;
        Choose("FreeMode", GameScenes.GamePlay);
    }

    public void BackFun() => Leave(GameScenes.MainMenu);

    public void AudioButtonFunction()
    {
        soundHandler.instSound!.playStop();
        SoundStartCheck();
    }

    public void SoundStartCheck() => soundHandler.ShowState(AudioButton);

    protected override void Start()
    {
        SoundStartCheck();
        soundHandler.instSound!.ModeSelectionSoundPlay();
        MenuAds.Enter("ModeSelection", topBanners: false);
    }

    private void Choose(string mode, string scene)
    {
        PlayerPrefsManager.ModePref = mode;
        Leave(scene);
    }

    private void Leave(string scene)
    {
        // The 2.8 seconds come after a first second that ends with the ad request, when the bar
        // stands at 0.85 / 3.8, about 0.22.
        StartRoutine(SceneLoading.WithInterstitial(Loading, LoadingBar, scene, 2.8f));
        Guarded.Run(() =>
        {
            // Start asked for the bottom pair only, so the top banners are left alone.
            BannerAdScript.HideeBL();
            BannerAdScript.HideeBR();
        });
    }
}
