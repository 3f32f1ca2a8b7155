/*
 * Assembles the level picker in code and wires it to a LevelSelection component, which receives
 * the panels, button rows, sound button and loading bar built here. Build creates the controller
 * inactive, calls Panel once per mode, sets up navigation over the resulting buttons, and
 * activates the controller last. Panel hands back both the panel and the transform of its button
 * row, and Build later reads that row by child index, so the row must hold the level buttons alone
 * and in level order.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Level selection: one panel per mode with five level buttons (Career passes 0..4, Adventure 5..9),
/// each locked as authored, its lock icon its first child; back, sound and the loading screen.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// Array position decides the level number, the activity number and the place in the row, so
    /// reordering names moves them to other levels.
    /// </summary>
    private static readonly string[] CareerNames = ["Good morning", "Egg hunt", "Farm helper", "Kitchen chaos", "Rats in the house"];
    private static readonly string[] AdventureNames = ["The dog", "Bath time", "The shark", "Fair day", "Sky high"];

    public static void Build()
    {
        StartupScene.EnsureShellObjects();
        var controllerObject = new SceneObject("LevelSelection", active: false);
        var levels = controllerObject.AddComponent<LevelSelection>();

        var ui = MenuUi.Create();
        var root = ui.Root;
        ui.Backdrop(Color.Hex("#c7b8ea"), Color.Hex("#a99bd6"));

        (levels.CareerMode, levels.Careerlevels) = Panel(ui, "CareerMode", "Career", CareerNames, 0, MenuUi.Orange, levels);
        (levels.AdventureMode, levels.AdventurLevels) = Panel(ui, "AdventureMode", "Adventure", AdventureNames, 5, MenuUi.Purple, levels);

        var back = ui.IconButton(root, "BackButton", IconShape.ArrowLeft, Anchor.TopLeft, new Vector2(110f, 170f), 120f, MenuUi.Grey, levels.BackFun);

        // The newest open level takes the focus first.
        var newestFirst = Enumerable.Range(0, levels.Careerlevels.ChildCount).Reverse()
            .SelectMany(i => new[] { levels.Careerlevels.GetChild(i), levels.AdventurLevels.GetChild(i) })
            .Select(t => t.SceneObject.GetComponent<Button>()!);
        // Goes from the last index down, Career before Adventure: Career 5, Adventure 5, Career 4
        // and so on. Both rows are indexed by the Career count, so they need equal lengths.
        ui.Navigation(newestFirst, back);
        levels.AudioButton = ui.SoundButton(root, Anchor.TopRight, new Vector2(-110f, 170f), levels.AudioButtonFunction);
        levels.Loading = ui.LoadingScreen(out var bar);
        levels.LoadingBar = bar;
        controllerObject.SetActive(true);
    }

    private static (SceneObject Panel, Transform Buttons) Panel(MenuUi ui, string name, string title, string[] names, int firstActivity, Color color, LevelSelection levels)
    {
        var panel = Ui.Element(ui.Root, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        ui.Title(panel, title, new Vector2(0f, 120f), 96f);
        Ui.Text(panel, "Hint", "Pick a level", Anchor.Top, new Vector2(0f, 215f), new Vector2(700f, 60f), 40f, MenuUi.Ink.WithAlpha(0.75f));
        // Same rectangle as the row and created before it, so card shadows line up beneath the
        // buttons without becoming children of the row.
        var shadows = Ui.Element(panel, "LevelShadows", Anchor.Center, new Vector2(0f, 60f), new Vector2(1700f, 380f)).SceneObject;
        var row = Ui.Element(panel, "Levels", Anchor.Center, new Vector2(0f, 60f), new Vector2(1700f, 380f)).SceneObject;
        for (var i = 0; i < names.Length; i++)
        {
            // A fresh local per pass, because the click lambda would otherwise share the loop
            // variable and see its final value. Adventure's third button (i = 2) plays activity 7.
            var activity = firstActivity + i;
            // Subtracting 2 centres exactly five cards: x runs from -660 to 660, with 40 units
            // between cards 290 wide.
            var button = ui.Button(row, $"{title}Level{i + 1}Button", "", Anchor.Center, new Vector2((i - 2) * 330f, 0f), new Vector2(290f, 360f), color, () => levels.PlayLevel(activity), shadowLayer: shadows);
            button.Interactable = false;
            button.DisabledColor = new Color(0.72f, 0.72f, 0.72f, 0.85f);
            var face = button.SceneObject;
            // The first level needs no hint. For i = 2 Career reads "Win level 2 to unlock" and
            // Adventure "Win Adventure level 2 to unlock".
            face.AddComponent<LevelLock>().Message = i == 0 ? "" : firstActivity == 0 ? $"Win level {i} to unlock" : $"Win {title} level {i} to unlock";
            // Created before the number and name so that it stays the button's first child.
            var lockBadge = Ui.Panel(face, "Lock", Anchor.TopRight, new Vector2(-30f, 30f), new Vector2(96f, 96f), MenuUi.Ink.WithAlpha(0.85f), 48f);
            lockBadge.RaycastTarget = false;
            Ui.Icon(lockBadge.SceneObject, "LockIcon", IconShape.Lock, Anchor.Center, Vector2.Zero, new Vector2(56f, 56f), Color.White).RaycastTarget = false;
            Ui.Text(face, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Center, new Vector2(0f, -50f), new Vector2(250f, 160f), 130f, bold: true);
            Ui.Text(face, "Name", names[i], Anchor.Bottom, new Vector2(0f, -70f), new Vector2(270f, 100f), 34f, bold: true);
        }

        panel.SetActive(false);
        return (panel, row.Transform);
    }
}
