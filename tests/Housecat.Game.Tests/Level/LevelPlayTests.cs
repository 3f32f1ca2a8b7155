/*
 * Plays one small level from its task panel to a win or a fail, using the real buttons, cash,
 * timer and scene reload. Start opens the game with FetchTheFish as level 0 and closes the panel,
 * which holds time at zero until then. From there one test walks the cat to the fish and the other
 * just lets the clock run out.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Level;

/// <summary>A small level of two steps, a pick-up trigger and a timer, played inside the real gameplay scene.</summary>
public sealed class LevelPlayTests
{
    /// <summary>
    /// Shared by the level's timer and the failing test, so the wait there follows any change to
    /// the limit.
    /// </summary>
    private const float TimeLimit = 30f;
    private static readonly Vector3 FishSpot = new(3f, 0f, 2f);

    [Fact]
    public void Playing_the_level_through_wins_pays_and_unlocks_the_next()
    {
        using var game = Start();
        game.Gm.player!.Transform.Position = FishSpot;
        game.Run(0.2f);
        game.Press("ActionButton");
        Assert.True(game.Object("FishInBasket").ActiveSelf);
        // Longer than the 0.5 s delay given to ActivityComplete, so the first step has finished
        // and paid: 100 from the starting floor plus 1000.
        game.Run(0.6f);
        Assert.Equal(1100, PlayerPrefsManager.CashPref);

        game.RunUntilActive("WinPanel", 6f);
        Assert.Equal(2200, PlayerPrefsManager.CashPref);
        Assert.Equal("2200$", game.Gm.Earnings!.Value);
        // Winning unlocks level 1 but leaves the stored activity at 0; the Next button is what
        // moves it on.
        Assert.Equal(1, PlayerPrefsManager.UnlockedActivityPref);
        Assert.Equal(0, PlayerPrefsManager.ActivityPref);
        Assert.Equal(["ActivityComplete0"], game.Events);

        game.CloseAd();
        game.Press("NextButton");
        game.Run(4.5f);
        Assert.Equal(1, PlayerPrefsManager.ActivityPref);
        Assert.True(game.Object("Activities").Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Letting_the_time_run_out_fails_and_keeps_the_progress()
    {
        using var game = Start();
        // At 29 s the fail panel must still be hidden; the following 3 s window then covers the
        // limit of 30 s.
        game.Run(TimeLimit - 1f);
        Assert.False(game.Gm.LevelFailPanel!.ActiveSelf);

        game.RunUntilActive("FailPanel", 3f);
        Assert.Equal(100, PlayerPrefsManager.CashPref);
        Assert.Equal(0, PlayerPrefsManager.UnlockedActivityPref);
        Assert.Equal(["Levelfailed0"], game.Events);
        Assert.Equal("+0$", game.Object("FailPanel").GetComponentInChildren<EarnedLabel>()!.Earned!.Value);

        // Gm reads a static instance, so the old manager is kept here to prove that the restart
        // built a new one.
        var before = game.Gm;
        game.CloseAd();
        game.Press("FailRestartButton");
        game.Run(4.5f);
        Assert.NotSame(before, game.Gm);
        Assert.Equal(0, PlayerPrefsManager.ActivityPref);
        game.RunUntilActive("TaskPanel", 2f);
    }

    // The level opens with its task panel; the player reads it and closes it.
    private static LevelGame Start()
    {
        var game = new LevelGame(activity: 0, levels: [FetchTheFish, .. LevelGame.EmptyLevels.Skip(1)]);
        game.RunUntilActive("TaskPanel", 2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(LevelTasks.All[0], game.Gm.LevelTaskText!.Value);
        game.Press("TaskOkButton");
        Assert.Equal(1f, Time.TimeScale);
        return game;
    }

    /// <summary>
    /// The chain runs by events: picking the fish completes the first step after 0.5 s, that shows
    /// Deliver, Deliver completes itself after its 1 s init delay, and its completion ends the
    /// level with a further 1 s. These delays add up to 2.5 s, well inside the 6 s the winning test
    /// allows for the panel.
    /// </summary>
    private static void FetchTheFish(LevelScene level)
    {
        var gm = level.Game;

        // The root carries the first step: hidden from the start, it runs once the chain shows it.
        var fetch = level.First;
        fetch.OnInitDelayTimer = 0.5f;
        fetch.OnInit.AddPersistentListener(gm.LevelTask);
        fetch.OnInit.AddPersistentListener(() => level.Dialogue.ShowObjectives("Fetch the fish."));

        var clock = new SceneObject("Clock", level.Root.Transform);
        var timer = clock.AddComponent<MyTimer>();
        timer.levelTime = TimeLimit;
        timer.timerText = clock.AddComponent<Text>();

        var spot = new SceneObject("FishSpot", FishSpot, level.Root.Transform);
        spot.AddComponent<BoxCollider>().IsTrigger = true;
        var picker = spot.AddComponent<Activator>();
        picker.FoodPickButton = gm.ActionButton;
        picker.PickFoods = [new SceneObject("FishInBasket", spot.Transform, active: false)];
        picker.PickFoodFalse = [new SceneObject("Fish", spot.Transform)];
        picker.Endevents.AddPersistentListener(() => fetch.ActivityComplete(0.5f));

        var deliver = new SceneObject("Deliver", level.Root.Transform);
        var delivered = deliver.AddComponent<Activity>();
        delivered.OnInitDelayTimer = 1f;
        delivered.OnInit.AddPersistentListener(delivered.ActivityComplete);
        delivered.OnComplete.AddPersistentListener(() => gm.ActivityCompleted(1f));
        fetch.OnComplete.AddPersistentListener(() => deliver.SetActive(true));
    }
}
