/*
 * Checks where script screenshots may be written and that symbolic links are not followed, using
 * real files in a temporary tree. The constructor builds the tree, and xUnit creates a new
 * instance for each case, so one case cannot disturb another. The first test covers the check made
 * when a script is loaded, before any picture exists; the second covers ScreenshotFile.Write,
 * which makes its own link check when writing.
 */
using System.Runtime.Versioning;
using Housecat.Desktop.Tests.Window;
using Housecat.Engine.Hosting;

namespace Housecat.Desktop.Tests.Hosting;

[UnsupportedOSPlatform("windows")]
public sealed class ScreenshotFileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("housecat-shots-").FullName;

    public ScreenshotFileTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "scripts"));
        Directory.CreateDirectory(Path.Combine(root, "data"));
        Directory.CreateDirectory(Path.Combine(root, "elsewhere"));
        // The three links below cover different traps: a linked folder, a link to an existing
        // file, and a link whose target does not exist. The last would create new.png outside the
        // scripts folder if a write followed it.
        File.WriteAllText(Path.Combine(root, "elsewhere", "precious.png"), "keep me");
        File.CreateSymbolicLink(Path.Combine(root, "scripts", "linked"), Path.Combine(root, "elsewhere"));
        File.CreateSymbolicLink(Path.Combine(root, "scripts", "trap.png"), Path.Combine(root, "elsewhere", "precious.png"));
        File.CreateSymbolicLink(Path.Combine(root, "scripts", "dangling.png"), Path.Combine(root, "elsewhere", "new.png"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// An expected value ending in .png is the resolved path below root; any other is part of the
    /// error. {root} is a placeholder because attribute arguments must be constants, while the
    /// temporary folder is known only at run time.
    /// </summary>
    [UnixTheory]
    [InlineData("shots/menu.png", "scripts/shots/menu.png")]
    [InlineData("../data/menu.png", "data/menu.png")]
    [InlineData("{root}/scripts/menu.png", "relative to the script's folder")]
    [InlineData("../elsewhere/menu.png", "stays inside the script's folder or the data directory")]
    [InlineData("../../menu.png", "stays inside")]
    [InlineData("linked/menu.png", "linked is a symbolic link")]
    [InlineData("trap.png", "trap.png is a symbolic link")]
    [InlineData("dangling.png", "dangling.png is a symbolic link")]
    public void A_script_screenshot_stays_in_its_folder_or_the_data_directory_and_never_follows_a_link(string name, string expected)
    {
        var script = Path.Combine(root, "scripts", "run.script");
        File.WriteAllText(script, $"wait 1\nscreenshot {name.Replace("{root}", root)}\n");

        if (expected.EndsWith(".png", StringComparison.Ordinal))
        {
            var line = InputScript.Load(script, Path.Combine(root, "data")).Lines[1];
            Assert.Equal(Path.Combine(root, expected), line.Name);
        }
        else
        {
            var e = Assert.Throws<ScriptException>(() => InputScript.Load(script, Path.Combine(root, "data")));
            Assert.StartsWith($"{script}:2: ", e.Message);
            Assert.Contains(expected, e.Message);
        }
    }

    [UnixFact]
    public void A_picture_is_renamed_into_place_and_never_written_through_a_link()
    {
        var fresh = Path.Combine(root, "scripts", "new", "shot.png");
        // Write returns null on success and the reason as text on failure. The "new" folder does
        // not exist yet, so the first call must create it, and the second must replace the
        // finished picture.
        Assert.Null(ScreenshotFile.Write(fresh, "one"u8));
        Assert.Null(ScreenshotFile.Write(fresh, "two"u8));
        Assert.Equal("two", File.ReadAllText(fresh));

        // The command line's own --screenshot may name any folder, but a link at the name is refused.
        var trap = Path.Combine(root, "scripts", "trap.png");
        Assert.Contains("symbolic link", ScreenshotFile.Write(trap, "evil"u8));
        Assert.Contains("symbolic link", ScreenshotFile.Write(Path.Combine(root, "scripts", "dangling.png"), "evil"u8));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(root, "elsewhere", "precious.png")));
        Assert.False(File.Exists(Path.Combine(root, "elsewhere", "new.png")));
        // The listing also proves that no temporary file is left behind and that both refused
        // links are still in place.
        Assert.Equal(["dangling.png", "linked", "new", "trap.png"], Directory.GetFileSystemEntries(Path.Combine(root, "scripts")).Select(Path.GetFileName).Order());
    }
}
