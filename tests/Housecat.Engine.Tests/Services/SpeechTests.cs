/*
 * Exercises EspeakSpeech at three levels: parsing voice lists and building arguments, handling a
 * missing or fake program, and real synthesis whose output is read back through Wav. Tests that
 * need the real program carry EspeakFact or EspeakTheory, which skip when no espeak-ng file is
 * found on PATH. Each test case gets its own temporary directory for scripts and sound files, and
 * Dispose deletes it with its contents.
 */
using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Services;

public sealed class SpeechTests : IDisposable
{
    /// <summary>
    /// The last row's voice name overruns its column, so its File value does not line up with the
    /// heading.
    /// </summary>
    private const string Languages =
        "Pty Language       Age/Gender VoiceName          File                 Other Languages\n" +
        " 5  af              --/M      Afrikaans          gmw/af\n" +
        " 2  en-us           --/M      English_(America)  gmw/en-US            (en 3)\n" +
        " 5  en              --/M      English_(Great_Britain) gmw/en\n";

    private const string Variants =
        "Pty Language       Age/Gender VoiceName          File                 Other Languages\n" +
        " 5  variant         --/M      male3              !v/m3\n" +
        " 5  variant         90/F      grandma            !v/grandma\n";

    private readonly string dir = Directory.CreateTempSubdirectory("housecat-speech-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// A name may match a language code or a voice name once trimmed; with a plus sign, both halves
    /// must be listed. So en+grandma passes, while en+f4 fails on its variant and xx+grandma on its
    /// language.
    /// </summary>
    [Theory]
    [InlineData("en-us", "en-us")]
    [InlineData("English_(America)", "English_(America)")]
    [InlineData(" af ", "af")]
    [InlineData("en+grandma", "en+grandma")]
    [InlineData("en+f4", EspeakSpeech.DefaultVoice)]
    [InlineData("xx+grandma", EspeakSpeech.DefaultVoice)]
    [InlineData("Microsoft David Desktop", EspeakSpeech.DefaultVoice)]
    [InlineData("", EspeakSpeech.DefaultVoice)]
    [InlineData(null, EspeakSpeech.DefaultVoice)]
    public void Unknown_voice_names_fall_back_to_the_default_voice(string? asked, string used) =>
        Assert.Equal(used, EspeakSpeech.ResolveVoice(asked, EspeakSpeech.ParseVoices(Languages), EspeakSpeech.ParseVariants(Variants)));

    [Theory]
    [InlineData("", "en-us")]
    [InlineData(" 5  en-us  --/M  English_(America)  gmw/en-US\n", "en-us")]
    public void On_a_sparse_install_the_default_voice_falls_back_to_its_language_then_to_english(string extraLanguage, string used)
    {
        // The en-us row is replaced by exact text, so a change of spacing in Languages must be
        // repeated here or the row stays in. The variant set below is empty, which leaves the bare
        // language en-us when its row is present and en when it is not.
        var languages = EspeakSpeech.ParseVoices(Languages.Replace(" 2  en-us           --/M      English_(America)  gmw/en-US            (en 3)\n", extraLanguage));
        Assert.Equal(extraLanguage.Length == 0 ? "en" : used, EspeakSpeech.ResolveVoice("nobody", languages, new HashSet<string>()));
    }

    /// <summary>
    /// Factors of 1 give 150, 50 and 100, and other values scale from there before clamping: rate 2
    /// gives 300 and pitch 0.5 gives 25. Rate stays within 80 to 450, pitch within 0 to 99 and
    /// volume within 0 to 200; a NaN rate ends at 80.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, "150", "50", "100")]
    [InlineData(2f, 0.5f, 0f, "300", "25", "0")]
    [InlineData(100f, 9f, 9f, "450", "99", "200")]
    [InlineData(float.NaN, -1f, -1f, "80", "0", "0")]
    public void Options_are_separate_clamped_arguments_and_the_text_never_is_one(float rate, float pitch, float volume, string wpm, string p, string a)
    {
        var info = EspeakSpeech.StartInfo("espeak-ng", "en", rate, pitch, volume);

        // Without a shell and with redirected input, the text can travel through stdin, where
        // quotes or a leading dash are not read as options.
        Assert.False(info.UseShellExecute);
        Assert.True(info.RedirectStandardInput);
        Assert.Equal(["-v", "en", "-s", wpm, "-p", p, "-a", a, "--stdin"], info.ArgumentList);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void A_missing_program_is_logged_once_and_shown_once_and_silenced_speech_never_tries(bool silenced, int warnings, int notices)
    {
        using var sim = new Sim();
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced, "/nonexistent/espeak-ng", sim.Runtime.Notices);

        // The second call shows that the failed start is remembered: two attempts still give one
        // warning and one notice. A silenced instance gives neither, although its program path is
        // just as wrong.
        speech.Speak("Find something to eat.", "en");
        speech.Speak("Again.", "en");

        Assert.Equal(warnings, sim.Runtime.Logger.Count(LogLevel.Warning));
        Assert.Equal(notices, sim.Runtime.Notices.Visible.Count(n => n.Text == EspeakSpeech.MissingNotice));
        Assert.False(speech.IsAvailable);
        Assert.Null(speech.Current);
    }

    [Fact]
    public void A_new_utterance_stops_the_one_still_playing()
    {
        // The fake program is a shell script with Unix file modes, so on Windows the test passes
        // without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var sim = new Sim();
        var program = Path.Combine(dir, "fake-espeak");
        // When its first argument starts with --voices the script prints a one-row voice list and
        // exits; otherwise it sleeps for 30 seconds. The exec keeps the process id, so the process
        // in Current is the sleep itself and stopping it leaves no child behind.
        File.WriteAllText(program, "#!/bin/sh\ncase \"$1\" in --voices*) printf 'Pty Language\\n 5 en --/M en gmw/en\\n'; exit 0;; esac\nexec sleep 30\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced: false, program);
        try
        {
            speech.Speak("First.", "en");
            // A separate handle is taken before the second call, because Current refers to the new
            // process afterwards.
            using var first = System.Diagnostics.Process.GetProcessById(speech.Current!.Id);
            speech.Speak("Second.", "en");

            // Five seconds is far less than the script's thirty, so an exit within it means the
            // process was stopped rather than finished.
            Assert.True(first.WaitForExit(5000));
            Assert.False(speech.Current!.HasExited);
        }
        finally
        {
            // The second sleep is still running here and would outlive the test without this.
            speech.Stop();
        }
    }

    [EspeakTheory]
    [InlineData("Good morning, kitty! Time to stretch those paws.", EspeakSpeech.DefaultVoice)]
    [InlineData("Could you open the fridge and bring me all three?", "en+grandma")]
    [InlineData("The boy spilled his food. Pick it up, then break the glass things with your paw.", "en-us+f4")]
    public void A_line_spoken_into_a_file_is_heard_and_lasts_about_as_long_as_it_should(string text, string voice)
    {
        using var sim = new Sim();
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced: false);
        var wav = Path.Combine(dir, "line.wav");

        Assert.True(speech.SpeakToFile(text, voice, wav));

        var sound = Wav.Load(wav);
        var expected = EspeakSpeech.EstimatedSeconds(text);
        // The estimate may be off by 30 percent either way. The loudness check after it catches a
        // file of the right length that holds only silence.
        Assert.InRange(sound.Seconds, expected * 0.7, expected * 1.3);
        Assert.True(sound.Rms > 0.03, $"rms {sound.Rms}");
        Assert.Empty(sim.Runtime.Logger.Recent);
    }

    [EspeakFact]
    public void A_voice_that_is_not_installed_speaks_with_the_default_voice_and_says_so_once()
    {
        using var sim = new Sim();
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced: false);
        var asked = Path.Combine(dir, "asked.wav");
        var fallback = Path.Combine(dir, "default.wav");

        Assert.True(speech.SpeakToFile("Time for a nap.", "Microsoft David Desktop", asked));
        // The repeat is there for the log check below, which allows a single message for both
        // calls.
        Assert.True(speech.SpeakToFile("Time for a nap.", "Microsoft David Desktop", asked));
        Assert.True(speech.SpeakToFile("Time for a nap.", EspeakSpeech.DefaultVoice, fallback));

        Assert.Single(sim.Runtime.Logger.Recent, e => e.Message.Contains("'Microsoft David Desktop' is not installed", StringComparison.Ordinal));
        // Equal bytes show that the same voice was used; this relies on the program giving
        // identical output for identical input.
        Assert.Equal(File.ReadAllBytes(fallback), File.ReadAllBytes(asked));
    }

