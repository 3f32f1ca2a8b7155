using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat;

/// <summary>
/// The player's settings, each kept with the preferences under its own key and with its default. A
/// stored value out of its range reads as the default; <see cref="Check"/> puts such values right
/// once at start-up, with one warning each. <see cref="Apply"/> hands them to the engine.
/// </summary>
public static class GameSettings
{
    public const float DefaultRenderScale = 1f;
    public const float MinRenderScale = 0.5f;
    public const float MaxRenderScale = 2f;
    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.25f;

    /// <summary>Only "sound" (the music switch) and "adspur" (ads off) keep the keys they always had.</summary>
    private static readonly (string Key, float Min, float Max, float Default)[] Ranges =
    [
        ("MusicVolume", 0.05f, 1f, 1f),
        ("EffectsVolume", 0f, 1f, 1f),
        ("RenderScale", MinRenderScale, MaxRenderScale, DefaultRenderScale),
        ("UiScale", MinUiScale, MaxUiScale, 1f),
        ("MouseSensitivity", DesktopPrefs.MinMouseSensitivity, DesktopPrefs.MaxMouseSensitivity, DesktopPrefs.DefaultMouseSensitivity),
    ];

    private static readonly (string Key, int Default)[] Switches =
    [
        ("FullScreen", 0), ("ToggleRun", 0), ("Subtitles", 1), ("Speech", 1), ("InvertY", 0), ("TouchLayout", 0), ("adspur", 0),
    ];

    /// <summary>The music's level; 0 on the slider is the sound switch turned off, so the level itself never falls below 0.05.</summary>
    public static float MusicVolume
    {
        get => Read("MusicVolume");
        set => Write("MusicVolume", value);
    }

    public static float EffectsVolume
    {
        get => Read("EffectsVolume");
        set => Write("EffectsVolume", value);
    }

    /// <summary>The 3D picture's resolution as a multiple of the normal one (0.5 to 2); the interface stays sharp at any value.</summary>
    public static float RenderScale
    {
        get => Read("RenderScale");
        set => Write("RenderScale", value);
    }

    /// <summary>The in-play interface's size as a multiple of the size that fits the window (0.75 to 1.25); menus always fit the window.</summary>
    public static float UiScale
    {
        get => Read("UiScale");
        set => Write("UiScale", value);
    }

    public static bool FullScreen
    {
        get => Switch("FullScreen");
        set => Prefs.SetInt("FullScreen", value ? 1 : 0);
    }

    /// <summary>The run key starts and stops running with a press each, instead of running while held.</summary>
    public static bool ToggleRun
    {
        get => Switch("ToggleRun");
        set => Prefs.SetInt("ToggleRun", value ? 1 : 0);
    }

    public static bool Subtitles
    {
        get => Switch("Subtitles");
        set => Prefs.SetInt("Subtitles", value ? 1 : 0);
    }

    public static bool Speech
    {
        get => Switch("Speech");
        set => Prefs.SetInt("Speech", value ? 1 : 0);
    }

    /// <summary>Ads on: the stored "adspur" flag at 0 (any other value keeps them away).</summary>
    public static bool Ads
    {
        get => Prefs.GetInt("adspur") == 0;
        set => Prefs.SetInt("adspur", value ? 0 : 1);
    }

    /// <summary>Puts every stored setting that is out of its range back to its default, one warning each.</summary>
    public static void Check(PrefStore store, Logger log)
    {
        foreach (var (key, min, max, fallback) in Ranges)
        {
            if (store.HasKey(key) && store.GetFloat(key, float.NaN) is var v && !(v >= min && v <= max))
            {
                log.Warning($"Setting '{key}' was {Describe(store, key)}, outside {Num(min)} to {Num(max)}; it is back to its default {Num(fallback)}.");
                store.SetFloat(key, fallback);
            }
        }

        foreach (var (key, fallback) in Switches)
        {
            // "adspur" means "ads off" at any non-zero value, so only the plain switches are held to 0 or 1.
            if (key != "adspur" && store.HasKey(key) && store.GetInt(key, -1) is not (0 or 1))
            {
                log.Warning($"Setting '{key}' was {Describe(store, key)}, which is neither on nor off; it is back to its default {fallback}.");
                store.SetInt(key, fallback);
            }
        }

        foreach (var action in Enum.GetValues<InputAction>())
        {
            foreach (var key in new[] { KeysKey(action), PadKey(action) })
            {
                if (store.HasKey(key) && Parse(key, store.GetString(key, "\u0001")) is null)
                {
                    log.Warning($"Setting '{key}' was {Describe(store, key)}, which names no key or button; it is back to its default.");
                    store.SetString(key, Format(key, new Bindings()[action]));
                }
            }
        }
    }

