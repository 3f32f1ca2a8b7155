/*
 * Plays one Adventure level per run and compares the exit code, analytics events, cash, unlock
 * count and panels with what a win or a loss should leave. The tests go through Play, which builds
 * a fresh runtime and save, stores the chosen activity, loads the gameplay scene and gathers the
 * results before both are removed. A lost run is scripted on through its restart, so its end state
 * is that of the restarted level, and the loss shows in the events.
 */
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Game.Tests.World;

/// <summary>The checked-in scripts of the Adventure levels played headless from the start of the gameplay scene, as `--scene GamePlayScene --activity N` does.</summary>
public sealed class AdventureScriptTests
{
    /// <summary>
    /// Plays a script on a fresh save; <paramref name="mode"/> and <paramref name="unlocked"/> are stored first
    /// when given, and <paramref name="before"/> plays in the same runtime before the level loads.
    /// </summary>
    private static (int Exit, string[] Events, int Cash, int Unlocked, bool Won, bool Lost, string LevelHash) Play(string script, int activity, string? mode = null, int unlocked = 0, Action<Runtime>? before = null)
    {
        var data = Directory.CreateTempSubdirectory("housecat-adv-");
        try
        {
            // Declared inside the try, so the runtime is disposed before the finally block deletes
            // its directory.
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            // Runs before the activity is stored, so a level the callback picked for itself is
            // overwritten by the one under test.
            before?.Invoke(runtime);
            PlayerPrefsManager.ActivityPref = activity;
            // Without a mode the unlocked argument is ignored and both preferences keep what the
            // fresh save gives.
            if (mode is not null)
            {
                PlayerPrefsManager.ModePref = mode;
                PlayerPrefsManager.UnlockedAdventureActivityPref = unlocked;
            }

            runtime.Scenes.LoadNow(GameScenes.GamePlay);
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(Testing.LevelReplay.ScriptPath(script))), HeadlessHost.FramesFor(400));
            var events = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl"))
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();
            // The level's root is named with two digits, so activity 5 is found as Level05.
            var level = runtime.Find($"Level{activity:00}")!.Transform;
            return (exit, events, PlayerPrefsManager.CashPref, PlayerPrefsManager.UnlockedAdventureActivityPref,
                runtime.Find("WinPanel")?.ActiveSelf == true, runtime.Find("FailPanel")?.ActiveSelf == true, Testing.SceneHash.Under(runtime, level));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // Cash: the 100 a first game starts with, 1000 per step, the win's 100 and what the level pays on the way.
    [Theory]
    [InlineData("adventure-level1.script", 5, 1, 0)]
    [InlineData("adventure-level2.script", 6, 3, 0)]
    [InlineData("adventure-level3.script", 7, 3, 0)]
    [InlineData("adventure-level4.script", 8, 4, 30)]
    [InlineData("adventure-level5.script", 9, 1, 11 * RingCatch.RingCash)]
    public void TheScriptWinsTheLevel(string script, int activity, int steps, int extra)
    {
        var run = Play(script, activity);

        Assert.Equal(0, run.Exit);
        Assert.True(run.Won);
        Assert.False(run.Lost);
        Assert.Equal("ActivityComplete" + activity, run.Events[^1]);
        // For the fourth level this is 100 + 4 × 1000 + 100 + 30 = 4230.
        Assert.Equal(100 + (steps * Activity.CompletionCash) + GameManager.WinBonus + extra, run.Cash);
        // No mode was stored for this run, so the win moves no Adventure unlock.
        Assert.Equal(0, run.Unlocked);
    }

    [Theory]
    [InlineData("adventure-level1.script", 5, 0, 1)]
    [InlineData("adventure-level4.script", 8, 3, 4)]
    [InlineData("adventure-level4.script", 8, 1, 1)]
    [InlineData("adventure-level3.script", 7, 2, 3)]
    public void WinningTheNewestAdventureLevelUnlocksTheNext(string script, int activity, int before, int after)
    {
        // The count rises only when it equals the level's place after activity 5. Activity 8 is
        // place 3, so 3 becomes 4, while a count of 1 stays at 1.
        var run = Play(script, activity, "Adventure", before);

        Assert.True(run.Won);
        Assert.Equal(after, run.Unlocked);
    }

    [Fact]
    public void TheSharkLevelIsLostWhenTheCatNeverStrikesAndTheRestartPlaysItAgain()
    {
        var run = Play("adventure-level3-lose.script", 7, "Adventure", 2);

        Assert.Equal(0, run.Exit);
        Assert.Equal("Levelfailed7", run.Events[^1]);
        Assert.DoesNotContain("ActivityComplete7", run.Events);
        // The fail panel is gone because the script has restarted the level, so the loss is read
        // from the last event instead.
        Assert.False(run.Lost);
        // Step pay survives the loss: 100 + 3 × 1000 = 3100, with no win bonus in it.
        Assert.Equal(100 + (3 * Activity.CompletionCash), run.Cash);
        Assert.Equal(2, run.Unlocked);
    }

    [Fact]
    public void TheDogLevelReplaysToTheSameEndState()
    {
        // The two runs share only the seed and the script, each with its own runtime and save, so
        // equal hashes mean the level's play is repeatable.
        Assert.Equal(Play("adventure-level1.script", 5).LevelHash, Play("adventure-level1.script", 5).LevelHash);
    }

    [Fact]
    public void TheDogBitesTheIdleCatTillTheLevelIsLostAndTryAgainStartsItAfresh()
    {
        var run = Play("adventure-level1-lose.script", 5, "Adventure", 0);

        Assert.Equal(0, run.Exit);
        // The whole list is compared, so the restarted level must not have logged anything by the
        // time the script ends.
        Assert.Equal(["Levelfailed5"], run.Events);
        Assert.False(run.Lost); // the restarted level runs
        Assert.False(run.Won);
        Assert.Equal(100, run.Cash);
        Assert.Equal(0, run.Unlocked);
    }

    [Fact]
    public void TheAirplaneCrashLosesSkyHighAndTryAgainStartsItOver()
    {
        var run = Play("adventure-level5-crash.script", 9);

        Assert.Equal(0, run.Exit);
        Assert.Equal("Levelfailed9", run.Events[^1]);
        Assert.DoesNotContain("ActivityComplete9", run.Events);
        Assert.False(run.Won);
        Assert.False(run.Lost); // the level was loaded again and runs from its opening
        Assert.Equal(100 + Activity.CompletionCash + RingCatch.RingCash, run.Cash);
    }

    [Fact]
    public void SkyHighIsWonAfterFreeModeWasLeftWithTheCatStanding()
    {
        var result = Play("adventure-level5.script", 9, before: runtime =>
        {
            // A standing cat presses the world's gravity down; the next scene must not inherit it.
            PlayerPrefsManager.ActivityPref = 10;
            // Activity 10 is Free mode, loaded here in the same runtime that plays the level
            // afterwards.
            runtime.Scenes.LoadNow(GameScenes.GamePlay);
            var roam = new ScriptRunner(InputScript.Parse("wait active TaskOkButton\nat 1 press TaskOkButton\nat 2 quit", "free mode"));
            Assert.Equal(0, HeadlessHost.Run(runtime, roam, HeadlessHost.FramesFor(60)));

            // Proves the setup: the strong gravity is still in force when Free mode is left.
            // Without this, the win below could pass with nothing to inherit.
            Assert.Equal(-100f, Engine.Physics.Physics.Gravity.Y);
        });

        Assert.True(result.Won, "the helicopter climbed and the rings were flown");
    }
}
