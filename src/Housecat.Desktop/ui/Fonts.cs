using System.Diagnostics;
using Housecat.Engine;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>
/// The system's sans-serif TrueType font (found with fc-match) at two atlas sizes, bilinear filtered:
/// the large one for titles and buttons, the small one keeps body text crisp. Falls back to Raylib's
/// built-in font when there is none.
/// </summary>
internal sealed class Fonts : IDisposable
{
    private const int LargeSize = 64;
    private const int SmallSize = 24;

    // Printable ASCII plus the few signs the game's texts use.
    private static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), 0xB7, 0xD7, 0xE9, 0x2026, 0x2019, 0x201C, 0x201D, 0x2014];

    private readonly bool loaded;

    public Fonts(Logger log)
    {
        var path = FindSans(log);
        if (path is not null)
        {
            Large = Raylib.LoadFontEx(path, LargeSize, Codepoints, Codepoints.Length);
            Small = Raylib.LoadFontEx(path, SmallSize, Codepoints, Codepoints.Length);
            loaded = Large.Texture.Id != 0 && Small.Texture.Id != 0 && Large.GlyphCount > 1;
        }

        if (!loaded)
        {
            log.Warning("No TrueType sans font could be loaded; text uses the built-in font.");
            Large = Small = Raylib.GetFontDefault();
            return;
        }

        Raylib.SetTextureFilter(Large.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(Small.Texture, TextureFilter.Bilinear);
    }

    public Font Large { get; }

    public Font Small { get; }

    /// <summary>The atlas that draws text of <paramref name="pixels"/> height best.</summary>
    public Font For(float pixels) => pixels > 34f ? Large : Small;

    private static string? FindSans(Logger log)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("sans");
            using var p = Process.Start(info);
            if (p is null)
            {
                return null;
            }

            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }

            var path = p.StandardOutput.ReadToEnd().Trim();
            if (path.Length > 0 && File.Exists(path))
            {
                log.Info($"UI font: {path}");
                return path;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Info($"fc-match is not available ({e.Message}).");
        }

        return null;
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadFont(Large);
            Raylib.UnloadFont(Small);
        }
    }
}
