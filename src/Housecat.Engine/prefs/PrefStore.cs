using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Housecat.Engine;

/// <summary>
/// Int, float and string values by case-sensitive key, kept in <c>prefs.json</c>. Writes go to a
/// temporary file that is flushed to disk and renamed over the old one, so the file is never torn.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Logger? log;

    private PrefStore(string? path, Logger? log)
    {
        this.path = path;
        this.log = log;
    }

    public bool IsDirty { get; private set; }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => path;

    /// <summary>Set by tests to simulate a crash between writing the temporary file and renaming it.</summary>
    internal Action? BeforeRename { get; set; }

    public static PrefStore InMemory() => new(null, null);

    /// <summary>Opens the store of a data directory. A missing file is a first run; a corrupt one is set aside.</summary>
    public static PrefStore Open(string dataDirectory, Logger log)
    {
        Directory.CreateDirectory(dataDirectory);
        var store = new PrefStore(Path.Combine(dataDirectory, FileName), log);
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

    public void SetFloat(string key, float value)
    {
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

    public void FlushIfDirty()
    {
        if (IsDirty)
        {
            Flush();
        }
    }

    /// <summary>Writes the store to disk if it has a file; a failure is logged and the values stay in memory.</summary>
    public void Flush()
    {
        if (path is null)
        {
            IsDirty = false;
            return;
        }

        if (!IsDirty && File.Exists(path))
        {
            return;
        }

        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, ToJson(), new JsonSerializerOptions { WriteIndented = true });
                stream.Flush(flushToDisk: true);
            }

            BeforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Could not save preferences to {path}: {e.Message}");
        }
    }

    private void Remove(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    private JsonObject ToJson()
    {
        var root = new JsonObject();
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = new JsonObject { ["int"] = v };
        }

        foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = new JsonObject { ["float"] = v };
        }

        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = new JsonObject { ["string"] = v };
        }

        return new JsonObject { ["version"] = 1, ["values"] = root };
    }

    private void Load()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }

        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new FormatException("not a JSON object");
            var values = node["values"] as JsonObject ?? throw new FormatException("no values");
            foreach (var (key, entry) in values)
            {
                if (entry is not JsonObject e || e.Count != 1)
                {
                    throw new FormatException($"bad entry '{key}'");
                }

                var (type, value) = e.First();
                switch (type)
                {
                    case "int": ints[key] = value!.GetValue<int>(); break;
                    case "float": floats[key] = value!.GetValue<float>(); break;
                    case "string": strings[key] = value!.GetValue<string>(); break;
                    default: throw new FormatException($"bad type '{type}' of '{key}'");
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or NullReferenceException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException)
            {
                // Keeping defaults matters more than moving the file; it is reported below either way.
            }

            log?.Warning($"Preferences file {path} could not be read ({e.Message}); kept it as {aside} and started from defaults.");
        }
    }
}
