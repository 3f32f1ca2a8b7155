/*
 * Chooses a mode from the first argument: the soak and whole-game commands return their own exit
 * status, while anything else collects rows from the benchmarks and prints them together at the
 * end, since column widths depend on the longest entries. That path returns 0 whether or not the
 * goals were met, and 2 if --shots lacks its folder.
 */
namespace Housecat.Bench;

/// <summary>Runs the benchmarks and prints one table.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak")
        {
            return SoakBench.Run(args);
        }

        // StartupBench starts this program again with this argument, so the peak memory it reads
        // belongs to a process that ran no other benchmark.
        if (args.Length > 0 && args[0] == StartupBench.WholeGameCommand)
        {
            return StartupBench.PlayWholeGame();
        }

        // "render" alone times the render views; "--shots DIR" saves a picture of each view there.
        var shotsAt = Array.IndexOf(args, "--shots");
        if (shotsAt >= 0 && shotsAt + 1 >= args.Length)
        {
            Console.Error.WriteLine("--shots needs a folder for the pictures.");
            return 2;
        }

        var shots = shotsAt >= 0 ? args[shotsAt + 1] : null;
        var renderOnly = args.Length > 0 && args[0] == "render";
        // Anything but a positive whole number in first place, such as "--shots" or "-5", leaves
        // the default of 6000.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 6000;
        var rows = new List<(string Name, string Value, string Goal)>();
        if (!renderOnly)
        {
            rows.AddRange(EngineBench.Run(frames));
        }

        rows.AddRange(RenderBench.Run(shots));
        if (!renderOnly)
        {
            rows.AddRange(StartupBench.Run());
        }

        var width = rows.Max(r => r.Name.Length);
        var valueWidth = Math.Max(12, rows.Max(r => r.Value.Length));
        Console.WriteLine($"{"measure".PadRight(width)}  {"value".PadLeft(valueWidth)}  goal");
        Console.WriteLine(new string('-', width + valueWidth + 12));
        foreach (var (name, value, goal) in rows)
        {
            Console.WriteLine($"{name.PadRight(width)}  {value.PadLeft(valueWidth)}  {goal}");
        }

        return 0;
    }
}
