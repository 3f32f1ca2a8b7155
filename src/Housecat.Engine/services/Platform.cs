using Housecat.Engine.Services;

namespace Housecat.Engine;

/// <summary>Static view of the current runtime's outside-world services.</summary>
public static class Platform
{
    private static ServiceSet S => Runtime.Current.Services;

    public static ISpeech Speech => S.Speech;

    public static ILinks Links => S.Links;

    public static IAnalytics Analytics => S.Analytics;

    public static AdNetworks Ads => S.Ads;

    /// <summary>Short messages for the player over every scene.</summary>
    public static Notices Notices => Runtime.Current.Notices;

    /// <summary>The game's own identifier, as store pages name it.</summary>
    public static string ApplicationIdentifier => S.ApplicationIdentifier;
}