    /// <summary>Hands the stored settings to the engine: volumes, interface size and the bindings. Every scene build calls it.</summary>
    public static void Apply()
    {
        var runtime = Runtime.Current;
        runtime.Mixer.MusicVolume = MusicVolume;
        runtime.Mixer.EffectsVolume = EffectsVolume;
        runtime.Ui.Scale = UiScale;
        LoadBindings(runtime.Input.Bindings);
    }

    /// <summary>Reads the stored bindings into <paramref name="bindings"/>; an action stored badly, or a key it shares with another, keeps its default.</summary>
    public static void LoadBindings(Bindings bindings)
    {
        bindings.ResetToDefaults();
        var defaults = new Bindings();
        foreach (var action in Enum.GetValues<InputAction>())
        {
            var keys = Prefs.HasKey(KeysKey(action)) ? Parse(KeysKey(action), Prefs.GetString(KeysKey(action))) : null;
            var pads = Prefs.HasKey(PadKey(action)) ? Parse(PadKey(action), Prefs.GetString(PadKey(action))) : null;
            var d = defaults[action];
            bindings[action] = new ActionBinding(
                keys?.OfType<Key>().ToList() ?? d.Keys,
                pads?.OfType<GamepadButton>().ToList() ?? d.Buttons,
                d.MouseButton);
        }

        // A hand-edited file might give one key to two actions; then neither would be sure what it does.
        if (HasClash(bindings))
        {
            Runtime.Current.Logger.Warning("Two actions share a key in the stored controls; the controls are back to their defaults.");
            bindings.ResetToDefaults();
        }
    }

    /// <summary>Stores one action's keys and pad buttons as they are in <paramref name="bindings"/>.</summary>
    public static void SaveBinding(Bindings bindings, InputAction action)
    {
        Prefs.SetString(KeysKey(action), Format(KeysKey(action), bindings[action]));
        Prefs.SetString(PadKey(action), Format(PadKey(action), bindings[action]));
    }

    public static string KeysKey(InputAction action) => "Keys" + action;

    public static string PadKey(InputAction action) => "Pad" + action;

    private static bool HasClash(Bindings b)
    {
        var actions = Enum.GetValues<InputAction>();
        return actions.Any(a => b[a].Keys.Any(k => b.OwnerOf(k, a) is not null) || b[a].Buttons.Any(p => b.OwnerOf(p, a) is not null));
    }

    private static string Format(string key, ActionBinding binding) =>
        key.StartsWith("Pad", StringComparison.Ordinal) ? string.Join(",", binding.Buttons) : string.Join(",", binding.Keys);

    /// <summary>The keys or pad buttons a stored list names, or null when one of them names nothing.</summary>
    private static List<Enum>? Parse(string key, string text)
    {
        var pad = key.StartsWith("Pad", StringComparison.Ordinal);
        var result = new List<Enum>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (pad && Enum.TryParse<GamepadButton>(part, out var b) && Enum.IsDefined(b) && !int.TryParse(part, out _))
            {
                result.Add(b);
            }
            else if (!pad && Enum.TryParse<Key>(part, out var k) && Enum.IsDefined(k) && k != Key.None && !int.TryParse(part, out _))
            {
                result.Add(k);
            }
            else
            {
                return null;
            }
        }

        // Every action needs a key; a pad button is optional.
        return result.Count == 0 && !pad ? null : result;
    }

    private static float Read(string key)
    {
        var (_, min, max, fallback) = Ranges.First(r => r.Key == key);
        var v = Prefs.GetFloat(key, fallback);
        return v >= min && v <= max ? v : fallback;
    }

    private static void Write(string key, float value)
    {
        var (_, min, max, fallback) = Ranges.First(r => r.Key == key);
        Prefs.SetFloat(key, float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback);
    }

    private static bool Switch(string key)
    {
        var fallback = Switches.First(s => s.Key == key).Default;
        var v = Prefs.GetInt(key, fallback);
        return (v is 0 or 1 ? v : fallback) != 0;
    }

    private static string Describe(PrefStore store, string key)
    {
        if (store.GetString(key, "\u0001") is var s && s != "\u0001")
        {
            return $"\"{s}\"";
        }

        var f = store.GetFloat(key, float.NaN);
        return float.IsNaN(f) ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : Num(f);
    }

    private static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
