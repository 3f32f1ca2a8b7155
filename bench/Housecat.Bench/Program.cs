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

        if (args.Length > 0 && args[0] == StartupBench.WholeGameCommand)
        {
            return StartupBench.PlayWholeGame();
        }

        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 6000;
        var rows = new List<(string Name, string Value, string Goal)>();
        rows.AddRange(EngineBench.Run(frames));
        rows.AddRange(RenderBench.Run());
        rows.AddRange(StartupBench.Run());

        var width = rows.Max(r => r.Name.Length);
        Console.WriteLine($"{"measure".PadRight(width)}  {"value",12}  goal");
        Console.WriteLine(new string('-', width + 24));
        foreach (var (name, value, goal) in rows)
        {
            Console.WriteLine($"{name.PadRight(width)}  {value,12}  {goal}");
        }

        return 0;
    }
}
