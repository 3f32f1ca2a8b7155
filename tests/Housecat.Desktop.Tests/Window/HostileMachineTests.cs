/*
 * Starts the real game against broken save files, forbidden folders and bad paths, then checks its
 * status, its message and what is left on disk. Build turns a Case into files under a temporary
 * root plus the arguments and environment to use; Game.RunWith runs the game, and Check inspects
 * the folder afterwards. The theory covers the headless rows, while HomeMissing has its own window
 * test. Build must come first, because the bytes of the save file are captured between it and the
 * run. Permissions matter throughout: they are opened for another user at the start and restored
 * before deletion.
 */
using System.Runtime.Versioning;

namespace Housecat.Desktop.Tests.Window;

/// <summary>
/// The game started on a damaged or unusual machine: each row builds one hostile file or folder, starts
/// the real executable (headless, 10 s of game), and checks that it runs (or refuses a bad flag with
/// status 2), tells the player what happened, and keeps every good value.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class HostileMachineTests : IDisposable
{
    /// <summary>
    /// Two valid entries without outer braces, which Prefs puts ahead of the damaged ones; Check
    /// later looks for Career and 3 to see that they survived.
    /// </summary>
    private const string GoodValues = "\"ModePref\": {\"string\": \"Career\"}, \"UnlockedLevel\": {\"int\": 3}";
    /// <summary>
    /// Rows for partial damage append the names of the lost keys in brackets, such as (Cash), so
    /// the message must name exactly what was dropped.
    /// </summary>
    private const string SetAside = "Notice: Some saved progress was damaged";
    private const string CannotSave = "Notice: Progress can't be saved: ";

    /// <summary>
    /// Root is not held back by file modes, so a row that removes a permission would prove nothing
    /// if the game ran as root.
    /// </summary>
    private static readonly bool IsRoot = Environment.UserName == "root";

    private readonly string root = Directory.CreateTempSubdirectory("housecat-hostile-").FullName;

    /// <summary>
    /// The temporary folder starts out open to its owner alone. The nine bits are read, write and
    /// execute for owner, group and others, so this is mode 777 and lets another user reach the
    /// data folder inside.
    /// </summary>
    public HostileMachineTests()
    {
        // Rows that take a permission away run the game as another user where the tests run as root.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_111_111);
    }

    /// <summary>
    /// Each value selects a setup in Build and, for most, a set of file checks in Check. A value
    /// without a Build case would run with the defaults, an empty writable data folder.
    /// </summary>
    public enum Case
    {
        KeyNamedTwice,
        KeyNamedTwiceInsideAnEntry,
        FloatOutOfRange,
        EntryOfWrongType,
        ValuesBreakingTheirRules,
        NotJsonAtAll,
        NamedPipe,
        LinkToANamedPipe,
        UnreadableFile,
        ReadOnlyFolderWithDamagedFile,
        FolderAtPrefs,
        FolderAtTemporaryFile,
        ReadOnlyFolder,
        FlagUnderAFile,
        FlagNamesAFile,
        FlagUnderReadOnlyParent,
        FlagTooLong,
        FlagNotUtf8,
        VariableUnderAFile,
        VariableNotUtf8,
        HomeMissing,
    }

    private string Data => Path.Combine(root, "data");

    private string PrefsPath => Path.Combine(Data, "prefs.json");

    public void Dispose()
    {
        // Deleting an entry needs write permission on the folder that holds it, so folders made
        // read-only by a row must be opened first. Files the game made as the other user can be
        // changed too, since that switch happens only when the tests are root.
        foreach (var entry in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(entry, (UnixFileMode)0b111_111_111);
        }

        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The same bad path has two outcomes: given by --data-dir it is refused with status 2, but
    /// given by HOUSECAT_DATA_DIR the game still runs with status 0 and only says it can't save.
    /// FlagUnderAFile and VariableUnderAFile show the pair. Names in braces are filled in during
    /// the test, because attribute arguments must be constants and the root differs each time.
    /// </summary>
    [UnixTheory]
    [InlineData(Case.KeyNamedTwice, 0, SetAside + " (Cash)")]
    [InlineData(Case.KeyNamedTwiceInsideAnEntry, 0, SetAside + " (Cash)")]
    [InlineData(Case.FloatOutOfRange, 0, SetAside + " (big, small)")]
    [InlineData(Case.EntryOfWrongType, 0, SetAside + " (CurrentCharacter)")]
    [InlineData(Case.ValuesBreakingTheirRules, 0, "Preference 'UnlockedAdventureLevel' was -2, which it can never be; it reads as 0.")]
    [InlineData(Case.NotJsonAtAll, 0, "Notice: Saved progress was damaged and could not be read")]
    [InlineData(Case.NamedPipe, 0, "Notice: Saved progress was damaged and could not be read")]
    [InlineData(Case.LinkToANamedPipe, 0, "Notice: Saved progress was damaged and could not be read")]
    [InlineData(Case.UnreadableFile, 0, CannotSave + "{prefs} can't be read (permission denied)")]
    [InlineData(Case.ReadOnlyFolderWithDamagedFile, 0, CannotSave + "the damaged prefs.json can't be set aside")]
    [InlineData(Case.FolderAtPrefs, 0, CannotSave + "{prefs} is a folder")]
    [InlineData(Case.FolderAtTemporaryFile, 0, CannotSave + "{prefs}.tmp is a folder")]
    [InlineData(Case.ReadOnlyFolder, 0, CannotSave + "no permission to write in {data}")]
    [InlineData(Case.FlagUnderAFile, 2, "--data-dir: the folder {root}/file/data can't be used ({root}/file is a file, not a folder)")]
    [InlineData(Case.FlagNamesAFile, 2, "--data-dir: the folder {root}/file can't be used ({root}/file is a file, not a folder)")]
    [InlineData(Case.FlagUnderReadOnlyParent, 2, "--data-dir: the folder {root}/locked/data can't be used (no permission to write in {root}/locked)")]
    [InlineData(Case.FlagTooLong, 2, "the path is too long")]
    [InlineData(Case.FlagNotUtf8, 2, "--data-dir: the folder named by --data-dir is not valid UTF-8 text")]
    [InlineData(Case.VariableUnderAFile, 0, CannotSave + "no data folder (the folder {root}/file/data can't be used ({root}/file is a file, not a folder))")]
    [InlineData(Case.VariableNotUtf8, 0, CannotSave + "no data folder (the folder named by HOUSECAT_DATA_DIR is not valid UTF-8 text")]
    public void The_game_starts_shows_what_happened_and_keeps_every_good_value(Case row, int exit, string shown)
    {
        var (args, environment, otherUser) = Build(row);
        // An ordinary user is already bound by the modes, so only root needs the switch to user
        // 65534. Clearing the groups keeps root's group memberships from still granting access.
        string[] wrapper = otherUser && IsRoot ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"] : [];
        if (args.Contains("NOT-UTF8") || environment.ContainsKey("NOT-UTF8"))
        {
            // Bytes that are not UTF-8 cannot travel in a .NET string; the shell puts them in place.
            var name = environment.Remove("NOT-UTF8") ? "HOUSECAT_DATA_DIR" : null;
            // In the flag case bash replaces the marker inside the arguments; in the variable case
            // it sets HOUSECAT_DATA_DIR for the game alone. Octal 377 is the byte 0xFF, which
            // never occurs in UTF-8. The last "bash" fills $0, so that "$@" starts at dotnet and
            // loses no argument.
            wrapper = [.. wrapper, "bash", "-c", name is null ? "exec \"${@/NOT-UTF8/$(printf 'bad\\377')}\"" : "HOUSECAT_DATA_DIR=$(printf 'bad\\377') exec \"$@\"", "bash"];
        }

        // Reading a named pipe that has no writer would block the test, and a file closed to its
        // owner can't be read, so those rows get null. Check uses the bytes only in rows where a
        // plain file was captured.
        var before = row is not (Case.NamedPipe or Case.LinkToANamedPipe) && File.Exists(PrefsPath) && !otherUser ? File.ReadAllBytes(PrefsPath) : null;
        // The root is also the working directory, so a file written to a relative path lands where
        // Check can see it.
        var (code, output) = Game.RunWith(wrapper, [.. args, "--headless", "--seconds", "10", "--scene", "MainMenu", "--no-speech"], environment, root);

        Assert.True(exit == code, output);
        Assert.Contains(shown.Replace("{root}", root).Replace("{data}", Data).Replace("{prefs}", PrefsPath), output);
        // Lines of a .NET stack trace begin this way, so the player must get a message and not a
        // raw exception.
        Assert.DoesNotContain("   at ", output);
        // A failed save may be reported once, but must not be repeated at each later attempt.
        Assert.True(output.Split('\n').Count(l => l.Contains("Could not save preferences")) <= 1, output);
        Check(row, before);
    }

    /// <summary>Only a window run uses the home folder (headless runs save in a temporary one), so this row opens the window and its picture must show the notice.</summary>
    [XvfbFact]
    public void Without_a_home_folder_the_window_says_progress_cannot_be_saved_and_nothing_lands_in_the_current_folder()
    {
        var (args, environment, _) = Build(Case.HomeMissing);
        var shot = Path.Combine(root, "shot.png");
        // No user switch is needed here, as the row removes no permission; Build's arguments are
        // empty, so no flag names a data folder.
        var (code, output) = Game.RunWith(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"], [.. args, "--seconds", "3", "--scene", "MainMenu", "--mute", "--no-speech", "--screenshot", shot], environment, root);

        Assert.True(code == 0, output);
        Assert.Contains(CannotSave + "no data folder (there is no home folder to keep it in", output);
        Check(Case.HomeMissing, null);

        // The notice plate: a dark band across the top centre, above the bright menu room.
        var png = Png.Load(shot);
        var plate = png[640, 14];
        Assert.True(plate.R < 60 && plate.G < 60 && plate.B < 80, $"top centre is {plate}");
    }

    /// <summary>
    /// The default is a writable data folder named by the flag, with HOUSECAT_DATA_DIR removed so
    /// that the tester's own setting can't leak in. Rows then overwrite args[1], the folder, or
    /// clear the list so that the variable or the home folder decides.
    /// </summary>
    private (List<string> Args, Dictionary<string, string?> Environment, bool OtherUser) Build(Case row)
    {
        var args = new List<string> { "--data-dir", Data };
        var environment = new Dictionary<string, string?> { ["HOUSECAT_DATA_DIR"] = null };
        var otherUser = false;
        Directory.CreateDirectory(Data);
        File.SetUnixFileMode(Data, (UnixFileMode)0b111_111_111);
        // The file is written as raw text, so a row can hold what a serialized dictionary could
        // not, such as the same key twice. Doubled braces are literal ones.
        void Prefs(string entries) => File.WriteAllText(PrefsPath, $"{{\"version\": 1, \"values\": {{{GoodValues}, {entries}}}}}");
        string File_()
        {
            var file = Path.Combine(root, "file");
            File.WriteAllText(file, "not a folder");
            return file;
        }

        switch (row)
        {
            case Case.KeyNamedTwice:
                Prefs("\"Cash\": {\"int\": 500}, \"Cash\": {\"int\": 7}");
                break;
            case Case.KeyNamedTwiceInsideAnEntry:
                Prefs("\"Cash\": {\"int\": 500, \"int\": 7}");
                break;
            case Case.FloatOutOfRange:
                // Both numbers are valid JSON and fit a double, but a float ends near 3.4e38, so
                // 1e300 and -1e39 are beyond it on either side.
                Prefs("\"big\": {\"float\": 1e300}, \"small\": {\"float\": -1e39}");
                break;
            case Case.EntryOfWrongType:
                Prefs("\"CurrentCharacter\": {\"int\": \"two\"}");
                break;
            case Case.ValuesBreakingTheirRules:
                // Both entries are well-formed integers and only their values are impossible;
                // Check expects each to be stored as 0.
                Prefs("\"Cash\": {\"int\": -40}, \"UnlockedAdventureLevel\": {\"int\": -2}");
                break;
            case Case.NotJsonAtAll:
                // The text stops where a value should follow, so the document can't be parsed and
                // there are no good entries to keep.
                File.WriteAllText(PrefsPath, "{\"version\": 1, \"values\": {\"ModePref\": ");
                break;
            case Case.NamedPipe:
                MakePipe(PrefsPath);
                break;
            case Case.LinkToANamedPipe:
                // The pipe sits outside the data folder, so prefs.json itself is only a link to
                // it.
                MakePipe(Path.Combine(root, "pipe"));
                File.CreateSymbolicLink(PrefsPath, Path.Combine(root, "pipe"));
                break;
            case Case.UnreadableFile:
                Prefs("\"Cash\": {\"int\": 500}");
                File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
                otherUser = true;
                break;
            case Case.ReadOnlyFolderWithDamagedFile:
                Prefs("\"Cash\": {\"int\": \"lots\"}");
                File.SetUnixFileMode(PrefsPath, (UnixFileMode)0b110_110_110);
                // The file must be written before this, since mode 555 forbids creating entries.
                // The file itself stays readable and writable, which leaves the folder as the only
                // obstacle to renaming it.
                File.SetUnixFileMode(Data, (UnixFileMode)0b101_101_101);
                otherUser = true;
                break;
            case Case.FolderAtPrefs:
                Directory.CreateDirectory(PrefsPath);
                break;
            case Case.FolderAtTemporaryFile:
                Prefs("\"Cash\": {\"int\": 500}");
                // The save file is valid here; only the name used for the temporary copy is taken,
                // and Check expects the stored 500 to remain.
                Directory.CreateDirectory(PrefsPath + ".tmp");
                break;
            case Case.ReadOnlyFolder:
                File.SetUnixFileMode(Data, (UnixFileMode)0b101_101_101);
                otherUser = true;
                break;
            case Case.FlagUnderAFile:
                args[1] = Path.Combine(File_(), "data");
                break;
            case Case.FlagNamesAFile:
                args[1] = File_();
                break;
            case Case.FlagUnderReadOnlyParent:
                var locked = Directory.CreateDirectory(Path.Combine(root, "locked")).FullName;
                File.SetUnixFileMode(locked, (UnixFileMode)0b101_101_101);
                args[1] = Path.Combine(locked, "data");
                otherUser = true;
                break;
            case Case.FlagTooLong:
                // Common Unix file systems limit one name to 255 bytes, so 300 letters are too
                // many.
                args[1] = Path.Combine(root, new string('d', 300));
                break;
            case Case.FlagNotUtf8:
                args[1] = "NOT-UTF8";
                break;
            case Case.VariableUnderAFile:
                args.Clear();
                environment["HOUSECAT_DATA_DIR"] = Path.Combine(File_(), "data");
                break;
            case Case.VariableNotUtf8:
                args.Clear();
                // The key is only a signal to the theory, which removes it and lets the shell set
                // the real variable.
                environment["NOT-UTF8"] = "";
                break;
            case Case.HomeMissing:
                args.Clear();
                // HOME names a folder that doesn't exist, and XDG_DATA_HOME is removed because it
                // could supply another place. DOTNET_CLI_HOME gives the dotnet command an existing
                // folder for its own files.
                environment["HOME"] = Path.Combine(root, "nobody-lives-here");
                environment["XDG_DATA_HOME"] = null;
                environment["DOTNET_CLI_HOME"] = root;
                break;
        }

        return (args, environment, otherUser);
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!;
        // The exit code may be read only after the process has ended, so the bounded wait has to
        // come first.
        Assert.True(mkfifo.WaitForExit(5000) && mkfifo.ExitCode == 0);
    }

    /// <summary>Every good value is still there: in the saved file, or in the original that was left alone or set aside.</summary>
    private void Check(Case row, byte[]? before)
    {
        // The names end in a varying suffix, hence the pattern. The list is taken before any mode
        // is changed below.
        var aside = Directory.Exists(Data) ? Directory.GetFiles(Data, "prefs.json.corrupt-*") : [];
        // Rows without a case, such as FolderAtPrefs and FlagNamesAFile, are judged by status and
        // message alone.
        switch (row)
        {
            case Case.KeyNamedTwice or Case.KeyNamedTwiceInsideAnEntry or Case.FloatOutOfRange or Case.EntryOfWrongType:
                var saved = File.ReadAllText(PrefsPath);
                Assert.Contains("\"Career\"", saved);
                // The pattern allows any white space after the brace, so the saved file may be
                // indented or not.
                Assert.Matches("\"UnlockedLevel\": \\{\\s*\"int\": 3", saved);
                // Exactly one copy must have been set aside, byte for byte the damaged file, and
                // no temporary file may remain beside the new save.
                Assert.Equal(before, File.ReadAllBytes(Assert.Single(aside)));
                Assert.False(File.Exists(PrefsPath + ".tmp"));
                break;
            case Case.ValuesBreakingTheirRules:
                Assert.Matches("\"UnlockedAdventureLevel\": \\{\\s*\"int\": 0", File.ReadAllText(PrefsPath));
                Assert.Matches("\"Cash\": \\{\\s*\"int\": 0", File.ReadAllText(PrefsPath));
                Assert.Contains("\"Career\"", File.ReadAllText(PrefsPath));
                break;
            case Case.NotJsonAtAll:
                Assert.Equal(before, File.ReadAllBytes(Assert.Single(aside)));
                break;
            case Case.NamedPipe or Case.LinkToANamedPipe:
                // Only the count is checked, since opening a pipe without a writer would block.
                Assert.Single(aside);
                Assert.True(File.Exists(PrefsPath));
                break;
            case Case.UnreadableFile or Case.ReadOnlyFolderWithDamagedFile:
                // Reading needs permission again, which the unreadable row took away. The original
                // must still be in place with its values, and no set-aside copy may exist.
                File.SetUnixFileMode(PrefsPath, (UnixFileMode)0b110_110_110);
                Assert.Contains("\"Career\"", File.ReadAllText(PrefsPath));
                Assert.Empty(aside);
                break;
            case Case.FolderAtTemporaryFile:
                Assert.Contains("500", File.ReadAllText(PrefsPath));
                break;
            case Case.FlagUnderReadOnlyParent or Case.FlagTooLong:
                Assert.False(Directory.Exists(Path.Combine(root, "locked", "data")));
                break;
            // Build makes the data folder itself, so it is the one entry allowed in the root; the
            // window test's own picture is filtered out.
            case Case.HomeMissing or Case.VariableNotUtf8 or Case.FlagNotUtf8:
                // Nothing is written relative to wherever the game was started, nor under a mangled name.
                Assert.Equal(["data"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName).Where(n => n != "shot.png"));
                Assert.False(Directory.Exists(Path.Combine(root, "nobody-lives-here")));
                break;
        }
    }
}

/// <summary>A fact about Unix file modes, links and named pipes; skipped on Windows.</summary>
internal sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes and named pipes only";
        }
    }
}

/// <summary>A theory about Unix file modes, links and named pipes; skipped on Windows.</summary>
internal sealed class UnixTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A skipped test's class is not constructed, which matters because the constructor above sets
    /// Unix modes and that call throws on Windows. Where Skip stays null the theory runs.
    /// </summary>
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes and named pipes only";
        }
    }
}