    [EspeakFact]
    public void Quotes_newlines_letters_beyond_ascii_and_a_leading_dash_are_spoken_as_text()
    {
        using var sim = new Sim();
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced: false);
        var wav = Path.Combine(dir, "tricky.wav");
        var planted = Path.Combine(dir, "planted.wav");
        // If the leading -w were taken as an option, the program would write planted.wav, which
        // must not exist afterwards. The voice name --help is likewise no option, just an unknown
        // voice that falls back.
        var text = $"-w {planted} --version \"Quoted\" words;\nthen a new line: naïve café, Grüße, ½ `echo hi` $(id)";

        Assert.True(speech.SpeakToFile(text, "--help", wav));

        Assert.False(File.Exists(planted));
        var sound = Wav.Load(wav);
        // Only a lower bound is checked: speech that broke off at a quote or at the newline would
        // come out too short.
        Assert.True(sound.Seconds > EspeakSpeech.EstimatedSeconds(text) * 0.6, $"{sound.Seconds} s");
        Assert.True(sound.Rms > 0.03, $"rms {sound.Rms}");
    }

    [EspeakFact]
    public void The_characters_voices_are_installed_and_the_boy_sounds_higher_than_the_narrator()
    {
        using var sim = new Sim();
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced: false);
        // Zero crossings per second serve as a rough measure of how high a voice sounds. The file
        // is named after the voice, so the calls do not overwrite each other.
        double Crossings(string voice, float pitch)
        {
            var wav = Path.Combine(dir, $"{voice}.wav");
            Assert.True(speech.SpeakToFile("Hello, kitty. Shall we play a game today?", voice, wav, pitch: pitch));
            return Wav.Load(wav).CrossingsPerSecond;
        }

        var narrator = Crossings(EspeakSpeech.DefaultVoice, 1f);
        var boy = Crossings("en-us+f4", 1.4f);
        // The result is not needed, but the call must come before the log check, where a missing
        // grandma variant would show up.
        Crossings("en+grandma", 1f);

        Assert.DoesNotContain(sim.Runtime.Logger.Recent, e => e.Message.Contains("not installed", StringComparison.Ordinal));
        Assert.True(boy > narrator * 1.2, $"boy {boy}, narrator {narrator}");
    }
}
