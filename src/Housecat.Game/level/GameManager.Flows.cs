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

    private LevelEnd ended;
    private Routine? winRoutine;

    private enum LevelEnd
    {
        None,
        Won,
        Failed,
        Left,
    }

    public void Pause() => StartRoutine(PauseRoutine());

    public void Resume()
    {
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        PausePanel!.SetActive(false);
    }

    public void Restart()
    {
        Leave();
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
        StartRoutine(Loading(GameScenes.GamePlay));
    }

    public void Menu()
    {
        Leave();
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

    /// <summary>Loses the level: the fail panel after <paramref name="time"/> seconds (unless it has already ended).</summary>
    public void GameOver(float time) => StartRoutine(nameof(GameOverAds), time);

    /// <summary>
    /// Wins the level: the win panel after <paramref name="time"/> seconds; the win is logged at once.
    /// Ignored (and logged) once the level has been won, lost or left.
    /// </summary>
    public void ActivityCompleted(float time)
    {
        // Free play never ends by itself (a clock at zero, enough broken glass): only the pause menu leaves it.
        if (FreePlay.Instance is not null)
        {
            Log.Info("Free mode: a win is ignored, free play goes on.");
            return;
        }

        if (!EndOnce(LevelEnd.Won))
        {
            return;
        }

        winRoutine = StartRoutine(LevelCompleteRoutine(time));
        Guarded.Run(() => LogEvent("ActivityComplete" + Number(ActivityNumber)));
    }

    public void FadeIn() => StartRoutine("Fadein");

    public void Next() => MoveOn(skip: false);

    /// <summary>Skips the level, unlocking the next one; granted whether or not the video ad plays.</summary>
    public void LevelSkip()
    {
        MoveOn(skip: true);
        Guarded.Run(() =>
        {
            AddsCalling.Show_Rewarded_Ads();
            LogEvent("LevelSkip" + Number(ActivityNumber));
        });
    }

    private IEnumerator PauseRoutine()
    {
        yield return AdBreak();
        Time.TimeScale = PausedTimeScale;
        AudioListener.Volume = 0.5f;
        PausePanel!.SetActive(true);
    }

    /// <summary>The fail flow; the cat controller also starts it by name. Ignored once the level has been won, lost or left.</summary>
    public IEnumerator GameOverAds(float time)
    {
        if (!EndOnce(LevelEnd.Failed))
        {
            yield break;
        }

        yield return Wait.Seconds(time);
        yield return AdBreak();
        Time.TimeScale = 0f;
        LevelFailPanel!.SetActive(true);
        AudioListener.Volume = 0.5f;
        Guarded.Run(() => LogEvent("Levelfailed" + Number(ActivityNumber)));
    }

    private IEnumerator LevelCompleteRoutine(float time)
    {
        yield return Wait.Seconds(time);
        yield return AdBreak();
        Time.TimeScale = 0f;
        LevelCompletePanel!.SetActive(true);
        Achievements.Won(PlayerPrefsManager.ActivityPref);
        TwoXEarning();
        UnlockNext();
    }

    /// <summary>The loading screen for a second, then an interstitial and the two banners.</summary>
    private IEnumerator AdBreak()
    {
        loading!.SetActive(true);
        yield return SceneLoading.WaitWithBar(PanelDelaySeconds, LoadingBar, 0f, 1f);
        Guarded.Run(ShowPanelAds);
        loading.SetActive(false);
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
        if (Progression.Of(PlayerPrefsManager.ModePref) is { } mode && ActivityNumber - mode.First == mode.Unlocked && ActivityNumber < mode.Last)
        {
            mode.Unlocked += 1;
        }
    }

    /// <summary>
    /// Back to full time and volume, then on to the following level of the mode, or to the mode
    /// selection after its last level once that level's button is open. A skip also raises the unlock
    /// index, without comparing it with the level skipped.
    /// </summary>
    private void MoveOn(bool skip)
    {
        Leave();
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        if (Progression.Of(PlayerPrefsManager.ModePref) is not { } mode)
        {
            return;
        }

        var n = ActivityNumber;
        if (n < mode.Last)
        {
            // Bounded by the last activity number, not the last button: in Adventure the index may pass 4.
            if (skip && mode.Unlocked < mode.Last)
            {
                mode.Unlocked += 1;
            }

            PlayerPrefsManager.ActivityPref = n + 1;
            StartRoutine(Loading(GameScenes.GamePlay));
        }
        else if (n == mode.Last && mode.Unlocked >= Progression.LastButton)
        {
            StartRoutine(Loading(GameScenes.ModeSelection));
        }
    }

    /// <summary>
    /// Claims the level's one ending. The first win or fail stands until the scene is reloaded; a later
    /// one, or any after the player chose to leave, is logged and ignored, so nothing pays or logs twice.
    /// </summary>
    private bool EndOnce(LevelEnd end)
    {
        if (ended != LevelEnd.None)
        {
            Log.Info($"Level {ActivityNumber} already {ended.ToString().ToLowerInvariant()}: a later {(end == LevelEnd.Won ? "win" : "fail")} is ignored.");
            return false;
        }

        ended = end;
        return true;
    }

    /// <summary>
    /// Restart, menu, next and skip: an ending still under way stops here, so it cannot put the time
    /// scale back to 0 under the loading screen (which would then never finish), and none starts later.
    /// </summary>
    private void Leave()
    {
        if (ended == LevelEnd.None)
        {
            ended = LevelEnd.Left;
        }

        StopRoutine(winRoutine);
        StopRoutine(nameof(GameOverAds));
    }

    private IEnumerator Loading(string scene)
    {
        loading!.SetActive(true);
        yield return SceneLoading.WaitThenLoad(LoadingSeconds, scene, LoadingBar);
    }

    private static void ShowPanelAds()
    {
        AddsCalling.Show_Ads();
        BannerAdScript.InitBannerTopLeft();
        BannerAdScript.InitPannelBannerBottomLeft();
    }

    private static void LogEvent(string name) => Analytics.instance!.LogEvent(name);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A mode's activity numbers, <see cref="First"/> to <see cref="Last"/>, and its stored unlock index.</summary>
    private sealed class Progression(int first, int last, Func<int> read, Action<int> write)
    {
        /// <summary>The unlock index at which a mode's last level button is open.</summary>
        public const int LastButton = 4;

        private static readonly Progression Career = new(0, 4, () => PlayerPrefsManager.UnlockedActivityPref, v => PlayerPrefsManager.UnlockedActivityPref = v);
        private static readonly Progression Adventure = new(5, 9, () => PlayerPrefsManager.UnlockedAdventureActivityPref, v => PlayerPrefsManager.UnlockedAdventureActivityPref = v);

        public int First => first;

        public int Last => last;

        public int Unlocked
        {
            get => read();
            set => write(value);
        }

        /// <summary>The rules of a stored mode name; free mode (or anything else) has none.</summary>
        public static Progression? Of(string mode) => mode switch
        {
            "Career" => Career,
            "Adventure" => Adventure,
            _ => null,
        };
    }
}
