namespace Housecat.Engine.Services;

/// <summary>Which addresses the game may hand to the system opener: absolute http and https ones only, so no file, script or custom scheme ever runs.</summary>
public static class LinkPolicy
{
    /// <summary>The normalised address when it may be opened; null (and one log line) when it is refused.</summary>
    public static string? Check(string? address, Logger log)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            log.Info("Link not opened: the address is empty.");
            return null;
        }

        if (Normalise(address) is not { } normalised)
        {
            log.Warning($"Link not opened: '{address}' is not an http or https address.");
            return null;
        }

        return normalised;
    }

    /// <summary>The normalised address when it is an absolute http or https one, else null; nothing is logged.</summary>
    public static string? Normalise(string? address) =>
        !string.IsNullOrWhiteSpace(address) && Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host)
            ? uri.AbsoluteUri
            : null;
}
