namespace Housecat;

/// <summary>
/// The ad and store settings, all in one place. Unit ids and the game id have the form the networks
/// use; the values are placeholders served by the local networks, the addresses sit on reserved
/// example domains until the game has real pages.
/// </summary>
public static class AddIds
{
    public static string BannerIdTL { get; set; } = "ca-app-pub-0000000000000000/1000000001";

    public static string BannerIdTR { get; set; } = "ca-app-pub-0000000000000000/1000000002";

    /// <summary>Also the unit of the panel banner.</summary>
    public static string BannerIdBL { get; set; } = "ca-app-pub-0000000000000000/1000000003";

    public static string BannerIdBR { get; set; } = "ca-app-pub-0000000000000000/1000000004";

    public static string InterstitialId { get; set; } = "ca-app-pub-0000000000000000/2000000001";

    /// <summary>Game id of the video network.</summary>
    public static string VideoGameId { get; set; } = "1000001";

    /// <summary>Opened by <c>More_Games</c>; empty, it opens nothing.</summary>
    public static string MoreGamesURL { get; set; } = "";

    /// <summary>This game's store page is the prefix followed by the game's identifier.</summary>
    public static string StorePagePrefix { get; set; } = "https://play.example.com/store/apps/details?id=";

    public static string AlternativeStorePagePrefix { get; set; } = "https://appstore.example.com/apps/details?id=";

    /// <summary>The maker's page on the store (the main menu's more-games button).</summary>
    public static string DeveloperPageURL { get; set; } = "https://play.example.com/store/apps/developer?id=Housecat+Games";

    public static string PrivacyPolicyURL { get; set; } = "https://housecat.example.com/privacy";

    /// <summary>The pages the second main-menu controller opens.</summary>
    public static string IPhoneDeveloperPageURL { get; set; } = "https://apps.example.com/developer/housecat-games/id1000000000";

    public static string IPhoneAppPageURL { get; set; } = "https://apps.example.com/app/housecat/id1000000001";

    public static string TermsURL { get; set; } = "https://housecat.example.com/terms";

    /// <summary>What the local networks' house ads say, in turn.</summary>
    public static IReadOnlyList<string> HouseAdLines { get; } =
    [
        "Try Free mode!",
        "New hats and bow ties in the shop!",
        "Five Adventure levels are waiting!",
        "Hunt all eleven kinds of prey!",
        "Fly the helicopter in Sky high!",
    ];
}
