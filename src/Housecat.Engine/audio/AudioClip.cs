namespace Housecat.Engine.Audio;

/// <summary>A named sound: mono float samples at a sample rate. Built by the procedural sound library.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;
}
