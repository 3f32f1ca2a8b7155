namespace Housecat.Desktop.Tests.Window;

/// <summary>The stored 3D resolution, in the real window: the scene's picture is drawn at that share of the normal size.</summary>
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

        Assert.Contains("3D picture 960x540", Run(null));
        Assert.Contains("3D picture 480x270", Run("0.5"));
    }
}
