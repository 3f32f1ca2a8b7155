using System.Diagnostics;
using System.Globalization;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Desktop.Tests.Window;

/// <summary>
/// The headless game killed (SIGKILL) at seeded random moments all through the whole game's run, every
/// level played by its script as the whole-game test plays it: every save left behind loads cleanly and
/// holds a state the game really passed through, so nothing it had already saved is lost. One run left to
/// finish gives each level's starting save; the killed runs go side by side to keep the test short.
/// </summary>
public sealed class WholeGameKillTests : IDisposable
{
    private const int KillsPerLevel = 2;

    private readonly string root = Directory.CreateTempSubdirectory("housecat-gamekill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>What a save says of the player's progress.</summary>
    private sealed record Progress(int Cash, int Career, int Adventure, int Wins)
    {
        public static Progress Read(string dir)
        {
            using var log = new Logger(null, toStandardError: false);
            var prefs = PrefStore.Open(dir, log);
            Assert.Null(prefs.LoadNotice);
            var wins = Enumerable.Range(0, WholeGame.Levels.Length).Count(a => prefs.GetInt("AchievementWon" + a.ToString(CultureInfo.InvariantCulture)) == 1);
            return new Progress(prefs.GetInt("Cash", 100), prefs.GetInt("UnlockedLevel"), prefs.GetInt("UnlockedAdventureLevel"), wins);
        }
    }

    private Process Start(int level, string dataDir)
    {
        var script = Path.Combine(root, $"level{level}.script");
        if (!File.Exists(script))
        {
            File.WriteAllText(script, WholeGame.Segment(level));
        }

        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        string[] args = [Path.Combine(AppContext.BaseDirectory, "Housecat.dll"), "--headless", "--seed", "1", "--script", script, "--data-dir", dataDir, "--mute", "--no-speech"];
        foreach (var a in level == 0 ? args : [.. args, "--scene", "GamePlayScene"])
        {
            info.ArgumentList.Add(a);
        }

        var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        return p;
    }

    private static bool Won(string dataDir, int activity) =>
        File.Exists(Path.Combine(dataDir, "analytics.jsonl")) &&
        File.ReadAllText(Path.Combine(dataDir, "analytics.jsonl")).Contains($"\"ActivityComplete{activity}\"", StringComparison.Ordinal);

    [Fact]
    public void Every_save_left_by_a_kill_anywhere_in_the_whole_game_loads_and_keeps_what_was_saved()
    {
        // The whole game uninterrupted: each level's save before and after, and how long its run took.
        var whole = Path.Combine(root, "whole");
        Directory.CreateDirectory(whole);
        var levels = WholeGame.Levels.Length;
        var before = new Progress[levels];
        var after = new Progress[levels];
        var starts = new string[levels];
        var took = new TimeSpan[levels];
        for (var i = 0; i < levels; i++)
        {
            starts[i] = Path.Combine(root, $"start{i}");
            Directory.CreateDirectory(starts[i]);
            if (i > 0)
            {
                File.Copy(Path.Combine(whole, PrefStore.FileName), Path.Combine(starts[i], PrefStore.FileName));
                before[i] = Progress.Read(whole);
            }
            else
            {
                before[i] = new Progress(100, 0, 0, 0);
            }

            var watch = Stopwatch.StartNew();
            using var p = Start(i, whole);
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(180)), $"{WholeGame.Levels[i].Script}: the uninterrupted run ends");
            p.WaitForExit();
            took[i] = watch.Elapsed;
            Assert.Equal(0, p.ExitCode);
            after[i] = Progress.Read(whole);
            Assert.Equal(before[i].Wins + 1, after[i].Wins);
        }

        // Each level killed twice from its starting save: once at a random moment of its play (mostly before
        // its win, since the runs go side by side and each plays more slowly than the one left to finish),
        // and once just after its win reaches the analytics log.
        var random = new Random(20);
        var runs = new List<(int Level, string Dir, Process Process, bool AfterWin, TimeSpan KillAt)>();
        for (var i = 0; i < levels; i++)
        {
            for (var k = 0; k < KillsPerLevel; k++)
            {
                var dir = Path.Combine(root, $"kill{i}-{k}");
                Directory.CreateDirectory(dir);
                foreach (var f in Directory.GetFiles(starts[i]))
                {
                    File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
                }

                var afterWin = k == 1;
                runs.Add((i, dir, Start(i, dir), afterWin, took[i] * (0.25 + (random.NextDouble() * 0.7))));
            }
        }

        var clock = Stopwatch.StartNew();
        var pending = runs.ToList();
        while (pending.Count > 0)
        {
            foreach (var run in pending.ToList())
            {
                var due = run.AfterWin ? Won(run.Dir, WholeGame.Levels[run.Level].Activity) : clock.Elapsed >= run.KillAt;
                if (due || run.Process.HasExited || clock.Elapsed > TimeSpan.FromSeconds(240))
                {
                    if (due && run.AfterWin)
                    {
                        Thread.Sleep(random.Next(0, 200));
                    }

                    if (!run.Process.HasExited)
                    {
                        run.Process.Kill(entireProcessTree: true);
                    }

                    run.Process.WaitForExit();
                    run.Process.Dispose();
                    pending.Remove(run);
                }
            }

            Thread.Sleep(10);
        }

        var advanced = 0;
        foreach (var (level, dir, _, _, _) in runs)
        {
            var was = before[level];
            var max = after[level];
            var now = File.Exists(Path.Combine(dir, PrefStore.FileName)) ? Progress.Read(dir) : was;
            var where = $"{WholeGame.Levels[level].Script} ({Path.GetFileName(dir)}): {now}, from {was} to {max}";

            // Nothing already saved is lost, nothing is saved that the game did not reach...
            Assert.True(now.Cash >= was.Cash && now.Cash <= max.Cash, where);
            Assert.True(now.Career >= was.Career && now.Career <= max.Career, where);
            Assert.True(now.Adventure >= was.Adventure && now.Adventure <= max.Adventure, where);
            Assert.True(now.Wins >= was.Wins && now.Wins <= max.Wins, where);

            // ...and a win is saved together with everything the level paid.
            Assert.True(now.Wins == was.Wins || now.Cash == max.Cash, where);
            advanced += now.Wins > was.Wins ? 1 : 0;
        }

        // The kills fell both before and after wins were saved.
        Assert.InRange(advanced, 1, runs.Count - 1);
    }
}
