using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Audio;

namespace Housecat;

// Pause, restart, menu, skip, fail and win. Every wait counts game time, so a flow started while the
// time scale is 0 (level task, help, win or fail panel) stands still until it is raised again. Calls
// into the ad and analytics layers are guarded: the first failure skips the rest of its block only.
public sealed partial class GameManager
{
    public const float LoadingSeconds = 3.8f;
    public const float PanelDelaySeconds = 1f;
    public const float FadeSeconds = 2.25f;
    public const float PausedTimeScale = 0.001f;

    /// <summary>Unlock index from which the last Adventure level's button is open.</summary>
    public const int LastAdventureUnlock = 4;

    public void Pause() => StartRoutine(PauseRoutine());

    public void Resume()
    {
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        PausePanel!.SetActive(false);
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
        StartRoutine(Loading(GameScenes.GamePlay));
    }

    public void Menu()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
        loading!.SetActive(true);
        StartRoutine(Loading(GameScenes.MainMenu));
    }

    public void SkipOpen()
    {
        skipPanel!.SetActive(true);
        Time.TimeScale = PausedTimeScale;
        AudioListener.Volume = 0f;
    }

    public void SkipClose()
    {
        skipPanel!.SetActive(false);
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
    }

    /// <summary>Loses the level: the fail panel after <paramref name="time"/> seconds.</summary>
    public void GameOver(float time) => StartRoutine("GameOverAds", time);

    /// <summary>Wins the level: the win panel after <paramref name="time"/> seconds; the win is logged at once.</summary>
    public void ActivityCompleted(float time)
    {
        StartRoutine(LevelCompleteRoutine(time));
        Guarded.Run(() => LogEvent("ActivityComplete" + Number(ActivityNumber)));
    }

    public void FadeIn() => StartRoutine("Fadein");

    public void Next()
    {
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        var n = ActivityNumber;
        switch (PlayerPrefsManager.ModePref)
        {
            case "Career" when n <= 3:
            case "Adventure" when n <= 8:
                PlayerPrefsManager.ActivityPref = n + 1;
                StartRoutine(Loading(GameScenes.GamePlay));
                break;
            case "Career" when n == 4 && PlayerPrefsManager.UnlockedActivityPref == 4:
            case "Adventure" when n == 9 && PlayerPrefsManager.UnlockedAdventureActivityPref >= LastAdventureUnlock:
                StartRoutine(Loading(GameScenes.ModeSelection));
                break;
        }
    }

    /// <summary>Skips the level, unlocking the next one; granted whether or not the video ad plays.</summary>
    public void LevelSkip()
    {
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        var n = ActivityNumber;
        switch (PlayerPrefsManager.ModePref)
        {
            case "Career" when n <= 3:
                if (PlayerPrefsManager.UnlockedActivityPref <= 3)
                {
                    PlayerPrefsManager.UnlockedActivityPref += 1;
                }

                PlayerPrefsManager.ActivityPref = n + 1;
                StartRoutine(Loading(GameScenes.GamePlay));
                break;
            case "Adventure" when n <= 8:
                if (PlayerPrefsManager.UnlockedAdventureActivityPref <= 8)
                {
                    PlayerPrefsManager.UnlockedAdventureActivityPref += 1;
                }

                PlayerPrefsManager.ActivityPref = n + 1;
                StartRoutine(Loading(GameScenes.GamePlay));
                break;
            case "Career" when n == 4 && PlayerPrefsManager.UnlockedActivityPref == 4:
            case "Adventure" when n == 9 && PlayerPrefsManager.UnlockedAdventureActivityPref >= LastAdventureUnlock:
                StartRoutine(Loading(GameScenes.ModeSelection));
                break;
        }

        Guarded.Run(() =>
        {
            AddsCalling.Show_Rewarded_Ads();
            LogEvent("LevelSkip" + Number(ActivityNumber));
        });
    }

    private IEnumerator PauseRoutine()
    {
        loading!.SetActive(true);
        yield return Wait.Seconds(PanelDelaySeconds);
        Guarded.Run(ShowPanelAds);
        loading.SetActive(false);
        Time.TimeScale = PausedTimeScale;
        AudioListener.Volume = 0.5f;
        PausePanel!.SetActive(true);
    }

    /// <summary>The fail flow; the cat controller also starts it by name.</summary>
    public IEnumerator GameOverAds(float time)
    {
        yield return Wait.Seconds(time);
        loading!.SetActive(true);
        yield return Wait.Seconds(PanelDelaySeconds);
        Guarded.Run(ShowPanelAds);
        Time.TimeScale = 0f;
        loading.SetActive(false);
        LevelFailPanel!.SetActive(true);
        AudioListener.Volume = 0.5f;
        Guarded.Run(() => LogEvent("Levelfailed" + Number(ActivityNumber)));
    }

    private IEnumerator LevelCompleteRoutine(float time)
    {
        yield return Wait.Seconds(time);
        loading!.SetActive(true);
        yield return Wait.Seconds(PanelDelaySeconds);
        Guarded.Run(ShowPanelAds);
        Time.TimeScale = 0f;
        loading.SetActive(false);
        LevelCompletePanel!.SetActive(true);
        TwoXEarning();
        UnlockNext();
    }

    /// <summary>The fade routine; the dog chase also starts it by name.</summary>
    public IEnumerator Fadein()
    {
        Fade!.SetActive(true);
        yield return Wait.Seconds(FadeSeconds);
        Fade.SetActive(false);
    }

    /// <summary>Only the newest unlocked level of its mode opens the next one.</summary>
    private static void UnlockNext()
    {
        var n = ActivityNumber;
        switch (PlayerPrefsManager.ModePref)
        {
            case "Career" when n == PlayerPrefsManager.UnlockedActivityPref && n <= 3:
                PlayerPrefsManager.UnlockedActivityPref += 1;
                break;
            case "Adventure" when n - 5 == PlayerPrefsManager.UnlockedAdventureActivityPref && n <= 8:
                PlayerPrefsManager.UnlockedAdventureActivityPref += 1;
                break;
        }
    }

    private IEnumerator Loading(string scene)
    {
        loading!.SetActive(true);
        yield return Wait.Seconds(LoadingSeconds);
        var load = SceneManager.LoadSceneAsync(scene);
        while (load is { IsDone: false })
        {
            LoadingBar!.Value = Math.Clamp(load.Progress / 0.99f, 0f, 1f);
            yield return null;
        }
    }

    private static void ShowPanelAds()
    {
        AddsCalling.Show_Ads();
        BannerAdScript.InitBannerTopLeft();
        BannerAdScript.InitPannelBannerBottomLeft();
    }

    private static void LogEvent(string name) => Analytics.instance!.LogEvent(name);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
