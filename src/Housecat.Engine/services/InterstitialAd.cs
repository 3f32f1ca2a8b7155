namespace Housecat.Engine.Services;

/// <summary>
/// A full-screen ad of the local banner network. It is ready a moment after <see cref="LoadAd"/>; shown,
/// it stays on screen until the player closes it, and then it is spent.
/// </summary>
public sealed class InterstitialAd
{
    private readonly LocalBannerNetwork network;
    private double loadsAt = double.NaN;

    internal InterstitialAd(LocalBannerNetwork network, int serial, string unitId)
    {
        Serial = serial;
        this.network = network;
        UnitId = unitId;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<EventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public string UnitId { get; }

    /// <summary>The how-manieth ad its network served; picks its house-ad line.</summary>
    public int Serial { get; }

    public bool IsShowing { get; private set; }

    public bool IsDestroyed { get; private set; }

    private bool Loaded { get; set; }

    public bool IsLoaded() => Loaded && !IsDestroyed;

    public void LoadAd()
    {
        if (!IsDestroyed && !Loaded)
        {
            loadsAt = network.Now + network.InterstitialLoadSeconds;
        }
    }

    public void Show()
    {
        if (!IsLoaded() || IsShowing)
        {
            network.Log.Warning($"Ads: interstitial {UnitId} is not loaded; nothing shown.");
            return;
        }

        // One full-screen card at a time: a second one would hide behind the first and outlive it.
        if (network.Showing is not null)
        {
            network.Log.Warning($"Ads: an interstitial is on screen already; {UnitId} stays loaded.");
            return;
        }

        Loaded = false;
        IsShowing = true;
        network.Log.Info($"Ads: interstitial {UnitId} shown.");
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        loadsAt = double.NaN;
    }

    /// <summary>The player closed the card.</summary>
    internal void Close()
    {
        IsShowing = false;
        network.Log.Info($"Ads: interstitial {UnitId} closed.");
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    internal void Tick(double now)
    {
        if (double.IsNaN(loadsAt) || now < loadsAt)
        {
            return;
        }

        loadsAt = double.NaN;
        if (string.IsNullOrEmpty(UnitId))
        {
            network.Log.Warning("Ads: interstitial failed to load: no unit id.");
            OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
            return;
        }

        Loaded = true;
        network.Log.Info($"Ads: interstitial {UnitId} loaded.");
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }
}
