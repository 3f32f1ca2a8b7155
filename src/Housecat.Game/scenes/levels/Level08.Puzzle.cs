using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// The map puzzle's screen: the board of six places over a faint picture of the map, the tray of pieces
// below it in a shuffled order, and the whole map that shows once the sixth piece is in.
public static partial class Level08
{
    public const float PlaceSize = 190f;

    /// <summary>Which piece waits in each tray slot, left to right.</summary>
    public static readonly int[] TrayOrder = [5, 2, 6, 1, 4, 3];

    private sealed record PuzzleParts(SceneObject Canvas, EventHook Solved);

    /// <summary>The centre of piece <paramref name="number"/>'s place on the board, relative to the screen's centre.</summary>
    public static Vector2 PlaceOf(int number) =>
        new((((number - 1) % MapArt.Columns) - 1) * PlaceSize, -120f + ((((number - 1) / MapArt.Columns) - 0.5f) * PlaceSize));

    private static PuzzleParts Puzzle(LevelScene level)
    {
        var canvas = Ui.Canvas("PuzzleCanvas", 12, level.Parent);
        var root = canvas.SceneObject;
        Ui.Panel(root, "Puzzle backdrop", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.12f, 0.08f, 0.05f, 0.6f));
        var screen = Ui.Element(root, "MapPuzzle", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        screen.AddComponent<PanelGroup>();

        var title = Ui.Panel(screen, "Puzzle title", Anchor.Top, new Vector2(0f, 95f), new Vector2(980f, 110f), MenuUi.Orange, 40f);
        title.Shadow = true;
        title.RaycastTarget = false;
        Ui.Text(title.SceneObject, "Puzzle title text", "Put the park map together!", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 56f, bold: true);
        var frame = Ui.Panel(screen, "Board", Anchor.Center, new Vector2(0f, -120f), new Vector2((PlaceSize * 3f) + 40f, (PlaceSize * 2f) + 40f), Palette.DarkWood, 24f);
        frame.Shadow = true;
        frame.RaycastTarget = false;

        var map = Ui.Element(root, "Map", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var solved = new EventHook();
        var tray = DragTray.Build(screen, canvas, TrayOrder.Length);
        var pieces = new List<MapPuzzle>();
        for (var n = 1; n <= MapArt.Pieces; n++)
        {
            var name = "Puzzle" + n;
            var art = new Sprite(name, IconShape.Rect, MapArt.Piece(n));

            // The place shows a faint picture of its part of the map until its piece is in.
            var place = Ui.Panel(screen, name, Anchor.Center, PlaceOf(n), new Vector2(PlaceSize), Color.White.WithAlpha(0.35f));
            place.Sprite = art;
            place.RaycastTarget = false;
            var placed = Ui.Panel(place.SceneObject, "Placed", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);
            placed.Sprite = art;
            placed.RaycastTarget = false;
            placed.SceneObject.SetActive(false);
            place.SceneObject.AddComponent<UiCollider2D>().Size = new Vector2(PlaceSize * 0.7f);
            var placement = place.SceneObject.AddComponent<MapPuzzlePlacement>();
            placement.Index = n;
            placement.MapPuzzle = screen;
            placement.Map = map;
            placement.PuzzleSolveEvents.AddPersistentListener(solved.Invoke);

            var whole = Ui.Panel(map, "Map " + n, Anchor.Center, PlaceOf(n), new Vector2(PlaceSize), Color.White);
            whole.Sprite = art;
            whole.RaycastTarget = false;
        }

        for (var slot = 0; slot < TrayOrder.Length; slot++)
        {
            var n = TrayOrder[slot];
            var piece = tray.Add<MapPuzzle>(slot, "Puzzle" + n, new Sprite("Puzzle" + n, IconShape.Rect, MapArt.Piece(n)), "");
            piece.rectTransform = piece.GetComponent<RectTransform>(); // built switched off: not awake yet
            pieces.Add(piece);
        }

        var hint = tray.Hint(pieces[0], "Drag me!");
        foreach (var piece in pieces)
        {
            piece.Help = hint;
        }

        tray.Cursor();
        var caption = Ui.Panel(map, "Map caption", Anchor.Center, new Vector2(0f, 200f), new Vector2(900f, 90f), MenuUi.Green, 36f);
        caption.Shadow = true;
        caption.RaycastTarget = false;
        Ui.Text(caption.SceneObject, "Map caption text", "The fair is over the hill! Follow the red dots.", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40f, bold: true);
        map.SetActive(false);
        root.SetActive(false);
        return new PuzzleParts(root, solved);
    }
}
