using System.Diagnostics;
using Housecat.Engine;
using Housecat.Engine.Hosting;
using System.Globalization;
using Housecat.Desktop;
using Raylib_cs;

namespace Housecat.Bench;

/// <summary>
/// Frame times of the desktop renderer at 1280×720: the first frame after start, a dense scene (a
/// furnished six-room house, three cats, particles, a full interface) measured after a few seconds of
/// a light menu, because a process that ran light frames first stays slower after; then the busiest view
/// of every level and of Free mode, each reached by a short input script, and an empty frame. Each view
/// reports its p50 / p95 frame time, the p50 of the engine's step within it, and the most draw calls and
/// triangles of its frames; given a folder, a picture of each view is saved there.
/// Needs a display (run under xvfb-run); without one it reports itself skipped.
/// </summary>
public static class RenderBench
{
    private const double MenuSeconds = 3;
    private const double WarmUpSeconds = 1;
    private const double MeasureSeconds = 5;
    private const string Goal = "<= 10 / 16 ms";

    private const string SkipIntroAndTask = """
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active TaskOkButton
        at 0.5 press TaskOkButton
        """;

    private static readonly View[] Views =
    [
        // The helicopter flown to the airfield's pad, then the airplane taking off over the hills: the rings, the farm and the
        // airfield in one view.
        new("Adventure 5, the airplane over the hills", 9, $"""
            {SkipIntroAndTask}
            at 1 drag 1210,960 -> 1210,960 over 0.1
            at 4.5 drag 960,960 -> 960,960 over 0.1
            at 5 hold Vertical 1 for 40
            wait active Over the pad hint
            hold Vertical -1 for 1.5
            at 1.5 hold Vertical 0 for 0.1
            at 1.8 drag 710,960 -> 710,960 over 0.1
            wait active Ring counter
            wait 2
            """),

        // The hall on the way to the kitchen: the living room, its television and the kitchen door beyond.
        new("Career 1, the hall to the kitchen", 0, $"""
            {SkipIntroAndTask}
            at 1 hold Vertical 1 for 2.2
            wait 2.5
            """),

        // The opening sweep over the farm: the yard, the hens' run and coop, the barn, the fields and the lane.
        new("Career 2, the farm from above", 1, "wait active CutsceneSkipButton"),

        // The shovel delivered, the cat sets off across the yard to the watering can, the coop and the house beyond.
        new("Career 3, across the farm yard", 2, $"""
            {SkipIntroAndTask}
            wait active CutsceneSkipButton
            at 1.5 press CutsceneSkipButton
            wait active CutsceneSkipButton
            at 1.5 press CutsceneSkipButton
            wait 1
            at 0.25 hold Horizontal -1 for 0.671
            at 1.07 hold Vertical 1 for 2.882
            at 4.20 hold Horizontal 1 for 0.026
            at 4.38 hold Vertical 1 for 2.636
            at 7.52 press ActionButton
            at 8.37 hold Horizontal 1 for 1.005
            at 9.52 hold Vertical 1 for 2.719
            at 12.49 hold Horizontal -1 for 0.031
            at 12.67 hold Vertical 1 for 2.730
            wait active CutsceneSkipButton
            at 1.5 press CutsceneSkipButton
            wait 1
            at 0.25 hold Horizontal 1 for 1.018
            at 1.42 hold Vertical 1 for 1.2
            wait 1.5
            """),

        // The kitchen with the boy by his spilt fruit.
        new("Career 4, the kitchen and the boy", 3, $"""
            {SkipIntroAndTask}
            wait active CutsceneSkipButton
            at 0.5 press CutsceneSkipButton
            wait 1
            at 0.25 hold Horizontal 1 for 0.062
            at 0.46 hold Vertical 1 for 1.012
            wait 1.5
            """),

        // The hunt as it starts: the night house from the cat's basket, rats awake with their bars, the kitchen beyond.
        new("Career 5, the rat hunt at night", 4, $"""
            {SkipIntroAndTask}
            wait active CutsceneSkipButton
            at 0.5 press CutsceneSkipButton
            wait active RatCounter
            """),

        // The chase: across the backyard past the kennel and the washing line to the park's hills, the dog coming.
        new("Adventure 1, the backyard chase", 5, $"""
            {SkipIntroAndTask}
            wait active DogHealthBar
            """),

        // The shower in the tub.
        new("Adventure 2, bath time in the tub", 6, $"""
            {SkipIntroAndTask}
            wait active OilRemoveShover
            """),

        // The opening sweep over the whole lake.
        new("Adventure 3, the lake from above", 7, "wait active CutsceneSkipButton"),

        // The opening: the whole park from above, the fair and its ride beyond the hill.
        new("Adventure 4, park and fair from above", 8, "wait active CutsceneSkipButton"),

        // The map takes the cat to its car, and it drives off down the street: the parked cars, the walkers, the garden and the farm beyond.
        new("Free mode, driving down the street", 10, """
            wait active TaskOkButton
            at 0.5 press TaskOkButton
            at 1 key Tab
            at 1.5 press MapGoCar
            at 2.3 key E
            at 3 hold Vertical 1 for 1.5
            wait 1
            """),
    ];

