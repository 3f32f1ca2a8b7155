using Housecat.Engine.Rendering;

namespace Housecat.Engine.UI;

/// <summary>
/// A control the player can use: it reacts only when <see cref="Interactable"/>, enabled, on an active
/// object and not under a non-interactable <see cref="PanelGroup"/>. Its <see cref="Tint"/> shows the
/// hover and press state on its target graphic.
/// </summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the graphic on its own object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer is over the control (set by the UI system).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while a press that began on the control is held (set by the UI system).</summary>
    public bool IsPressed { get; internal set; }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && PanelGroup.Combined(SceneObject).Interactable;

    public Color Tint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    internal Graphic? Target => TargetGraphic ?? GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
