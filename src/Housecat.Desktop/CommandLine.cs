/*
 * Turns the argument list into launch options or an error text; one of the two is null in every
 * result. A single pass from left to right copies the options record with one change per flag, so
 * a repeated flag keeps its last value, and the first bad argument ends the parse. Rules that
 * combine flags run after the loop, which makes them independent of flag order.
 */
using System.Globalization;

namespace Housecat.Desktop;

/// <summary>Parses the command line; any unknown flag or bad value is an error the caller reports with the usage.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: housecat [flags]
          --data-dir DIR     where prefs, logs and analytics live
          --scene NAME       start in this scene instead of the start-up scene
          --activity N       store activity number N (0-10) and its mode before starting
          --headless         no window: fixed 60 Hz frames as fast as possible
          --seconds S        stop after S seconds of game
          --frames N         stop after N frames
          --script FILE      play scripted input from FILE
          --screenshot FILE  write the last frame as a PNG to FILE
          --seed N           seed of the game's random numbers
          --mute             no sound
          --no-speech        no spoken texts
          --help             show this text
        """;

    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // A flag whose case reads value must be listed here. Left out, it would see null, and
            // its value would be taken as the next flag.
            var takesValue = flag is "--data-dir" or "--scene" or "--script" or "--screenshot" or "--activity" or "--frames" or "--seed" or "--seconds";
            string? value = null;
            if (takesValue)
            {
                // Two leading dashes mean the next flag, so "--seed --mute" is a missing value,
                // while the single dash in "--seed -5" passes.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Trim().Length == 0)
                {
                    return (null, $"{flag} needs a value");
                }

                value = args[++i];
            }

            switch (flag)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--mute": o = o with { Mute = true }; break;
                case "--no-speech": o = o with { NoSpeech = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--data-dir": o = o with { DataDir = value }; break;
                case "--scene": o = o with { Scene = value }; break;
                case "--script": o = o with { ScriptPath = value }; break;
                case "--screenshot": o = o with { ScreenshotPath = value }; break;
                // For number flags the guarded case comes first; when the helper returns null, as
                // for "--activity 11", control falls to the unguarded case below, which reports
                // the error.
                case "--activity" when Int(value, 0, 10) is { } n: o = o with { Activity = n }; break;
                case "--activity": return (null, $"--activity needs a whole number from 0 to 10, not '{value}'");
                case "--frames" when Int(value, 1, int.MaxValue) is { } n: o = o with { Frames = n }; break;
                case "--frames": return (null, $"--frames needs a whole number above 0, not '{value}'");
                case "--seed" when Int(value, int.MinValue, int.MaxValue) is { } n: o = o with { Seed = n }; break;
                case "--seed": return (null, $"--seed needs a whole number, not '{value}'");
                case "--seconds" when Seconds(value) is { } s: o = o with { Seconds = s }; break;
                case "--seconds": return (null, $"--seconds needs a number of seconds above 0, not '{value}'");
                default: return (null, $"unknown argument '{flag}'");
            }
        }

        if (o.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return (null, $"--screenshot writes a PNG; give a file name ending in .png, not '{shot}'");
        }

        if (o.Headless && o.ScreenshotPath is not null)
        {
            return (null, "--screenshot needs the window; a --headless run draws nothing");
        }

        // With no window to close, a headless run must be given some other end.
        if (o.Headless && o.Seconds is null && o.Frames is null && o.ScriptPath is null)
        {
            return (null, "--headless needs --seconds, --frames or --script to know when to stop");
        }

        return (o, null);
    }

    /// <summary>
    /// Accepts digits with an optional leading sign: "-5" parses, while "5.0", " 5", "1,000" and
    /// numbers too large for an int give null, as does a value outside min to max.
    /// </summary>
    private static int? Int(string? s, int min, int max) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : null;

    /// <summary>
    /// The decimal separator is a point whatever the system's locale, and exponents are allowed, so
    /// "1e3" is 1000. "NaN" fails the comparison with zero, and "Infinity" passes it but is stopped
    /// by the finite check.
    /// </summary>
    private static double? Seconds(string? s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && double.IsFinite(v) ? v : null;
}
