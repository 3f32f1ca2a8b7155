/*
 * Covers two parts of mouse input: turning the device's state into one frame's input, and finding
 * functions in the native window library. The first test feeds DeviceInput.ApplyMouse into an
 * InputBuilder and reads the snapshot from Next. The second reads symbol tables with
 * ElfSymbols.Find, using a temporary folder for a damaged copy of the library.
 */
using Housecat.Desktop.Input;
using Housecat.Engine.Input;

namespace Housecat.Desktop.Tests.Input;

public sealed class MouseInputTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("housecat-elf-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Here "down" is the button's state now and "pressed" says a press happened since the last
    /// frame. Both are needed: with down false and pressed true, the click began and ended between
    /// frames, and state alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, true, true)] // a click over before the frame: pressed and released
    [InlineData(false, true, true, true, true, false)]
    [InlineData(true, true, false, true, false, false)]
    [InlineData(true, false, false, false, false, true)]
    [InlineData(true, true, true, true, true, true)] // let go and pressed again between two frames
    [InlineData(true, false, true, false, true, true)]
    [InlineData(false, false, false, false, false, false)]
    public void A_frame_sees_every_press_since_the_last(bool heldBefore, bool down, bool pressed, bool expectDown, bool expectPressed, bool expectReleased)
    {
        var builder = new InputBuilder();
        if (heldBefore)
        {
            builder.PressMouse(0);
            // Ending a frame here turns the press into a plain hold, so it is not reported as new
            // in the frame under test.
            builder.Next();
        }

        DeviceInput.ApplyMouse(builder, 0, down, pressed);
        var s = builder.Next();

        Assert.Equal((expectDown, expectPressed, expectReleased), (s.IsMouseDown(0), s.WasMousePressed(0), s.WasMouseReleased(0)));
    }

    [Theory]
    [InlineData("runtimes/linux-x64/native/libraylib.so", true)]
    [InlineData("Housecat.dll", false)]
    [InlineData("truncated.so", false)]
    [InlineData("missing.so", false)]
    public void The_bundled_window_library_functions_are_found_in_the_symbol_table(string file, bool found)
    {
        var path = Path.Combine(AppContext.BaseDirectory, file);
        if (file == "truncated.so")
        {
            path = Path.Combine(dir, file);
            var real = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes/linux-x64/native/libraylib.so"));
            // The first 4096 bytes keep the real start of the library but cut off the rest, so the
            // reader must cope with a file that ends early.
            File.WriteAllBytes(path, real[..4096]);
        }

        var symbols = ElfSymbols.Find(path, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow", "NoSuchFunction"]);

        Assert.Equal(found ? ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"] : [], symbols.Keys.Order(StringComparer.Ordinal));
        Assert.All(symbols.Values, v => Assert.NotEqual(0ul, v));
    }
}
