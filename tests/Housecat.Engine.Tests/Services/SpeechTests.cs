using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Services;

public sealed class SpeechTests
{
    private const string Listing =
        "Pty Language       Age/Gender VoiceName          File                 Other Languages\n" +
        " 5  af              --/M      Afrikaans          gmw/af\n" +
        " 2  en-us           --/M      English_(America)  gmw/en-US            (en 3)\n" +
        " 5  en              --/M      English_(Great_Britain) gmw/en\n";

    [Theory]
    [InlineData("en-us", "en-us")]
    [InlineData("English_(America)", "English_(America)")]
    [InlineData(" af ", "af")]
    [InlineData("Microsoft David Desktop", EspeakSpeech.DefaultVoice)]
    [InlineData("", EspeakSpeech.DefaultVoice)]
    [InlineData(null, EspeakSpeech.DefaultVoice)]
    public void Unknown_voice_names_fall_back_to_the_default_voice(string? asked, string used) =>
        Assert.Equal(used, EspeakSpeech.ResolveVoice(asked, EspeakSpeech.ParseVoices(Listing)));

    [Theory]
    [InlineData(1f, 1f, 1f, "175", "50", "100")]
    [InlineData(2f, 0.5f, 0f, "350", "25", "0")]
    [InlineData(100f, 9f, 9f, "450", "99", "200")]
    [InlineData(float.NaN, -1f, -1f, "80", "0", "0")]
    public void Options_are_separate_clamped_arguments_and_the_text_never_is_one(float rate, float pitch, float volume, string wpm, string p, string a)
    {
        var info = EspeakSpeech.StartInfo("espeak-ng", "en", rate, pitch, volume);

        Assert.False(info.UseShellExecute);
        Assert.True(info.RedirectStandardInput);
        Assert.Equal(["-v", "en", "-s", wpm, "-p", p, "-a", a, "--stdin"], info.ArgumentList);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_missing_program_is_logged_once_and_silenced_speech_never_tries(bool silenced, int warnings)
    {
        using var sim = new Sim();
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced, "/nonexistent/espeak-ng");

        speech.Speak("Find something to eat.", "en");
        speech.Speak("Again.", "en");

        Assert.Equal(warnings, sim.Runtime.Logger.Count(LogLevel.Warning));
        Assert.Null(speech.Current);
    }

    [Fact]
    public void A_new_utterance_stops_the_one_still_playing()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var sim = new Sim();
        var program = Path.Combine(Path.GetTempPath(), $"fake-espeak-{Guid.NewGuid():N}");
        File.WriteAllText(program, "#!/bin/sh\nif [ \"$1\" = \"--voices\" ]; then printf 'Pty Language\\n 5 en --/M en gmw/en\\n'; exit 0; fi\nexec sleep 30\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var speech = new EspeakSpeech(sim.Runtime.Logger, silenced: false, program);
        try
        {
            speech.Speak("First.", "en");
            using var first = System.Diagnostics.Process.GetProcessById(speech.Current!.Id);
            speech.Speak("Second.", "en");

            Assert.True(first.WaitForExit(5000));
            Assert.False(speech.Current!.HasExited);
        }
        finally
        {
            speech.Stop();
            File.Delete(program);
        }
    }
}
