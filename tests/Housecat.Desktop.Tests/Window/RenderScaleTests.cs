namespace Housecat.Desktop.Tests.Window;

/// <summary>The stored 3D resolution, in the real window: the scene's picture is drawn at that share of the normal size, straight into the window when it has all the window's pixels.</summary>
public sealed class RenderScaleTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("housecat-scale-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void The_stored_render_scale_sizes_the_3d_picture()
    {
        string Run(string? scale)
        {
            var prefs = Path.Combine(dir, "prefs.json");
            File.WriteAllText(prefs, scale is null ? """{ "values": { "Cash": { "int": 5 } } }""" : $$"""{ "values": { "RenderScale": { "float": {{scale}} } } }""");
            var (code, errors) = Game.Run(["--scene", "Showcase", "--frames", "20", "--data-dir", dir, "--mute"], underXvfb: true);
            Assert.True(code == 0, errors);
            return errors;
        }

        Assert.Contains("3D picture 1280x720, drawn straight into the window", Run(null));
        Assert.Contains("3D picture 640x360", Run("0.5"));
        Assert.DoesNotContain("straight into the window", Run("0.5"));
    }
}
