/*
 * Checks the sounds that SoundLibrary hands out by name, working directly on their samples with no
 * Sim or playback. Each clip is tested for length, range and loudness, the meows are compared in
 * pairs, and the looping clips are examined at the seam. Loudness and difference both go through
 * Rms, so their limits are in units of sample amplitude.
 */
using Housecat.Engine.Audio;

namespace Housecat.Game.Tests.Content;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> AllNames => new(SoundLibrary.Names.OrderBy(n => n));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_finite_and_within_full_scale(string name)
    {
        var clip = SoundLibrary.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.04f, 20f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: bad sample {s}"));
        Assert.True(Rms(clip.Samples) > 0.02f, $"{name} is nearly silent");
    }

    [Fact]
    public void The_five_meows_are_different_sounds()
    {
        var meows = Enumerable.Range(0, SoundLibrary.MeowCount).Select(i => SoundLibrary.Get(SoundLibrary.Meow(i)).Samples).ToList();
        for (var i = 0; i < meows.Count; i++)
        {
            for (var j = i + 1; j < meows.Count; j++)
            {
                var n = Math.Min(meows[i].Length, meows[j].Length);
                // Subtracts the two clips sample by sample over the shorter length. Identical
                // clips give 0; a first meow with an RMS of 0.2 needs a difference above 0.1.
                var difference = Rms(Enumerable.Range(0, n).Select(k => meows[i][k] - meows[j][k]).ToArray());
                Assert.True(difference > 0.5f * Rms(meows[i]), $"meow {i + 1} and meow {j + 1} sound alike");
            }
        }
    }

    [Theory]
    [InlineData(SoundLibrary.MenuMusic)]
    [InlineData(SoundLibrary.ModeMusic)]
    [InlineData(SoundLibrary.LevelMusic)]
    [InlineData(SoundLibrary.GameplayMusic)]
    [InlineData(SoundLibrary.Engine)]
    public void Loops_join_seamlessly(string name)
    {
        var clip = SoundLibrary.Get(name);
        var s = clip.Samples;
        if (name.StartsWith("music", StringComparison.Ordinal))
        {
            Assert.InRange(clip.Length, 8f, 20f);
        }

        // The jump from the last sample back to the first must look like any ordinary step of the signal.
        var steps = Enumerable.Range(0, s.Length - 1).Select(i => MathF.Abs(s[i + 1] - s[i])).OrderBy(x => x).ToArray();
        // Picks the step that about 99% of steps do not exceed, so a few sharp jumps cannot loosen
        // the limit. With 1001 samples there are 1000 sorted steps, and index 990 is taken.
        var typical = steps[(int)(steps.Length * 0.99f)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"{name}: seam of {MathF.Abs(s[0] - s[^1])} against steps of {typical}");
    }

    [Fact]
    public void An_unknown_name_is_refused_clearly()
    {
        var e = Assert.Throws<ArgumentException>(() => SoundLibrary.Get("meow99"));
        Assert.Contains("meow99", e.Message);
    }

    /// <summary>
    /// The divisor is at least 1, so an empty clip yields 0 and fails the loudness check instead of
    /// producing NaN.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(x => x * x) / Math.Max(1, samples.Length));
}
