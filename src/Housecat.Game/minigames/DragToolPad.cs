using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A gamepad's way of working a tray of <see cref="DragTool"/>s: the left stick moves a hand cursor over
/// the screen, holding <see cref="Grab"/> over a tool picks it up and carries it with the cursor, letting
/// go drops it, just as the mouse does. The cursor shows once the stick or the button is used and hides
/// again when the mouse moves.
/// </summary>
public sealed class DragToolPad : Behaviour
{
    /// <summary>Below this stick tilt the cursor stands still.</summary>
    public const float DeadZone = 0.2f;

    public List<DragTool> Tools = new();

    /// <summary>The hand cursor, an element anchored at the centre of the tools' canvas.</summary>
    public RectTransform? Cursor;

    /// <summary>Reference units per second at full tilt.</summary>
    public float Speed = 900f;

    public GamepadButton Grab = GamepadButton.South;

    private DragTool? held;
    private Vector2 pressedAt;

    public DragTool? Held => held;

    protected override void OnEnable() => Cursor?.SceneObject.SetActive(false);

    protected override void OnDisable() => Drop();

    protected override void Update()
    {
        if (Cursor is null)
        {
            return;
        }

        var stick = Input.LeftStick;
        var moved = stick.Length() >= DeadZone;
        if (moved || Input.GetButtonDown(Grab))
        {
            Cursor.SceneObject.SetActive(true);
        }
        else if (held is null && Input.MouseDelta != Vector2.Zero)
        {
            Cursor.SceneObject.SetActive(false);
        }

        if (!Cursor.SceneObject.ActiveSelf)
        {
            return;
        }

        var before = Cursor.Position;
        if (moved)
        {
            // Stick Y points up, the screen's Y down.
            var half = (Cursor.Canvas?.Size ?? Canvas.ReferenceSize) / 2f;
            var step = new Vector2(stick.X, -stick.Y) * Speed * Time.DeltaTime;
            Cursor.AnchoredPosition = Vector2.Clamp(Cursor.AnchoredPosition + step, -half, half);
        }

        var at = Cursor.Position;
        if (held is not null)
        {
            if (!held.IsActiveAndEnabled)
            {
                held = null; // it was used up on the way
            }
            else if (!Input.GetButton(Grab))
            {
                Drop();
            }
            else if (at != before)
            {
                held.OnDrag(new PointerEventData(at, at - before, pressedAt));
            }
        }
        else if (Input.GetButtonDown(Grab) && ToolAt(at) is { } tool)
        {
            held = tool;
            pressedAt = at;
            tool.OnBeginDrag(new PointerEventData(at, Vector2.Zero, at));
        }
    }

    private DragTool? ToolAt(Vector2 screen)
    {
        // The last built tool draws on top, so it is the one under the hand.
        for (var i = Tools.Count - 1; i >= 0; i--)
        {
            var tool = Tools[i];
            if (tool.IsActiveAndEnabled && tool.rectTransform?.ScreenRect.Contains(screen) == true)
            {
                return tool;
            }
        }

        return null;
    }

    private void Drop()
    {
        if (held is { } tool)
        {
            held = null;
            if (tool.IsActiveAndEnabled)
            {
                tool.OnEndDrag(new PointerEventData(Cursor?.Position ?? Vector2.Zero, Vector2.Zero, pressedAt));
            }
        }
    }
}
