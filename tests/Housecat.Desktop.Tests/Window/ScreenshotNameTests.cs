/*
 * Checks that screenshots taken within the same second get distinct names, the second one ending
 * in -2.
 */
namespace Housecat.Desktop.Tests.Window;

public sealed class ScreenshotNameTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("housecat-shots-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(0, "screenshot-20261223T074502Z.png")]
    [InlineData(1, "screenshot-20261223T074502Z-2.png")]
    [InlineData(2, "screenshot-20261223T074502Z-3.png")]
    public void Each_picture_of_one_second_gets_its_own_file(int taken, string expected)
    {
        var utc = new DateTime(2026, 12, 23, 7, 45, 2, DateTimeKind.Utc);
        // Each name must exist on disk before the next is asked for: with taken 2, the plain and
        // -2 files are there, so the next is -3.
        for (var i = 0; i < taken; i++)
        {
            File.WriteAllText(WindowHost.ScreenshotPath(dir, utc), "");
        }

        Assert.Equal(Path.Combine(dir, expected), WindowHost.ScreenshotPath(dir, utc));
    }
}
