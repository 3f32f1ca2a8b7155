using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat;

/// <summary>Initialises the video network and shows its ads by placement name.</summary>
public sealed class VideoAdHelper : Behaviour
{
#if DEBUG
    private const bool DevelopmentBuild = true;
#else
    private const bool DevelopmentBuild = false;
#endif

    public bool enableTestMode;

    private static Action? _handleFinished;
    private static Action? _handleSkipped;
    private static Action? _handleFailed;
    private static Action? _onContinue;

    public static bool isShowing => Network.IsShowing;

    public static bool isSupported => Network.IsSupported;

    public static bool isInitialized => Network.IsInitialized;

    private static IVideoAdNetwork Network => Platform.Ads.Video;

    public static bool IsReady(string? zoneID = null) => Network.IsReady(zoneID);

    /// <summary>Shows a video ad of the placement (the network's default when empty); the callbacks replace those of the previous call.</summary>
    public static void ShowAd(string? zoneID = null, Action? handleFinished = null, Action? handleSkipped = null, Action? handleFailed = null, Action? onContinue = null)
    {
        _handleFinished = handleFinished;
        _handleSkipped = handleSkipped;
        _handleFailed = handleFailed;
        _onContinue = onContinue;
        var placement = string.IsNullOrEmpty(zoneID) ? null : zoneID;
        if (Network.IsReady(placement))
        {
            Prefs.SetInt("POP", 1);
            Prefs.SetInt("Show_Ads", 1);
            Log.Info("Showing ad now...");
            Network.Show(placement, HandleShowResult);
        }
        else
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Unable to show ad. The ad placement zone {0} is not ready.", placement ?? "default"));
        }
    }

    /// <summary>The video network's own banner at the top centre.</summary>
    public static void ShowBannerAd() => Network.ShowBanner("Banner", AdPosition.Top);

    public static void Hidee() => Network.HideBanner();

    protected override void Start()
    {
        Log.Info("Video ads: checking the network before start-up...");
        if (!Network.IsSupported)
        {
            Log.Warning("Video ads are not supported on this device.");
            return;
        }

        if (Network.IsInitialized)
        {
            Log.Info("Video ads are already initialised.");
            return;
        }

        if (string.IsNullOrEmpty(AddIds.VideoGameId))
        {
            Log.Error("Video ads: the game id is empty; not initialising.");
            return;
        }

        if (enableTestMode && !DevelopmentBuild)
        {
            Log.Warning("Video ads: test mode needs a development build; it stays off.");
        }

        var testMode = enableTestMode && DevelopmentBuild;
        Network.Initialize(AddIds.VideoGameId, testMode);
        Log.Info($"Video ads initialising: game id {AddIds.VideoGameId}, test mode {(testMode ? "enabled" : "disabled")}.");
        StartRoutine(LogWhenInitialised());
    }

    private static void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                _handleFinished?.Invoke();
                break;
            case ShowResult.Skipped:
                Log.Warning("The ad was skipped before reaching the end.");
                _handleSkipped?.Invoke();
                break;
            default:
                Log.Error("The ad failed to be shown.");
                _handleFailed?.Invoke();
                break;
        }

        _onContinue?.Invoke();
    }

    private IEnumerator LogWhenInitialised()
    {
        var started = Time.RealTime;
        while (!Network.IsInitialized)
        {
            yield return Wait.Seconds(0.1f);
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Video ads initialised in {0:0.0} seconds.", Time.RealTime - started));
    }
}
