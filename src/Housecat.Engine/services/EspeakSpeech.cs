using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Housecat.Engine.Services;

/// <summary>
/// Speech through the <c>espeak-ng</c> program. The text goes in on standard input and every option is
/// its own argument, so nothing in a text can turn into an option or a shell command. A missing program
/// leaves the game silent with one log line.
/// </summary>
public sealed class EspeakSpeech : ISpeech
{
    public const string DefaultVoice = "en";
    private const int NormalWordsPerMinute = 175;

    private readonly string program;
    private readonly Logger log;
    private readonly bool silenced;
    private HashSet<string>? voices;
    private bool unavailable;

    public EspeakSpeech(Logger log, bool silenced, string program = "espeak-ng")
    {
        this.log = log;
        this.silenced = silenced;
        this.program = program;
    }

    /// <summary>The utterance playing (tests look at it).</summary>
    internal Process? Current { get; private set; }

    public void Speak(string text, string voiceName, float rate = 1f, float pitch = 1f, float volume = 1f)
    {
        if (silenced || unavailable)
        {
            return;
        }

        Stop();
        voices ??= ListVoices();
        if (unavailable)
        {
            return;
        }

        try
        {
            var process = Process.Start(StartInfo(program, ResolveVoice(voiceName, voices), rate, pitch, volume))!;
            Current = process;
            process.StandardInput.Write(text);
            process.StandardInput.Close();
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Unavailable(e.Message);
        }
    }

    public void Stop()
    {
        var process = Current;
        Current = null;
        if (process is null)
        {
            return;
        }

        try
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        catch (InvalidOperationException)
        {
            // It ended on its own in the meantime.
        }

        process.Dispose();
    }

    /// <summary>The voice to ask for: the name itself when it is installed, otherwise the default voice.</summary>
    internal static string ResolveVoice(string? name, IReadOnlySet<string> installed) =>
        !string.IsNullOrWhiteSpace(name) && installed.Contains(name.Trim()) ? name.Trim() : DefaultVoice;

    internal static ProcessStartInfo StartInfo(string program, string voice, float rate, float pitch, float volume)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("-v");
        info.ArgumentList.Add(voice);
        info.ArgumentList.Add("-s");
        info.ArgumentList.Add(Scaled(NormalWordsPerMinute * rate, 80, 450));
        info.ArgumentList.Add("-p");
        info.ArgumentList.Add(Scaled(50 * pitch, 0, 99));
        info.ArgumentList.Add("-a");
        info.ArgumentList.Add(Scaled(100 * volume, 0, 200));
        info.ArgumentList.Add("--stdin");
        return info;
    }

    /// <summary>Reads the installed voices from <c>espeak-ng --voices</c>: the language column and the voice-name column.</summary>
    internal static HashSet<string> ParseVoices(string listing)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in listing.Split('\n').Skip(1))
        {
            var columns = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (columns.Length >= 4)
            {
                names.Add(columns[1]);
                names.Add(columns[3]);
            }
        }

        return names;
    }

    private HashSet<string> ListVoices()
    {
        try
        {
            var info = new ProcessStartInfo(program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("--voices");
            using var process = Process.Start(info)!;
            var listing = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            return ParseVoices(listing);
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Unavailable(e.Message);
            return new HashSet<string>();
        }
    }

    private void Unavailable(string reason)
    {
        unavailable = true;
        log.Warning($"Speech is off: {program} could not be started ({reason}).");
    }

    private static string Scaled(float value, int min, int max) =>
        Math.Clamp((int)MathF.Round(float.IsFinite(value) ? value : min), min, max).ToString(CultureInfo.InvariantCulture);
}
