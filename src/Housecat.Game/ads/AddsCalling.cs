using Housecat.Engine;

namespace Housecat;

/// <summary>The ad operations menus and the level controller call, gated by the flags in the preference store. Callers guard every call.</summary>
public static class AddsCalling
{
    /// <summary>An ad counter kept in the store; nothing uses it.</summary>
    public static int AddNumber
    {
        get => Prefs.GetInt("AddNumber", 3);
        set => Prefs.SetInt("AddNumber", value);
    }

    /// <summary>An interstitial, unless ads are off or the alternative store is on.</summary>
    public static void Show_Ads()
    {
        if (Prefs.GetInt("adspur") != 0 || Prefs.GetInt("AmazonAds") != 0)
        {
            return;
        }

        Script.showInterstitial();
    }

    public static void Show_Rewarded_Ads() => VideoAdHelper.ShowAd("Interstitial_Android");

    /// <summary>The bottom-left banner, once a video ad has started and while ads are on.</summary>
    public static void Pannels_Banner()
    {
        if (Prefs.GetInt("POP") == 1 && Prefs.GetInt("adspur") == 0)
        {
            BannerAdScript.BannerBL();
        }
    }

    public static void Remove_All_Banners()
    {
        BannerAdScript.HideeBL();
        BannerAdScript.HideeBR();
        BannerAdScript.HideeTL();
        BannerAdScript.HideeTR();
    }

    /// <summary>This game's page, in the alternative store when that switch is 1.</summary>
    public static void Show_Rating()
    {
        var prefix = Prefs.GetInt("AmazonAds") == 1 ? AddIds.AlternativeStorePagePrefix : AddIds.StorePagePrefix;
        Browser.Open(prefix + Platform.ApplicationIdentifier);
    }

    public static void More_Games()
    {
        if (Prefs.GetInt("AmazonAds") != 0)
        {
            Show_Rating();
        }
        else
        {
            Browser.Open(AddIds.MoreGamesURL);
        }
    }

    private static BannerAdScript Script =>
        Live.Exists(BannerAdScript.instance) ? BannerAdScript.instance! : throw new InvalidOperationException("There is no banner ad script.");
}
