using Housecat.Engine;

namespace Housecat;

/// <summary>An interstitial request for a button or hook.</summary>
public sealed class AdScene : Behaviour
{
    public void ShowAd() => AddsCalling.Show_Ads();
}
