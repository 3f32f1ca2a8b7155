using System.Diagnostics;
using System.Globalization;
using Housecat.Engine;

namespace Housecat.Desktop.Tests.Window;

/// <summary>
/// The headless game killed (SIGKILL) at seeded random moments of a run from start-up through Career
/// level 1's win and on into level 2: every save left behind loads cleanly and holds a state the game
/// really passed through, so no payment or unlock it had saved is missing. The runs go side by side to
/// keep the test short.
/// </summary>
public sealed class LevelKillTests : IDisposable
{
    private const int Runs = 12;
    private const int CashAfterLevelOne = 4230;

    private readonly string root = Directory.CreateTempSubdirectory("housecat-levelkill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string TwoLevelScript()
    {
        string? level1 = null;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null && level1 is null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "scripts", "career-level1.script");
            level1 = File.Exists(path) ? path : null;
        }

        var lines = File.ReadAllLines(level1 ?? throw new FileNotFoundException("scripts/career-level1.script not found above the test binaries."))
            .Where(l => !l.Trim().EndsWith("quit", StringComparison.Ordinal)).ToList();
        lines.AddRange(["at 0.5 press AdClose", "at 3 press NextButton", "wait active Level01", "at 5 quit"]);
        var script = Path.Combine(root, "two-levels.script");
        File.WriteAllLines(script, lines);
        return script;
    }

    private static Process Start(string dataDir, string script)
    {
        Directory.CreateDirectory(dataDir);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Housecat.dll"), "--headless", "--seed", "1", "--script", script, "--data-dir", dataDir, "--mute", "--no-speech" })
        {
            info.ArgumentList.Add(a);
        }

        var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        return p;
    }

    [Fact]
    public void Every_save_left_by_a_kill_during_a_level_and_the_next_loads_and_keeps_what_was_saved()
    {
        var script = TwoLevelScript();
        var random = new Random(20);
        var dirs = Enumerable.Range(0, Runs).Select(i => Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture))).ToList();
        var finished = Path.Combine(root, "finished");
        var runs = dirs.Select(d => (Process: Start(d, script), KillAt: TimeSpan.FromSeconds(0.5 + (random.NextDouble() * 11)))).ToList();
        using var whole = Start(finished, script);
        var watch = Stopwatch.StartNew();
        foreach (var (process, killAt) in runs.OrderBy(r => r.KillAt))
        {
            var left = killAt - watch.Elapsed;
            if (left > TimeSpan.Zero)
            {
                Thread.Sleep(left);
            }

            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
            process.Dispose();
        }

        Assert.True(whole.WaitForExit(TimeSpan.FromSeconds(120)), "the uninterrupted run ends");
        Assert.Equal(0, whole.ExitCode);

        var states = new List<int>();
        foreach (var dir in dirs.Append(finished))
        {
            if (!File.Exists(Path.Combine(dir, PrefStore.FileName)))
            {
                states.Add(-1); // killed before the first save: nothing was saved, nothing is lost
                continue;
            }

            using var log = new Logger(null, toStandardError: false);
            var prefs = PrefStore.Open(dir, log);
            Assert.Null(prefs.LoadNotice);
            var cash = prefs.GetInt("Cash", 100); // a first game's 100 is stored with its first payment
            var unlocked = prefs.GetInt("UnlockedLevel");
            Assert.True(cash >= 100 && cash <= CashAfterLevelOne, $"{dir}: cash {cash}");

            // The win's unlock is saved with everything the level paid; a level 2 start keeps it.
            Assert.True(unlocked == 0 || (unlocked == 1 && cash == CashAfterLevelOne && prefs.GetInt("AchievementWon0") == 1), $"{dir}: unlocked {unlocked} with cash {cash}");
            states.Add(unlocked);
        }

        Assert.Equal(1, states[^1]);

        // The kills fell both before and after the win was saved.
        Assert.Contains(0, states.SkipLast(1));
        Assert.Contains(1, states.SkipLast(1));
    }
}
