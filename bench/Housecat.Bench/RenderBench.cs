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
/// a light menu, because a process that ran light frames first stays slower after; then the first
/// level of the game and an empty frame.
/// Needs a display (run under xvfb-run); without one it reports itself skipped.
/// </summary>
public static class RenderBench
{
    private const double MenuSeconds = 3;
    private const double WarmUpSeconds = 1;
    private const double MeasureSeconds = 5;

    public static IEnumerable<(string Name, string Value, string Goal)> Run()
    {
        var sinceStart = Stopwatch.StartNew();
        if (!DisplayCheck.CanOpen())
        {
            return [("render benchmark", "skipped", "needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\"")];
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
            var dense = Frames(host, MeasureSeconds);
            rows.Add(("render: dense house, frame p50", Ms(Percentile(dense, 0.5)), "<= 10 ms"));
            rows.Add(("render: dense house, frame p95", Ms(Percentile(dense, 0.95)), "<= 16 ms"));
            rows.Add(("render: dense house, triangles / draw calls", $"{host.Scene.Triangles:N0} / {host.Scene.DrawCalls}", "15-25k triangles"));

            runtime.Scenes.LoadNow(GameScenes.GamePlay);
            Frames(host, WarmUpSeconds);
            var level = Frames(host, MeasureSeconds);
            rows.Add(("render: first level, frame p50 / p95", $"{Percentile(level, 0.5):0.0} / {Percentile(level, 0.95):0.0} ms", "<= 10 / 16 ms"));

            // Career 5's hunt as it starts: the night house from the cat's basket, rats awake with their bars, the kitchen beyond.
            var hunt = During(host, runtime, 4, RatHuntStart);
            rows.Add(("render: rat hunt, frame p50 / p95", $"{Percentile(hunt, 0.5):0.0} / {Percentile(hunt, 0.95):0.0} ms", "<= 10 / 16 ms"));

            // Adventure 2's shower in the tub, and Adventure 3's opening sweep over the whole lake.
            var bath = During(host, runtime, 6, BathShower);
            rows.Add(("render: bath time, tub, frame p50 / p95", $"{Percentile(bath, 0.5):0.0} / {Percentile(bath, 0.95):0.0} ms", "<= 10 / 16 ms"));
            var lake = During(host, runtime, 7, "wait active CutsceneSkipButton");
            rows.Add(("render: the shark, lake, frame p50 / p95", $"{Percentile(lake, 0.5):0.0} / {Percentile(lake, 0.95):0.0} ms", "<= 10 / 16 ms"));

            // Adventure 4's opening: the whole park from above, the fair and its ride beyond the hill.
            var park = During(host, runtime, 8, "wait active CutsceneSkipButton");
            rows.Add(("render: park and fair from above, frame p50 / p95", $"{Percentile(park, 0.5):0.0} / {Percentile(park, 0.95):0.0} ms", "<= 10 / 16 ms"));

            // Adventure 5's airplane over the hills: the farm, the hills, the rings and the airfield in one view.
            var flight = During(host, runtime, 9, SkyHighPlane);
            rows.Add(("render: airplane over the hills, frame p50 / p95", $"{Percentile(flight, 0.5):0.0} / {Percentile(flight, 0.95):0.0} ms", "<= 10 / 16 ms"));

            // Career 2's opening sweep over the farm: the yard, the hens' run and coop, the barn, the fields and the lane.
            var farm = During(host, runtime, 1, "wait active CutsceneSkipButton");
            rows.Add(("render: egg hunt, the farm from above, frame p50 / p95", $"{Percentile(farm, 0.5):0.0} / {Percentile(farm, 0.95):0.0} ms", "<= 10 / 16 ms"));

            // Adventure 1's chase: across the backyard past the kennel and the washing line to the park's hills, the dog coming.
            var chase = During(host, runtime, 5, DogChase);
            rows.Add(("render: the dog, backyard chase, frame p50 / p95", $"{Percentile(chase, 0.5):0.0} / {Percentile(chase, 0.95):0.0} ms", "<= 10 / 16 ms"));

            runtime.Scenes.LoadNow("Empty");
            var empty = Frames(host, WarmUpSeconds);
            rows.Add(("render: empty frame p50 / p95", $"{Percentile(empty, 0.5):0.0} / {Percentile(empty, 0.95):0.0} ms", "-"));
        }

        Raylib.CloseWindow();
        return rows;
    }

    private const string BathShower = """
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active TaskOkButton
        at 0.5 press TaskOkButton
        wait active OilRemoveShover
        """;

    private const string DogChase = """
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active TaskOkButton
        at 0.5 press TaskOkButton
        wait active DogHealthBar
        """;

    private const string RatHuntStart = """
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active TaskOkButton
        at 0.5 press TaskOkButton
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active RatCounter
        """;

    private const string SkyHighPlane = """
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active TaskOkButton
        at 0.5 press TaskOkButton
        at 1 drag 1210,960 -> 1210,960 over 0.1
        at 3.6 drag 960,960 -> 960,960 over 0.1
        at 4 hold Vertical 1 for 3.4
        at 10 drag 710,960 -> 710,960 over 0.1
        wait active CutsceneSkipButton
        at 0.5 press CutsceneSkipButton
        wait active Ring counter
        """;

    /// <summary>Frame times of a level (activity number <paramref name="activity"/>) once the script has brought it to the view to measure.</summary>
    private static List<double> During(WindowHost host, Runtime runtime, int activity, string script)
    {
        runtime.Prefs.SetInt("Activity", activity);
        runtime.Scenes.LoadNow(GameScenes.GamePlay);
        var runner = new ScriptRunner(InputScript.Parse(script, "bench"));
        var clock = Stopwatch.StartNew();
        while (!runner.Finished && clock.Elapsed.TotalSeconds < 60)
        {
            host.Step(runner);
            host.Draw();
        }

        Frames(host, WarmUpSeconds);
        return Frames(host, MeasureSeconds);
    }

    private static double Frame(WindowHost host)
    {
        var t = Stopwatch.GetTimestamp();
        host.Step(null);
        host.Draw();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    private static List<double> Frames(WindowHost host, double seconds)
    {
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            times.Add(Frame(host));
        }

        return times;
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    private static string Ms(double v) => v.ToString("0.0", CultureInfo.InvariantCulture) + " ms";
}
