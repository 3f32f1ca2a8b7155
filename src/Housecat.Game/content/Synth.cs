namespace Housecat;

/// <summary>
/// A tiny synthesiser writing into float buffers: oscillators, envelopes, filters and a seeded noise
/// source of its own, so every sound comes out the same in every run.
/// </summary>
internal sealed class Synth(int seed)
{
    public const int Rate = 22050;
    private const int TableSize = 1024;

    private static readonly float[] SoftSawTable = Enumerable.Range(0, TableSize + 1)
        .Select(i => i / (float)TableSize)
        .Select(p => (Sine(p) + (Sine(2f * p) / 2f) + (Sine(3f * p) / 3f) + (Sine(4f * p) / 4f)) * 0.55f)
        .ToArray();

    private uint state = (uint)seed * 2654435761u + 1u;

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Uniform in −1..1.</summary>
    public float Noise()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }

    public float Range(float min, float max) => min + ((max - min) * (Noise() + 1f) / 2f);

    public static float Sine(float phase) => MathF.Sin(phase * 2f * MathF.PI);

    public static float Triangle(float phase)
    {
        var p = phase - MathF.Floor(phase);
        return p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
    }

    /// <summary>A soft sawtooth (four harmonics), gentler than a raw one; read from a table, as pads use it a lot.</summary>
    public static float SoftSaw(float phase)
    {
        var x = (phase - MathF.Floor(phase)) * TableSize;
        var i = (int)x;
        return SoftSawTable[i] + ((SoftSawTable[i + 1] - SoftSawTable[i]) * (x - i));
    }

    /// <summary>Attack-decay-sustain-release amplitude at time <paramref name="t"/> of a note held for <paramref name="hold"/> seconds.</summary>
    public static float Adsr(float t, float hold, float attack, float decay, float sustain, float release)
    {
        if (t < 0f)
        {
            return 0f;
        }

        var level = t < attack ? t / attack : t < attack + decay ? 1f - ((1f - sustain) * (t - attack) / decay) : sustain;
        return t <= hold ? level : MathF.Max(0f, level * (1f - ((t - hold) / release)));
    }

    /// <summary>Frequency of a MIDI note number.</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Scales a buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= peak / max;
            }
        }

        return samples;
    }

    /// <summary>A two-pole resonant band-pass (state-variable form), for formants and coloured noise.</summary>
    public sealed class BandPass
    {
        private float low, band;

        public float Process(float input, float centre, float q)
        {
            var f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, Rate / 6f) / Rate);
            low += f * band;
            var high = input - low - (band / q);
            band += f * high;
            return band;
        }
    }

    /// <summary>A one-pole low-pass.</summary>
    public sealed class LowPass
    {
        private float y;

        public float Process(float input, float cutoff)
        {
            var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);
            y += a * (input - y);
            return y;
        }
    }
}
