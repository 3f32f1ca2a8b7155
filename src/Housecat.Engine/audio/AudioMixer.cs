namespace Housecat.Engine.Audio;

/// <summary>
/// Between the game's global volume and the device: the game sets <see cref="Volume"/> (what it reads
/// back), the runtime ducks it while an ad holds the game, and the device gets the product.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The share of the volume left while ducked.</summary>
    public const float DuckedShare = 0.25f;

    private readonly Func<IAudioBackend> device;
    private float volume = 1f;
    private bool ducked;

    internal AudioMixer(Func<IAudioBackend> device) => this.device = device;

    public float Volume
    {
        get => volume;
        set
        {
            volume = MathX.Clamp01(value);
            Push();
        }
    }

    public bool Ducked
    {
        get => ducked;
        internal set
        {
            if (ducked != value)
            {
                ducked = value;
                Push();
            }
        }
    }

    private void Push() => device().MasterVolume = volume * (ducked ? DuckedShare : 1f);
}
