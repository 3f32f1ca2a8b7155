using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat.Engine.UI;

/// <summary>
/// Builders for UI in scene definitions. Positions and sizes are in reference units; the pivot is the
/// element's centre, so <c>pos</c> is where its centre sits relative to the anchor point.
/// </summary>
public static class Ui
{
    private static readonly Color LabelColor = Color.White;

    /// <summary>True while the pointer is over the UI or holds a press that began on it.</summary>
    public static bool IsPointerOverUi => Runtime.Current.Ui.IsPointerOverUi;

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Place(Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element (a container or a drop slot).</summary>
    public static RectTransform Element(SceneObject parent, string name, Anchor anchor, Vector2 pos, Vector2 size) =>
        new SceneObject(name, parent.Transform).AddComponent<RectTransform>().Place(anchor, pos, size);

    public static Image Panel(SceneObject parent, string name, Anchor anchor, Vector2 pos, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Element(parent, name, anchor, pos, size).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image Icon(SceneObject parent, string name, IconShape shape, Anchor anchor, Vector2 pos, Vector2 size, Color color)
    {
        var image = Panel(parent, name, anchor, pos, size, color);
        image.Sprite = Sprite.Icon(shape);
        return image;
    }

    public static Text Text(
        SceneObject parent, string name, string value, Anchor anchor, Vector2 pos, Vector2 size,
        float fontSize = 36f, Color? color = null, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = Element(parent, name, anchor, pos, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? LabelColor;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A rounded button with a centred label child named "Label"; <paramref name="onClick"/> is wired as scene data.</summary>
    public static Button Button(
        SceneObject parent, string name, string label, Anchor anchor, Vector2 pos, Vector2 size, Color color,
        Action? onClick = null, float fontSize = 40f)
    {
        var image = Panel(parent, name, anchor, pos, size, color, cornerRadius: MathF.Min(size.X, size.Y) * 0.25f);
        image.Shadow = true;
        var button = image.SceneObject.AddComponent<Button>();
        if (label.Length > 0)
        {
            Text(image.SceneObject, "Label", label, Anchor.Stretch, Vector2.Zero, Vector2.Zero, fontSize, bold: true);
        }

        if (onClick is not null)
        {
            button.OnClick.AddPersistentListener(onClick);
        }

        return button;
    }

    /// <summary>A horizontal bar: a background, a "Fill" child that follows the value, draggable unless made non-interactable.</summary>
    public static Slider Slider(
        SceneObject parent, string name, Anchor anchor, Vector2 pos, Vector2 size, Color background, Color fill,
        float min = 0f, float max = 1f, float value = 0f)
    {
        var radius = size.Y * 0.5f;
        var back = Panel(parent, name, anchor, pos, size, background, radius);
        var fillImage = Panel(back.SceneObject, "Fill", Anchor.Stretch, Vector2.Zero, Vector2.Zero, fill, radius);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Fill = fillImage;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
