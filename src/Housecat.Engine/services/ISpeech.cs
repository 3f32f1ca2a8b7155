namespace Housecat.Engine.Services;

/// <summary>Speaks texts aloud. A new utterance cuts off the one still playing.</summary>
public interface ISpeech
{
    /// <summary>False when speech is turned off or cannot start on this machine (the settings screen shows it).</summary>
    bool IsAvailable { get; }

    /// <summary>Speaks <paramref name="text"/> with the voice of that name (the default voice when there is none); rate, pitch and volume are factors of the voice's normal.</summary>
    void Speak(string text, string voiceName, float rate = 1f, float pitch = 1f, float volume = 1f);

    /// <summary>Stops the utterance that is playing, if any.</summary>
    void Stop();
}
