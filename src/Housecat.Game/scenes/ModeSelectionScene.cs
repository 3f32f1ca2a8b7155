/*
 * Builds the mode picker and connects its cards, back button, sound button and loading bar to a
 * ModeSelection component. A table describes the cards, and one loop turns each row into a button
 * with a badge, title and line of text. The controller is created inactive and switched on last,
 * once its fields are filled.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Mode selection: three big cards (Career, Adventure, Free mode), back, sound and the loading screen.</summary>
public static class ModeSelectionScene
{
    public static void Build()
    {
        StartupScene.EnsureShellObjects();
        var controllerObject = new SceneObject("ModeSelection", active: false);
        var mode = controllerObject.AddComponent<ModeSelection>();

        var ui = MenuUi.Create();
        var root = ui.Root;
        ui.Backdrop(Color.Hex("#a8d8ea"), Color.Hex("#8cc7a1"));
        ui.Title(root, "Choose a mode", new Vector2(0f, 120f), 96f);

        // Row order sets both the left-to-right position and which card gets the first focus.
        var cards = new (string Name, string Title, string Line, IconShape Icon, Color Color, Action OnClick)[]
        {
            ("CareerButton", "Career", "Five days of house-cat jobs", IconShape.Home, MenuUi.Orange, mode.CareerMode),
            ("AdventureButton", "Adventure", "Five daring outdoor tales", IconShape.Star, MenuUi.Purple, mode.AdventureMode),
            ("FreeModeButton", "Free mode", "Roam, hunt and play anywhere", IconShape.Paw, MenuUi.Green, mode.FreeMode),
        };
        var first = new List<Button>();
        for (var i = 0; i < cards.Length; i++)
        {
            var c = cards[i];
            // Subtracting 1 centres exactly three cards at x = -560, 0 and 560, leaving 80 units
            // between them. The empty label leaves the face free for the children added below.
            var button = ui.Button(root, c.Name, "", Anchor.Center, new Vector2((i - 1) * 560f, 40f), new Vector2(480f, 560f), c.Color, c.OnClick);
            first.Add(button);
            var face = button.SceneObject;
            var badge = Ui.Panel(face, "Badge", Anchor.Top, new Vector2(0f, 150f), new Vector2(190f, 190f), Color.White.WithAlpha(0.25f), 95f);
            badge.RaycastTarget = false;
            Ui.Icon(badge.SceneObject, "Icon", c.Icon, Anchor.Center, Vector2.Zero, new Vector2(120f, 120f), Color.White).RaycastTarget = false;
            Ui.Text(face, "Name", c.Title, Anchor.Center, new Vector2(0f, 80f), new Vector2(440f, 90f), 64f, bold: true);
            Ui.Text(face, "Line", c.Line, Anchor.Center, new Vector2(0f, 170f), new Vector2(420f, 110f), 34f, Color.White.WithAlpha(0.92f));
        }

        var back = ui.IconButton(root, "BackButton", IconShape.ArrowLeft, Anchor.TopLeft, new Vector2(110f, 170f), 120f, MenuUi.Grey, mode.BackFun);
        // Only the Career card is passed as primary. No scopes are given, so the navigator covers
        // the whole canvas root.
        ui.Navigation(first.Take(1), back);
        mode.AudioButton = ui.SoundButton(root, Anchor.TopRight, new Vector2(-110f, 170f), mode.AudioButtonFunction);
        mode.Loading = ui.LoadingScreen(out var bar);
        mode.LoadingBar = bar;
        controllerObject.SetActive(true);
    }
}
