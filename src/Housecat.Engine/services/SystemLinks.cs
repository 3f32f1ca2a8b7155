using System.ComponentModel;
using System.Diagnostics;

namespace Housecat.Engine.Services;

/// <summary>Opens checked addresses with the platform's opener (xdg-open, open, or the Windows shell), the address as a single argument.</summary>
public sealed class SystemLinks : ILinks
{
    private readonly Logger log;
    private readonly Func<ProcessStartInfo, bool> start;

    public SystemLinks(Logger log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
    }

    public bool Open(string? address)
    {
        var checkedAddress = LinkPolicy.Check(address, log);
        if (checkedAddress is null)
        {
            return false;
        }

        try
        {
            if (!start(StartInfo(checkedAddress)))
            {
                return false;
            }

            log.Info($"Opened {checkedAddress}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {checkedAddress}: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo StartInfo(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell opens the browser for the address; it was checked to be http(s), so it is never run as a command.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        // The output is not redirected: the browser the opener starts inherits it and would lose its
        // output (or be killed on writing) once our end of a pipe closed with the disposed process.
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
