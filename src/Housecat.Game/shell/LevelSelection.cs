using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Level selection: opens the panel of the stored mode with its unlocked buttons, stores the chosen activity number and loads the level.</summary>
public sealed class LevelSelection : Behaviour
{
    public Transform? Careerlevels;
    public Transform? AdventurLevels;
    public SceneObject? CareerMode;
    public SceneObject? AdventureMode;
    public SceneObject? Loading;
    public Slider? LoadingBar;
    public Button? AudioButton;

    /// <summary>Called by each level button with its own activity number.</summary>
    public void PlayLevel(int lvl)
    {
        PlayerPrefsManager.ActivityPref = lvl;
        Leave(GameScenes.GamePlay);
    }

    public void BackFun()
    {
        Loading!.SetActive(true);
        Leave(GameScenes.ModeSelection);
    }

    public void AudioButtonFunction()
    {
        soundHandler.instSound!.playStop();
        SoundStartCheck();
    }

    public void SoundStartCheck() => soundHandler.ShowState(AudioButton);

    protected override void Start()
    {
        switch (PlayerPrefsManager.ModePref)
        {
            case "Career":
                Unlock(Careerlevels!, PlayerPrefsManager.UnlockedActivityPref);
                CareerMode!.SetActive(true);
                break;
            case "Adventure":
                Unlock(AdventurLevels!, PlayerPrefsManager.UnlockedAdventureActivityPref);
                AdventureMode!.SetActive(true);
                break;
        }

        SoundStartCheck();
        soundHandler.instSound!.LevelSelectionSoundPlay();
        MenuAds.Enter("LevelSelection", topBanners: true);
    }

    /// <summary>Buttons 0..index become playable and lose their lock; an index past the last button unlocks them all.</summary>
    private static void Unlock(Transform levels, int index)
    {
        for (var i = 0; i <= index && i < levels.ChildCount; i++)
        {
            var button = levels.GetChild(i);
            button.SceneObject.GetComponent<Button>()!.Interactable = true;
            button.GetChild(0).SceneObject.SetActive(false);
        }
    }

    private void Leave(string scene)
    {
        StartRoutine(SceneLoading.WithInterstitial(Loading, LoadingBar, scene, 1.8f));
        Guarded.Run(AddsCalling.Remove_All_Banners);
    }
}
