using Housecat.Engine.Rendering;

namespace Housecat.Engine.UI;

/// <summary>
/// Something drawn on a canvas at its object's <see cref="UI.RectTransform"/> (added on first use if
/// missing). Graphics draw in hierarchy order, parents before children; the topmost one under the
/// pointer with <see cref="RaycastTarget"/> set takes the pointer. A disabled graphic neither draws
/// nor takes the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        rect is { IsAlive: true } ? rect : rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? Canvas => RectTransform.Canvas;

    /// <summary>The colour to draw with: <see cref="Color"/>, tinted by a button that targets it, faded by the panel groups above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            foreach (var comp in SceneObject.Components)
            {
                if (comp is Selectable { IsAlive: true } s && s.Target == this)
                {
                    c *= s.Tint;
                    break;
                }
            }

            return c.WithAlpha(c.A * PanelGroup.Combined(SceneObject).Alpha);
        }
    }
}
