using System.Diagnostics;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Hosting;
using Housecat.Testing;

namespace Housecat.Bench;

/// <summary>
/// `soak [--minutes N] [--seed N]`: a seeded random player loose in the whole game headless for N minutes
/// of game time (30 by default), then every level it entered played through by its script on the save it
/// left. Fails (status 1) on an error in the log, a level its script can no longer play through, or
/// resident memory at the end more than 10 % above its value after the first minute.
/// </summary>
/// <remarks>
/// Meshes, textures, sounds and code are made the first time a scene needs them, and the first gameplay
/// scene alone adds about 25 MB that stay; so the first minute opens with a look into every level and
/// menu, and both memory samples that are compared are taken in the main menu after a full collection.
/// </remarks>
public static class SoakBench
{
    private const double LookSeconds = 2;
    private const string TieredCompilation = "DOTNET_TieredCompilation";

    public static int Run(string[] args)
    {
        // Tiered compilation compiles a method again, optimised, once play has called it often enough; as the
        // player reaches more of the game that alone adds some 20 MB of code over half an hour before it levels
        // off. The soak is after data that piles up, so it runs again with every method compiled once, fully
        // (set DOTNET_TieredCompilation=1 to soak with the default).
        if (Environment.GetEnvironmentVariable(TieredCompilation) is null)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { Environment = { [TieredCompilation] = "0" } };
            foreach (var a in Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [typeof(SoakBench).Assembly.Location, .. args] : args)
            {
                start.ArgumentList.Add(a);
            }

            using var again = Process.Start(start)!;
            again.WaitForExit();
            return again.ExitCode;
        }

        var minutes = Flag(args, "--minutes", 30);
        var seed = Flag(args, "--seed", 1);
        var watch = Stopwatch.StartNew();
        using var soak = new MonkeySoak(seed, rethrowErrors: false);
        var runtime = soak.Runtime;
        LookEverywhere(runtime);
        Sample? afterFirstMinute = null;
        var left = (minutes * 60.0) - runtime.Clock.RealTime;
        soak.Play(left, second =>
        {
            var minute = (runtime.Clock.RealTime + 1e-6) / 60.0;
            if (afterFirstMinute is null && minute >= 1)
            {
                afterFirstMinute = Sample.InMainMenu(runtime);
                Console.WriteLine($"  1 min, main menu: {afterFirstMinute}");
            }
            else if (second % 60 == 0)
            {
                Console.WriteLine($"{minute,3:0} min, {watch.Elapsed.TotalSeconds,4:0} s: {Sample.Take()}, {runtime.AllObjects().Count()} objects in {runtime.Scenes.ActiveSceneName}");
            }
        });

        var end = Sample.InMainMenu(runtime);
        var errors = soak.Errors();
        Console.WriteLine($"soak: {minutes} min of game time in {watch.Elapsed.TotalSeconds:0} s, seed {seed}, {TieredCompilation}={Environment.GetEnvironmentVariable(TieredCompilation)}");
        Console.WriteLine("actions: " + string.Join(", ", soak.Monkey.Actions.OrderBy(a => a.Key).Select(a => $"{a.Key} {a.Value}")));
        Console.WriteLine("scenes: " + string.Join(", ", soak.Scenes));
        Console.WriteLine("levels entered: " + string.Join(", ", soak.LevelsEntered));
        Console.WriteLine($"main menu after the first minute: {afterFirstMinute}");
        Console.WriteLine($"main menu at the end:             {end}");
        using (var self = Process.GetCurrentProcess())
        {
            Console.WriteLine($"peak resident memory: {self.PeakWorkingSet64 / 1048576} MB");
        }

        var flat = afterFirstMinute is null || end.Resident <= afterFirstMinute.Resident * 1.1;
        Console.WriteLine($"resident memory at the end: {(flat ? "within" : "MORE than")} 10 % above its value after the first minute");
        errors.ForEach(Console.WriteLine);
        Console.WriteLine($"errors in the log: {errors.Count}");

        var replay = Stopwatch.StartNew();
        var stuck = soak.StuckLevels();
        stuck.ForEach(Console.WriteLine);
        Console.WriteLine($"levels their scripts could not play through afterwards: {stuck.Count} of {soak.LevelsEntered.Count} ({replay.Elapsed.TotalSeconds:0} s)");
        return errors.Count == 0 && stuck.Count == 0 && flat ? 0 : 1;
    }

    /// <summary>A look into every level and menu scene, so what the game makes on first use is made within the first minute.</summary>
    private static void LookEverywhere(Runtime runtime)
    {
        var stored = PlayerPrefsManager.ActivityPref;
        for (var activity = 0; activity <= LevelReplay.FreeMode; activity++)
        {
            PlayerPrefsManager.ActivityPref = activity;
            Look(runtime, GameScenes.GamePlay);
        }

        PlayerPrefsManager.ActivityPref = stored;
        foreach (var scene in new[] { GameScenes.CarShowroom, GameScenes.ModeSelection, GameScenes.LevelSelection, GameScenes.MainMenu })
        {
            Look(runtime, scene);
        }
    }

    private static void Look(Runtime runtime, string scene)
    {
        runtime.Scenes.LoadNow(scene);
        for (var i = 0; i < HeadlessHost.FramesFor(LookSeconds); i++)
        {
            runtime.Frame(HeadlessHost.FrameTime);
        }
    }

    private static int Flag(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    /// <summary>Memory after a full, compacting collection that hands free pages back, so two samples compare live data.</summary>
    private sealed record Sample(long Resident, long Heap)
    {
        public static Sample Take()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            using var self = Process.GetCurrentProcess();
            return new Sample(self.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));
        }

        /// <summary>A trip to the main menu first, so the samples compared hold the same scene; the player carries on from there.</summary>
        public static Sample InMainMenu(Runtime runtime)
        {
            // A load the player started just before may still finish and take the game elsewhere: go back until it stays.
            do
            {
                Look(runtime, GameScenes.MainMenu);
            }
            while (runtime.Scenes.ActiveSceneName != GameScenes.MainMenu);

            return Take();
        }

        public override string ToString() => $"resident {Resident / 1048576.0:0.0} MB, managed heap {Heap / 1048576.0:0.0} MB";
    }
}
