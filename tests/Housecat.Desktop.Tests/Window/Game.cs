using System.Diagnostics;

namespace Housecat.Desktop.Tests.Window;

/// <summary>Runs the built game executable (copied beside the tests) and collects what it printed.</summary>
internal static class Game
{
    public static readonly bool XvfbAvailable =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "xvfb-run")));

    public static (int Exit, string Errors) Run(IEnumerable<string> args, bool underXvfb = false, bool withoutDisplay = false)
    {
        var info = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
            {
                info.ArgumentList.Add(a);
            }
        }

        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Housecat.dll"));
        foreach (var a in args)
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
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within 90 s");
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
