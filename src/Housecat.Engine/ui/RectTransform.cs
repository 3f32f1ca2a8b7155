using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>
/// The layout of a UI element inside its nearest parent element (or the canvas): anchors in the
/// parent's rect, a pivot in its own, the pivot's offset from the anchors and the size beyond the
/// anchors' span, all in reference units with Y down. The object's local scale (X, Y) scales the
/// element and everything under it about the pivot, so tweens can pulse a button.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element that sits at the anchored position, (0, 0) top left, (1, 1) bottom right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the anchors' span; with pinned anchors it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Anchor Anchor
    {
        get => new(AnchorMin, AnchorMax);
        set
        {
            AnchorMin = value.Min;
            AnchorMax = value.Max;
        }
    }

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The element's unscaled size in reference units.</summary>
    public Vector2 Size => Compute().Local.Size;

    /// <summary>The element's rect on the canvas in reference units, scales applied.</summary>
    public UiRect Rect => Compute().ToCanvas();

    /// <summary>The element's rect on the screen in pixels.</summary>
    public UiRect ScreenRect => Rect * ScaleFactor;

    /// <summary>Screen pixels per reference unit inside this element (canvas scale times the scales above), for font sizes and corner radii.</summary>
    public Vector2 PixelsPerUnit => Vector2.Abs(Compute().Scale) * ScaleFactor;

    /// <summary>The pivot in screen pixels; setting it moves the anchored position to put the pivot there.</summary>
    public Vector2 Position
    {
        get
        {
            var f = Compute();
            return f.Parent.Map(f.PivotPoint) * ScaleFactor;
        }

        set
        {
            var f = Compute();
            var current = f.Parent.Map(f.PivotPoint) * ScaleFactor;
            var perUnit = f.Parent.Scale * ScaleFactor;
            if (perUnit.X != 0f && perUnit.Y != 0f)
            {
                AnchoredPosition += (value - current) / perUnit;
            }
        }
    }

    private float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Sets anchors, position and size in one go, as the UI builders do.</summary>
    public RectTransform Place(Anchor anchor, Vector2 position, Vector2 size)
    {
        Anchor = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    internal Frame Compute()
    {
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            return Frame.Root(canvas.Size);
        }

        var parent = ParentFrame();
        var p = parent.Local;
        var aMin = p.Min + (p.Size * AnchorMin);
        var aMax = p.Min + (p.Size * AnchorMax);
        var size = aMax - aMin + SizeDelta;
        var pivot = aMin + ((aMax - aMin) * Pivot) + AnchoredPosition;
        var local = new UiRect(pivot - (size * Pivot), size);
        var k = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        return new Frame(local, parent.Scale * k, parent.Offset + (parent.Scale * pivot * (Vector2.One - k)), pivot, parent);
    }

    private Frame ParentFrame()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return Frame.Root(canvas.Size);
            }

            if (t.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                return rect.Compute();
            }
        }

        return Frame.Root(Canvas.ReferenceSize);
    }

    /// <summary>
    /// An element's layout rect in its parent's space and the map from its own content space to the
    /// canvas (canvas = local × Scale + Offset), which children compose with.
    /// </summary>
    internal sealed record Frame(UiRect Local, Vector2 Scale, Vector2 Offset, Vector2 PivotPoint, Frame? ParentFrame)
    {
        public Frame Parent => ParentFrame ?? this;

        public static Frame Root(Vector2 size) => new(new UiRect(Vector2.Zero, size), Vector2.One, Vector2.Zero, Vector2.Zero, null);

        public Vector2 Map(Vector2 p) => (p * Scale) + Offset;

        public UiRect ToCanvas() => UiRect.FromCorners(Map(Local.Min), Map(Local.Max));
    }
}
