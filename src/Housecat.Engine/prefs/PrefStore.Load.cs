using System.Globalization;
using System.Text.Json;

namespace Housecat.Engine;

public sealed partial class PrefStore
{
    /// <summary>A preferences file is a few kilobytes; anything this large is not one.</summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>
    /// Reads the file. Only a regular file of sensible size is read (never a pipe or a device, which
    /// report no size). Each entry stands alone: a bad one (wrong shape, unknown type, a number out of
    /// range, a key named twice) is dropped with a warning naming it, the good ones are kept, and the
    /// whole original is set aside. A file that cannot be read at all is left as it is and saving is
    /// off for this run, so nothing it holds is overwritten.
    /// </summary>
    private void Load()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }

        // A link is judged by what it finally points at: a link to a pipe must not be opened either.
        var file = new FileInfo(path);
        var length = (file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo)?.Length ?? 0;
        if (length == 0 || length > MaxFileBytes)
        {
            SetAside(length == 0 ? "it is empty or not a regular file" : "it is far too large", []);
            return;
        }

        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            bytes = new byte[length];
            stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (IsFileError(e))
        {
            var why = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            blocked = $"{path} can't be read ({why})";
            log?.Warning($"Preferences start from defaults and will not be saved this run: {blocked}.");
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            SetAside($"it is not valid JSON: {e.Message}", []);
            return;
        }

        using (document)
        {
            var root = document.RootElement;
            var values = root.ValueKind == JsonValueKind.Object
                ? root.EnumerateObject().Where(p => p.Name == "values").ToList()
                : [];
            if (values.Count == 0 || values.Any(v => v.Value.ValueKind != JsonValueKind.Object))
            {
                SetAside("it holds no preference values", []);
                return;
            }

            // Several "values" objects read as one; a key given twice anywhere is ambiguous and dropped.
            var entries = values.SelectMany(v => v.Value.EnumerateObject()).ToList();
            var twice = entries.GroupBy(e => e.Name, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet(StringComparer.Ordinal);
            var dropped = twice.Select(k => (k, "it is named more than once")).ToList();
            foreach (var entry in entries.Where(e => !twice.Contains(e.Name)))
            {
                if (ReadEntry(entry.Name, entry.Value) is { } why)
                {
                    dropped.Add((entry.Name, why));
                }
            }

            if (dropped.Count > 0)
            {
                SetAside(null, dropped);
            }
        }
    }

    /// <summary>Stores one entry, or returns why it cannot be read.</summary>
    private string? ReadEntry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object || entry.EnumerateObject().Count() != 1)
        {
            return "it is not one typed value";
        }

        var (type, value) = entry.EnumerateObject().Select(p => (p.Name, p.Value)).Single();
        switch (type)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                ints[key] = i;
                return null;
            case "int":
                return "it is not a whole number in the int range";
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d) && float.IsFinite((float)d):
                floats[key] = (float)d;
                return null;
            case "float":
                return "it is not a number in the float range";
            case "string" when value.ValueKind == JsonValueKind.String:
                strings[key] = value.GetString()!;
                return null;
            case "string":
                return "it is not text";
            default:
                return $"its type '{type}' is unknown";
        }
    }

    /// <summary>
    /// Keeps the original as <c>prefs.json.corrupt-&lt;UTC time&gt;</c> and schedules a clean save of what
    /// was read. Where it cannot be moved, saving stays off so the original is never overwritten.
    /// </summary>
    private void SetAside(string? wholeFile, List<(string Key, string Why)> dropped)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path!, aside);
            IsDirty = true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            blocked = $"the damaged {FileName} can't be set aside ({Reason(e, path!)})";
            aside = path!;
        }

        var kept = blocked is null ? $"kept as {aside}" : $"left in place ({blocked})";
        if (wholeFile is not null)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            log?.Warning($"Preferences file {path} could not be read ({wholeFile}); the file was {kept} and the game starts from defaults.");
            LoadNotice = $"Saved progress was damaged and could not be read, so the game starts fresh. {Kept(aside)}";
            return;
        }

        foreach (var (key, why) in dropped)
        {
            log?.Warning($"Preference '{key}' in {path} was dropped because {why}; the other values are kept, and the original file was {kept}.");
        }

        var names = string.Join(", ", dropped.Select(d => d.Key).Order(StringComparer.Ordinal));
        LoadNotice = $"Some saved progress was damaged ({names}); everything else was kept. {Kept(aside)}";
    }

    private string Kept(string aside) =>
        blocked is null ? $"The old file is kept as {Path.GetFileName(aside)}." : "The old file is left as it was.";
}
