using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat;

/// <summary>
/// Owns the corner banners, the panel banner and the interstitial of the banner network. One copy lives
/// for the whole game: a second one removes itself at once.
/// </summary>
public sealed class BannerAdScript : Behaviour
{
    public static BannerAdScript? instance;
    public static BannerView? bannerViewTL;
    public static BannerView? bannerViewTR;
    public static BannerView? bannerViewBL;
    public static BannerView? bannerViewBR;
    public static BannerView? bannerViewPB;
    public static InterstitialAd? interstitial;

    private static int PAK
    {
        get => Prefs.GetInt("PAK");
        set => Prefs.SetInt("PAK", value);
    }

    /// <summary>Shows the interstitial when one is loaded (and asks for the next); otherwise a video ad instead.</summary>
    public void showInterstitial()
    {
        if (interstitial is null)
        {
            throw new InvalidOperationException("No interstitial has been requested yet.");
        }

        if (interstitial.IsLoaded())
        {
            interstitial.Show();
            RequestInterstitial();
        }
        else
        {
            VideoAdHelper.ShowAd("Interstitial_Android");
        }
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Platform.Ads.Banners.CreateInterstitial(AddIds.InterstitialId);
        interstitial.OnAdLoaded += (sender, _) => Log.Info($"- OnAdLoaded() was fired {sender?.GetType().Name}");
        interstitial.OnAdFailedToLoad += (sender, _) => Log.Info($"- OnAdFailedToLoad() was fired {sender?.GetType().Name}");
        interstitial.OnAdOpening += (sender, _) => Log.Info($"- OnAdOpening() was fired {sender?.GetType().Name}");
        interstitial.OnAdClosed += (sender, _) => Log.Info($"- OnCloseAd() was fired {sender?.GetType().Name}");
        interstitial.LoadAd();
    }

    // The Init operations ignore every flag. A slot's previous view is destroyed: once out of its slot
    // nothing could hide it again, and it would stay on screen through every later scene.
    public static void InitBannerTopLeft() => Replace(ref bannerViewTL, Corner(AddIds.BannerIdTL, AdPosition.TopLeft));

    public static void InitBannerTopRight() => Replace(ref bannerViewTR, Corner(AddIds.BannerIdTR, AdPosition.TopRight));

    public static void InitBannerBottomLeft() => Replace(ref bannerViewBL, Corner(AddIds.BannerIdBL, AdPosition.BottomLeft));

    public static void InitBannerBottomRight() => Replace(ref bannerViewBR, Corner(AddIds.BannerIdBR, AdPosition.BottomRight));

    public static void InitPannelBannerBottomLeft()
    {
        var view = Platform.Ads.Banners.CreateBanner(AddIds.BannerIdBL, AdSize.MediumRectangle, 5, Screen.Height / 13);
        view.LoadAd();
        Replace(ref bannerViewPB, view);
    }

    public static void BannerTL() => Latched(HideeTL, InitBannerTopLeft);

    public static void BannerTR() => Latched(HideeTR, InitBannerTopRight);

    public static void BannerBL() => Latched(HideeBL, InitBannerBottomLeft);

    public static void BannerBR() => Latched(HideeBR, InitBannerBottomRight);

    public static void HideeTL() => Hide(bannerViewTL);

    public static void HideeTR() => Hide(bannerViewTR);

    public static void HideeBL() => Hide(bannerViewBL);

    public static void HideeBR() => Hide(bannerViewBR);

    public static void HideePBL() => Hide(bannerViewPB);

    protected override void Awake()
    {
        if (Live.Exists(instance) && instance != this)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneManager.KeepAcrossLoads(SceneObject);
        instance = this;
        // Views of an earlier run belong to its networks.
        bannerViewTL = bannerViewTR = bannerViewBL = bannerViewBR = bannerViewPB = null;
        interstitial = null;
    }

    protected override void Start()
    {
        RequestInterstitial();
        PAK = 0;
    }

    private static BannerView Corner(string unitId, AdPosition position)
    {
        var view = Platform.Ads.Banners.CreateBanner(unitId, AdSize.Banner, position);
        view.LoadAd();
        return view;
    }

    private static void Replace(ref BannerView? slot, BannerView view)
    {
        slot?.Destroy();
        slot = view;
    }

    private static void Latched(Action hide, Action init)
    {
        if (PAK == 1)
        {
            hide();
            PAK = 1;
        }

        init();
        PAK = 1;
    }

    private static void Hide(BannerView? view)
    {
        if (PAK == 1)
        {
            PAK = 0;
        }

        view?.Hide();
    }
}
