namespace Housecat.Engine.Services;

/// <summary>The banner network simulated on this machine: banners are labelled boxes, an interstitial loads a moment after it is asked for.</summary>
public sealed class LocalBannerNetwork : IBannerAdNetwork
{
    private readonly Clock clock;
    private readonly List<BannerView> banners = new();
    private readonly List<InterstitialAd> interstitials = new();
    private int served;

    internal LocalBannerNetwork(Clock clock, Logger log)
    {
        this.clock = clock;
        Log = log;
    }

    /// <summary>Real seconds between an interstitial's load request and its being ready.</summary>
    public float InterstitialLoadSeconds { get; set; } = 0.5f;

    /// <summary>Every banner created and not destroyed, visible or hidden, oldest first.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The interstitial on screen, if any.</summary>
    public InterstitialAd? Showing => interstitials.Find(i => i.IsShowing);

    internal Logger Log { get; }

    internal double Now => clock.RealTime;

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position) => Add(new BannerView(Log, served++, unitId, size, position, 0, 0));

    public BannerView CreateBanner(string unitId, AdSize size, int x, int y) => Add(new BannerView(Log, served++, unitId, size, AdPosition.Custom, x, y));

    public InterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new InterstitialAd(this, served++, unitId);
        interstitials.Add(ad);
        return ad;
    }

    /// <summary>The player closes the interstitial on screen.</summary>
    public bool CloseInterstitial()
    {
        var showing = Showing;
        showing?.Close();
        return showing is not null;
    }

    internal void Tick()
    {
        banners.RemoveAll(static b => b.IsDestroyed);
        interstitials.RemoveAll(static i => i.IsDestroyed && !i.IsShowing);
        foreach (var ad in interstitials.ToArray())
        {
            ad.Tick(Now);
        }
    }

    private BannerView Add(BannerView view)
    {
        banners.Add(view);
        return view;
    }
}
