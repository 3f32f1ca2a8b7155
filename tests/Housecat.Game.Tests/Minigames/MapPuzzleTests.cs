/*
 * Plays the six-piece map puzzle by dragging pieces with simulated mouse input and checks placing,
 * returning to the tray, the solved sequence and the end routine. Board builds the screen, with
 * MapPuzzlePlacement on the places and MapPuzzle on the pieces, plus the dialogue and fade objects
 * used when the puzzle is solved. Drag feeds one press, a series of moves and a release, one frame
 * each. The number of placed pieces lives in the static MapPuzzlePlacement.puzzleSolved, outside
 * any Board, and the tests rely on it being zero when they start.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class MapPuzzleTests
{
    private sealed class Board
    {
        public Board(Sim sim)
        {
            Rig = new LevelRig();
            Rig.Gm.Fade = new SceneObject("Fade", active: false);
            // The object stays inactive until the manager's panel and text are assigned, so the
            // manager is not switched on half wired.
            var dialogue = new SceneObject("Dialogue", active: false);
            var manager = dialogue.AddComponent<DialogueManager>();
            manager.DialoguePanel = new SceneObject("Dialogue panel");
            manager.DialoguePanel.AddComponent<Engine.Animation.Animator>();
            manager.Dialogue = Ui.Text(Ui.Canvas().SceneObject, "Line", "", Anchor.Top, Vector2.Zero, new Vector2(800f, 80f));
            dialogue.SetActive(true);
            Speech = sim.Speech;

            var canvas = Ui.Canvas("PuzzleCanvas");
            Screen = Ui.Element(canvas.SceneObject, "MapPuzzle", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
            Screen.AddComponent<PanelGroup>();
            Map = Ui.Panel(Screen, "Map", Anchor.Center, Vector2.Zero, new Vector2(900f, 600f), Color.White).SceneObject;
            Map.SetActive(false);
            for (var i = 1; i <= MapPuzzlePlacement.Pieces; i++)
            {
                // A place and its piece share the name "Puzzle" + i, and the match depends on it:
                // a place with another name accepts nothing.
                var place = Ui.Element(Screen, "Puzzle" + i, Anchor.TopLeft, PlaceAt(i), new Vector2(200f, 200f)).SceneObject;
                place.AddComponent<UiCollider2D>();
                // The picture shown once the piece is in place. It has to stay the first child,
                // because the tests find it with GetChild(0).
                Ui.Panel(place, "Placed", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White).SceneObject.SetActive(false);
                var placement = place.AddComponent<MapPuzzlePlacement>();
                placement.Index = i;
                placement.MapPuzzle = Screen;
                placement.Map = Map;
                // One counter serves the six placements, so an event fired from more than one of
                // them would push Solved above 1.
                placement.PuzzleSolveEvents.AddPersistentListener(() => Solved++);
                Places.Add(placement);

                var slot = Ui.Element(Screen, "Slot" + i, Anchor.TopLeft, SlotAt(i), new Vector2(180f, 180f)).SceneObject;
                var piece = Ui.Panel(Screen, "Puzzle" + i, Anchor.TopLeft, SlotAt(i), new Vector2(180f, 180f), Color.White).SceneObject;
                piece.AddComponent<PanelGroup>();
                piece.AddComponent<UiCollider2D>().IsTrigger = false;
                var drag = piece.AddComponent<MapPuzzle>();
                drag.slot = slot;
                drag.canvas = canvas;
                // The pieces share a single hint object, so dragging any one of them hides it.
                drag.Help = Help;
                Pieces.Add(drag);
            }
        }

        public LevelRig Rig { get; }

        public Housecat.Engine.Services.RecordingSpeech Speech { get; }

        public SceneObject Screen { get; }

        public SceneObject Map { get; }

        public SceneObject Help { get; } = new("Help");

        /// <summary>
        /// Places and Pieces are filled in order from i = 1, so index 2 holds number 3.
        /// </summary>
        public List<MapPuzzlePlacement> Places { get; } = new();

        public List<MapPuzzle> Pieces { get; } = new();

        public int Solved { get; private set; }

        // The board in a 3 × 2 grid on the right, the tray in a column on the left (canvas units, scale 1).
        public static Vector2 PlaceAt(int i) => new(900f + (((i - 1) % 3) * 260f), 250f + (((i - 1) / 3) * 260f));

        /// <summary>
        /// The positions double as mouse positions: SlotAt(3) is (150, 420), and PlaceAt(4) starts
        /// the second row at (900, 510).
        /// </summary>
        public static Vector2 SlotAt(int i) => new(150f, 100f + ((i - 1) * 160f));
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> and releases; stops early once <paramref name="until"/> holds.</summary>
    private static void Drag(Sim sim, Vector2 from, Vector2 to, Func<bool>? until = null, int frames = 20)
    {
        sim.Input = new InputSnapshot { MousePosition = from, MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
        sim.Step();
        // The stop condition is checked before each move, so nothing moves further once it holds.
        // With 20 frames the first move covers 5% of the way.
        for (var f = 1; f <= frames && until?.Invoke() != true; f++)
        {
            sim.Input = new InputSnapshot { MousePosition = Vector2.Lerp(from, to, f / (float)frames), MouseDown = MouseButtons.Left };
            sim.Step();
        }

        // The release is at the target even after an early stop, and the empty frame after it lets
        // the drop settle before the caller checks.
        sim.Input = new InputSnapshot { MousePosition = to, MouseReleased = MouseButtons.Left };
        sim.Step();
        sim.Input = InputSnapshot.Empty;
        sim.Step();
    }

    [Fact]
    public void APieceOverAWrongPlaceGoesBackToTheTray()
    {
        using var sim = new Sim();
        var board = new Board(sim);
        sim.Step();
        Drag(sim, Board.SlotAt(3), Board.PlaceAt(1));
        var piece = board.Pieces[2];
        Assert.True(piece.SceneObject.ActiveSelf);
        // The piece is back at its slot with its opacity and pointer blocking restored, so it can
        // be picked up again.
        Assert.Equal(Board.SlotAt(3), piece.rectTransform!.AnchoredPosition);
        Assert.Equal(1f, piece.GetComponent<PanelGroup>()!.Alpha);
        Assert.True(piece.GetComponent<PanelGroup>()!.BlocksPointer);
        Assert.False(board.Help.ActiveSelf); // the hint goes once a drag begins
        Assert.Equal(0, MapPuzzlePlacement.puzzleSolved);
        Assert.False(board.Places[0].Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void APieceTouchingItsPlaceLeavesTheFingerAndShowsOnTheBoard()
    {
        using var sim = new Sim();
        var board = new Board(sim);
        sim.Step();
        var piece = board.Pieces[2];
        sim.Input = new InputSnapshot { MousePosition = Board.SlotAt(3), MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
        sim.Step();
        // The mouse button is never released here, so the piece has to be taken by touching its
        // place and not by being dropped on it.
        for (var f = 1; f <= 30 && piece.SceneObject.ActiveSelf; f++)
        {
            sim.Input = new InputSnapshot { MousePosition = Vector2.Lerp(Board.SlotAt(3), Board.PlaceAt(3), f / 30f), MouseDown = MouseButtons.Left };
            sim.Step();
            // By f = 9 the pointer has reached x = 150 + 0.3 × 1270 = 531, well short of the first
            // column at 900, so the piece must still be in hand and faded.
            if (f < 10)
            {
                Assert.Equal(0.75f, piece.GetComponent<PanelGroup>()!.Alpha);
            }
        }

        // Still held, already taken.
        Assert.False(piece.SceneObject.ActiveSelf);
        Assert.True(board.Places[2].Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(1, MapPuzzlePlacement.puzzleSolved);
    }

    [Fact]
    public void TheSixthPieceSolvesThePuzzleOnceInItsTimedSteps()
    {
        using var sim = new Sim();
        var board = new Board(sim);
        sim.Step();
        // Piece 1 is left for last, so its place is still empty when the neighbour is moved over
        // it.
        for (var i = 2; i <= 6; i++)
        {
            Drag(sim, Board.SlotAt(i), Board.PlaceAt(i));
        }

        Assert.Equal(5, MapPuzzlePlacement.puzzleSolved);
        Assert.DoesNotContain(sim.Speech.Spoken, s => s.Text == MapPuzzlePlacement.SolvedLine);

        // The last piece touches its own place and a filled neighbour (which hears it later) in the same step.
        board.Places[1].GetComponent<RectTransform>()!.AnchoredPosition = Board.PlaceAt(1) + new Vector2(120f, 0f);
        // Stopping as soon as the count reaches 6 keeps the timings below close to the moment of
        // solving; the release and the empty frame add just two frames.
        Drag(sim, Board.SlotAt(1), Board.PlaceAt(1) + new Vector2(40f, 0f), () => MapPuzzlePlacement.puzzleSolved == 6);
        Assert.Equal(6, MapPuzzlePlacement.puzzleSolved);
        Assert.Single(sim.Speech.Spoken, s => s.Text == MapPuzzlePlacement.SolvedLine);

        // The checks bracket each delay from both sides: the map appears about 3 s after solving,
        // the fade at about 5 s, and the solve event between 5.7 and 5.9 s.
        sim.Seconds(2.9f);
        Assert.False(board.Map.ActiveSelf);
        sim.Seconds(0.2f);
        Assert.True(board.Map.ActiveSelf);
        Assert.Equal(0f, board.Screen.GetComponent<PanelGroup>()!.Alpha);
        sim.Seconds(1.8f);
        Assert.False(board.Rig.Gm.Fade!.ActiveSelf);
        sim.Seconds(0.2f);
        Assert.True(board.Rig.Gm.Fade.ActiveSelf);
        sim.Seconds(0.6f);
        Assert.Equal(0, board.Solved);
        sim.Seconds(0.2f);
        Assert.Equal(1, board.Solved);
        Assert.False(board.Screen.ActiveSelf);
        // Longer than the whole sequence so far, so a second run started by the neighbour would
        // have raised the count by now.
        sim.Seconds(6f);
        Assert.Equal(1, board.Solved);
    }

    [Fact]
    public void APlaceNamedOtherwiseTakesNothing()
    {
        using var sim = new Sim();
        var board = new Board(sim);
        // Index remains 1 and the piece is dragged to the right spot, so the name is the one thing
        // that differs.
        board.Places[0].SceneObject.Name = "Place1";
        sim.Step();
        Drag(sim, Board.SlotAt(1), Board.PlaceAt(1));
        Assert.True(board.Pieces[0].SceneObject.ActiveSelf);
        Assert.Equal(0, MapPuzzlePlacement.puzzleSolved);
    }

    [Fact]
    public void TheEndRoutineRunsItsHooksAndStopsTheDrags()
    {
        using var sim = new Sim();
        var board = new Board(sim);
        var piece = board.Pieces[0];
        piece.EventWait = 1f;
        var log = new List<string>();
        LevelRig.Record(piece.Events, log, "now");
        LevelRig.Record(piece.WaitEvents, log, "later");
        sim.Step();
        piece.CallingEvent();
        Assert.Equal(new[] { "now" }, log);
        // The collider goes off at once, while the component itself is disabled after EventWait
        // has passed.
        Assert.False(piece.GetComponent<UiCollider2D>()!.Enabled);
        sim.Seconds(1.05f);
        Assert.Equal(new[] { "now", "later" }, log);
        Assert.False(piece.Enabled);
        Drag(sim, Board.SlotAt(1), Board.PlaceAt(1));
        Assert.Equal(Board.SlotAt(1), piece.rectTransform!.AnchoredPosition);
    }

    [Fact]
    public void TheCountStartsFromNothingWhenTheGameplaySceneLoads()
    {
        using var sim = new Sim();
        var board = new Board(sim);
        sim.Step();
        Drag(sim, Board.SlotAt(1), Board.PlaceAt(1));
        Assert.Equal(1, MapPuzzlePlacement.puzzleSolved);
        // The scene's builder makes a fresh Board, but the static count does not belong to it, so
        // loading the scene has to reset it.
        sim.Runtime.Scenes.Register(GameScenes.GamePlay, () => _ = new Board(sim));
        sim.Runtime.Scenes.LoadScene(GameScenes.GamePlay);
        sim.Step(2);
        Assert.Equal(0, MapPuzzlePlacement.puzzleSolved);
    }
}
