using Housecat.Engine;
using Housecat.Engine.Hosting;
using Housecat.Testing;

namespace Housecat.Game.Tests.World;

/// <summary>The checked-in script of Career level 1 played headless from the start-up scene, as the desktop host does.</summary>
public sealed class CareerLevelOneTests
{
    /// <summary>
    /// The end state of the level's own objects (its cat among them) after the seeded replay; the rest
    /// of the world is left out so that new places elsewhere do not move it. A change meant to alter
    /// this level's play (its layout, the cat's movement, physics) changes it: the failure prints the
    /// new value to paste here.
    /// </summary>
    private const string ReplayHash = "967053FC6572F4D74D93E2ED553538C75BC10BC970280F4C9AC9FF677F1BFFE8";

    private static (int Exit, string Hash, string LevelHash, string LastEvent, int Cash, int Unlocked, bool Won) Play()
    {
        var data = Directory.CreateTempSubdirectory("housecat-l1-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            runtime.Scenes.LoadNow(GameScenes.Startup);
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(Testing.LevelReplay.ScriptPath("career-level1.script"))), HeadlessHost.FramesFor(400));

            var won = runtime.Find("WinPanel")?.ActiveSelf == true;
            var cash = PlayerPrefsManager.CashPref;
            var unlocked = PlayerPrefsManager.UnlockedActivityPref;
            var events = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl"));
            var last = System.Text.Json.JsonDocument.Parse(events[^1]).RootElement.GetProperty("event").GetString()!;
            return (exit, SceneHash.Of(runtime), SceneHash.Under(runtime, runtime.Find("Level00")!.Transform), last, cash, unlocked, won);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheScriptWinsTheLevelAndReplaysToTheSameEndState()
    {
        var first = Play();

        Assert.Equal(0, first.Exit);
        Assert.True(first.Won);
        Assert.Equal("ActivityComplete0", first.LastEvent);
        Assert.Equal(100 + (4 * Activity.CompletionCash) + GameManager.WinBonus + (3 * 10), first.Cash);
        Assert.Equal(1, first.Unlocked);

        var second = Play();
        Assert.Equal(first, second);
        Assert.True(first.LevelHash == ReplayHash, $"The level-1 replay ends in a new state. If play was meant to change, set ReplayHash = \"{first.LevelHash}\".");
    }
}
