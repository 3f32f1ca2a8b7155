/*
 * Runs the main menu: Start sets up time, sound and banners, and the button methods then open a
 * web page, show a panel, switch the sound or leave for another scene. Both ways out share
 * LoadScene, which swaps the cat for the loading screen and lets SceneLoading drive the bar. The
 * sound calls need soundHandler.instSound to be set before Start runs.
 */
using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The main menu's controller: play, the garage, the sound switch, the store and privacy links and the in-app panel.</summary>
public sealed class MenuManager : Behaviour
{
    public SceneObject? InAppPanel;
    public SceneObject? loading;
    public SceneObject? Cat;
    public Slider? sliderBar;
    public Button? AudioButton;

    public void play()
    {
        StartRoutine(LoadScene(GameScenes.ModeSelection));
        Guarded.Run(AddsCalling.Remove_All_Banners);
    }

    /// <summary>The garage button: to the car showroom.</summary>
    public void Garage()
    {
        StartRoutine(LoadScene(GameScenes.CarShowroom));
        Guarded.Run(AddsCalling.Remove_All_Banners);
    }

    public void moreGames() => Browser.Open(AddIds.DeveloperPageURL);

    public void rateUs() => Browser.Open(AddIds.StorePagePrefix + Platform.ApplicationIdentifier);

    public void Privacypolicy() => Browser.Open(AddIds.PrivacyPolicyURL);

    /// <summary>Shows the in-app panel for 2.7 seconds.</summary>
    public void InAppFunction()
    {
        InAppPanel!.SetActive(true);
        Invoke(nameof(CloseInAppPanel), 2.7f);
    }

    public void AudioButtonFunction()
    {
        soundHandler.instSound!.playStop();
        SoundStartCheck();
    }

    public void SoundStartCheck() => soundHandler.ShowState(AudioButton);

    protected override void Start()
    {
        // LoadScene waits in game time, so with the scale left at 0 the wait would never end.
        Time.TimeScale = 1f;
        SoundStartCheck();
        Achievements.CheckWorn();
        soundHandler.instSound!.MainMenuSoundPlay();
        MenuAds.Enter("MainMenu", topBanners: true);
    }

    private void CloseInAppPanel() => InAppPanel!.SetActive(false);

    private IEnumerator LoadScene(string scene)
    {
        Cat!.SetActive(false);
        loading!.SetActive(true);
        // The bar reaches 0.85 over 3.8 seconds, then follows the load: progress 0.495 shows 0.85
        // + 0.15 * 0.5 = 0.925.
        yield return SceneLoading.WaitThenLoad(3.8f, scene, sliderBar);
    }
}
