namespace Housecat.Engine;

/// <summary>
/// Where the game keeps its files: the flag, else HOUSECAT_DATA_DIR, else the XDG data home, else
/// ~/.local/share/housecat. The folder is made ready here; when it cannot be, the reason comes back
/// instead and the game runs with its progress in memory (a bad flag is the caller's to refuse).
/// </summary>
public static class DataDirectory
{
    public const string Flag = "--data-dir";

    public static DataLocation Resolve(string? flag)
    {
        if (!string.IsNullOrWhiteSpace(flag))
        {
            return Prepare(flag, Flag);
        }

        var env = Environment.GetEnvironmentVariable("HOUSECAT_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env))
        {
            return Prepare(env, "HOUSECAT_DATA_DIR");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Prepare(Path.Combine(xdg, "housecat"), "XDG_DATA_HOME");
        }

        // Never a path relative to wherever the game was started, and never a home folder made up on the spot.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home))
        {
            return new DataLocation(null, $"there is no home folder to keep it in ('{home}' does not exist); choose one with --data-dir or HOUSECAT_DATA_DIR", "HOME");
        }

        return Prepare(Path.Combine(home, ".local", "share", "housecat"), "HOME");
    }

    /// <summary>Makes the folder if it is missing; a name that is not valid text is refused rather than read as another name.</summary>
    private static DataLocation Prepare(string dir, string source)
    {
        // Command-line and environment bytes that are not UTF-8 arrive with U+FFFD in their place.
        if (dir.Contains('\uFFFD', StringComparison.Ordinal))
        {
            return new DataLocation(null, $"the folder named by {source} is not valid UTF-8 text, so it would be saved under another name", source);
        }

        string full;
        try
        {
            full = Path.GetFullPath(dir);
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (FileProblem.IsFileError(e))
        {
            return new DataLocation(null, $"the folder {dir} can't be used ({FileProblem.Describe(e, dir)})", source);
        }

        return new DataLocation(full, null, source);
    }
}
