namespace Housecat.Game.Tests.World;

/// <summary>
/// The checked-in scripts of Career levels 2 to 4, each played headless from the start of the gameplay
/// scene (as <c>--scene GamePlayScene --activity N</c> does) to the win panel, twice, to the same end.
/// Started that way the level is not the newest unlocked one, so its win opens nothing.
/// </summary>
public sealed class CareerFarmAndKitchenTests
{
    [Theory]
    [InlineData("career-level2.script", 1, 2, 0)]  // two steps; the eggs pay nothing themselves
    [InlineData("career-level3.script", 2, 2, 5 * 10)] // two steps before the tools, five coins on the way
    [InlineData("career-level4.script", 3, 4, 6 * ObjectBreak.BreakCash)] // every step, and each of the six breaks pays
    public void The_script_wins_the_level_and_replays_to_the_same_end(string script, int activity, int steps, int pickups)
    {
        var first = LevelScriptRun.Play(script, activity);

        Assert.Equal(0, first.Exit);
        Assert.True(first.Won);
        Assert.Equal("ActivityComplete" + activity, first.LastEvent);
        Assert.Equal(GameManager.CashFloor + (steps * Activity.CompletionCash) + pickups + GameManager.WinBonus, first.Cash);
        Assert.Equal(0, first.Unlocked);

        Assert.Equal(first, LevelScriptRun.Play(script, activity));
    }
}
