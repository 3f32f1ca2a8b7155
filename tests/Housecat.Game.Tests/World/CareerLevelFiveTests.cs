/*
 * Plays the night level twice from a fresh save and expects both runs to end alike. Play stores
 * the activity before loading the scene, runs the script, then collects the results while the
 * runtime is alive. The test checks the first run's figures and compares the second with it as a
 * whole.
 */
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Game.Tests.World;

/// <summary>The checked-in script of Career level 5 played headless from the start of the gameplay scene, as `--scene GamePlayScene --activity 4` does.</summary>
public sealed class CareerLevelFiveTests
{
    private static (int Exit, string LastEvent, int Cash, int Unlocked, bool Won, int Killed, string Hash) Play()
    {
        var data = Directory.CreateTempSubdirectory("housecat-l5-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            PlayerPrefsManager.ActivityPref = 4;
            runtime.Scenes.LoadNow(GameScenes.GamePlay);
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(Testing.LevelReplay.ScriptPath("career-level5.script"))), HeadlessHost.FramesFor(400));
            // Only the last event matters here; an empty log would throw and fail the test.
            var last = File.ReadLines(Path.Combine(data.FullName, "analytics.jsonl")).Last();
            return (exit, System.Text.Json.JsonDocument.Parse(last).RootElement.GetProperty("event").GetString()!, PlayerPrefsManager.CashPref,
                PlayerPrefsManager.UnlockedActivityPref, runtime.Find("WinPanel")?.ActiveSelf == true, WanderScript.MouseDeathCount, Testing.SceneHash.Of(runtime));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheScriptCatchesEveryRatAndWinsTheNightAndReplaysToTheSameEndState()
    {
        var first = Play();

        Assert.Equal(0, first.Exit);
        Assert.True(first.Won);
        // The kill count is static, so the equal second run also shows that it starts over with
        // each play.
        Assert.Equal(Level04.RatHomes.Length, first.Killed);
        Assert.Equal("ActivityComplete4", first.LastEvent);
        Assert.Equal(100 + Activity.CompletionCash + (Level04.RatHomes.Length * WanderScript.CashPerRat) + GameManager.WinBonus, first.Cash);
        Assert.Equal(0, first.Unlocked);

        // Tuple equality covers all the fields, including the hash of the whole scene and not just
        // the level.
        Assert.Equal(first, Play());
    }
}
