using System.Text;
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Testing;

/// <summary>
/// The whole game as a player meets it, headless on one data directory: every level script in order, each
/// level reached through the previous one's Next button (the mode's menus between Career and Adventure),
/// then Free mode entered and left through the pause menu.
/// </summary>
public static class WholeGame
{
    /// <summary>Each level: its script, its activity, its steps paid 1000 each and what it pays on the way (coins, breakables, rats, rings), as the README's table.</summary>
    public static readonly (string Script, int Activity, int Steps, int Extra)[] Levels =
    [
        ("career-level1.script", 0, 4, 30), ("career-level2.script", 1, 2, 0), ("career-level3.script", 2, 2, 50),
        ("career-level4.script", 3, 4, 600), ("career-level5.script", 4, 1, 5 * WanderScript.CashPerRat),
        ("adventure-level1.script", 5, 1, 0), ("adventure-level2.script", 6, 3, 0), ("adventure-level3.script", 7, 3, 0),
        ("adventure-level4.script", 8, 4, 30), ("adventure-level5.script", 9, 1, 11 * RingCatch.RingCash),
    ];

    /// <summary>The analytics events the whole run logs, in order.</summary>
    public static readonly string[] Events =
    [
        "MainMenu", "ModeSelection", "LevelSelection", .. Enumerable.Range(0, 5).Select(n => $"ActivityComplete{n}"),
        "ModeSelection", "LevelSelection", .. Enumerable.Range(5, 5).Select(n => $"ActivityComplete{n}"), "ModeSelection", "MainMenu",
    ];

    /// <summary>
    /// One level's part of the run: its script without the `quit`, the win panel's Next, and on to the
    /// next level's start (through the menus into Adventure after Career, into Free mode and out after all).
    /// </summary>
    public static string Segment(int index)
    {
        var (script, activity, _, _) = Levels[index];
        var text = new StringBuilder();
        foreach (var line in File.ReadLines(LevelReplay.ScriptPath(script)).Where(l => !l.Trim().EndsWith("quit", StringComparison.Ordinal)))
        {
            text.AppendLine(line);
        }

        // The win panel comes up behind an ad, which a level script may already have closed.
        text.AppendLine("wait active WinPanel");
        text.AppendLine("at 0.5 press AdClose");
        text.AppendLine("at 3 press NextButton");
        text.AppendLine(activity switch
        {
            4 => "wait scene ModeSelection\n" + MenuTrip("AdventureButton", "AdventureLevel1Button") + "\nwait active Level05",
            9 => "wait scene ModeSelection\nat 1 press FreeModeButton\nat 2.5 press AdClose\nwait active TaskOkButton\n" +
                 "at 1 press TaskOkButton\nat 3 press PauseButton\nwait active PausePanel\nat 0.2 press AdClose\nat 1 press PauseMenuButton\nwait scene MainMenu",
            _ => $"wait active Level{activity + 1:00}",
        });
        text.AppendLine("at 1 quit");
        return text.ToString();
    }

    /// <summary>
    /// Plays level <paramref name="index"/>'s segment in a fresh runtime seeded as its own script's replay is,
    /// on the data the last one left (the first from the start-up scene); <paramref name="inspect"/> sees the
    /// runtime before the segment starts. Returns the runner and the frames it took.
    /// </summary>
    public static (ScriptRunner Runner, int Exit, long Frames) PlayLevel(string dataDirectory, int index, Action<Runtime>? inspect = null)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Seed = 1, NoSpeech = true });
        GameScenes.RegisterAll(runtime.Scenes);
        inspect?.Invoke(runtime);
        runtime.Scenes.LoadNow(index == 0 ? GameScenes.Startup : GameScenes.GamePlay);
        var runner = new ScriptRunner(InputScript.Parse(Segment(index), Levels[index].Script));
        var exit = HeadlessHost.Run(runtime, runner, HeadlessHost.FramesFor(1200));
        return (runner, exit, runtime.Clock.FrameCount);
    }

    private static string MenuTrip(string modeButton, string levelButton) =>
        $"at 1 press {modeButton}\nat 2.5 press AdClose\nwait scene LevelSelection\nat 1 press {levelButton}\nat 2.5 press AdClose";
}
