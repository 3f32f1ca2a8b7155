/*
 * Checks when an AudioSource starts, pauses and stops, against a silent output device in place of
 * real sound. Tests get a source from NewSource with a made-up clip of known length, advance the
 * shared Sim and compare IsPlaying. The device's Voices and Started lists show the same events
 * from the output's side: what sounds now, and what was ever started.
 */
using Housecat.Engine.Audio;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    private SilentAudio Device => (SilentAudio)sim.Runtime.Audio;

    /// <summary>
    /// At 1000 samples a second, a 0.5-second clip is 500 zero samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// PlayOnAwake and the clip are set before any step, since playing at start happens on the
    /// first one.
    /// </summary>
    private AudioSource NewSource(AudioClip? clip, bool playOnAwake = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// With time scale 0 the clip is still over after 1.1 seconds, so playback ignores game time.
    /// Pitch 2 halves a one-second clip to 0.5, so it is done by 0.6, while a looping one still
    /// sounds at 3.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 0.9f, true)]
    [InlineData(false, 1f, 1f, 1.1f, false)]
    [InlineData(false, 0f, 1f, 1.1f, false)]
    [InlineData(false, 1f, 2f, 0.6f, false)]
    [InlineData(true, 1f, 1f, 3.5f, true)]
    public void APlayedClipEndsByItselfInRealTimeUnlessItLoops(bool loop, float timeScale, float pitch, float seconds, bool playing)
    {
        var source = NewSource(Clip("purr", 1f));
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        Time.TimeScale = timeScale;
        sim.Seconds(seconds);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing, Device.Voices.Contains(source));
    }

    [Fact]
    public void OneShotsSoundOverTheSourceAndEndOnTheirOwn()
    {
        // The source has no clip of its own, so the one-shot alone makes IsPlaying true.
        var source = NewSource(null);
        source.PlayOneShot(Clip("meow", 0.5f), 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal("meow", Device.Started[^1].Name);
        sim.Seconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndPlayCarriesOn()
    {
        var source = NewSource(Clip("song", 2f));
        source.Play();
        sim.Seconds(0.5f);
        source.Pause();
        sim.Seconds(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        // The paused second does not count: 1.5 of the 2 seconds remain, so the song still plays
        // after 1.4 more and has ended after 1.6.
        source.Play();
        sim.Seconds(1.4f);
        Assert.True(source.IsPlaying);
        sim.Seconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingOrDestroyingStopsTheVoice()
    {
        var disabled = NewSource(Clip("a", 5f));
        var destroyed = NewSource(Clip("b", 5f));
        disabled.Play();
        destroyed.Play();
        disabled.SceneObject.SetActive(false);
        SceneObject.Destroy(destroyed.SceneObject);
        sim.Step();
        Assert.False(disabled.IsPlaying);
        Assert.Empty(Device.Voices);

        // Playing on an inactive object is refused with a log line rather than an exception.
        disabled.Play();
        Assert.False(disabled.IsPlaying);
        Assert.True(sim.Runtime.Logger.Contains("cannot play"));
    }

    [Fact]
    public void PlayOnAwakePlaysAtStartAndAtEveryLaterEnable()
    {
        var source = NewSource(Clip("ambience", 1f), playOnAwake: true);
        Assert.False(source.IsPlaying);
        sim.Step();
        Assert.True(source.IsPlaying);
        sim.Seconds(1.1f);
        Assert.False(source.IsPlaying);

        source.Enabled = false;
        // Enabling again plays at once, without a step, whereas the very first play waited for
        // one. That makes two starts on the device.
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Device.Started.Count);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void TheGlobalVolumeIsKeptByTheOutputWithinRange(float set, float expected)
    {
        // The value is clamped to 0 to 1 before it reaches the device, so 2 arrives as 1, and it
        // arrives without a step.
        AudioListener.Volume = set;
        Assert.Equal(expected, AudioListener.Volume);
        Assert.Equal(expected, Device.MasterVolume);
    }
}
