using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Game.Tests.World;

/// <summary>What a checked-in level script leaves behind when played headless, as the desktop host plays it.</summary>
internal sealed record LevelScriptRun(int Exit, string Hash, string LastEvent, int Cash, int Unlocked, bool Won)
{
    /// <summary>
    /// Plays scripts/<paramref name="script"/> with seed 1: from the start-up scene, or, given an
    /// <paramref name="activity"/>, straight from the gameplay scene with that activity stored
    /// (<c>--scene GamePlayScene --activity N</c>).
    /// </summary>
    /// <paramref name="inspect"/>, when given, looks at the runtime once the script has ended.
    public static LevelScriptRun Play(string script, int? activity = null, double seconds = 400, Action<Runtime>? inspect = null)
    {
        var data = Directory.CreateTempSubdirectory("housecat-script-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            if (activity is { } n)
            {
                runtime.Prefs.SetInt("Activity", n);
            }

            runtime.Scenes.LoadNow(activity is null ? GameScenes.Startup : GameScenes.GamePlay);
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(Testing.LevelReplay.ScriptPath(script))), HeadlessHost.FramesFor(seconds));

            inspect?.Invoke(runtime);
            var won = runtime.Find("WinPanel")?.ActiveSelf == true;
            // Free mode logs no event of its own: no file, no last event.
            var log = Path.Combine(data.FullName, "analytics.jsonl");
            var events = File.Exists(log) ? File.ReadAllLines(log) : [];
            var last = events.Length == 0 ? "" : System.Text.Json.JsonDocument.Parse(events[^1]).RootElement.GetProperty("event").GetString()!;
            return new LevelScriptRun(exit, Testing.SceneHash.Of(runtime), last, PlayerPrefsManager.CashPref, PlayerPrefsManager.UnlockedActivityPref, won);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
