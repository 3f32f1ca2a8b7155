/*
 * Runs the built game as a child process and judges it from outside: by its exit status, by the
 * text it printed on both output streams, and by the files it left behind. Game.Run and
 * Game.RunClicking start the process and return the status with the joined output, which most
 * asserts also use as their failure message. xUnit makes a new instance for each test case, so
 * each one gets its own temporary folder for saves, scripts and pictures, and Dispose deletes it
 * afterwards. The two window tests are skipped where their X tools are missing.
 */
namespace Housecat.Desktop.Tests.Window;

public sealed class ExecutableTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("housecat-test-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("--frames abc", false, 2, "usage:")]
    [InlineData("--headless --frames 2 --scene Nowhere", false, 2, "no scene named 'Nowhere'")]
    [InlineData("--headless --script missing.txt", false, 2, "cannot read the script")]
    [InlineData("--headless --frames 30 --scene Showcase", false, 0, "headless")]
    [InlineData("--seconds 1", true, 1, "--headless")]
    public void Exit_status_and_message(string args, bool withoutDisplay, int exit, string text)
    {
        // The row is cut at single spaces, so no argument in it can contain a space; the data
        // folder is passed as a separate item for that reason.
        var (code, errors) = Game.Run([.. args.Split(' '), "--data-dir", dir], withoutDisplay: withoutDisplay);

        Assert.Equal(exit, code);
        Assert.Contains(text, errors);
        if (withoutDisplay)
        {
            Assert.Contains("xvfb-run", errors);
        }
    }

    [Fact]
    public void The_activity_flag_is_stored_before_the_first_scene()
    {
        var (code, errors) = Game.Run(["--headless", "--frames", "2", "--scene", "Showcase", "--activity", "7", "--data-dir", dir]);

        Assert.True(code == 0, errors);
        using var log = new Engine.Logger(null, toStandardError: false);
        // The fallback of -1 differs from 7, so a flag that was never stored fails here.
        Assert.Equal(7, Engine.PrefStore.Open(dir, log).GetInt("Activity", -1));
    }

    [XvfbFact]
    public void A_window_run_pictures_the_lit_scene_and_its_interface_after_a_drag()
    {
        var shot = Path.Combine(dir, "out", "shot.png");
        var script = Path.Combine(dir, "script.txt");
        // The script takes a named picture, one through F12 under a generated name, and then drags
        // before quitting; each leaves its own trace to check below.
        File.WriteAllText(script, "at 0.5 screenshot early.png\nat 0.6 key F12\nat 1 drag 720,80 -> 1215,80 over 0.3\nat 2 quit\n");

        var (code, errors) = Game.Run(["--scene", "Showcase", "--script", script, "--screenshot", shot, "--data-dir", dir, "--mute"], underXvfb: true);

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(Path.Combine(dir, "early.png")), errors);
        Assert.Single(Directory.GetFiles(dir, "screenshot-*.png"));
        var png = Png.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A blank or flat-coloured window would have few colours, so this shows that a scene was
        // really drawn before single pixels are compared.
        Assert.True(png.DistinctColours() > 2000, $"{png.DistinctColours()} colours");
        var sky = png[640, 4];
        Assert.True(sky.B > sky.R + 40, $"sky at the top is {sky}");
        var floor = png[640, 700];
        Assert.True(floor.R > floor.B + 40, $"floor at the bottom is {floor}");
        var panel = png[40, 80];
        Assert.True(panel.R < 90 && panel.B > panel.R, $"task panel is {panel}");
        // The pixel lies in the interface at the top, and green must lead both red and blue by
        // more than 40.
        var bar = png[787, 53];
        Assert.True(bar.G > bar.R + 40 && bar.G > bar.B + 40, $"the dragged bar is {bar}");
        var button = png[1126, 606];
        Assert.True(button.R > 180 && button.G < 140, $"attack button is {button}");
    }

    [XdotoolFact]
    public void A_click_shorter_than_a_frame_still_presses_a_button()
    {
        var script = Path.Combine(dir, "script.txt");
        var reached = Path.Combine(dir, "mode.png");
        // The wait comes before the screenshot, so mode.png exists only if a click got the game
        // out of the main menu.
        File.WriteAllText(script, "wait scene ModeSelection\nscreenshot mode.png\nquit\n");

        // The main menu's Play button; without a latch every one of these clicks falls between two frames.
        var (code, errors) = Game.RunClicking(["--scene", "MainMenu", "--script", script, "--seconds", "20", "--data-dir", dir, "--mute", "--no-speech"], 1060, 387);

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(reached), errors);
    }
}
