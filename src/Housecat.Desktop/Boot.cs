using Housecat.Engine;
using Housecat.Engine.Audio;

namespace Housecat.Desktop;

/// <summary>Builds the runtime both hosts share: data directory, log, seed, scenes, the stored activity and the first scene.</summary>
internal static class Boot
{
    /// <summary>The runtime with its first scene loaded, or null after telling the user why it cannot start.</summary>
    public static Runtime? CreateRuntime(LaunchOptions options, DataLocation data, IAudioBackend? audio)
    {
        var seed = options.Seed ?? (options.Headless ? 1 : Environment.TickCount & 0x7fffffff);
        var runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = data.Path,
            UnsavedReason = data.Problem is { } problem ? $"no data folder ({problem})" : null,
            Seed = seed,
            LogToStandardError = true,
            Audio = audio,
            // A headless run has no sound, and speech would only start and kill a process per line at full speed.
            NoSpeech = options.NoSpeech || options.Headless,
        });
        runtime.Logger.Info($"Housecat starting: data in {data.Path ?? "memory only"}, seed {seed}{(options.Headless ? ", headless" : "")}");
        if (data.Problem is not null)
        {
            runtime.Logger.Warning($"No data folder: {data.Problem}. Progress lasts until the game closes.");
        }

        StoredValueRules.Apply(runtime.Prefs, runtime.Logger);
        GameSettings.Check(runtime.Prefs, runtime.Logger);
        GameScenes.RegisterAll(runtime.Scenes);
        ShowcaseScene.Register(runtime.Scenes);
        var scene = options.Scene ?? StartScene;
        if (!runtime.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"housecat: no scene named '{scene}'; scenes: {string.Join(", ", runtime.Scenes.Registered.Order(StringComparer.Ordinal))}");
            runtime.Dispose();
            return null;
        }

        if (options.Activity is { } activity)
        {
            runtime.Prefs.SetInt(PlayerPrefsManager.ActivityKey, activity);

            // As the level selection would: the mode decides what winning unlocks.
            runtime.Prefs.SetString("ModePref", activity switch { <= 4 => "Career", <= 9 => "Adventure", _ => "FreeMode" });
        }

        runtime.Scenes.LoadNow(scene);
        return runtime;
    }

    /// <summary>The scene a plain start opens.</summary>
    public static string StartScene => GameScenes.Startup;
}
