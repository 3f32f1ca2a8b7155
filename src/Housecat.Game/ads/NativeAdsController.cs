using Housecat.Engine;

namespace Housecat;

/// <summary>On a panel that shows banners: closing the panel hides the top-left and the panel banner.</summary>
public sealed class NativeAdsController : Behaviour
{
    protected override void OnDisable()
    {
        if (Prefs.GetInt("adspur") == 0)
        {
            BannerAdScript.HideeTL();
            BannerAdScript.HideePBL();
        }
    }
}
