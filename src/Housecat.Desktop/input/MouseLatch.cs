using System.Globalization;
using System.Runtime.InteropServices;
using Housecat.Engine;
using Raylib_cs;

namespace Housecat.Desktop.Input;

/// <summary>
/// Counts mouse-button presses as the window library reports them, so a click that begins and ends
/// between two frames is not lost: Raylib only keeps the button's state at each frame. Raylib bundles
/// GLFW without exporting it, so the GLFW functions are found in the library file's full symbol table
/// and placed by the load offset of two exported functions; our callback then runs before Raylib's own.
/// Where any of that is missing (another platform, a stripped library) clicks are polled per frame.
/// </summary>
internal static unsafe class MouseLatch
{
    private const int Buttons = 8;
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private static readonly string[] Anchors = ["InitWindow", "CloseWindow"];
    private static readonly int[] Presses = new int[Buttons];
    private static delegate* unmanaged<nint, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>Hooks the open window's mouse-button callback; call once, right after the window opened.</summary>
    public static void Install(Logger log)
    {
        var reason = TryInstall();
        if (reason is null)
        {
            Installed = true;
            return;
        }

        log.Info($"Mouse clicks are read once per frame ({reason}); a click shorter than a frame may be missed.");
    }

    /// <summary>Presses of <paramref name="button"/> (0 left, 1 right, 2 middle) since the last call.</summary>
    public static int TakePresses(int button)
    {
        var n = Presses[button];
        Presses[button] = 0;
        return n;
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
        {
            return "not a Linux build of Raylib";
        }

        var exported = new nint[Anchors.Length];
        for (var i = 0; i < Anchors.Length; i++)
        {
            if (!NativeLibrary.TryGetExport(library, Anchors[i], out exported[i]))
            {
                return $"Raylib exports no {Anchors[i]}";
            }
        }

        var path = MappedFile(exported[0]);
        if (path is null)
        {
            return "the Raylib library file was not found";
        }

        var symbols = ElfSymbols.Find(path, [SetCallback, CurrentContext, .. Anchors]);
        if (!symbols.ContainsKey(SetCallback) || !symbols.ContainsKey(CurrentContext) || !Anchors.All(symbols.ContainsKey))
        {
            return "the Raylib library carries no GLFW symbols";
        }

        // Both exported functions must agree on where the file was loaded, or the table is not this library's.
        var offset = exported[0] - (nint)symbols[Anchors[0]];
        if (exported[1] - (nint)symbols[Anchors[1]] != offset)
        {
            return "the Raylib library file does not match the one loaded";
        }

        var window = ((delegate* unmanaged<nint>)(offset + (nint)symbols[CurrentContext]))();
        if (window == 0)
        {
            return "no window is open";
        }

        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(offset + (nint)symbols[SetCallback]);
        previous = set(window, &OnButton);
        if (previous is null)
        {
            // Raylib had no callback there: nothing to chain to, so leave the window as it was.
            set(window, null);
            return "Raylib set no mouse callback";
        }

        return null;
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = fields[0].Split('-');
                if (fields.Length == 6 &&
                    ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) &&
                    ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) &&
                    (ulong)address >= start && (ulong)address < end)
                {
                    return fields[5].Trim();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == 1 && button is >= 0 and < Buttons)
        {
            Presses[button]++;
        }

        previous(window, button, action, mods);
    }
}
