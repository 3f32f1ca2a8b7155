using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The tail every scene-loading routine shares: load in the background and show the progress on a bar.</summary>
public static class SceneLoading
{
    /// <summary>What a loading bar shows for a load's progress: progress / 0.99 within 0..1 (0.909 at 0.9).</summary>
    public static float BarValue(float progress) => MathX.Clamp01(progress / 0.99f);

    /// <summary>Begins loading <paramref name="scene"/> and, every frame until it is done, sets <paramref name="bar"/> (if any) from its progress.</summary>
    public static IEnumerator LoadWithBar(string scene, Slider? bar)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        while (load is not null && !load.IsDone)
        {
            if (bar is not null)
            {
                bar.Value = BarValue(load.Progress);
            }

            yield return null;
        }
    }

    /// <summary>
    /// The menus' loading routine: show the loading screen, after 1 second ask for an interstitial
    /// (a failure is ignored), wait <paramref name="secondWait"/> more seconds, then load with the bar.
    /// </summary>
    public static IEnumerator WithInterstitial(SceneObject? loading, Slider? bar, string scene, float secondWait)
    {
        loading!.SetActive(true);
        yield return Wait.Seconds(1f);
        Guarded.Run(AddsCalling.Show_Ads);
        yield return Wait.Seconds(secondWait);
        yield return LoadWithBar(scene, bar);
    }
}
