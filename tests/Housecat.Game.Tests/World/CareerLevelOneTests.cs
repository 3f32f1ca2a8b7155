using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Game.Tests.World;

/// <summary>The checked-in script of Career level 1 played headless from the start-up scene, as the desktop host does.</summary>
public sealed class CareerLevelOneTests
{
    private static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "scripts", "career-level1.script");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("scripts/career-level1.script not found above the test binaries.");
    }

    private static (int Exit, string Hash, string LastEvent, int Cash, int Unlocked, bool Won) Play()
    {
        var data = Directory.CreateTempSubdirectory("housecat-l1-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            runtime.Scenes.LoadNow(GameScenes.Startup);
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(ScriptPath())), HeadlessHost.FramesFor(400));

            var won = runtime.Find("WinPanel")?.ActiveSelf == true;
            var cash = PlayerPrefsManager.CashPref;
            var unlocked = PlayerPrefsManager.UnlockedActivityPref;
            var events = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl"));
            var last = System.Text.Json.JsonDocument.Parse(events[^1]).RootElement.GetProperty("event").GetString()!;
            return (exit, Hash(runtime), last, cash, unlocked, won);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string Hash(Runtime runtime)
    {
        var text = new StringBuilder();
        foreach (var o in runtime.AllObjects())
        {
            var p = o.Transform.Position;
            text.Append(o.Name).Append(' ').Append(p.X.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                .Append(p.Y.ToString("R", CultureInfo.InvariantCulture)).Append(',').Append(p.Z.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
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
    }
}
