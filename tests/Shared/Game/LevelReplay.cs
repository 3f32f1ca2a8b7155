using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Testing;

/// <summary>
/// Replays the checked-in script that plays a level through (scripts/career-levelN, adventure-levelN, and the
/// free-mode tour) headless on a save that already exists, as `--scene GamePlayScene --activity N` does; the
/// first Career level's script starts from the start-up scene and goes through the menus.
/// </summary>
public static class LevelReplay
{
    public const int FreeMode = 10;

    public static string ScriptFor(int activity) => activity switch
    {
        >= 0 and < 5 => $"career-level{activity + 1}.script",
        >= 5 and < FreeMode => $"adventure-level{activity - 4}.script",
        FreeMode => "free-mode-tour.script",
        _ => throw new ArgumentOutOfRangeException(nameof(activity), activity, "activities are numbered 0 to 10"),
    };

    /// <summary>
    /// Plays the level's script with seed 1 in a fresh runtime on <paramref name="dataDirectory"/>: null when the
    /// level is won (Free mode, which has no win: when the tour gets to its end), else what went wrong.
    /// </summary>
    public static string? Failure(string dataDirectory, int activity)
    {
        var script = ScriptFor(activity);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Seed = 1, NoSpeech = true });
        runtime.Services.Links = new Housecat.Engine.Services.RecordingLinks(runtime.Logger);
        GameScenes.RegisterAll(runtime.Scenes);
        PlayerPrefsManager.ActivityPref = activity;
        runtime.Scenes.LoadNow(activity == 0 ? GameScenes.Startup : GameScenes.GamePlay);
        var runner = new ScriptRunner(InputScript.Load(ScriptPath(script)));
        HeadlessHost.Run(runtime, runner, HeadlessHost.FramesFor(1200));
        if (runner.Failure is { } failure)
        {
            return $"{script}: {failure}";
        }

        if (!runner.Finished)
        {
            return $"{script}: still running after 20 minutes of game time, in {runtime.Scenes.ActiveSceneName}";
        }

        return activity == FreeMode || runtime.Find("WinPanel")?.ActiveSelf == true ? null : $"{script}: ended without the win panel, in {runtime.Scenes.ActiveSceneName}";
    }

    /// <summary>scripts/<paramref name="name"/> of the repository, found above the running binaries.</summary>
    public static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException($"scripts/{name} not found above {AppContext.BaseDirectory}.");
    }
}
