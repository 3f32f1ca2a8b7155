using System.Diagnostics;
using Housecat.Engine;
using Housecat.Testing;
using Xunit.Abstractions;

namespace Housecat.Game.Tests.Whole;

/// <summary>
/// The whole game as a player meets it, headless on one fresh data directory: every level script in
/// order, each level reached through the previous one's Next button (the mode's menus between Career and
/// Adventure), then Free mode entered and left through the pause menu.
/// </summary>
public sealed class WholeGameTests(ITestOutputHelper output)
{
    private static readonly (string Script, int Activity, int Steps, int Extra)[] Levels = WholeGame.Levels;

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
                var (script, exit, played) = WholeGame.PlayLevel(data.FullName, i, _ =>
                {
                    if (i > 0)
                    {
                        Assert.Equal(Levels[i].Activity, PlayerPrefsManager.ActivityPref);
                    }
                });
                Assert.True(exit == 0, $"{Levels[i].Script}: {script.Failure}\n" + string.Join('\n', File.ReadLines(Path.Combine(data.FullName, "housecat.log")).TakeLast(30)));
                Assert.True(script.Finished, $"{Levels[i].Script} did not finish");
                frames += played;
            }

            output.WriteLine($"{frames} frames ({frames / 60.0:0} s of game time) in {watch.Elapsed.TotalSeconds:0.0} s");
            var events = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl"))
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();
            output.WriteLine(string.Join(' ', events));
            Assert.Equal(WholeGame.Events, events);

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
