namespace Housecat.Engine.Tests.Services;

/// <summary>A 16-bit PCM WAV file read back: its length, loudness and how often the wave crosses zero.</summary>
internal sealed record Wav(double Seconds, double Rms, double CrossingsPerSecond)
{
    public static Wav Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        int channels = 1, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BitConverter.ToInt32(bytes, at + 4);

            // A stream written straight to a file may leave the data size unset; it then runs to the end.
            var body = Math.Min(size is <= 0 or int.MaxValue ? bytes.Length - at - 8 : size, bytes.Length - at - 8);
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, at + 10);
                rate = BitConverter.ToInt32(bytes, at + 12);
                bits = BitConverter.ToInt16(bytes, at + 22);
            }
            else if (id == "data")
            {
                Assert.Equal(16, bits);
                var samples = body / 2 / channels;
                double sum = 0;
                var crossings = 0;
                short last = 0;
                for (var i = 0; i < samples; i++)
                {
                    var s = BitConverter.ToInt16(bytes, at + 8 + (i * 2 * channels));
                    sum += (s / 32768.0) * (s / 32768.0);
                    crossings += (s >= 0) != (last >= 0) ? 1 : 0;
                    last = s;
                }

                var seconds = samples / (double)rate;
                return new Wav(seconds, Math.Sqrt(sum / Math.Max(1, samples)), crossings / Math.Max(seconds, 1e-6));
            }

            at += 8 + body + (body & 1);
        }

        throw new InvalidDataException($"{path} has no data chunk");
    }
}

/// <summary>A test of the real speech program; skipped with the reason where it is not installed.</summary>
internal sealed class EspeakFactAttribute : FactAttribute
{
    public EspeakFactAttribute()
    {
        if (!EspeakInstalled.Value)
        {
            Skip = EspeakInstalled.Reason;
        }
    }
}

internal sealed class EspeakTheoryAttribute : TheoryAttribute
{
    public EspeakTheoryAttribute()
    {
        if (!EspeakInstalled.Value)
        {
            Skip = EspeakInstalled.Reason;
        }
    }
}

internal static class EspeakInstalled
{
    public const string Reason = "espeak-ng is not installed (Debian and Ubuntu: apt-get install espeak-ng)";

    public static readonly bool Value =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "espeak-ng")));
}
