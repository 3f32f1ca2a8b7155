/*
 * Builds the HUD line, the map panel and the guide, and links them to the cat. WayFinding adds
 * FreeGuide and FreeMap to the level's parent object and fills in their fields as the widgets are
 * made. Areas and marks both go through map.MapPoint, so they share one scale. BallGame and
 * CoinDashRace each take a FreeGuide, so WayFinding has to run before the guide it returns can be
 * passed to them.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// Free mode's way-finding: the HUD line that says what is near, the map (Tab or the map button) with
// the places, the things to try and where the cat is, and the guide that brings a lost cat back.
public static partial class Level10
{
    public const string MapButton = "MapButton";
    public const string MapPanel = "FreeMapPanel";
    public const string MapClose = "MapCloseButton";
    public const string NearLine = "FreeNearLine";

    /// <summary>The button that travels to thing <paramref name="key"/> from the map's list.</summary>
    public static string MapGo(string key) => "MapGo" + key.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// Corners are world x and z, with z held in the Vector2's Y. The street is measured as half
    /// its width on either side of its centre line; the rest are fixed rectangles, Home being 52 by
    /// 52 round the origin.
    /// </summary>
    private static readonly (string Name, Vector2 Min, Vector2 Max, Color Color)[] Places =
    [
        ("Street", new(Street.WestEnd, Street.Z - (Street.Width / 2f)), new(Street.EastEnd, Street.Z + (Street.Width / 2f)), Color.Hex("#b9b2a8")),
        ("Home", new(-26f, -26f), new(26f, 26f), Color.Hex("#8fd16a")),
        ("Farm", new(40f, -15f), new(95f, 35f), Color.Hex("#e3c27a")),
        ("Park and fair", new(-95f, -20f), new(-40f, 40f), Color.Hex("#6cc24a")),
        ("Lake", new(-30f, 45f), new(30f, 100f), Color.Hex("#7cc4ea")),
        ("Airfield", new(120f, -30f), new(230f, 40f), Color.Hex("#c9cdd4")),
    ];

    private static FreeGuide WayFinding(LevelScene level, CatModel cat)
    {
        var root = level.Parent;
        var ui = MenuUi.Create("Free map canvas", 4, root);

        var line = Ui.Panel(ui.Root, NearLine, Anchor.Bottom, new Vector2(0f, -400f), new Vector2(760f, 80f), MenuUi.Ink.WithAlpha(0.8f), 40f);
        line.RaycastTarget = false;
        var lineText = Ui.Text(line.SceneObject, "Label", "", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40f, Color.White, bold: true);
        var guide = root.SceneObject.AddComponent<FreeGuide>();
        guide.Cat = cat.Root.Transform;
        guide.NearLine = lineText;
        guide.NearPlate = line.SceneObject;
        // The start, the things and the world's own spots go into one list, so a place added to
        // FreePlay.Things becomes a path spot with no change here.
        guide.PathSpots.Add(FreePlay.PathStart);
        guide.PathSpots.AddRange(FreePlay.Things.Select(t => t.At));
        guide.PathSpots.AddRange(level.World.PathSpots);
        line.SceneObject.SetActive(false);

        var map = root.SceneObject.AddComponent<FreeMap>();
        map.Cat = cat.Root.Transform;
        map.View = level.Game.PlayerCamera?.GetComponent<FollowCamera>();
        ui.IconButton(ui.Root, MapButton, IconShape.Home, Anchor.TopRight, new Vector2(-90f, 390f), 110f, MenuUi.Teal, map.Toggle, "Map");

        var panel = Ui.Panel(ui.Root, MapPanel, Anchor.Center, Vector2.Zero, new Vector2(1560f, 1000f), MenuUi.Cream.WithAlpha(0.97f), 40f).SceneObject;
        map.Panel = panel;
        Ui.Text(panel, "Title", "Map  (Tab)", Anchor.Top, new Vector2(0f, 45f), new Vector2(800f, 60f), 48f, MenuUi.Ink, bold: true);
        ui.IconButton(panel, MapClose, IconShape.Close, Anchor.TopRight, new Vector2(-60f, 55f), 80f, MenuUi.Grey, map.Close);

        // 780 is half of the panel's width, which centres the area, and 85 plus half of its height
        // puts its top edge 85 below the panel's.
        var area = Ui.Panel(panel, "Map area", Anchor.TopLeft, new Vector2(780f, 85f + (map.MapSize.Y * 0.5f)), map.MapSize, Color.Hex("#cfe8b8"), 18f).SceneObject;
        foreach (var (name, min, max, color) in Places)
        {
            // North is up while y on the panel grows downwards, so the top left corner pairs the
            // smallest x with the largest z, and b - a comes out positive. For Home that is (-26,
            // 26) to (26, -26).
            var a = map.MapPoint(new Vector3(min.X, 0f, max.Y));
            var b = map.MapPoint(new Vector3(max.X, 0f, min.Y));
            var place = Ui.Panel(area, "Place " + name, Anchor.TopLeft, (a + b) * 0.5f, b - a, color, 10f);
            if (name != "Street")
            {
                Ui.Text(place.SceneObject, "Label", name, Anchor.Top, new Vector2(0f, 18f), new Vector2(300f, 34f), 26f, MenuUi.Ink, bold: true);
            }
        }

        // Three columns of rows under the map, each row a button that goes there.
        const int columns = 3;
        // Three rows of 455 and two gaps of 17.5 fill the holder's width of 1400 exactly.
        var rowSize = new Vector2(455f, 49f);
        var rows = Ui.Element(panel, "Things", Anchor.Bottom, new Vector2(0f, -176f), new Vector2(1400f, 318f)).SceneObject;
        for (var i = 0; i < FreePlay.Things.Count; i++)
        {
            var thing = FreePlay.Things[i];
            // A copy for the click handler: it would otherwise capture i itself, and every row
            // would travel to Things.Count after the loop.
            var index = i;
            var mark = Ui.Icon(area, "Mark " + thing.Key, IconShape.Circle, Anchor.TopLeft, map.MapPoint(thing.At), new Vector2(30f, 30f), MenuUi.Orange);
            mark.RaycastTarget = false;
            // Marks and Ticks get one entry per thing in the order of Things, so one index serves
            // all three.
            map.Marks.Add(mark);

            // Thing 4 falls in column 1, row 1: x = 227.5 + 472.5 = 700 and y = 24.5 + 54 = 78.5.
            var at = new Vector2((rowSize.X / 2f) + ((i % columns) * (rowSize.X + 17.5f)), (rowSize.Y / 2f) + ((i / columns) * (rowSize.Y + 5f)));
            var row = Ui.Button(rows, MapGo(thing.Key), "", Anchor.TopLeft, at, rowSize, Color.White, () => map.Travel(index));
            var tick = Ui.Icon(row.SceneObject, "Tick", IconShape.Circle, Anchor.Left, new Vector2(30f, 0f), new Vector2(34f, 34f), MenuUi.Orange);
            tick.RaycastTarget = false;
            map.Ticks.Add(tick);
            // The inset leaves the label from 58 to 370 across the row, between the tick, which
            // ends at 47, and "Go >", which starts at 375.
            Ui.Text(row.SceneObject, "Label", thing.Label, Anchor.Stretch, new Vector2(-13.5f, 0f), new Vector2(-143f, 0f), 26f, MenuUi.Ink, TextAlignment.Left);
            Ui.Text(row.SceneObject, "Go", "Go >", Anchor.Right, new Vector2(-42f, 0f), new Vector2(76f, 44f), 26f, MenuUi.Blue, bold: true);
        }

        var catMark = Ui.Icon(area, "Cat mark", IconShape.Paw, Anchor.TopLeft, Vector2.Zero, new Vector2(44f, 44f), MenuUi.Pink);
        catMark.RaycastTarget = false;
        map.CatMark = catMark.RectTransform;
        panel.SetActive(false);
        return guide;
    }
}
