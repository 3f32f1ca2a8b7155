using System.Diagnostics;
using Housecat.Engine;
using Housecat.Engine.Hosting;
using Xunit.Abstractions;

namespace Housecat.Game.Tests.Whole;

/// <summary>
/// The whole game as a player meets it, headless on one fresh data directory: every level script in
/// order, each level reached through the previous one's Next button (the mode's menus between Career and
/// Adventure), then Free mode entered and left through the pause menu.
/// </summary>
public sealed class WholeGameTests(ITestOutputHelper output)
{
    // Each level: its steps paid 1000 each and what it pays on the way (coins, breakables, rats, rings), as the README's table.
    private static readonly (string Script, int Activity, int Steps, int Extra)[] Levels =
    [
        ("career-level1.script", 0, 4, 30), ("career-level2.script", 1, 2, 0), ("career-level3.script", 2, 2, 50),
        ("career-level4.script", 3, 4, 600), ("career-level5.script", 4, 1, 5 * WanderScript.CashPerRat),
        ("adventure-level1.script", 5, 1, 0), ("adventure-level2.script", 6, 3, 0), ("adventure-level3.script", 7, 3, 0),
        ("adventure-level4.script", 8, 4, 30), ("adventure-level5.script", 9, 1, 11 * RingCatch.RingCash),
    ];

    /// <summary>
    /// One level's part of the run: its script without the `quit`, the win panel's Next, and on to the
    /// next level's start (through the menus into Adventure after Career, into Free mode and out after all).
    /// </summary>
    public static string Segment(int index)
    {
        var (script, activity, _, _) = Levels[index];
        var text = new System.Text.StringBuilder();
        foreach (var line in File.ReadLines(ScriptPath(script)).Where(l => !l.Trim().EndsWith("quit", StringComparison.Ordinal)))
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

    private static string MenuTrip(string modeButton, string levelButton) =>
        $"at 1 press {modeButton}\nat 2.5 press AdClose\nwait scene LevelSelection\nat 1 press {levelButton}\nat 2.5 press AdClose";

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

        throw new FileNotFoundException($"scripts/{name} not found above the test binaries.");
    }

    [Fact]
    public void EveryLevelIsWonInOrderThroughItsNextButtonAndFreeModeIsEnteredAndLeft()
    {
        var data = Directory.CreateTempSubdirectory("housecat-whole-");
        try
        {
            var watch = Stopwatch.StartNew();
            var frames = 0L;
            for (var i = 0; i < Levels.Length; i++)
            {
                // Each level starts in a fresh runtime seeded as its own script's replay is, on the data the last one left.
                using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
                GameScenes.RegisterAll(runtime.Scenes);
                if (i > 0)
                {
                    Assert.Equal(Levels[i].Activity, PlayerPrefsManager.ActivityPref);
                }

                runtime.Scenes.LoadNow(i == 0 ? GameScenes.Startup : GameScenes.GamePlay);
                var script = new ScriptRunner(InputScript.Parse(Segment(i), Levels[i].Script));
                var exit = HeadlessHost.Run(runtime, script, HeadlessHost.FramesFor(1200));
                Assert.True(exit == 0, $"{Levels[i].Script}: {script.Failure}\n" + string.Join('\n', File.ReadLines(Path.Combine(data.FullName, "housecat.log")).TakeLast(30)));
                Assert.True(script.Finished, $"{Levels[i].Script} did not finish");
                frames += runtime.Clock.FrameCount;
            }

            output.WriteLine($"{frames} frames ({frames / 60.0:0} s of game time) in {watch.Elapsed.TotalSeconds:0.0} s");
            var events = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl"))
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();
            output.WriteLine(string.Join(' ', events));
            string[] menus = ["MainMenu", "ModeSelection", "LevelSelection"];
            Assert.Equal(
                [.. menus, .. Enumerable.Range(0, 5).Select(n => $"ActivityComplete{n}"), "ModeSelection", "LevelSelection",
                 .. Enumerable.Range(5, 5).Select(n => $"ActivityComplete{n}"), "ModeSelection", "MainMenu"],
                events);

            // A fresh runtime reads what the whole game stored.
            using var after = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            Assert.Equal(27610, PlayerPrefsManager.CashPref);
            Assert.Equal(100 + Levels.Sum(l => (l.Steps * Activity.CompletionCash) + GameManager.WinBonus + l.Extra), PlayerPrefsManager.CashPref);
            Assert.Equal(4, PlayerPrefsManager.UnlockedActivityPref);
            Assert.Equal(4, PlayerPrefsManager.UnlockedAdventureActivityPref);
            Assert.Equal("FreeMode", PlayerPrefsManager.ModePref);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
