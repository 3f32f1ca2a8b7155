/*
 * Checks how command-line text becomes either options or an error. Cases are written as one
 * string, cut at spaces by Split and passed to CommandLine.Parse, which returns a pair. Good input
 * must give options and a null error; bad input must give null options and an error containing a
 * telling fragment.
 */
using Housecat.Desktop;

namespace Housecat.Desktop.Tests.Hosting;

public sealed class CommandLineTests
{
    /// <summary>
    /// The last row repeats --frames and expects 6, so the later value wins. A single leading dash
    /// is still a value: --seed -3 gives -3.
    /// </summary>
    [Theory]
    [InlineData("", null, null, null, false)]
    [InlineData("--headless --frames 90 --seed 7", 90, null, 7, true)]
    [InlineData("--seconds 2.5 --seed -3", null, 2.5, -3, false)]
    [InlineData("--headless --script s.txt --frames 5 --frames 6", 6, null, null, true)]
    public void Accepts_good_values(string args, int? frames, double? seconds, int? seed, bool headless)
    {
        var (o, error) = CommandLine.Parse(Split(args));

        Assert.Null(error);
        Assert.Equal((frames, seconds, seed, headless), (o!.Frames, o.Seconds, o.Seed, o.Headless));
    }

    [Fact]
    public void Reads_every_valued_flag()
    {
        var (o, _) = CommandLine.Parse(Split("--data-dir d --scene MainMenu --activity 10 --script s.txt --screenshot a.PNG --mute --no-speech"));

        Assert.Equal(("d", "MainMenu", 10, "s.txt", "a.PNG", true, true), (o!.DataDir, o.Scene, o.Activity, o.ScriptPath, o.ScreenshotPath, o.Mute, o.NoSpeech));
    }

    /// <summary>
    /// In "--scene --headless" the second flag must not be swallowed as the scene's name. Zero
    /// frames is refused too, so 1 is the least count that can pass.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames", "needs a value")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--seconds NaN", "--seconds")]
    [InlineData("--activity 11", "0 to 10")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--scene --headless", "needs a value")]
    [InlineData("--fullscreen", "unknown argument '--fullscreen'")]
    [InlineData("MainMenu", "unknown argument 'MainMenu'")]
    [InlineData("--screenshot shot.jpg", ".png")]
    [InlineData("--headless --frames 5 --screenshot a.png", "needs the window")]
    [InlineData("--headless", "to know when to stop")]
    public void Rejects_bad_arguments_with_a_reason(string args, string reason)
    {
        var (o, error) = CommandLine.Parse(Split(args));

        Assert.Null(o);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty argument array, not one blank argument.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
