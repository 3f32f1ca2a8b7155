using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Testing;

/// <summary>
/// A seeded random player loose in the whole game headless, from the start-up scene, on a data directory of
/// its own: which scenes and levels it got into, what the log says of it, and whether every level it entered
/// can still be played through by its script on the save it left behind.
/// </summary>
public sealed class MonkeySoak : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("housecat-monkey-");
    private bool ended;

    /// <summary>A player seeded with <paramref name="seed"/> at start-up, or in the gameplay scene at <paramref name="level"/> (as `--activity N`); it leaves alone the buttons <paramref name="keepOff"/> names.</summary>
    public MonkeySoak(int seed, bool rethrowErrors, int? level = null, Func<string, bool>? keepOff = null)
    {
        Monkey = new MonkeyPlayer(seed, keepOff);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = seed, NoSpeech = true, RethrowErrors = rethrowErrors });
        Runtime.Services.Links = new Housecat.Engine.Services.RecordingLinks(Runtime.Logger);
        GameScenes.RegisterAll(Runtime.Scenes);
        if (level is { } n)
        {
            PlayerPrefsManager.ActivityPref = n;
        }

        Runtime.Scenes.LoadNow(level is null ? GameScenes.Startup : GameScenes.GamePlay);
    }

    public Runtime Runtime { get; }

    public MonkeyPlayer Monkey { get; }

    public HashSet<string> Scenes { get; } = [];

    /// <summary>Activity numbers of the levels the player started (Free mode is 10).</summary>
    public SortedSet<int> LevelsEntered { get; } = [];

    /// <summary>Lets the player loose for <paramref name="seconds"/> of game time; <paramref name="everySecond"/> is called once per second of it.</summary>
    public void Play(double seconds, Action<int>? everySecond = null)
    {
        Runtime.Scenes.SceneLoaded += Entered;
        try
        {
            Monkey.Run(Runtime, seconds, second =>
            {
                Scenes.Add(Runtime.Scenes.ActiveSceneName);
                everySecond?.Invoke(second);
            });
        }
        finally
        {
            Runtime.Scenes.SceneLoaded -= Entered;
        }
    }

    /// <summary>The errors of the log so far, each with the lines that follow it (a stack trace).</summary>
    public List<string> Errors()
    {
        var errors = new List<string>();
        var inError = false;
        foreach (var line in File.ReadLines(Path.Combine(data.FullName, Logger.FileName)))
        {
            // Every entry starts with its time of day; the lines of a long message do not.
            var entry = line.Length > 12 && line[2] == ':' && line[5] == ':' && line[8] == '.' && line[12] == ' ';
            if (entry)
            {
                inError = line.Contains(" ERROR ", StringComparison.Ordinal);
                if (inError)
                {
                    errors.Add(line);
                }
            }
            else if (inError)
            {
                errors[^1] += "\n" + line;
            }
        }

        return errors;
    }

    /// <summary>Ends the player's runtime, then replays the script of every level it entered on what it left; what went wrong in each that could not be played through.</summary>
    public List<string> StuckLevels()
    {
        End();
        return LevelsEntered.Select(level => LevelReplay.Failure(data.FullName, level)).OfType<string>().ToList();
    }

    public void Dispose()
    {
        End();
        data.Delete(recursive: true);
    }

    private void Entered(string scene)
    {
        if (scene == GameScenes.GamePlay)
        {
            LevelsEntered.Add(PlayerPrefsManager.ActivityPref);
        }
    }

    private void End()
    {
        if (!ended)
        {
            ended = true;
            Runtime.Dispose();
        }
    }
}
