/*
 * Turns script text into a list of checked commands, so that a mistake surfaces while reading
 * instead of halfway through a run. Load reads the file, passes its text to Parse and then
 * resolves the screenshot names; Parse alone leaves those names as written. Parse cuts each line
 * into words, ParseLine matches them to a command, and the helpers below it throw FormatException.
 * Parse and Load catch that and rethrow it as ScriptException with the source and line number in
 * front.
 */
using System.Globalization;
using System.Numerics;
using Housecat.Engine.Input;

namespace Housecat.Engine.Hosting;

/// <summary>
/// A parsed input script: timed presses of named buttons, axis holds, key taps, drags, waits,
/// screenshots and quit, one command per line, <c>#</c> starts a comment.
/// </summary>
public sealed class InputScript
{
    /// <summary>The axes a script may hold.</summary>
    public static readonly string[] Axes = ["Horizontal", "Vertical", "Mouse X", "Mouse Y"];

    private InputScript(IReadOnlyList<ScriptLine> lines) => Lines = lines;

    public IReadOnlyList<ScriptLine> Lines { get; }

    /// <summary>Reads a script file; its screenshot names become full paths inside its folder or <paramref name="dataDirectory"/>.</summary>
    public static InputScript Load(string path, string? dataDirectory = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"{path}: cannot read the script: {e.Message}");
        }

        // A path that was just read as a file has a parent folder, so the result is not null here.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var lines = Parse(text, path).Lines.Select(line =>
        {
            if (line.Action != ScriptAction.Screenshot)
            {
                return line;
            }

            try
            {
                return line with { Name = ScreenshotFile.ForScript(line.Name, folder, dataDirectory) };
            }
            catch (FormatException e)
            {
                throw new ScriptException($"{path}:{line.Number}: {e.Message}: '{line.Name}'");
            }
        });
        // Select is lazy; ToList runs it here, so a bad screenshot name throws from Load and not
        // later from whoever reads Lines.
        return new InputScript(lines.ToList());
    }

    public static InputScript Parse(string text, string source = "script")
    {
        var lines = new List<ScriptLine>();
        var sectionTime = 0.0;
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so reported numbers match the
            // text, starting at 1.
            number++;
            // A null separator splits at any white space, which also drops the carriage return
            // that Windows line ends leave behind.
            var tokens = StripComment(raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0)
            {
                continue;
            }

            try
            {
                var line = ParseLine(number, tokens);
                if (line.At is { } at)
                {
                    // Equal times are accepted; only going backwards is an error.
                    if (at < sectionTime)
                    {
                        throw new FormatException($"time {Format(at)} is earlier than the {Format(sectionTime)} before it");
                    }

                    sectionTime = at;
                }
                else if (line.Action is ScriptAction.Wait or ScriptAction.WaitScene or ScriptAction.WaitActive)
                {
                    // A wait opens a new section whose times are checked from 0 again: "at 2 press
                    // A", "wait 1", "at 0.5 press B" is valid, but without the wait the 0.5 would
                    // be refused.
                    sectionTime = 0;
                }

                lines.Add(line);
            }
            catch (FormatException e)
            {
                throw new ScriptException($"{source}:{number}: {e.Message}: '{raw.Trim()}'");
            }
        }

        return new InputScript(lines);
    }

    /// <summary>
    /// Matches one line's words, which must number at least one, against the command shapes. A
    /// command whose guard fails falls through to the shared case near the end, which reports how
    /// it is written.
    /// </summary>
    private static ScriptLine ParseLine(int number, string[] t)
    {
        double? at = null;
        if (t[0] == "at")
        {
            if (t.Length < 3)
            {
                throw new FormatException("'at' needs a time and a command");
            }

            at = Number(t[1], "time");
            // Drops "at" and the time so the cases below index from the command word. The length
            // check above guarantees that a word is left.
            t = t[2..];
            if (t[0] == "wait")
            {
                throw new FormatException("a wait cannot be timed with 'at'");
            }
        }

        // Words are rejoined with single spaces, so names may contain spaces, but a run of them
        // shrinks to one.
        var rest = string.Join(' ', t.Skip(1));
        ScriptLine Line(ScriptAction action) => new(number, action) { At = at, Name = rest };

        switch (t[0])
        {
            case "press" when t.Length >= 2:
                return Line(ScriptAction.Press);
            case "screenshot" when t.Length >= 2 && rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                return Line(ScriptAction.Screenshot);
            case "quit" when t.Length == 1:
                return Line(ScriptAction.Quit);
            case "key" when t.Length == 2:
                // Enum.TryParse also accepts numbers such as "65", hence the check that the first
                // character is a letter. Case is ignored, and the key's own spelling is stored
                // below.
                if (!Enum.TryParse<Key>(t[1], ignoreCase: true, out var key) || key == Key.None || !char.IsLetter(t[1][0]))
                {
                    throw new FormatException($"unknown key '{t[1]}' (keys are named like Space, Enter, Escape, E, LeftShift, Up, F11)");
                }

                return Line(ScriptAction.Key) with { Name = key.ToString() };
            case "hold" when t.Length >= 5 && t[^2] == "for":
                // Indexed from the end because an axis name may be two words: in "hold Mouse X -1
                // for 2", t[^3] is -1 and the words before it give "Mouse X".
                var axis = string.Join(' ', t[1..^3]);
                if (!Axes.Contains(axis))
                {
                    throw new FormatException($"unknown axis '{axis}' (axes: {string.Join(", ", Axes)})");
                }

                return Line(ScriptAction.Hold) with { Name = axis, Value = (float)Number(t[^3], "axis value", allowNegative: true), Duration = Number(t[^1], "duration") };
            // A null from Drag fails this guard and leads to the shape message; a bad number or
            // point throws from inside the guard with its own message.
            case "drag" when Drag(t) is { } drag:
                return Line(ScriptAction.Drag) with { Name = "", From = drag.Points[0], Through = drag.Points[1..^1], To = drag.Points[^1], Duration = drag.Over, Stay = drag.Stay };
            case "wait" when t.Length == 2:
                return Line(ScriptAction.Wait) with { Name = "", Duration = Number(t[1], "wait time") };
            case "wait" when t.Length >= 3 && t[1] == "scene":
                return Line(ScriptAction.WaitScene) with { Name = string.Join(' ', t[2..]) };
            case "wait" when t.Length >= 3 && t[1] == "active":
                return Line(ScriptAction.WaitActive) with { Name = string.Join(' ', t[2..]) };
            case "press" or "screenshot" or "quit" or "key" or "hold" or "drag" or "wait":
                throw new FormatException($"'{t[0]}' is written {Shape(t[0])}");
            default:
                throw new FormatException($"unknown command '{t[0]}'");
        }
    }

    private static string Shape(string command) => command switch
    {
        "press" => "'press NAME'",
        "screenshot" => "'screenshot FILE.png'",
        "quit" => "'quit' alone",
        "key" => "'key NAME'",
        "hold" => "'hold AXIS VALUE for SECONDS'",
        "drag" => "'drag X,Y -> X,Y over SECONDS' (more '-> X,Y' points may follow, and 'stay SECONDS' at the end)",
        _ => "'wait SECONDS', 'wait scene NAME' or 'wait active NAME'",
    };

    /// <summary>"drag P -> P [-> P ...] over S [stay S]": the points, the time along them and the time held at the end.</summary>
    private static (Vector2[] Points, double Over, double Stay)? Drag(string[] t)
    {
        var stay = 0.0;
        var n = t.Length;
        if (n >= 8 && t[^2] == "stay")
        {
            stay = Number(t[^1], "stay time");
            // Leaves the optional tail out of the count, so the checks below see the same layout
            // with or without it.
            n -= 2;
        }

        // With k points the line has 2k + 2 words: three points give n = 8, arrows at 2 and 4,
        // points at 1, 3 and 5. At least two points are required, hence the minimum of 6.
        if (n < 6 || n % 2 != 0 || t[n - 2] != "over" || !Enumerable.Range(1, (n - 4) / 2).All(i => t[2 * i] == "->"))
        {
            return null;
        }

        var points = Enumerable.Range(0, (n - 2) / 2).Select(i => Point(t[1 + (2 * i)])).ToArray();
        return (points, Number(t[n - 1], "duration"), stay);
    }

    private static double Number(string s, string what, bool allowNegative = false)
    {
        // The invariant culture keeps the point as decimal sign on every machine. TryParse lets
        // "NaN" and "Infinity" through, so IsFinite turns them away.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && (allowNegative || v >= 0))
        {
            return v;
        }

        throw new FormatException($"bad {what} '{s}'");
    }

    /// <summary>
    /// The two numbers must be written without a space between them, because the line has already
    /// been split at white space.
    /// </summary>
    private static Vector2 Point(string s)
    {
        var parts = s.Split(',');
        if (parts.Length == 2)
        {
            return new Vector2((float)Number(parts[0], "x coordinate", true), (float)Number(parts[1], "y coordinate", true));
        }

        throw new FormatException($"bad point '{s}' (write X,Y)");
    }

    private static string StripComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // A # inside a word is kept, so "press Fire#2 # note" becomes "press Fire#2 ".
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }

        return line;
    }

    private static string Format(double v) => v.ToString(CultureInfo.InvariantCulture);
}
