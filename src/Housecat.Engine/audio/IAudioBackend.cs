namespace Housecat.Engine.Audio;

/// <summary>Sound output of a host. The silent backend keeps the same state without a device.</summary>
public interface IAudioBackend
{
}
