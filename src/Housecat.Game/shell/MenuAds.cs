namespace Housecat;

/// <summary>What a menu asks of the ad and analytics layers as it starts.</summary>
public static class MenuAds
{
    /// <summary>
    /// In one guarded block: the bottom-left and bottom-right banners, then the top-left and top-right
    /// ones when <paramref name="topBanners"/>, then the menu's analytics event. The first failure skips
    /// the rest of the block.
    /// </summary>
    public static void Enter(string analyticsEvent, bool topBanners) => Guarded.Run(() =>
    {
        BannerAdScript.InitBannerBottomLeft();
        BannerAdScript.InitBannerBottomRight();
        if (topBanners)
        {
            BannerAdScript.InitBannerTopLeft();
            BannerAdScript.InitBannerTopRight();
        }

        Analytics.instance!.LogEvent(analyticsEvent);
    });
}
