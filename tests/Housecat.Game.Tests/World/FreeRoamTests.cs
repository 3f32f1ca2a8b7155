/*
 * Opens free mode and takes its garden jobs from start to pay, then checks the map, the near line
 * and the respawn around them. Cash is read just before each job and compared as a difference, so
 * the tests do not depend on the starting sum. FreePlay holds which things are done, and both the
 * map's ticks and the task panel's list of things left are checked against it. Input goes in as
 * hand-built snapshots, as button presses by name or as direct pointer calls on a component.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode's garden jobs, map, HUD line and respawn in the real gameplay scene.</summary>
public sealed class FreeRoamTests
{
    private static LevelGame Start()
    {
        var game = new LevelGame(activity: 10, mode: "FreeMode", levels: Levels.All);
        game.RunUntilActive("TaskPanel", 3f);
        game.Press("TaskOkButton");
        game.Run(0.2f);
        return game;
    }

    /// <summary>
    /// The map asks for a thing by its position in FreePlay.Things, not by its key. An unknown key
    /// gives -1.
    /// </summary>
    private static int Index(string key) => FreePlay.Things.ToList().FindIndex(t => t.Key == key);

    /// <summary>
    /// The key is both down and newly pressed for a single step. The empty step after it releases
    /// the key, so a second tap of the same key would count as a new press.
    /// </summary>
    private static void Tap(LevelGame game, Key key)
    {
        game.Sim.Input = new InputSnapshot { KeysDown = new HashSet<Key> { key }, KeysPressed = new HashSet<Key> { key } };
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
        game.Sim.Step();
    }

    [Fact]
    public void HoldingRunOnTheTreadmillCompletesItOncePaysAndTheMapTicksIt()
    {
        using var game = FreeStations.OpenAt(Level10.TreadmillStand, "Treadmill panel");
        var exercise = game.Object(Level10.TreadmillButton).GetComponent<ExerciseManager>()!;
        var map = game.Runtime.FindAll<FreeMap>().Single();
        var cash = PlayerPrefsManager.CashPref;

        // No pointer-up follows, so the button counts as held for the whole four seconds.
        exercise.OnPointerDown(new PointerEventData(Vector2.Zero, Vector2.Zero, Vector2.Zero));
        game.Run(4f);
        Assert.True(exercise.Completed);
        Assert.Equal(cash + Level10.JobCash, PlayerPrefsManager.CashPref);
        // The panel closes by itself a moment after completion, without a press from the test.
        game.Run(1.2f);
        Assert.False(game.Object("Treadmill panel").ActiveSelf);
        Assert.True(FreePlay.Instance!.IsDone(FreePlay.Treadmill));

        // A later press pays nothing more.
        exercise.OnPointerDown(new PointerEventData(Vector2.Zero, Vector2.Zero, Vector2.Zero));
        game.Run(2f);
        Assert.Equal(cash + Level10.JobCash, PlayerPrefsManager.CashPref);

        Tap(game, Key.Tab);
        Assert.True(map.IsOpen);
        Assert.True(map.ShowsDone(Index(FreePlay.Treadmill)));
        Assert.False(map.ShowsDone(Index(FreePlay.Hedge)));

        // The task panel lists what is left to try.
        game.Gm.LevelTask();
        // The treadmill is done by now, so it must be missing from the list, while the baby and
        // the hedge still lead it.
        Assert.StartsWith(LevelTasks.All[10] + "\n\nThings to try: say hello to the baby, trim the front hedge,", game.Gm.LevelTaskText!.Value);
        Assert.DoesNotContain("treadmill", game.Gm.LevelTaskText.Value);
    }

    [Fact]
    public void TheMapDrawsTheStreetFromEndToEndAsItIsBuilt()
    {
        using var game = Start();
        var map = game.Runtime.FindAll<FreeMap>().Single();
        var street = game.Object("Place Street").GetComponent<RectTransform>()!;

        var west = map.MapPoint(new Vector3(Street.WestEnd, 0f, Street.Z));
        var east = map.MapPoint(new Vector3(Street.EastEnd, 0f, Street.Z));
        // The drawn street is checked by both width and centre, each within half a map unit,
        // against the world's two ends put through MapPoint. A street of the right length in the
        // wrong place would fail the second check.
        Assert.Equal(east.X - west.X, street.SizeDelta.X, 0.5f);
        Assert.Equal((west.X + east.X) / 2f, street.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void TheMapTakesTheCatToTheHedgeWhereTheLineSaysWhatToDoAndTheShearsTrimIt()
    {
        using var game = Start();
        var cat = game.Object(Level10.FreeCat);
        var line = game.Object(Level10.NearLine);
        Assert.False(line.ActiveSelf);

        game.Press(Level10.MapButton);
        game.Run(0.1f);
        Assert.True(game.Object(Level10.MapPanel).ActiveSelf);
        game.Press(Level10.MapGo(FreePlay.Hedge));
        game.Run(0.3f);
        Assert.False(game.Object(Level10.MapPanel).ActiveSelf);
        // The map's go button moves the cat itself and closes the panel. The near line depends on
        // where the cat stands, so it can be read right after.
        Assert.True(Vector3.Distance(cat.Transform.Position, Level10.HedgeSpot) < 0.5f);
        Assert.True(line.ActiveSelf);
        Assert.Equal("Press E to trim the hedge", line.GetComponentInChildren<Text>()!.Value);

        var cash = PlayerPrefsManager.CashPref;
        game.Press("ActionButton");
        game.Run(2f);
        var blade = game.Object(Level10.HedgeBlade).GetComponent<DragRayCastBlade>()!;
        Assert.False(line.ActiveSelf);
        var eye = blade.mainCamera!;
        // Drops the depth that WorldToScreenPoint returns as Z, because the mouse position has
        // only X and Y.
        Vector2 Screen(Vector3 w) => new(eye.WorldToScreenPoint(w).X, eye.WorldToScreenPoint(w).Y);

        var grab = Screen(blade.Transform.Position);
        // MousePressed is set in this snapshot alone and MouseDown in all that follow, so the
        // blade is grabbed once and then stays in one continuous drag.
        game.Sim.Input = new InputSnapshot { MousePosition = grab, MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
        game.Sim.Step();
        Assert.True(blade.Dragging);
        var shoots = game.Object("Hedge shoots").Transform.Children.Select(c => c.SceneObject).ToList();
        foreach (var shoot in shoots)
        {
            // Where the blade, in its drag plane, points along the view onto the shoot.
            var depth = eye.WorldToScreenPoint(shoot.Transform.Position).Z - blade.Offset.Z;
            var at = Screen(shoot.Transform.Position - (blade.Transform.Up * depth)) - new Vector2(blade.Offset.X, blade.Offset.Y);
            game.Sim.Input = new InputSnapshot { MousePosition = at, MouseDown = MouseButtons.Left };
            game.Sim.Step(15);
        }

        // The last position is held for 70 more steps before the button goes up, so the final
        // shoot has time to be cut and put away.
        game.Sim.Step(70);
        game.Sim.Input = new InputSnapshot { MouseReleased = MouseButtons.Left };
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
        Assert.Equal(Level10.HedgeShoots, blade.current);
        Assert.All(shoots, s => Assert.False(s.ActiveSelf));

        game.Press(Level10.HedgeFinish);
        game.Run(0.5f);
        Assert.True(FreePlay.Instance!.IsDone(FreePlay.Hedge));
        Assert.Equal(cash + Level10.JobCash, PlayerPrefsManager.CashPref);
        // The shears work through the blade's own camera, so finishing must also hand play back to
        // the free cat and its camera.
        Assert.Same(cat, game.Gm.player);
        Assert.True(game.Gm.PlayerCamera!.ActiveSelf);
    }

    [Fact]
    public void AFallOffTheWorldBringsTheCatBackToTheNearestPathAndFreePlayGoesOn()
    {
        using var game = Start();
        var cat = game.Object(Level10.FreeCat);
        // The cat starts one unit to the side as well as 30 below. Lifting it straight up would
        // leave it a full unit from the spot and fail the distance check, so it has to be moved
        // onto the path.
        cat.Transform.Position = new Vector3(Level10.HedgeSpot.X + 1f, -30f, Level10.HedgeSpot.Z);
        game.Run(0.2f);
        Assert.True(cat.Transform.Position.Y > -1f);
        Assert.True(Vector3.Distance(new Vector3(cat.Transform.Position.X, 0f, cat.Transform.Position.Z), Level10.HedgeSpot) < 1f);
        Assert.DoesNotContain(game.Events, e => e.StartsWith("Levelfailed", StringComparison.Ordinal));
        Assert.False(game.Gm.LevelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void NothingWinsFreeModeByItself()
    {
        using var game = Start();
        game.Gm.ActivityCompleted(0f); // as eleven broken glasses or a clock at zero would
        // Eight seconds leave room for a delayed win panel to appear, had the call been acted on.
        game.Run(8f);
        Assert.False(game.Object("WinPanel").ActiveSelf);
        Assert.NotNull(FreePlay.Instance);
    }

    [Fact]
    public void TheBabyGigglesOnceWhenClicked()
    {
        using var game = Start();
        var baby = game.Object(Level10.Baby).GetComponent<BabyManager>()!;
        // Both clicks land with no step between them, so the second must be turned down at once
        // and not after some later update.
        baby.OnMouseDown();
        baby.OnMouseDown();
        Assert.True(FreePlay.Instance!.IsDone(FreePlay.Baby));
        Assert.Single(game.Speech.Spoken, s => s.Text.Contains("giggles", StringComparison.Ordinal));
    }
}
