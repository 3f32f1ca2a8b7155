using System.Diagnostics;
using System.Globalization;
using Housecat.Desktop;
using Housecat.Testing;

namespace Housecat.Bench;

/// <summary>
/// Start-up and the whole game, each in a process of its own so nothing else in the benchmark weighs on
/// them: the time from starting the game's executable to its first main-menu frame, and the peak resident
/// memory of the whole game played headless by its level scripts.
/// </summary>
public static class StartupBench
{
    public const string WholeGameCommand = "whole-game";
    private const string PeakLine = "peak resident bytes ";
    private const int StartRuns = 5;

    public static IEnumerable<(string Name, string Value, string Goal)> Run()
    {
        var rows = new List<(string, string, string)>();
        if (DisplayCheck.CanOpen())
        {
            // The first start warms the disk cache; the median of the rest is the warm machine's figure.
            var times = Enumerable.Range(0, StartRuns + 1).Select(_ => FirstMenuFrame()).Skip(1).Order().ToList();
            rows.Add(("start-up: process start to first main-menu frame", $"{times[times.Count / 2]:0} ms", "<= 1500 ms"));
        }
        else
        {
            rows.Add(("start-up: first main-menu frame", "skipped", "needs a display"));
        }

        var watch = Stopwatch.StartNew();
        // This benchmark again, as its own program or through the dotnet host.
        var self = Environment.ProcessPath!;
        string[] args = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(StartupBench).Assembly.Location, WholeGameCommand] : [WholeGameCommand];
        var (status, output) = Start(self, args);
        var peak = output.Split('\n').FirstOrDefault(l => l.StartsWith(PeakLine, StringComparison.Ordinal));
        rows.Add(status == 0 && peak is not null
            ? ("whole game headless: peak resident memory", $"{long.Parse(peak[PeakLine.Length..], CultureInfo.InvariantCulture) / 1048576} MB", "< 300 MB")
            : ("whole game headless", $"failed ({status})", output.Trim().Split('\n')[^1]));
        rows.Add(("whole game headless: wall time", $"{watch.Elapsed.TotalSeconds:0} s", "well under a minute"));
        return rows;
    }

    /// <summary>`whole-game`: every level by its script in order, then Free mode in and out; prints the peak resident memory.</summary>
    public static int PlayWholeGame()
    {
        var data = Directory.CreateTempSubdirectory("housecat-whole-");
        try
        {
            for (var i = 0; i < WholeGame.Levels.Length; i++)
            {
                var (runner, exit, _) = WholeGame.PlayLevel(data.FullName, i);
                if (exit != 0 || !runner.Finished)
                {
                    Console.WriteLine($"{WholeGame.Levels[i].Script}: {runner.Failure ?? "did not finish"}");
                    return 1;
                }
            }

            using var self = Process.GetCurrentProcess();
            Console.WriteLine(PeakLine + self.PeakWorkingSet64.ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Milliseconds from starting the game in its main menu to its exit after the first frame, which bounds the first frame from above.</summary>
    private static double FirstMenuFrame()
    {
        var data = Directory.CreateTempSubdirectory("housecat-start-");
        try
        {
            var watch = Stopwatch.StartNew();
            var (status, output) = Start(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Housecat.exe" : "Housecat"),
                ["--scene", GameScenes.MainMenu, "--frames", "1", "--mute", "--no-speech", "--data-dir", data.FullName]);
            return status == 0 ? watch.Elapsed.TotalMilliseconds : throw new InvalidOperationException($"the game exited with {status}: {output}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static (int Status, string Output) Start(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }
}
