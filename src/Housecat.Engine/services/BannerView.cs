namespace Housecat.Engine.Services;

/// <summary>A banner of the local banner network: shown once loaded, until hidden or destroyed.</summary>
public sealed class BannerView
{
    private readonly Logger log;

    internal BannerView(Logger log, int serial, string unitId, AdSize size, AdPosition position, int x, int y)
    {
        Serial = serial;
        this.log = log;
        UnitId = unitId;
        Size = size;
        Position = position;
        X = x;
        Y = y;
    }

    public string UnitId { get; }

    /// <summary>The how-manieth ad its network served; picks its house-ad line.</summary>
    public int Serial { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Top-left corner in points, for <see cref="AdPosition.Custom"/>.</summary>
    public int X { get; }

    public int Y { get; }

    public bool IsLoaded { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;

    public void LoadAd()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsLoaded = true;
        IsHidden = false;
        log.Info($"Ads: banner {UnitId} ({Size.Width}x{Size.Height}, {Position}) loaded.");
    }

    public void Show() => Set(hidden: false, "shown");

    public void Hide() => Set(hidden: true, "hidden");

    public void Destroy()
    {
        IsDestroyed = true;
        log.Info($"Ads: banner {UnitId} destroyed.");
    }

    private void Set(bool hidden, string what)
    {
        IsHidden = hidden;
        log.Info($"Ads: banner {UnitId} ({Position}) {what}.");
    }
}
