namespace Housecat.Desktop.Tests.Window;

/// <summary>The shop scripts played in the real window from a fresh data directory (HOUSECAT_WINDOW_TESTS=1).</summary>
public sealed class ShopScriptWindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("housecat-shop-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // script, then two stored values it must leave: the balance paid from, and the mark of what it bought
    [WindowLevelTheory]
    [InlineData("shop.script", "Cash", 1730, "Hat3", 1)]
    [InlineData("showroom.script", "Points", 155, "CarPrice1", 0)]
    public void The_script_buys_and_leaves_the_stored_results(string script, string balanceKey, int balance, string boughtKey, int bought)
    {
        string? path = null;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null && path is null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "scripts", script);
            path = File.Exists(candidate) ? candidate : null;
        }

        // The shop script plays all of Career level 1 first.
        var (code, errors) = Game.Run(["--script", path!, "--data-dir", dir, "--mute", "--no-speech"], underXvfb: true, seconds: 240);

        Assert.True(code == 0, errors);
        using var log = new Engine.Logger(null, toStandardError: false);
        var prefs = Engine.PrefStore.Open(dir, log);
        Assert.Equal((balance, bought), (prefs.GetInt(balanceKey), prefs.GetInt(boughtKey)));
    }
}
