namespace Housecat.Engine;

/// <summary>Turns a failed file operation into a short reason a player can act on.</summary>
public static class FileProblem
{
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    /// <summary>Why the operation on <paramref name="target"/> failed, naming the file or folder at fault.</summary>
    public static string Describe(Exception e, string target)
    {
        if (Path.GetFileName(target) == PrefStore.FileName && Directory.Exists(target))
        {
            return $"{target} is a folder";
        }

        if (Directory.Exists(target + ".tmp"))
        {
            return $"{target}.tmp is a folder";
        }

        // A folder that cannot be made because it, or one above it, is a file.
        for (var p = target; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p) && Path.GetFileName(p) != PrefStore.FileName)
            {
                return $"{p} is a file, not a folder";
            }
        }

        return e switch
        {
            PathTooLongException => "the path is too long",
            UnauthorizedAccessException => $"no permission to write in {Path.GetDirectoryName(target) ?? target}",
            DirectoryNotFoundException => $"the folder {Path.GetDirectoryName(target)} is missing",
            IOException { HResult: 28 or 122 } => "the disk is full",
            _ => e.Message,
        };
    }
}
