using System.Diagnostics;

namespace Housecat.Desktop.Tests.Window;

/// <summary>Runs the built game executable (copied beside the tests) and collects what it printed.</summary>
internal static class Game
{
    public static readonly bool XvfbAvailable =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "xvfb-run")));

    public static readonly bool XdotoolAvailable =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "xdotool")));

    public static (int Exit, string Errors) Run(IEnumerable<string> args, bool underXvfb = false, bool withoutDisplay = false, int seconds = 90) =>
        Start(underXvfb ? ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet"] : ["dotnet"], args, withoutDisplay, seconds: seconds);

    /// <summary>
    /// Runs the game under Xvfb while xdotool clicks at a window point every 0.3 s until it exits; each
    /// click's press and release arrive together, well inside one frame.
    /// </summary>
    public static (int Exit, string Errors) RunClicking(IEnumerable<string> args, int x, int y)
    {
        const string Clicker = "dotnet \"$@\" & game=$!; xdotool search --sync --name Housecat >/dev/null; " +
                               "while kill -0 $game 2>/dev/null; do xdotool mousemove $X $Y click 1; sleep 0.3; done; wait $game";
        return Start(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "env", $"X={x}", $"Y={y}", "bash", "-c", Clicker, "bash"], args, false);
    }

    /// <summary>Runs the game after <paramref name="command"/> (a wrapper such as another user's), with these variables set (null removes one) in that folder.</summary>
    public static (int Exit, string Errors) RunWith(string[] command, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string? workingDirectory = null) =>
        Start([.. command, "dotnet"], args, false, environment, workingDirectory);

    private static (int Exit, string Errors) Start(string[] command, IEnumerable<string> args, bool withoutDisplay,
        IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null, int seconds = 90)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        if (workingDirectory is not null)
        {
            info.WorkingDirectory = workingDirectory;
        }

        foreach (var a in command[1..].Append(Path.Combine(AppContext.BaseDirectory, "Housecat.dll")).Concat(args))
        {
            info.ArgumentList.Add(a);
        }

        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {seconds} s");
        }

        return (p.ExitCode, errors.Result + output.Result);
    }
}

/// <summary>A test that needs the virtual X server; skipped with the reason where it is missing.</summary>
internal sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!Game.XvfbAvailable)
        {
            Skip = "xvfb-run is not installed (Debian: apt-get install xvfb xauth)";
        }
    }
}

/// <summary>A test that clicks into the window with xdotool under the virtual X server; skipped where either is missing.</summary>
internal sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!Game.XvfbAvailable || !Game.XdotoolAvailable)
        {
            Skip = "xvfb-run or xdotool is not installed (Debian: apt-get install xvfb xauth xdotool)";
        }
    }
}

/// <summary>
/// A whole level played in the real window: slow, so it runs only with HOUSECAT_WINDOW_TESTS=1 (and
/// Xvfb); skipped with the reason otherwise.
/// </summary>
internal sealed class WindowLevelTheoryAttribute : TheoryAttribute
{
    public WindowLevelTheoryAttribute() => Skip = WindowLevelFactAttribute.Reason;
}

/// <summary>Several whole levels played in the real window, run as <see cref="WindowLevelTheoryAttribute"/> is.</summary>
internal sealed class WindowLevelFactAttribute : FactAttribute
{
    public WindowLevelFactAttribute() => Skip = Reason;

    /// <summary>Why a window level test is skipped here, or null where it runs.</summary>
    public static string? Reason =>
        Environment.GetEnvironmentVariable("HOUSECAT_WINDOW_TESTS") != "1" ? "a full level in the window takes a minute: set HOUSECAT_WINDOW_TESTS=1 to run it"
        : !Game.XvfbAvailable ? "xvfb-run is not installed (Debian: apt-get install xvfb xauth)"
        : null;
}
