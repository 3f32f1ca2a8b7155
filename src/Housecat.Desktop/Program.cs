/*
 * Turns a command line into one run of the program and its exit code. Main settles the data
 * folder, loads any script and checks the display, in that order, then hands the results to
 * RunHeadless or WindowHost.Run and returns their status. Refused arguments, a script that fails
 * to load and a runtime that cannot be built end with 2, a missing display with 1.
 */
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Desktop;

/// <summary>The executable: reads the command line, builds the runtime and runs it in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            return Refuse(error!);
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Headless runs keep away from the player's saves unless told where to write.
        var chosen = options.DataDir ?? Environment.GetEnvironmentVariable("HOUSECAT_DATA_DIR");
        // The chosen value just decides whether a temporary folder is made; Resolve below gets the
        // flag's value, not this one. A blank value counts as unset.
        var temporary = options.Headless && string.IsNullOrWhiteSpace(chosen) ? Directory.CreateTempSubdirectory("housecat-").FullName : null;
        try
        {
            var data = DataDirectory.Resolve(temporary ?? options.DataDir);
            // The temporary folder goes in through the same argument as the flag's value, so the
            // check on it keeps its problems from being blamed on the flag.
            if (data.FromFlag && temporary is null && data.Problem is { } problem)
            {
                return Refuse($"{DataDirectory.Flag}: {problem}");
            }

            ScriptRunner? script = null;
            if (options.ScriptPath is not null)
            {
                try
                {
                    script = new ScriptRunner(InputScript.Load(options.ScriptPath, data.Path));
                }
                catch (ScriptException e)
                {
                    Console.Error.WriteLine($"housecat: {e.Message}");
                    return 2;
                }
            }

            if (!options.Headless && !DisplayCheck.CanOpen())
            {
                Console.Error.WriteLine(DisplayCheck.Message);
                return 1;
            }

            // Both hosts dispose their runtime before they return, so the finally block deletes
            // the temporary folder after the run has ended.
            return options.Headless ? RunHeadless(options, data, script) : WindowHost.Run(options, data, script);
        }
        finally
        {
            if (temporary is not null)
            {
                try
                {
                    Directory.Delete(temporary, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A file still held open elsewhere; the system cleans its temporary folder in time.
                }
            }
        }
    }

    private static int Refuse(string error)
    {
        Console.Error.WriteLine($"housecat: {error}");
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }

    private static int RunHeadless(LaunchOptions options, DataLocation data, ScriptRunner? script)
    {
        using var runtime = Boot.CreateRuntime(options, data, audio: null);
        if (runtime is null)
        {
            return 2;
        }

        int? frames = options.Seconds is { } s ? HeadlessHost.FramesFor(s) : null;
        if (options.Frames is { } f)
        {
            // The smaller limit wins: Frames 100 without Seconds gives Min(100, int.MaxValue) =
            // 100. With neither option frames stays null.
            frames = Math.Min(f, frames ?? int.MaxValue);
        }

        return HeadlessHost.Run(runtime, script, frames);
    }
}
