using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>A second main-menu controller, for the build whose store links go to the phone maker's app store.</summary>
public sealed class MainMenu : Behaviour
{
    public SceneObject? Loading;

    public void Play()
    {
        Loading!.SetActive(true);
        StartRoutine(LoadScene());
    }

    public void MoreGames() => Browser.Open(AddIds.IPhoneDeveloperPageURL);

    public void RateUs() => Browser.Open(AddIds.IPhoneAppPageURL);

    public void PrivacyPolicy() => Browser.Open(AddIds.TermsURL);

    /// <summary>Hands the menu figure from its state machine to its simple clip animation.</summary>
    public void animationInvoke()
    {
        var figure = Transform.GetChild(0);
        figure.SceneObject.GetComponent<Animator>()!.Enabled = false;
        figure.GetChild(0).SceneObject.GetComponent<ClipPlayer>()!.Enabled = true;
    }

    protected override void Start() => Time.TimeScale = 1f;

    private IEnumerator LoadScene()
    {
        yield return Wait.Seconds(3.8f);
        SceneManager.LoadSceneAsync(GameScenes.ModeSelection);
    }
}
