using Housecat.Engine;

namespace Housecat;

/// <summary>
/// On a panel that shows banners: closing the panel (or leaving its scene) hides the top-left and the
/// panel banner. With ads off too: the panels show those banners whatever the flag, so they must go
/// with the panel.
/// </summary>
public sealed class NativeAdsController : Behaviour
{
    protected override void OnDisable()
    {
        BannerAdScript.HideeTL();
        BannerAdScript.HideePBL();
    }
}
