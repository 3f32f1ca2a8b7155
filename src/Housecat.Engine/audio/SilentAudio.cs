namespace Housecat.Engine.Audio;

/// <summary>Audio output that plays nothing.</summary>
public sealed class SilentAudio : IAudioBackend
{
}
