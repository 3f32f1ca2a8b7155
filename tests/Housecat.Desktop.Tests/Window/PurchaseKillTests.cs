using System.Diagnostics;
using System.Globalization;
using Housecat.Engine;

namespace Housecat.Desktop.Tests.Window;

/// <summary>
/// The game killed (SIGKILL) at moments all round the crown's purchase in scripts/shop.script, headless:
/// every save left behind reads cleanly and holds the charge and the ownership together or neither. To
/// keep it quick, each run starts in the main menu with the save of a player who has just won level 1
/// and plays the script's lines from its return to the menu on.
/// </summary>
public sealed class PurchaseKillTests : IDisposable
{
    private const int CashAfterLevelOne = 4230;
    private const int CrownPrice = 2500;

    private readonly string root = Directory.CreateTempSubdirectory("housecat-kill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private const string WonLevelOne =
        "{\"version\":1,\"values\":{\"Cash\":{\"int\":4230},\"UnlockedLevel\":{\"int\":1},\"ModePref\":{\"string\":\"Career\"}}}";

    private string ShopPart()
    {
        var lines = File.ReadAllLines(Testing.LevelReplay.ScriptPath("shop.script"));
        var back = Array.FindIndex(lines, l => l.Contains("press WinMenuButton", StringComparison.Ordinal));
        var part = Path.Combine(root, "shop-part.script");
        File.WriteAllLines(part, lines[(back + 1)..].Where(l => !l.Contains("screenshot", StringComparison.Ordinal)));
        return part;
    }

    private Process Start(string dataDir, string script)
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, PrefStore.FileName), WonLevelOne);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Housecat.dll"), "--headless", "--seed", "1", "--scene", "MainMenu", "--script", script, "--data-dir", dataDir, "--mute", "--no-speech" })
        {
            info.ArgumentList.Add(a);
        }

        return Process.Start(info)!;
    }

    /// <summary>
    /// Starts a run that notes when it logs its start-up's end and, once it has, its purchase: the kill
    /// moments count from that line of the run itself, so a loaded machine's slow start-up moves nothing.
    /// </summary>
    private (Process Process, TaskCompletionSource<double> Ready, TaskCompletionSource<double> Bought) Watched(string dir, string script)
    {
        var watch = Stopwatch.StartNew();
        var p = Start(dir, script);
        var ready = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var bought = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("Analytics ready.", StringComparison.Ordinal) == true)
            {
                ready.TrySetResult(watch.Elapsed.TotalSeconds);
            }
            else if (e.Data?.Contains("Bought Crown", StringComparison.Ordinal) == true)
            {
                bought.TrySetResult(watch.Elapsed.TotalSeconds);
            }
        };
        p.BeginErrorReadLine();
        _ = p.StandardOutput.ReadToEndAsync();
        return (p, ready, bought);
    }

    [Fact]
    public async Task Every_save_left_by_a_kill_holds_the_charge_and_the_crown_together_or_neither()
    {
        var script = ShopPart();

        // A run left to finish: how long after its start-up's end the crown is bought.
        var (whole, wholeReady, wholeBought) = Watched(Path.Combine(root, "whole"), script);
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(120)))
        {
            await whole.WaitForExitAsync(limit.Token);
        }

        Assert.Equal(0, whole.ExitCode);
        Assert.True(wholeReady.Task.IsCompleted && wholeBought.Task.IsCompleted, "the whole run logs its start and the purchase");
        var moment = await wholeBought.Task - await wholeReady.Task;
        whole.Dispose();
        var states = new List<bool>();

        // Dense around the purchase, and a few well before and after it (the earliest at the start-up's
        // end, before anything is bought); the finished run's save too.
        double[] offsets = [-2.5, -1, -0.45, -0.3, -0.2, -0.12, -0.06, -0.03, 0, 0.03, 0.06, 0.12, 0.2, 0.35, 0.6, 1.5];
        var dirs = new List<string> { Path.Combine(root, "whole") };
        for (var i = 0; i < offsets.Length; i++)
        {
            var dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
            dirs.Add(dir);
            var (p, ready, _) = Watched(dir, script);
            using (p)
            {
                if (await Task.WhenAny(ready.Task, Task.Delay(TimeSpan.FromSeconds(60))) == ready.Task)
                {
                    await Task.Delay(TimeSpan.FromSeconds(Math.Max(0, moment + offsets[i])));
                }

                if (!p.HasExited)
                {
                    p.Kill(entireProcessTree: true);
                }

                await p.WaitForExitAsync();
            }
        }

        for (var i = 0; i < dirs.Count; i++)
        {
            var dir = dirs[i];
            using var log = new Logger(null, toStandardError: false);
            var prefs = PrefStore.Open(dir, log);
            Assert.Null(prefs.LoadNotice);
            var cash = prefs.GetInt("Cash");
            var crown = prefs.GetInt("Hat3") == 1;
            Assert.True(cash >= 0, $"save {i}: cash {cash}");
            Assert.Equal(crown, prefs.GetInt("hatpref") == 3 && prefs.GetInt("HatSelected3") == 1);
            Assert.True(cash == (crown ? CashAfterLevelOne - CrownPrice : CashAfterLevelOne), $"save {i}: cash {cash} with the crown {(crown ? "owned" : "not owned")}");
            states.Add(crown);
        }

        // The saves fell on both sides of the purchase.
        Assert.Contains(true, states);
        Assert.Contains(false, states);
    }
}
