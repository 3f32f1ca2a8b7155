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
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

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

    /// <summary>The player's music level (0..1); sources marked <see cref="AudioSource.IsMusic"/> sound at it.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = MathX.Clamp01(float.IsNaN(value) ? 1f : value);
    }

    /// <summary>The player's level (0..1) for every other sound: effects, meows, voices of the world.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = MathX.Clamp01(float.IsNaN(value) ? 1f : value);
    }

    /// <summary>The player's level for a source of that kind.</summary>
    public float Share(bool music) => music ? musicVolume : effectsVolume;

    private void Push() => device().MasterVolume = volume * (ducked ? DuckedShare : 1f);
}
