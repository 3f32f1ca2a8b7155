namespace Housecat.Engine.Audio;

/// <summary>The ears of the game: the global volume over every sound, kept by the running runtime's audio output.</summary>
public static class AudioListener
{
    /// <summary>0..1; scene changes set it back to 1 through the game's own flow.</summary>
    public static float Volume
    {
        get => Runtime.Current.Mixer.Volume;
        set => Runtime.Current.Mixer.Volume = value;
    }
}