    public static IEnumerable<(string Name, string Value, string Goal)> Run(string? shots = null)
    {
        var sinceStart = Stopwatch.StartNew();
        if (!DisplayCheck.CanOpen())
        {
            return [("render benchmark", "skipped", "needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\"")];
        }

        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
        }

        WindowHost.OpenWindow();
        Raylib.SetTargetFPS(0);
        using var runtime = Boot.CreateRuntime(new LaunchOptions { Scene = GameScenes.Startup, Seed = 1, Mute = true, NoSpeech = true }, Housecat.Engine.DataDirectory.Resolve(Directory.CreateTempSubdirectory("housecat-bench-").FullName), audio: null)!;
        runtime.Scenes.Register("Empty", static () => { });
        var rows = new List<(string, string, string)>();
        using (var host = new WindowHost(runtime, audio: null))
        {
            Frame(host);
            rows.Add(("render: first frame since start", Ms(sinceStart.Elapsed.TotalMilliseconds), "<= 1500 ms"));
            Frames(host, MenuSeconds);

            runtime.Scenes.LoadNow(ShowcaseScene.DenseName);
            Frames(host, WarmUpSeconds);
            rows.Add(Row("dense house", Frames(host, MeasureSeconds), "15-25k triangles, " + Goal));
            Shoot(host, shots, "dense house");

            foreach (var view in Views)
            {
                rows.Add(Row(view.Name, During(host, runtime, view.Activity, view.Script), Goal));
                Shoot(host, shots, view.Name);
            }

            runtime.Scenes.LoadNow("Empty");
            var empty = Frames(host, WarmUpSeconds).Times;
            rows.Add(("render: empty frame, p50 / p95", $"{Percentile(empty, 0.5):0.0} / {Percentile(empty, 0.95):0.0} ms", "-"));
        }

        Raylib.CloseWindow();
        return rows;
    }

    private static (string, string, string) Row(string name, Timing? t, string goal) =>
        ($"render: {name}, p50 / p95",
         t is null ? "its script did not reach the view" : $"{Percentile(t.Times, 0.5):0.0} / {Percentile(t.Times, 0.95):0.0} ms (step {Percentile(t.Steps, 0.5):0.0}), {t.DrawCalls} draws, {t.Triangles:N0} triangles",
         goal);

    // The view as measured, interface included, in a file named after its row.
    private static void Shoot(WindowHost host, string? folder, string name)
    {
        if (folder is null)
        {
            return;
        }

        var file = string.Join('-', name.ToLowerInvariant().Split([' ', ','], StringSplitOptions.RemoveEmptyEntries));
        host.Screenshot(Path.Combine(folder, file + ".png"));
        Frame(host);
    }

    /// <summary>A view to time: its name in the table, its activity number and the script that brings it up.</summary>
    private sealed record View(string Name, int Activity, string Script);

    /// <summary>Frame times of a stretch of frames, and the most draw calls and triangles any of them drew.</summary>
    private sealed class Timing
    {
        public List<double> Times { get; } = new();

        public List<double> Steps { get; } = new();

        public int DrawCalls { get; set; }

        public int Triangles { get; set; }
    }

    /// <summary>Frame times of a level (activity number <paramref name="activity"/>) once the script has brought it to the view to measure; none if the script could not.</summary>
    private static Timing? During(WindowHost host, Runtime runtime, int activity, string script)
    {
        runtime.Prefs.SetInt("Activity", activity);
        runtime.Scenes.LoadNow(GameScenes.GamePlay);
        // A scripted frame steps a fixed 1/60 s however slow the machine is; a wait that never ends times out by itself.
        var runner = new ScriptRunner(InputScript.Parse(script, "bench"));
        while (!runner.Finished)
        {
            host.Step(runner);
            host.Draw();
        }

        Frames(host, WarmUpSeconds);
        return runner.Failure is null ? Frames(host, MeasureSeconds) : null;
    }

    /// <summary>One whole frame: its time, and the part of it the engine's step took (the rest is drawing).</summary>
    private static (double Total, double Step) Frame(WindowHost host)
    {
        var t = Stopwatch.GetTimestamp();
        host.Step(null);
        var step = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        host.Draw();
        return (Stopwatch.GetElapsedTime(t).TotalMilliseconds, step);
    }

    private static Timing Frames(WindowHost host, double seconds)
    {
        var timing = new Timing();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var (total, step) = Frame(host);
            timing.Times.Add(total);
            timing.Steps.Add(step);
            timing.DrawCalls = Math.Max(timing.DrawCalls, host.Scene.DrawCalls);
            timing.Triangles = Math.Max(timing.Triangles, host.Scene.Triangles);
        }

        return timing;
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    private static string Ms(double v) => v.ToString("0.0", CultureInfo.InvariantCulture) + " ms";
}
