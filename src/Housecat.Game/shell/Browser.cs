using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat;

/// <summary>Opens a page for a link button and tells the player what happened, in a toast.</summary>
public static class Browser
{
    public const string Opening = "Opening in your browser…";
    public const string NoPage = "That page isn't available yet.";

    /// <summary>The toast when no browser could be started: the address, to copy by hand.</summary>
    public static string NoBrowser(string address) => $"No browser could be started. The address is {address}";

    /// <summary>Hands the address to the system's browser; true when it went.</summary>
    public static bool Open(string? address)
    {
        var opened = Platform.Links.Open(address);
        Platform.Notices.Toast(opened ? Opening : LinkPolicy.Normalise(address) is { } shown ? NoBrowser(shown) : NoPage);
        return opened;
    }
}
