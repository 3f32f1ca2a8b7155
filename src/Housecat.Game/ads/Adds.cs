using Housecat.Engine;

namespace Housecat;

/// <summary>The ad bootstrap: records the banner style, switches the alternative store off, keeps the screen awake and asks for the first interstitial.</summary>
public sealed class Adds : Behaviour
{
    public bool SmartBanner;
    public bool TopBanner;

    protected override void Awake()
    {
        Prefs.SetInt("banner", SmartBanner ? 1 : TopBanner ? 2 : 0);
        Prefs.SetInt("AmazonAds", 0);
        Prefs.SetInt("Show_Ads", 0);
        Prefs.SetInt("AmazonAds", 0);
    }

    protected override void Start()
    {
        SceneManager.KeepAcrossLoads(SceneObject);
        Screen.SleepTimeout = Screen.NeverSleep;
        BannerAdScript.instance!.RequestInterstitial();
    }
}
