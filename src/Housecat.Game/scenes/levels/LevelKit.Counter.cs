using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

public static partial class LevelKit
{
    /// <summary>
    /// A "count / target" chip in the heads-up display beside the task button, hidden until a step
    /// (or a room volume) shows it; the two labels are the ones a counting behaviour writes.
    /// </summary>
    public static (SceneObject Chip, Text Current, Text Target) Counter(GameplayUi ui, string name, IconShape icon, Color iconColor)
    {
        var chip = Ui.Panel(ui.Hud.SceneObject, name, Anchor.TopLeft, new Vector2(330f, 370f), new Vector2(300f, 76f), new Color(0.18f, 0.11f, 0.07f, 0.55f), 38f);
        chip.RaycastTarget = false;
        Ui.Icon(chip.SceneObject, name + " icon", icon, Anchor.Left, new Vector2(40f, 0f), new Vector2(54f, 54f), iconColor).RaycastTarget = false;
        var current = Ui.Text(chip.SceneObject, name + " count", "0", Anchor.Center, new Vector2(-10f, 0f), new Vector2(80f, 60f), 44f, bold: true, alignment: TextAlignment.Right);
        Ui.Text(chip.SceneObject, name + " slash", "/", Anchor.Center, new Vector2(45f, 0f), new Vector2(30f, 60f), 44f, bold: true);
        var target = Ui.Text(chip.SceneObject, name + " target", "0", Anchor.Center, new Vector2(95f, 0f), new Vector2(70f, 60f), 44f, bold: true, alignment: TextAlignment.Left);
        chip.SceneObject.SetActive(false);
        return (chip.SceneObject, current, target);
    }
}
