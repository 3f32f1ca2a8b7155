namespace Housecat.Engine.Services;

/// <summary>
/// The video network simulated on this machine: initialised a moment after it is asked, a video ad is
/// a count-down card; closing it before the count-down ends is a skip.
/// </summary>
public sealed class LocalVideoNetwork : IVideoAdNetwork
{
    private readonly Clock clock;
    private readonly Logger log;
    private readonly HashSet<string> placements = new(StringComparer.Ordinal) { "video", "Interstitial_Android", "Banner" };
    private double initialisedAt = double.NaN;
    private Action<ShowResult>? onResult;

    internal LocalVideoNetwork(Clock clock, Logger log)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <summary>Real seconds from <see cref="Initialize"/> to ready.</summary>
    public float InitialiseSeconds { get; set; } = 0.5f;

    /// <summary>Length of a video ad in real seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;

    public bool IsSupported => true;

    public bool IsInitialized => !double.IsNaN(initialisedAt) && clock.RealTime >= initialisedAt;

    public bool IsShowing => ShowingPlacement is not null;

    public string DefaultPlacement => "video";

    public string? ShowingPlacement { get; private set; }

    /// <summary>Videos shown so far.</summary>
    public int Shown { get; private set; }

    /// <summary>Seconds left of the video on screen.</summary>
    public float Remaining => IsShowing ? (float)Math.Max(0, endsAt - clock.RealTime) : 0f;

    /// <summary>The placement of the video network's own banner while it shows, else null.</summary>
    public (string Placement, AdPosition Position)? Banner { get; private set; }

    private double endsAt;

    public void Initialize(string gameId, bool testMode)
    {
        if (double.IsNaN(initialisedAt))
        {
            initialisedAt = clock.RealTime + InitialiseSeconds;
            log.Info($"Ads: video network initialising with game id {gameId} (test mode {(testMode ? "on" : "off")}).");
        }
    }

    public bool IsReady(string? placement) =>
        IsInitialized && !IsShowing && placements.Contains(string.IsNullOrEmpty(placement) ? DefaultPlacement : placement);

    public void Show(string? placement, Action<ShowResult> onResult)
    {
        var name = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        if (!IsReady(name))
        {
            log.Warning($"Ads: video placement {name} is not ready.");
            onResult(ShowResult.Failed);
            return;
        }

        ShowingPlacement = name;
        Shown++;
        endsAt = clock.RealTime + VideoSeconds;
        this.onResult = onResult;
        log.Info($"Ads: video {name} shown.");
    }

    /// <summary>The player closes the card: finished once the count-down is over, skipped before.</summary>
    public bool Close()
    {
        if (ShowingPlacement is null)
        {
            return false;
        }

        var result = Remaining > 0f ? ShowResult.Skipped : ShowResult.Finished;
        log.Info($"Ads: video {ShowingPlacement} closed ({result}).");
        ShowingPlacement = null;
        var callback = onResult;
        onResult = null;
        callback?.Invoke(result);
        return true;
    }

    public void ShowBanner(string placement, AdPosition position)
    {
        Banner = (placement, position);
        log.Info($"Ads: video network banner {placement} shown at {position}.");
    }

    public void HideBanner()
    {
        Banner = null;
        log.Info("Ads: video network banner hidden.");
    }
}
