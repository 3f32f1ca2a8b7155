/*
 * Checks how a dialogue line becomes speech: who says it, which words are spoken, how fast, and
 * when the voice is stopped. CharacterVoices.Speaker splits a line into voice and words, and
 * RateFor fits those words to the line's time on screen. The cutscene tests play a real timeline
 * in LevelGame and compare the recorded utterances with those two, while the last test swaps in a
 * speech service whose program does not exist.
 */
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Services;

namespace Housecat.Game.Tests.Level;

public sealed class SpokenLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test hears another's
    /// utterances.
    /// </summary>
    private readonly LevelGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A short label before the colon is dropped even when it names no known character, as with
    /// "Remember:", and the narrator speaks. The colon in 7:30 and the one after a long sentence do
    /// not count as labels, so those lines stay whole.
    /// </summary>
    [Theory]
    [InlineData("Grandma: Good morning, my little sunshine!", "grandmother", "Good morning, my little sunshine!")]
    [InlineData("Granny:Thank you.", "grandmother", "Thank you.")]
    [InlineData("Boy: Look, a ball!", "boy", "Look, a ball!")]
    [InlineData("Babysitter: Shh, the baby sleeps.", "narrator", "Shh, the baby sleeps.")]
    [InlineData("Zzz... A sunny morning in the family home.", "narrator", "Zzz... A sunny morning in the family home.")]
    [InlineData("Remember: cats land on their feet.", "narrator", "cats land on their feet.")]
    [InlineData("It is 7:30, time to eat!", "narrator", "It is 7:30, time to eat!")]
    [InlineData("A very long sentence before its colon: here", "narrator", "A very long sentence before its colon: here")]
    public void A_line_is_spoken_by_the_character_named_before_its_colon_without_the_name(string line, string who, string words)
    {
        // Attribute arguments must be constants, so the cases carry a key and the voice is looked
        // up here.
        var voices = new Dictionary<string, SpokenVoice>
        {
            ["grandmother"] = CharacterVoices.Grandmother,
            ["boy"] = CharacterVoices.Boy,
            ["narrator"] = CharacterVoices.Narrator,
        };

        Assert.Equal((voices[who], words), CharacterVoices.Speaker(line));
    }

    [Fact]
    public void Each_cutscene_line_is_spoken_once_in_its_speakers_voice_at_a_pace_that_fits_and_a_line_that_ran_its_time_is_not_cut()
    {
        var asset = game.Timelines.Custscens[(int)Cutscene.Level1ConvoTimeLine];
        var lines = asset.Tracks.OfType<SubtitleTrack>().Single().Lines;
        game.Timelines.PlayFromTimelines(Cutscene.Level1ConvoTimeLine);
        game.Sim.RunUntil(() => !game.Timelines.playableDirector!.IsPlaying, asset.Duration + 2f);
        game.Run(0.5f);

        // Comparing the whole sequences checks order, wording and number at once: a line spoken
        // twice or skipped would fail.
        Assert.Equal(lines.Select(l => CharacterVoices.Speaker(l.Text).Words), game.Speech.Utterances.Select(u => u.Text));
        foreach (var (line, spoken) in lines.Zip(game.Speech.Utterances))
        {
            var (voice, words) = CharacterVoices.Speaker(line.Text);
            Assert.Equal((voice.Name, voice.Pitch), (spoken.Voice, spoken.Pitch));
            Assert.InRange(spoken.Rate, voice.Rate, voice.Rate * CharacterVoices.MostHurry);
            Assert.Equal(CharacterVoices.RateFor(voice, words, line.End - line.Start), spoken.Rate);
        }

        Assert.Contains(game.Speech.Utterances, u => u.Voice == CharacterVoices.Grandmother.Name);
        // No stop was recorded, so each voice was left to finish, even where its subtitle gave way
        // to the next.
        Assert.Equal(0, game.Speech.Stops);
    }

    [Fact]
    public void A_cutscene_skipped_mid_line_stops_its_voice()
    {
        game.Timelines.PlayFromTimelines(Cutscene.Level1StartTimeLine);
        // One second in, the first line is still being spoken, so the skip has a voice to stop.
        game.Run(1f);
        Assert.Single(game.Speech.Utterances);
        Assert.Equal(0, game.Speech.Stops);

        game.Press("CutsceneSkipButton");
        game.Run(0.5f);

        Assert.Equal(1, game.Speech.Stops);
        // Still one utterance: skipping does not start the lines that were jumped over.
        Assert.Single(game.Speech.Utterances);
    }

    [Fact]
    public void A_line_with_little_time_on_screen_is_hurried_but_never_past_the_limit()
    {
        var voice = CharacterVoices.Narrator;
        var words = "Good morning, kitty! Time to stretch those paws.";

        // The three times cover the three ranges: 60 s is ample and keeps the normal rate, 3.5 s
        // gives a rate at least 1% inside both ends, and 0.5 s hits the cap of Rate times
        // MostHurry.
        Assert.Equal(voice.Rate, CharacterVoices.RateFor(voice, words, 60f));
        Assert.InRange(CharacterVoices.RateFor(voice, words, 3.5f), voice.Rate * 1.01f, voice.Rate * CharacterVoices.MostHurry * 0.99f);
        Assert.Equal(voice.Rate * CharacterVoices.MostHurry, CharacterVoices.RateFor(voice, words, 0.5f));
    }

    [Fact]
    public void Without_the_speech_program_the_window_says_so_once_and_the_subtitles_carry_on()
    {
        game.Runtime.Services.Speech = new EspeakSpeech(game.Runtime.Logger, silenced: false, "/nonexistent/espeak-ng", game.Runtime.Notices);
        var shown = new List<string>();
        var noticed = false;
        game.Timelines.PlayFromTimelines(Cutscene.Level1ConvoTimeLine);
        // At 1/60 s per turn, 600 turns cap the wait at 10 s. Looking after each short run also
        // catches a subtitle or notice that has gone by the end.
        for (var i = 0; i < 600 && game.Timelines.playableDirector!.IsPlaying; i++)
        {
            game.Run(1f / 60f);
            var text = game.Object("SubtitleText").GetComponent<Engine.UI.Text>()!.Value;
            noticed |= game.Runtime.Notices.Visible.Any(n => n.Text == EspeakSpeech.MissingNotice);
            if (text.Length > 0 && !shown.Contains(text))
            {
                shown.Add(text);
            }
        }

        // One more line after the cutscene gives the missing program another chance to be
        // reported; the log must still hold a single notice and a single warning.
        game.Dialogue.ShowObjectives("Open the fridge.");

        Assert.Equal(3, shown.Count);
        Assert.True(noticed);
        Assert.Single(game.Runtime.Logger.Recent, e => e.Message == $"Notice: {EspeakSpeech.MissingNotice}");
        Assert.Single(game.Runtime.Logger.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Speech is off", StringComparison.Ordinal));
        Assert.False(game.Runtime.Services.Speech.IsAvailable);
    }
}
