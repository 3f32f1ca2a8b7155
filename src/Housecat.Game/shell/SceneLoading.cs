using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// What every scene-loading routine shares: its waits fill the first part of the bar (so it moves the
/// whole time), then the background load fills the rest with its own progress.
/// </summary>
public static class SceneLoading
{
    /// <summary>The part of a loading bar its waits fill; the load's own progress fills the rest.</summary>
    public const float WaitShare = 0.85f;

    /// <summary>What a loading bar shows for a load's progress: progress / 0.99 within 0..1 (0.909 at 0.9).</summary>
    public static float BarValue(float progress) => MathX.Clamp01(progress / 0.99f);

    /// <summary>
    /// Begins loading <paramref name="scene"/> and, every frame until it is done, sets <paramref name="bar"/>
    /// (if any) from its progress, over the part of the bar from <paramref name="from"/> to the end.
    /// </summary>
    public static IEnumerator LoadWithBar(string scene, Slider? bar, float from = 0f)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        while (load is not null && !load.IsDone)
        {
            if (bar is not null)
            {
                bar.Value = from + ((1f - from) * BarValue(load.Progress));
            }

            yield return null;
        }
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, exactly as a timed wait does, moving <paramref name="bar"/> (if any) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static IEnumerator WaitWithBar(float seconds, Slider? bar, float from, float to)
    {
        var clock = Runtime.Current.Clock;
        var start = clock.Time;
        var frame = clock.FrameCount;
        yield return Wait.Until(() =>
        {
            if (bar is not null)
            {
                bar.Value = MathX.Lerp(from, to, seconds > 0f ? (float)((clock.Time - start) / seconds) : 1f);
            }

            return clock.FrameCount > frame && clock.Time >= start + seconds - 1e-9;
        });
    }

    /// <summary>The loading screen's wait of <paramref name="seconds"/>, then the load, the bar moving all along.</summary>
    public static IEnumerator WaitThenLoad(float seconds, string scene, Slider? bar)
    {
        yield return WaitWithBar(seconds, bar, 0f, WaitShare);
        yield return LoadWithBar(scene, bar, WaitShare);
    }

    /// <summary>
    /// The menus' loading routine: show the loading screen, after 1 second ask for an interstitial
    /// (a failure is ignored), wait <paramref name="secondWait"/> more seconds, then load with the bar.
    /// </summary>
    public static IEnumerator WithInterstitial(SceneObject? loading, Slider? bar, string scene, float secondWait)
    {
        loading!.SetActive(true);
        var first = WaitShare / (1f + secondWait);
        yield return WaitWithBar(1f, bar, 0f, first);
        Guarded.Run(AddsCalling.Show_Ads);
        yield return WaitWithBar(secondWait, bar, first, WaitShare);
        yield return LoadWithBar(scene, bar, WaitShare);
    }
}
