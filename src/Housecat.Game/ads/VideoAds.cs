using Housecat.Engine;

namespace Housecat;

/// <summary>An ad request for a button or hook; it goes through the interstitial, which falls back to a video.</summary>
public sealed class VideoAds : Behaviour
{
    public void ShowVideoAd() => AddsCalling.Show_Ads();
}
