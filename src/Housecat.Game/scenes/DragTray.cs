using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Builds the tray of a drag-tool screen: a card along the bottom of a screen layer with one slot per
/// tool (its home), a caption under each, the marks that show where a tool can go, a hint over a tool,
/// and the gamepad's hand cursor. Any <see cref="DragTool"/> fits: the care screens share this.
/// Build the screen's targets first: what is built later draws on top, so the tools pass over them.
/// </summary>
public sealed class DragTray
{
    public const float ToolSize = 150f;
    public const float SlotGap = 200f;
    public const float TrayHeight = 230f;

    private static readonly Color TrayColor = MenuUi.Cream.WithAlpha(0.94f);

    private readonly int slots;
    private SceneObject? cursorLayer;

    private DragTray(SceneObject screen, RectTransform tray, Canvas canvas, int slots)
    {
        Screen = screen;
        Tray = tray;
        Canvas = canvas;
        this.slots = slots;
        Pad = screen.AddComponent<DragToolPad>();
    }

    /// <summary>The screen layer (stretched over the canvas); the tray, its tools and the cursor are inside.</summary>
    public SceneObject Screen { get; }

    public RectTransform Tray { get; }

    public Canvas Canvas { get; }

    public DragToolPad Pad { get; }

    public List<DragTool> Tools { get; } = new();

    /// <summary>A tray for <paramref name="slots"/> tools at the bottom of <paramref name="screen"/>.</summary>
    public static DragTray Build(SceneObject screen, Canvas canvas, int slots)
    {
        var width = (slots * SlotGap) + 60f;
        var card = Ui.Panel(screen, "Tray", Anchor.Bottom, new Vector2(0f, -(TrayHeight / 2f) - 20f), new Vector2(width, TrayHeight), TrayColor, 40f);
        card.Shadow = true;
        card.RaycastTarget = false;
        return new DragTray(screen, card.RectTransform, canvas, slots);
    }

    /// <summary>The centre of slot <paramref name="index"/>, in the tray's own space (anchored at its centre).</summary>
    public Vector2 SlotPosition(int index) => new((index - ((slots - 1) / 2f)) * SlotGap, -18f);

    /// <summary>
    /// A tool of type <typeparamref name="T"/> in slot <paramref name="index"/>: an image with a panel group
    /// and a 2D box, homed on its slot, with <paramref name="caption"/> under the slot.
    /// </summary>
    public T Add<T>(int index, string name, Sprite icon, string caption, string tag = "Untagged")
        where T : DragTool, new()
    {
        var at = SlotPosition(index);
        var slot = Ui.Element(Tray.SceneObject, name + " slot", Anchor.Center, at, new Vector2(ToolSize));
        var well = Ui.Panel(slot.SceneObject, "Well", Anchor.Center, Vector2.Zero, new Vector2(ToolSize + 16f), MenuUi.Ink.WithAlpha(0.08f), (ToolSize + 16f) / 2f);
        well.RaycastTarget = false;
        Ui.Text(Tray.SceneObject, name + " caption", caption, Anchor.Center, at + new Vector2(0f, (ToolSize / 2f) + 24f), new Vector2(SlotGap, 40f), 28f, MenuUi.Ink, bold: true);

        var image = Ui.Panel(Tray.SceneObject, name, Anchor.Center, at, new Vector2(ToolSize), Color.White);
        image.Sprite = icon;
        image.Shadow = true;
        var o = image.SceneObject;
        o.Tag = tag;
        o.AddComponent<PanelGroup>();
        o.AddComponent<UiCollider2D>().Size = new Vector2(ToolSize * 0.8f);
        var tool = o.AddComponent<T>();
        tool.rectTransform = image.RectTransform; // before it wakes: the tray may be built switched off
        tool.slot = slot.SceneObject;
        tool.canvas = Canvas;
        Tools.Add(tool);
        Pad.Tools.Add(tool);
        return tool;
    }

    /// <summary>A softly pulsing ring round <paramref name="target"/>, lit while one of <paramref name="tools"/> is held and can go there.</summary>
    public SceneObject Mark(SceneObject target, float size, params DragTool[] tools)
    {
        var ring = Ui.Icon(target, "Mark", IconShape.Ring, Anchor.Center, Vector2.Zero, new Vector2(size), Palette.Glow);
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<ScaleHelper>().FinalScale = new Vector3(1.12f, 1.12f, 1f);
        ring.SceneObject.SetActive(false);
        foreach (var tool in tools)
        {
            tool.Marks.Add(ring.SceneObject);
        }

        return ring.SceneObject;
    }

    /// <summary>A pulsing bubble over the tool with a short label: the tool's hint, until the player picks it up.</summary>
    public SceneObject Hint(DragTool tool, string text)
    {
        var at = tool.rectTransform!.AnchoredPosition + new Vector2(0f, -(ToolSize / 2f) - 70f);
        var hint = Ui.Element(Tray.SceneObject, tool.SceneObject.Name + " hint", Anchor.Center, at, new Vector2(260f, 110f));
        var bubble = Ui.Panel(hint.SceneObject, "Bubble", Anchor.Center, new Vector2(0f, -20f), new Vector2(250f, 60f), MenuUi.Orange, 30f);
        bubble.RaycastTarget = false;
        bubble.Shadow = true;
        Ui.Text(bubble.SceneObject, "Text", text, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 28f, bold: true);
        Ui.Icon(hint.SceneObject, "Arrow", IconShape.ArrowDown, Anchor.Center, new Vector2(0f, 35f), new Vector2(44f), MenuUi.Orange).RaycastTarget = false;
        hint.SceneObject.AddComponent<ScaleHelper>().FinalScale = new Vector3(1.08f, 1.08f, 1f);
        return hint.SceneObject;
    }

    /// <summary>The gamepad's hand cursor, above everything else of the screen; call once the screen is built.</summary>
    public RectTransform Cursor()
    {
        cursorLayer ??= Ui.Element(Screen, "Pad cursor layer", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var hand = Ui.Icon(cursorLayer, "Pad cursor", IconShape.Hand, Anchor.Center, Vector2.Zero, new Vector2(90f), Color.White);
        hand.RaycastTarget = false;
        hand.Shadow = true;
        hand.SceneObject.SetActive(false); // until the gamepad is used
        Pad.Cursor = hand.RectTransform;
        return hand.RectTransform;
    }
}
