using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A care screen of a level: a camera close on the animal being cared for, and above it an interface
/// layer with targets kept over points of the animal, progress sliders, and the tools on a tray along
/// the bottom. Everything sits under <see cref="Root"/>, switched off until a step shows it.
/// </summary>
public sealed class CareView
{
    public const float ToolSize = 170f;

    private static readonly Color TrayColor = MenuUi.Cream.WithAlpha(0.92f);

    public CareView(Transform parent, string name, Vector3 eye, Vector3 look, float fieldOfView = 50f)
    {
        Root = new SceneObject(name, parent, active: false);
        var cam = new SceneObject(name + " camera", Root.Transform);
        cam.Transform.Position = eye;
        cam.Transform.LookAt(look);
        Camera = cam.AddComponent<Camera>();
        Camera.Depth = 2;
        Camera.FieldOfView = fieldOfView;
        Canvas = Ui.Canvas(name + " canvas", 3, Root.Transform);
        Layer = Canvas.SceneObject;
        Tray = Ui.Panel(Layer, "Tray", Anchor.BottomLeft, new Vector2(360f, -130f), new Vector2(560f, 220f), TrayColor, 36f);
        Tray.Shadow = true;
        Tray.RaycastTarget = false;
    }

    public SceneObject Root { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public SceneObject Layer { get; }

    public Image Tray { get; }

    /// <summary>An invisible target box kept over <paramref name="point"/>, tagged for the tools.</summary>
    public UiCollider2D Target(string name, Transform point, Vector2 size, string tag)
    {
        var rect = Ui.Element(Layer, name, Anchor.TopLeft, Vector2.Zero, size);
        rect.SceneObject.Tag = tag;
        var follow = rect.SceneObject.AddComponent<OverWorldPoint>();
        follow.point = point;
        follow.eye = Camera;
        return rect.SceneObject.AddComponent<UiCollider2D>();
    }

    /// <summary>A glowing ring over a target, off until a held tool that can go there lights it (a drag tool's mark).</summary>
    public static SceneObject Mark(UiCollider2D target)
    {
        var size = target.RectTransform.SizeDelta * 0.8f;
        var ring = Ui.Icon(target.SceneObject, target.SceneObject.Name + " mark", IconShape.Ring, Anchor.Center, Vector2.Zero, size, Palette.Glow.WithAlpha(0.85f));
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>A progress slider over a point of the animal (hidden until a tool works there).</summary>
    public Slider Progress(string name, Transform point, Vector2 offset)
    {
        var holder = Ui.Element(Layer, name + " holder", Anchor.TopLeft, Vector2.Zero, new Vector2(10f, 10f));
        var follow = holder.SceneObject.AddComponent<OverWorldPoint>();
        follow.point = point;
        follow.eye = Camera;
        var slider = Ui.Slider(holder.SceneObject, name, Anchor.Center, offset, new Vector2(320f, 34f), Color.Hex("#3b2a20").WithAlpha(0.6f), MenuUi.Green);
        slider.SceneObject.SetActive(false);
        return slider;
    }

    /// <summary>Slot <paramref name="index"/> of the tray (its home), captioned.</summary>
    public RectTransform Slot(int index, string caption)
    {
        var slot = Ui.Element(Layer, $"Slot {index}", Anchor.BottomLeft, new Vector2(190f + (index * 180f), -150f), new Vector2(ToolSize, ToolSize));
        Ui.Text(Layer, $"Caption {index}", caption, Anchor.BottomLeft, new Vector2(190f + (index * 180f), -45f), new Vector2(180f, 44f), 30f, MenuUi.Ink, bold: true);
        return slot;
    }

    /// <summary>A tool picture on a slot, with its 2D box and a see-through group, named as its behaviour expects.</summary>
    public SceneObject ToolOn(RectTransform slot, string name, Sprite picture, Color tint)
    {
        var image = Ui.Panel(Layer, name, Anchor.BottomLeft, slot.AnchoredPosition, new Vector2(ToolSize, ToolSize), tint, ToolSize / 2f);
        image.Sprite = picture;
        image.Shadow = true;
        image.SceneObject.AddComponent<PanelGroup>();
        image.SceneObject.AddComponent<UiCollider2D>().Size = new Vector2(ToolSize * 0.6f, ToolSize * 0.6f);
        return image.SceneObject;
    }
}
