using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Housecat.Engine.Services;

/// <summary>
/// Speech through the <c>espeak-ng</c> program. The text goes in on standard input and every option is
/// its own argument, so nothing in a text can turn into an option or a shell command. A voice is asked
/// for as a language with an optional variant (<c>en-us+m3</c>); one that is not installed is spoken
/// with the default voice, with one log line per name. A missing program leaves the game silent: one
/// log line, and the player is told once in the window.
/// </summary>
public sealed class EspeakSpeech : ISpeech
{
    /// <summary>The voice of the narrator, and of any name that is not installed.</summary>
    public const string DefaultVoice = "en-us+m3";

    /// <summary>What the player reads when speech cannot start.</summary>
    public const string MissingNotice = "Speech is off: install espeak-ng";

    /// <summary>The pace at rate 1: slower than the program's own 175, so a child can follow.</summary>
    public const int NormalWordsPerMinute = 150;

    private readonly string program;
    private readonly Logger log;
    private readonly Notices? notices;
    private readonly bool silenced;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private (HashSet<string> Languages, HashSet<string> Variants)? installed;
    private bool unavailable;

    public EspeakSpeech(Logger log, bool silenced, string program = "espeak-ng", Notices? notices = null)
    {
        this.log = log;
        this.silenced = silenced;
        this.program = program;
        this.notices = notices;
    }

    /// <summary>The utterance playing (tests look at it).</summary>
    internal Process? Current { get; private set; }

    /// <summary>False when speech was turned off or the program cannot be started (it is looked for on first use).</summary>
    public bool IsAvailable => !silenced && Installed() is not null;

    public void Speak(string text, string voiceName, float rate = 1f, float pitch = 1f, float volume = 1f)
    {
        if (silenced)
        {
            return;
        }

        Stop();
        if (Start(text, voiceName, rate, pitch, volume, wavFile: null) is { } process)
        {
            Current = process;
        }
    }

    /// <summary>Speaks into a WAV file instead of the speakers and waits for it; false when speech is off or the program failed.</summary>
    public bool SpeakToFile(string text, string voiceName, string wavFile, float rate = 1f, float pitch = 1f, float volume = 1f)
    {
        using var process = silenced ? null : Start(text, voiceName, rate, pitch, volume, wavFile);
        return process is not null && process.WaitForExit(30_000) && process.ExitCode == 0 && File.Exists(wavFile);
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

    /// <summary>About how long a text takes to speak at <paramref name="rate"/>: a short lead-in, then a steady number of letters a second.</summary>
    public static double EstimatedSeconds(string text, float rate = 1f) =>
        0.6 + (text.Length / (16.0 * Math.Clamp(float.IsFinite(rate) ? rate : 1f, 0.5f, 3f)));

    /// <summary>The voice to ask for: the name itself when its language (and variant, if any) is installed, otherwise the default voice.</summary>
    internal static string ResolveVoice(string? name, IReadOnlySet<string> languages, IReadOnlySet<string> variants)
    {
        if (!string.IsNullOrWhiteSpace(name) && Installed(name.Trim(), languages, variants))
        {
            return name.Trim();
        }

        // The default itself falls back to its language, then to plain English, on a sparse install.
        return Installed(DefaultVoice, languages, variants) ? DefaultVoice
            : languages.Contains(DefaultVoice.Split('+')[0]) ? DefaultVoice.Split('+')[0]
            : "en";
    }

    internal static ProcessStartInfo StartInfo(string program, string voice, float rate, float pitch, float volume, string? wavFile = null)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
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
        if (wavFile is not null)
        {
            info.ArgumentList.Add("-w");
            info.ArgumentList.Add(wavFile);
        }

        info.ArgumentList.Add("--stdin");
        return info;
    }

    /// <summary>
    /// Reads <c>espeak-ng --voices</c>: every name the program takes for a voice, which is the language,
    /// the voice name, the voice file's own name and the other languages it answers to ("(en 2)").
    /// </summary>
    internal static HashSet<string> ParseVoices(string listing) =>
        Column(listing, line => [line[1], line[3], line[4][(line[4].LastIndexOf('/') + 1)..], .. line.Skip(5).Where(c => c.StartsWith('(')).Select(c => c[1..])]);

    /// <summary>Reads <c>espeak-ng --voices=variant</c>: the variant's file name, which is what follows the <c>+</c>.</summary>
    internal static HashSet<string> ParseVariants(string listing) =>
        Column(listing, line => line[4].StartsWith("!v/", StringComparison.Ordinal) ? [line[4][3..]] : []);

    private static bool Installed(string name, IReadOnlySet<string> languages, IReadOnlySet<string> variants)
    {
        var parts = name.Split('+', 2);
        return languages.Contains(parts[0]) && (parts.Length == 1 || variants.Contains(parts[1]));
    }

    private static HashSet<string> Column(string listing, Func<string[], string[]> pick)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in listing.Split('\n').Skip(1))
        {
            var columns = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (columns.Length >= 5)
            {
                names.UnionWith(pick(columns));
            }
        }

        return names;
    }

    private Process? Start(string text, string voiceName, float rate, float pitch, float volume, string? wavFile)
    {
        if (Installed() is not { } voices)
        {
            return null;
        }

        var voice = ResolveVoice(voiceName, voices.Languages, voices.Variants);
        if (voice != voiceName?.Trim() && reported.Add(voiceName ?? ""))
        {
            log.Info($"Voice '{voiceName}' is not installed; speaking with '{voice}' instead.");
        }

        try
        {
            var process = Process.Start(StartInfo(program, voice, rate, pitch, volume, wavFile))!;
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            return process;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Unavailable(e.Message);
            return null;
        }
    }

    /// <summary>The installed languages and variants, listed once; null when the program cannot be started.</summary>
    private (HashSet<string> Languages, HashSet<string> Variants)? Installed()
    {
        if (unavailable)
        {
            return null;
        }

        try
        {
            installed ??= (ParseVoices(List("--voices")), ParseVariants(List("--voices=variant")));
            return installed;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Unavailable(e.Message);
            return null;
        }
    }

    private string List(string option)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(option);
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var listing = process.StandardOutput.ReadToEnd();
        process.WaitForExit(2000);
        return listing;
    }

    private void Unavailable(string reason)
    {
        unavailable = true;
        log.Warning($"Speech is off: {program} could not be started ({reason}).");
        notices?.Toast(MissingNotice, 8f);
    }

    private static string Scaled(float value, int min, int max) =>
        Math.Clamp((int)MathF.Round(float.IsFinite(value) ? value : min), min, max).ToString(CultureInfo.InvariantCulture);
}
