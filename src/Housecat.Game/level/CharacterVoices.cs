using Housecat.Engine.Services;

namespace Housecat;

/// <summary>
/// The voices of the speaking characters, chosen from what espeak-ng ships with: an even narrator, the
/// old-lady variant for the grandmother, a light raised voice for the boy. All speak at the game's
/// slow pace, so a child can follow. A subtitle line names its speaker before a colon
/// ("Grandma: Good morning!"); the name is shown but not spoken, and a line without one is narration.
/// </summary>
public static class CharacterVoices
{
    public static readonly SpokenVoice Narrator = new(EspeakSpeech.DefaultVoice, 1f, 1f);
    public static readonly SpokenVoice Grandmother = new("en+grandma", 1f, 0.95f);
    public static readonly SpokenVoice Boy = new("en-us+f4", 1.4f, 1.05f);

    /// <summary>The most a cutscene line is hurried to be done before the next one cuts it off.</summary>
    public const float MostHurry = 1.2f;

    private const int LongestName = 16;

    /// <summary>The voice that says <paramref name="line"/> and the words to say, without the speaker's name.</summary>
    public static (SpokenVoice Voice, string Words) Speaker(string line)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || colon > LongestName || !line[..colon].All(c => char.IsLetter(c) || c == ' '))
        {
            return (Narrator, line);
        }

        var words = line[(colon + 1)..].Trim();
        var voice = line[..colon].Trim() switch
        {
            "Grandma" or "Grandmother" or "Granny" => Grandmother,
            "Boy" => Boy,
            _ => Narrator,
        };
        return (voice, words);
    }

    /// <summary>The pace for a line that has <paramref name="seconds"/> on screen: the voice's own, hurried a little if it would not fit.</summary>
    public static float RateFor(SpokenVoice voice, string words, float seconds)
    {
        var needed = EspeakSpeech.EstimatedSeconds(words, voice.Rate) / Math.Max(seconds, 0.1f);
        return voice.Rate * Math.Clamp((float)needed, 1f, MostHurry);
    }
}
