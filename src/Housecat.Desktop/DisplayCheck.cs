using System.Runtime.InteropServices;

namespace Housecat.Desktop;

/// <summary>
/// Opens and closes the X display before the window library gets it: without a display that library
/// crashes the process inside window creation instead of failing cleanly.
/// </summary>
internal static partial class DisplayCheck
{
    public const string Message =
        "housecat: cannot open the display; run with --headless, or under xvfb-run -a -s \"-screen 0 1280x720x24\"";

    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
