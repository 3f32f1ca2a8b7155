using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The start-up scene's controller: keeps the screen awake, shows the title for a while, then loads the main menu with the bar.</summary>
public sealed class Splash : Behaviour
{
    public Slider? LoadingBar;

    protected override void Start()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        StartRoutine(LoadScene(GameScenes.MainMenu));
    }

    private IEnumerator LoadScene(string scene)
    {
        yield return SceneLoading.WaitThenLoad(3.8f, scene, LoadingBar);
    }
}
