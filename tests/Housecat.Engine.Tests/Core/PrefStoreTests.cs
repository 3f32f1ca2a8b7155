/*
 * Exercises the preference store against real files in a temporary folder. The tests write or
 * block prefs.json, open a store on it, and then check values, warnings and the files left on
 * disk, often by opening a second store to see what was really saved. Changes stay in memory until
 * a flush. Some tests drive the store directly with a clock of their own, others through a runtime
 * whose frames do the flushing.
 */
using Housecat.Engine;

namespace Housecat.Engine.Tests.Core;

public sealed class PrefStoreTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so tests never meet each other's files. The folder isn't
    /// created here, hence the existence check in Dispose.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "housecat-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by all stores a test opens, so a warning count also includes those from a reopen.
    /// </summary>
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
        // Opening alone writes nothing; the file first appears on a flush.
        Assert.False(File.Exists(PrefsPath));
        store.SetInt("catHouse", 2);
        store.SetFloat("volume", 0.25f);
        store.SetString("ModePref", "Career");
        store.Flush();

        var again = PrefStore.Open(dir, log);
        Assert.Equal(2, again.GetInt("catHouse"));
        // The key differs only in its first capital, so the lookup misses and gives the default of
        // zero.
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
        // The bad file was moved, not copied, and no new one is written until a flush.
        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// Two valid entries spliced into the rows below to show that they outlive a bad neighbour. It
    /// is a constant because attribute arguments must be.
    /// </summary>
    private const string Good = "\"ModePref\": {\"string\": \"Career\"}, \"UnlockedLevel\": {\"int\": 3}";

    /// <summary>Each row: a file with one or more bad entries among good ones; only the bad ones go.</summary>
    [Theory]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": {\"int\": 5}, \"Cash\": {\"int\": 9}}}", "Cash")]
    [InlineData("{\"values\": {" + Good + ", \"volume\": {\"float\": 1e300}}}", "volume")]
    [InlineData("{\"values\": {" + Good + ", \"volume\": {\"float\": -1e39}}}", "volume")]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": {\"int\": 1e10}}}", "Cash")]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": {\"int\": 2.5}}}", "Cash")]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": {\"int\": \"lots\"}}}", "Cash")]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": {\"money\": 3}}}", "Cash")]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": {\"int\": 1, \"int\": 2}}}", "Cash")]
    [InlineData("{\"values\": {" + Good + ", \"Cash\": 7, \"sound\": {\"string\": 1}}}", "Cash", "sound")]
    [InlineData("{\"values\": {\"ModePref\": {\"string\": \"Career\"}}, \"values\": {\"UnlockedLevel\": {\"int\": 3}, \"ModePref\": {\"string\": \"x\"}}}", "ModePref")]
    public void A_bad_entry_is_dropped_alone_and_the_whole_original_is_set_aside(string content, params string[] dropped)
    {
        // The rows cover numbers out of range (1e300 and -1e39 for a float, 1e10 for an int), a
        // fraction or text where an int belongs, unknown types and repeats. A repeated key is
        // dropped altogether rather than settled by first or last. In the final row two values
        // blocks are merged: UnlockedLevel is kept from the second, but ModePref occurs in both
        // and goes.
        Directory.CreateDirectory(dir);
        File.WriteAllText(PrefsPath, content);

        var store = PrefStore.Open(dir, log);

        foreach (var key in dropped)
        {
            Assert.False(store.HasKey(key), key);
            Assert.True(log.Contains($"Preference '{key}'"), key);
        }

        Assert.Equal(dropped.Length, log.Count(LogLevel.Warning));
        // One set of checks serves all rows: a key listed as dropped must read as its default, any
        // other must keep its good value.
        Assert.Equal(dropped.Contains("UnlockedLevel") ? 0 : 3, store.GetInt("UnlockedLevel"));
        Assert.Equal(dropped.Contains("ModePref") ? "" : "Career", store.GetString("ModePref"));
        // The notice names the dropped keys in ordinal order, for example "Cash, sound".
        Assert.Contains(string.Join(", ", dropped.Order(StringComparer.Ordinal)), store.LoadNotice);
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // The cleaned file is written at once and reads back whole, with no temporary file left over.
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.Null(store.SaveProblem);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        var again = PrefStore.Open(dir, log);
        Assert.Equal(store.GetInt("UnlockedLevel"), again.GetInt("UnlockedLevel"));
        Assert.Null(again.LoadNotice);
    }

    [Fact]
    public void A_float_that_cannot_be_stored_is_refused_and_the_save_still_works()
    {
        var store = PrefStore.Open(dir, log);
        store.SetFloat("volume", 0.5f);
        // A refused value leaves the stored one alone, so 0.5 is what reaches the disk. This call
        // and the NaN one account for the two warnings.
        store.SetFloat("volume", float.PositiveInfinity);
        store.SetFloat("pitch", float.NaN);
        store.Flush();

        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Equal(0.5f, PrefStore.Open(dir, log).GetFloat("volume"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    public void A_save_that_keeps_failing_warns_once_retries_with_a_growing_pause_and_recovers(string blocker)
    {
        var store = PrefStore.Open(dir, log);
        // A folder in the place of the target or the temporary file makes the save fail until it
        // is removed.
        Directory.CreateDirectory(Path.Combine(dir, blocker));
        store.SetInt("Cash", 100);

        // Sixty frames a second: tries at 0, 1, 3 and 7 s (the pause doubles), one warning in all.
        double? savedAt = null;
        for (var frame = 0; frame < 600 && savedAt is null; frame++)
        {
            var now = frame / 60.0;
            // Frame 390 is 6.5 s, between the tries at 3 s and 7 s. Removing the folder here must
            // not bring the save forward: it succeeds at frame 420, the next scheduled try.
            if (frame == 390)
            {
                Assert.Equal(1, log.Count(LogLevel.Warning));
                Assert.Equal($"{Path.Combine(dir, blocker)} is a folder", store.SaveProblem);
                Directory.Delete(Path.Combine(dir, blocker));
            }

            store.FlushIfDirty(now);
            // The store stays dirty after a failed save, so the first clean reading marks the
            // moment of success.
            savedAt = store.IsDirty ? null : now;
        }

        Assert.Equal(7.0, savedAt!.Value, precision: 2);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Null(store.SaveProblem);
        Assert.True(log.Contains("saved to"));
        Assert.Equal(100, PrefStore.Open(dir, log).GetInt("Cash"));
    }

    [Fact]
    public void The_player_sees_a_failing_save_in_a_lasting_notice_until_a_save_works()
    {
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        Prefs.SetInt("Cash", 5);
        // Two seconds of frames take in the first try and at least one retry, yet only one warning
        // may be logged.
        for (var i = 0; i < 120; i++)
        {
            runtime.Frame(1f / 60f);
        }

        Assert.Equal($"Progress can't be saved: {PrefsPath} is a folder", runtime.Notices.Get(Runtime.SaveNoticeKey));
        Assert.Equal(1, runtime.Logger.Count(LogLevel.Warning));

        Directory.Delete(PrefsPath);
        // Up to four more seconds, enough to reach the next retry; the loop stops as soon as the
        // save goes through.
        for (var i = 0; i < 240 && runtime.Prefs.IsDirty; i++)
        {
            runtime.Frame(1f / 60f);
        }

        Assert.Null(runtime.Notices.Get(Runtime.SaveNoticeKey));
        Assert.Empty(runtime.Notices.Visible);
    }

    [Fact]
    public void ACrashBetweenWriteAndRenameLeavesTheOldFileWhole()
    {
        var store = PrefStore.Open(dir, log);
        store.SetInt("Cash", 100);
        store.Flush();

        store.SetInt("Cash", 999);
        // The hook runs once the new content is written but before it replaces prefs.json. Flush
        // catches the exception and logs it as one warning, and the old value of 100 stays
        // readable.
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
        // Setting a value touches only memory; the end of the frame below writes it out.
        Assert.False(File.Exists(PrefsPath));
        runtime.Frame(1f / 60f);
        Assert.Contains("42", File.ReadAllText(PrefsPath));
    }
}
