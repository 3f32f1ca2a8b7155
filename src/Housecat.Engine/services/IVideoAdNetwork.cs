namespace Housecat.Engine.Services;

public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>The video ad network: placements by name, ready once the network is initialised.</summary>
public interface IVideoAdNetwork
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    bool IsShowing { get; }

    /// <summary>The placement shown when none is named.</summary>
    string DefaultPlacement { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>True when <paramref name="placement"/> (or the default one, when null or empty) can be shown now.</summary>
    bool IsReady(string? placement);

    /// <summary>Shows the placement; <paramref name="onResult"/> runs on the game thread when the player is done with it.</summary>
    void Show(string? placement, Action<ShowResult> onResult);

    /// <summary>Shows the network's own banner placement at <paramref name="position"/>.</summary>
    void ShowBanner(string placement, AdPosition position);

    void HideBanner();
}
