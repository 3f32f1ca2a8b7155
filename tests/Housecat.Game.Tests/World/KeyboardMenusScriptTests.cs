/*
 * Runs a script file through HeadlessHost in a temporary data directory and then reads what the
 * runtime and its analytics log were left with. The fixed seed makes the run repeatable, and
 * speech is off. The scenes must be registered before the start-up scene is loaded.
 */
using Housecat.Engine;
using Housecat.Engine.Hosting;
using Housecat.Testing;

namespace Housecat.Game.Tests.World;

/// <summary>The checked-in keyboard script: start-up to Career level 1 by keys alone, headless, as the desktop host runs it.</summary>
public sealed class KeyboardMenusScriptTests
{
    [Fact]
    public void The_menus_lead_into_level_one_by_keys_alone()
    {
        var path = Testing.LevelReplay.ScriptPath("keyboard-menus.script");
        // Guards the script itself: a press command, at the start of a line or inside one, would
        // reach a button by name and bypass the keys.
        Assert.DoesNotContain(File.ReadLines(path), l => l.TrimStart().StartsWith("press", StringComparison.Ordinal) || l.Contains(" press ", StringComparison.Ordinal));

        var data = Directory.CreateTempSubdirectory("housecat-keys-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            runtime.Scenes.LoadNow(GameScenes.Startup);
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(path)), HeadlessHost.FramesFor(120));

            Assert.Equal(0, exit);
            Assert.Equal(GameScenes.GamePlay, runtime.Scenes.ActiveSceneName);
            Assert.Equal(0, PlayerPrefsManager.ActivityPref);
            Assert.Equal("Career", PlayerPrefsManager.ModePref);
            Assert.False(runtime.Find("TaskPanel")!.ActiveSelf);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(runtime.Logger.Contains("Notice: Win level 1 to unlock"), "the locked level 2 said what opens it");
            var events = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl"))
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToList();
            // Each menu must be logged exactly once and in this order; other events are filtered
            // out first.
            Assert.Equal(["MainMenu", "ModeSelection", "LevelSelection"], events.Where(e => e is "MainMenu" or "ModeSelection" or "LevelSelection"));
        }
        finally
        {
            // The runtime's using scope ends inside the try block, so it is disposed before its
            // directory is deleted, even when an assertion fails.
            data.Delete(recursive: true);
        }
    }
}
