namespace Housecat.Engine.Hosting;

/// <summary>
/// Where screenshots may be written, and writing them. A script's are relative names that stay inside
/// the script's own folder or the data directory and never pass through a symbolic link, so a script
/// from elsewhere cannot overwrite the player's files. The command line's own screenshot may go
/// anywhere. No screenshot is ever written through a link: a link at the target is refused, and the
/// picture is renamed into place rather than written into an existing file.
/// </summary>
public static class ScreenshotFile
{
    /// <summary>The full path of a script's <c>screenshot</c> line; a <see cref="FormatException"/> says why it is refused.</summary>
    public static string ForScript(string name, string scriptFolder, string? dataDirectory)
    {
        if (Path.IsPathRooted(name))
        {
            throw new FormatException("a screenshot path is relative to the script's folder");
        }

        var full = Path.GetFullPath(Path.Combine(scriptFolder, name));
        var root = new[] { scriptFolder, dataDirectory }.FirstOrDefault(r => r is not null && Inside(full, r))
                   ?? throw new FormatException("a screenshot stays inside the script's folder or the data directory");
        for (var p = full; Inside(p, root); p = Path.GetDirectoryName(p)!)
        {
            if (new FileInfo(p).LinkTarget is not null)
            {
                throw new FormatException($"{p} is a symbolic link; a script's screenshot never follows one");
            }
        }

        return full;
    }

    /// <summary>Writes <paramref name="png"/> to <paramref name="path"/> through a new temporary file renamed over it; returns why not, or null.</summary>
    public static string? Write(string path, ReadOnlySpan<byte> png)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is not null)
        {
            return $"{full} is a symbolic link; not writing through it";
        }

        var temp = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);

            // CreateNew never opens an existing file or follows a link planted at the name.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
            }

            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (FileProblem.IsFileError(e))
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (FileProblem.IsFileError(again))
            {
                // Nothing was made, or it cannot be removed either; the error below says why.
            }

            return FileProblem.Describe(e, full);
        }
    }

    private static bool Inside(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, StringComparison.Ordinal);
    }
}
