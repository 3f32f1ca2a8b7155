using System.Diagnostics;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Bench;

/// <summary>
/// `soak [--minutes N] [--seed N]`: a seeded random player loose in the whole game headless for N minutes
/// of game time (30 by default). Fails (status 1) on an error in the log or when resident memory at the
/// end is more than 10 % above its value after the first minute.
/// </summary>
public static class SoakBench
{
    public static int Run(string[] args)
    {
        var minutes = Flag(args, "--minutes", 30);
        var seed = Flag(args, "--seed", 1);
        var data = Directory.CreateTempSubdirectory("housecat-soak-");
        try
        {
            var monkey = new MonkeyPlayer(seed);
            var scenes = new HashSet<string>();
            long afterFirstMinute = 0;
            var watch = Stopwatch.StartNew();
            using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = seed, NoSpeech = true }))
            {
                runtime.Services.Links = new Housecat.Engine.Services.RecordingLinks(runtime.Logger);
                GameScenes.RegisterAll(runtime.Scenes);
                runtime.Scenes.LoadNow(GameScenes.Startup);
                monkey.Run(runtime, minutes * 60.0, second =>
                {
                    scenes.Add(runtime.Scenes.ActiveSceneName);
                    if (second == 60)
                    {
                        afterFirstMinute = Resident();
                    }

                    if (second % 300 == 0)
                    {
                        Console.WriteLine($"{second / 60} min of game time, {watch.Elapsed.TotalSeconds:0} s, resident {Resident() / 1048576} MB, in {runtime.Scenes.ActiveSceneName}");
                    }
                });
            }

            var end = Resident();
            var errors = File.ReadLines(Path.Combine(data.FullName, "housecat.log")).Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToList();
            Console.WriteLine($"soak: {minutes} min of game time in {watch.Elapsed.TotalSeconds:0} s, seed {seed}");
            Console.WriteLine("actions: " + string.Join(", ", monkey.Actions.OrderBy(a => a.Key).Select(a => $"{a.Key} {a.Value}")));
            Console.WriteLine("scenes: " + string.Join(", ", scenes));
            Console.WriteLine($"resident memory: {afterFirstMinute / 1048576} MB after the first minute, {end / 1048576} MB at the end (goal: within 10 %)");
            errors.ForEach(Console.WriteLine);
            Console.WriteLine($"errors in the log: {errors.Count}");
            var flat = afterFirstMinute == 0 || end <= afterFirstMinute * 1.1;
            return errors.Count == 0 && flat ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    private static int Flag(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }
}
