using System.Globalization;
using System.Text.Json;
using Housecat.Testing;

namespace Housecat.Desktop.Tests.Window;

/// <summary>The checked-in level scripts played in the real window, from the start-up scene to the win panel.</summary>
public sealed class LevelScriptTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("housecat-level-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A whole level steps 1/60 s a frame however slowly the window draws: under Xvfb's software GL the farm
    // draws at about half speed, and a busy machine slows it further.
    private const int LevelSeconds = 600;

    // script, stored cash, unlock key and index, last analytics event
    [WindowLevelTheory]
    [InlineData("career-level1.script", 4230, "UnlockedLevel", 1, "ActivityComplete0")]
    public void The_script_wins_with_the_stored_results(string script, int cash, string unlockKey, int unlocked, string lastEvent) =>
        Play(["--script", LevelReplay.ScriptPath(script)], cash, unlockKey, unlocked, lastEvent);

    // The menus by keys alone, from start-up into Career level 1 (no level is won: nothing is paid or unlocked).
    [WindowLevelTheory]
    [InlineData("keyboard-menus.script", 100, "UnlockedLevel", 0, "LevelSelection")]
    public void The_keyboard_script_reaches_level_one(string script, int cash, string unlockKey, int unlocked, string lastEvent) =>
        Play(["--script", LevelReplay.ScriptPath(script)], cash, unlockKey, unlocked, lastEvent);

    // Scripts that start in the gameplay scene of one level (as --scene GamePlayScene --activity N does).
    [WindowLevelTheory]
    [InlineData("career-level2.script", 1, 2200, "UnlockedLevel", 0, "ActivityComplete1")]
    [InlineData("career-level3.script", 2, 2250, "UnlockedLevel", 0, "ActivityComplete2")]
    [InlineData("career-level4.script", 3, 4800, "UnlockedLevel", 0, "ActivityComplete3")]
    [InlineData("career-level5.script", 4, 1450, "UnlockedLevel", 0, "ActivityComplete4")]
    [InlineData("adventure-level1.script", 5, 1200, "UnlockedAdventureLevel", 1, "ActivityComplete5")]
    [InlineData("adventure-level1-lose.script", 5, 100, "UnlockedAdventureLevel", 0, "Levelfailed5")]
    [InlineData("adventure-level2.script", 6, 3200, "UnlockedAdventureLevel", 0, "ActivityComplete6")]
    [InlineData("adventure-level3.script", 7, 3200, "UnlockedAdventureLevel", 0, "ActivityComplete7")]
    [InlineData("adventure-level3-lose.script", 7, 3100, "UnlockedAdventureLevel", 0, "Levelfailed7")]
    [InlineData("adventure-level4.script", 8, 4230, "UnlockedAdventureLevel", 0, "ActivityComplete8")]
    [InlineData("adventure-level5.script", 9, 1750, "UnlockedAdventureLevel", 0, "ActivityComplete9")]
    [InlineData("adventure-level5-crash.script", 9, 1150, "UnlockedAdventureLevel", 0, "Levelfailed9")]
    public void The_level_script_ends_with_the_stored_results(string script, int activity, int cash, string unlockKey, int unlocked, string lastEvent) =>
        Play(["--scene", "GamePlayScene", "--activity", activity.ToString(CultureInfo.InvariantCulture), "--script", LevelReplay.ScriptPath(script)], cash, unlockKey, unlocked, lastEvent);

    // Every level won in order through its Next button from a fresh data directory, then Free mode entered
    // and left, one window run a level (seeded 1 as each script's replay is) on the data the last one left.
    [WindowLevelFact]
    public void The_whole_game_is_won_in_order_and_free_mode_entered_and_left()
    {
        for (var i = 0; i < WholeGame.Levels.Length; i++)
        {
            var segment = Path.Combine(dir, $"{i:00}-{WholeGame.Levels[i].Script}");
            File.WriteAllText(segment, WholeGame.Segment(i));
            string[] start = i == 0 ? [] : ["--scene", "GamePlayScene"];
            var (code, errors) = Game.Run([.. start, "--script", segment, "--seed", "1", "--data-dir", dir, "--mute", "--no-speech"], underXvfb: true, seconds: LevelSeconds);
            Assert.True(code == 0, $"{WholeGame.Levels[i].Script}: {errors}");
        }

        var events = File.ReadLines(Path.Combine(dir, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToArray();
        Assert.Equal(WholeGame.Events, events);
        using var log = new Engine.Logger(null, toStandardError: false);
        var prefs = Engine.PrefStore.Open(dir, log);
        Assert.Equal((27610, 4, 4, "FreeMode"), (prefs.GetInt("Cash"), prefs.GetInt("UnlockedLevel"), prefs.GetInt("UnlockedAdventureLevel"), prefs.GetString("ModePref")));
    }

    private void Play(string[] args, int cash, string unlockKey, int unlocked, string lastEvent)
    {
        // Seeded as the headless replay is: Career 5's rats walk at random.
        var (code, errors) = Game.Run([.. args, "--seed", "1", "--data-dir", dir, "--mute", "--no-speech"], underXvfb: true, seconds: LevelSeconds);

        Assert.True(code == 0, errors);
        using var log = new Engine.Logger(null, toStandardError: false);
        var prefs = Engine.PrefStore.Open(dir, log);
        Assert.Equal(cash, prefs.GetInt("Cash"));
        Assert.Equal(unlocked, prefs.GetInt(unlockKey));
        var last = File.ReadLines(Path.Combine(dir, "analytics.jsonl")).Last();
        Assert.Equal(lastEvent, JsonDocument.Parse(last).RootElement.GetProperty("event").GetString());
    }
}
