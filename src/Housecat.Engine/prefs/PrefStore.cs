using System.Text.Json;

namespace Housecat.Engine;

/// <summary>
/// Int, float and string values by case-sensitive key, kept in <c>prefs.json</c>. Writes go to a
/// temporary file that is flushed to disk and renamed over the old one, so the file is never torn. A
/// save that fails is warned about once and retried after a pause that grows each time; the values
/// stay in memory meanwhile and <see cref="SaveProblem"/> says why, for the player.
/// </summary>
public sealed partial class PrefStore
{
    public const string FileName = "prefs.json";
    public const double FirstRetrySeconds = 1;
    public const double LongestRetrySeconds = 60;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Logger? log;

    // Saving is off for the whole run: no directory to save in, or a file there that must not be replaced.
    private string? blocked;
    private string? failure;
    private double retryPause;
    private double retryAt;

    private PrefStore(string? path, Logger? log)
    {
        this.path = path;
        this.log = log;
    }

    public bool IsDirty { get; private set; }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => path;

    /// <summary>Why progress is not being saved right now (for the player), or null while saves work.</summary>
    public string? SaveProblem => blocked ?? failure;

    /// <summary>What happened to a damaged file at start (for the player), or null.</summary>
    public string? LoadNotice { get; private set; }

    /// <summary>Set by tests to simulate a crash between writing the temporary file and renaming it.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>A store that lives in memory only; with a <paramref name="reason"/>, the player is told that progress is not saved.</summary>
    public static PrefStore InMemory(string? reason = null) => new(null, null) { blocked = reason };

    /// <summary>
    /// Opens the store of a data directory. A missing file is a first run; damaged entries are dropped
    /// and the original file set aside; a directory that cannot be made gives a store that is not saved.
    /// </summary>
    public static PrefStore Open(string dataDirectory, Logger log)
    {
        var store = new PrefStore(Path.Combine(dataDirectory, FileName), log);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (IsFileError(e))
        {
            store.blocked = $"the folder {dataDirectory} can't be made ({Reason(e, dataDirectory)})";
            log.Warning($"Preferences are kept in memory only: {store.blocked}.");
            return store;
        }

        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Remove(key);
        ints[key] = value;
        IsDirty = true;
    }

    /// <summary>Stores a float; infinity and NaN cannot be written to the file, so they are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            (log ?? Runtime.Current.Logger).Warning($"Preference '{key}' was not set: {value} cannot be stored.");
            return;
        }

        Remove(key);
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Remove(key);
        strings[key] = value;
        IsDirty = true;
    }

    /// <summary>Saves the changes of this frame unless a failed save is still waiting out its pause.</summary>
    public void FlushIfDirty(double now)
    {
        if (IsDirty && now >= retryAt)
        {
            Flush(now);
        }
    }

    /// <summary>Writes the store to disk if it has a file; a failure is reported once and retried later, the values stay in memory.</summary>
    public void Flush(double now = 0)
    {
        if (path is null)
        {
            IsDirty = false;
            return;
        }

        if (blocked is not null || (!IsDirty && File.Exists(path)))
        {
            return;
        }

        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream);
                stream.Flush(flushToDisk: true);
            }

            BeforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
            IsDirty = false;
            if (failure is not null)
            {
                log?.Info($"Preferences saved to {path} again.");
            }

            failure = null;
            retryPause = 0;
        }
        catch (Exception e) when (IsFileError(e))
        {
            DeleteQuietly(temp);
            var reason = Reason(e, path);
            if (failure is null)
            {
                log?.Warning($"Could not save preferences to {path}: {reason}. Trying again now and then.");
            }

            failure = reason;
            retryPause = Math.Clamp(retryPause * 2, FirstRetrySeconds, LongestRetrySeconds);
            retryAt = now + retryPause;
        }
    }

    private void Remove(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    private void Write(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("version", 1);
        w.WriteStartObject("values");
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WriteStartObject(k);
            w.WriteNumber("int", v);
            w.WriteEndObject();
        }

        foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WriteStartObject(k);
            w.WriteNumber("float", v);
            w.WriteEndObject();
        }

        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WriteStartObject(k);
            w.WriteString("string", v);
            w.WriteEndObject();
        }

        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static bool IsFileError(Exception e) => FileProblem.IsFileError(e);

    private static string Reason(Exception e, string target) => FileProblem.Describe(e, target);

    private static void DeleteQuietly(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Left for the next save to overwrite.
        }
    }
}
