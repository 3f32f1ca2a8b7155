namespace Housecat.Engine.Services;

/// <summary>The banner-and-interstitial ad network.</summary>
public interface IBannerAdNetwork
{
    /// <summary>A banner anchored at <paramref name="position"/>; it shows once loaded.</summary>
    BannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>A banner whose top-left corner is at (<paramref name="x"/>, <paramref name="y"/>) points.</summary>
    BannerView CreateBanner(string unitId, AdSize size, int x, int y);

    InterstitialAd CreateInterstitial(string unitId);
}
