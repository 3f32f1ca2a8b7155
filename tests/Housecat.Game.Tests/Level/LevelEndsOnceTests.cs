/*
 * Tries to end a level twice, or to leave it while it is ending, and checks that events, cash and
 * unlocks show one result at most. Start puts a small hand-built level in the first slot, and Walk
 * moves the player onto its triggers so that the wins come from real pickups and deliveries. Tests
 * that expect a win finish in AssertOneWinThenNext, which waits for the panel, checks the totals
 * and goes on to the next level. The other tests call the game manager directly.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat.Game.Tests.Level;

/// <summary>A level ends once: the first win or fail stands, later ones are ignored, and leaving stops an ending under way.</summary>
public sealed class LevelEndsOnceTests
{
    private const int StartCash = 500;
    private static readonly Vector3 PlaceA = new(3f, 0f, 2f);
    private static readonly Vector3 PlaceB = new(6f, 0f, 2f);

    // Two barn places sharing the level's counter, and three food items for a target of two.
    private static void Deliveries(LevelScene level)
    {
        foreach (var (name, at) in new[] { ("Place A", PlaceA), ("Place B", PlaceB) })
        {
            LevelKit.Volume(level.Parent, name, at, new Vector3(1f, 1f, 1f), tag: "place").AddComponent<itemEventTrigger>();
        }
    }

    private static void Food(LevelScene level)
    {
        for (var i = 0; i < 3; i++)
        {
            // The items lie at x = 3, 4.5 and 6 with a radius of 0.4, so their volumes do not
            // overlap and can be visited one after another. With a target of 2, the third is the
            // surplus touch.
            var item = new SceneObject($"Food {i}", new Vector3(3f + (i * 1.5f), 0f, 2f), level.Parent);
            var volume = item.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Radius = 0.4f;
            var food = item.AddComponent<FoodPickUp>();
            food.Target = 2;
            food.FoodItem = new SceneObject("Visible", item.Transform);
        }
    }

    /// <summary>
    /// Replaces only the first level and keeps the other empty ones, so that Next has a level 2 to
    /// load.
    /// </summary>
    private static LevelGame Start(Action<LevelScene> level) =>
        new(activity: 0, cash: StartCash, levels: [level, .. LevelGame.EmptyLevels.Skip(1)]);

    private static void Walk(LevelGame game, Vector3 at, float seconds)
    {
        // The player is placed there at once, not walked; the run afterwards gives physics the
        // steps it needs to notice the contact.
        game.Gm.player!.Transform.Position = at;
        game.Run(seconds);
    }

    /// <summary>The win stood once: one event, one bonus, one unlock; Next then loads level 2 at full time.</summary>
    private static void AssertOneWinThenNext(LevelGame game, int paidByLevel)
    {
        game.RunUntilActive("WinPanel", 12f);
        // Long enough for a second ending, if one had started, to log its event or pay its bonus
        // before the counts are taken.
        game.Run(8f);
        Assert.Equal(["ActivityComplete0"], game.Events);
        Assert.Equal(StartCash + paidByLevel + GameManager.WinBonus, PlayerPrefsManager.CashPref);
        Assert.Equal(1, PlayerPrefsManager.UnlockedActivityPref);
        Assert.False(game.Gm.LevelFailPanel!.ActiveSelf);

        // game.Gm gives the new manager after a load, so the old one has to be kept to prove that
        // the level changed.
        var before = game.Gm;
        game.CloseAd();
        game.Press("NextButton");
        game.Run(4.5f);
        Assert.NotSame(before, game.Gm);
        Assert.Equal(1, PlayerPrefsManager.ActivityPref);
        // The win has already unlocked level 1, and moving on with Next must not unlock another.
        Assert.Equal(1, PlayerPrefsManager.UnlockedActivityPref);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_fifth_delivery_at_a_second_place_does_not_win_again()
    {
        using var game = Start(Deliveries);
        // Four of the five deliveries count as done, so Place A brings the winning fifth and Place
        // B follows half a second later, while that win is still under way.
        game.Gm.triggerCount = 4;
        Walk(game, PlaceA, 0.5f);
        Walk(game, PlaceB, 0.5f);
        AssertOneWinThenNext(game, paidByLevel: 0);
    }

    [Fact]
    public void Food_touched_just_after_the_target_does_not_win_again()
    {
        using var game = Start(Food);
        for (var i = 0; i < 3; i++)
        {
            Walk(game, new Vector3(3f + (i * 1.5f), 0f, 2f), 0.3f);
        }

        // Two items pay 50 each and the third pays nothing: 500 + 100 + the win bonus.
        AssertOneWinThenNext(game, paidByLevel: 2 * 50);
    }

    [Fact]
    public void A_fail_after_a_win_is_ignored()
    {
        using var game = Start(_ => { });
        game.Gm.ActivityCompleted(0f);
        game.Gm.GameOver(0f);
        AssertOneWinThenNext(game, paidByLevel: 0);
    }

    [Fact]
    public void A_win_after_a_fail_is_ignored()
    {
        using var game = Start(_ => { });
        game.Gm.GameOver(0f);
        // Lets the fail panel come up after its second of loading, so the win is tried on a level
        // that has already ended, not on one still ending.
        game.Run(1.2f);
        game.Gm.ActivityCompleted(0f);
        game.Run(2f);
        Assert.Equal(["Levelfailed0"], game.Events);
        Assert.False(game.Gm.LevelCompletePanel!.ActiveSelf);
        Assert.Equal(StartCash, PlayerPrefsManager.CashPref);
        Assert.Equal(0, PlayerPrefsManager.UnlockedActivityPref);
    }

    // An ending still waiting when the player leaves never shows its panel, pays or stops the loading screen.
    [Theory]
    [InlineData("Fail", "Restart", GameScenes.GamePlay)]
    [InlineData("Fail", "Menu", GameScenes.MainMenu)]
    [InlineData("Win", "Restart", GameScenes.GamePlay)]
    [InlineData("Win", "Menu", GameScenes.MainMenu)]
    [InlineData("None", "Menu", GameScenes.MainMenu)] // and one that starts after leaving is ignored
    public void Leaving_stops_an_ending_under_way(string ending, string leave, string scene)
    {
        using var game = Start(_ => { });
        var before = game.Gm;
        if (ending == "Win")
        {
            before.ActivityCompleted(2f);
        }
        else if (ending == "Fail")
        {
            before.GameOver(2f);
        }

        // Looks the method up by the name in the row, so renaming Restart or Menu breaks this only
        // when the test runs.
        typeof(GameManager).GetMethod(leave)!.Invoke(before, null);
        if (ending == "None")
        {
            // The old manager still exists while the loading screen is up, so it can be asked to
            // end the level and must ignore it.
            before.ActivityCompleted(0f);
            before.GameOver(0f);
        }

        // The ending would have shown its panel at about 3 s, 2 s of delay and 1 s of loading. At
        // 3.5 s that moment has passed and the old manager's panels can still be read; one second
        // later the new scene is in.
        game.Run(3.5f);
        Assert.False(before.LevelCompletePanel!.ActiveSelf);
        Assert.False(before.LevelFailPanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        game.Run(1f);
        Assert.Equal(scene, game.Scene);
        Assert.False(before.IsAlive);
        // A win logs its event at the call, so it remains even when the player leaves. A fail logs
        // only with its panel, which never came.
        Assert.Equal(ending == "Win" ? ["ActivityComplete0"] : [], game.Events.Where(e => e.StartsWith("ActivityComplete", StringComparison.Ordinal) || e.StartsWith("Levelfailed", StringComparison.Ordinal)));
        Assert.Equal(StartCash, PlayerPrefsManager.CashPref);
        Assert.Equal(0, PlayerPrefsManager.UnlockedActivityPref);
    }
}
