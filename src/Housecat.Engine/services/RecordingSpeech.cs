namespace Housecat.Engine.Services;

/// <summary>Speech for tests: keeps what was asked instead of speaking.</summary>
public sealed class RecordingSpeech : ISpeech
{
    public List<(string Text, string Voice)> Spoken { get; } = new();

    /// <summary>Every request whole, with its rate and pitch.</summary>
    public List<(string Text, string Voice, float Rate, float Pitch)> Utterances { get; } = new();

    public int Stops { get; private set; }

    public bool IsAvailable { get; set; } = true;

    public void Speak(string text, string voiceName, float rate = 1f, float pitch = 1f, float volume = 1f)
    {
        Spoken.Add((text, voiceName));
        Utterances.Add((text, voiceName, rate, pitch));
    }

    public void Stop() => Stops++;
}
