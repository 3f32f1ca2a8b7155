using Housecat.Engine;

namespace Housecat;

/// <summary>Ad operations for buttons and hooks.</summary>
public sealed class AddsCall : Behaviour
{
    public void ShowVideoAd() => VideoAdHelper.ShowAd("video");

    /// <summary>The interstitial without the store gates.</summary>
    public void ShowInterstitialAd() => BannerAdScript.instance!.showInterstitial();

    public void ShowAds() => AddsCalling.Show_Ads();

    public void ShowRewardedAds() => AddsCalling.Show_Rewarded_Ads();
}
