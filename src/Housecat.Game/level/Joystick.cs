using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The on-screen stick: dragging the knob sets the virtual "Horizontal" and "Vertical" axes (up is +1).
/// A keyboard player does not see it until the pointer first uses it (it is there all the same); the
/// touch layout shows it from the start.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The knob; it follows the pointer within the base's radius.</summary>
    public RectTransform? Knob;

    /// <summary>The stick's look, see-through until it is first used.</summary>
    public PanelGroup? Look;

    /// <summary>True once the pointer has pressed on the stick.</summary>
    public bool Used { get; private set; }

    private RectTransform? area;

    protected override void Awake() => area = GetComponent<RectTransform>();

    public void OnPointerDown(PointerEventData data)
    {
        Used = true;
        Follow(data.Position);
    }

    public void OnDrag(PointerEventData data) => Follow(data.Position);

    public void OnPointerUp(PointerEventData data) => Release();

    protected override void Update()
    {
        if (Look is not null)
        {
            Look.Alpha = Used || DesktopPrefs.TouchLayout ? 1f : 0f;
        }
    }

    // A stick that goes away while held must not leave the cat walking.
    protected override void OnDisable() => Release();

    private void Follow(Vector2 screen)
    {
        var r = area!.ScreenRect;
        var radius = r.Width * 0.5f;
        if (radius <= 0f)
        {
            return;
        }

        var offset = (screen - r.Center) / radius;
        if (offset.Length() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }

        VirtualAxes.Set("Horizontal", offset.X);
        VirtualAxes.Set("Vertical", -offset.Y);
        Knob!.AnchoredPosition = offset * (area.SizeDelta.X * 0.5f);
    }

    private void Release()
    {
        VirtualAxes.Set("Horizontal", 0f);
        VirtualAxes.Set("Vertical", 0f);
        if (Knob is not null)
        {
            Knob.AnchoredPosition = Vector2.Zero;
        }
    }
}
