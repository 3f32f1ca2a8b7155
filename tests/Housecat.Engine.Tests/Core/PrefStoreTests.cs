using Housecat.Engine;

namespace Housecat.Engine.Tests.Core;

public sealed class PrefStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "housecat-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new(null, toStandardError: false);

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private string PrefsPath => Path.Combine(dir, PrefStore.FileName);

    [Fact]
    public void ValuesSurviveAReopenAndKeysAreCaseSensitive()
    {
        var store = PrefStore.Open(dir, log);
        Assert.False(File.Exists(PrefsPath));
        store.SetInt("catHouse", 2);
        store.SetFloat("volume", 0.25f);
        store.SetString("ModePref", "Career");
        store.Flush();

        var again = PrefStore.Open(dir, log);
        Assert.Equal(2, again.GetInt("catHouse"));
        Assert.Equal(0, again.GetInt("CatHouse"));
        Assert.False(again.HasKey("CatHouse"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Career", again.GetString("ModePref"));
        Assert.Equal(3, again.GetInt("AddNumber", 3));
        Assert.Equal("", again.GetString("missing"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"values\": {\"Cash\": {\"int\": \"lots\"}}}")]
    [InlineData("{\"values\": {\"Cash\": {\"money\": 3}}}")]
    [InlineData("")]
    public void ACorruptFileIsSetAsideWithOneWarningAndDefaultsLoad(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(PrefsPath, content);

        var store = PrefStore.Open(dir, log);

        Assert.Equal(0, store.GetInt("Cash"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void ACrashBetweenWriteAndRenameLeavesTheOldFileWhole()
    {
        var store = PrefStore.Open(dir, log);
        store.SetInt("Cash", 100);
        store.Flush();

        store.SetInt("Cash", 999);
        store.BeforeRename = () => throw new IOException("killed");
        store.Flush();

        var reopened = PrefStore.Open(dir, log);
        Assert.Equal(100, reopened.GetInt("Cash"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void ChangesAreFlushedAtTheEndOfTheFrameThatMadeThem()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        Prefs.SetInt("Cash", 42);
        Assert.False(File.Exists(PrefsPath));
        runtime.Frame(1f / 60f);
        Assert.Contains("42", File.ReadAllText(PrefsPath));
    }
}
