using System.Numerics;

namespace Housecat.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Screen pixels the pointer must travel while pressed before a press becomes a drag.</summary>
    public const float DragThreshold = 5f;

    private SceneObject? downTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private Selectable? pressed;
    private Selectable? hovered;
    private bool pressing;
    private bool pressOnUi;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastDragPosition;

    /// <summary>
    /// True while the pointer is over a graphic that takes it, or holds a press that began on one; the
    /// 3D camera ignores the pointer then.
    /// </summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>True when the last press of the left button began on the interface (still true in the frame it is let go).</summary>
    public bool PressBeganOnUi => pressOnUi;

    /// <summary>
    /// Called by the frame loop right after input is sampled. Finds the topmost graphic under the
    /// pointer and sends press, release, click and drag events for the left button to the behaviours of
    /// that object, or of the nearest parent that handles the event. A release clicks only over the
    /// element pressed; a drag stays with the element it began on.
    /// </summary>
    internal void ProcessPointer()
    {
        var s = runtime.Input.Snapshot;
        var pos = s.MousePosition;
        // Without a pointer (headless runs) there is nothing to hit-test; a full-screen ad lies over everything.
        var covered = runtime.Services.Ads.CoversScreen;
        var hit = covered || (pos.X < 0f && pos.Y < 0f && !pressing) ? null : Raycast(pos);
        var target = hit is not null && PanelGroup.Combined(hit.SceneObject).Interactable ? hit.SceneObject : null;
        SetHovered(target?.GetComponentInParent<Selectable>());

        if (pressing && s.WasMousePressed(0))
        {
            Release(pos, target);
        }

        if (s.WasMousePressed(0))
        {
            Press(pos, hit is not null, target);
        }

        if (pressing)
        {
            if (s.IsMouseDown(0))
            {
                Drag(pos);
            }
            else
            {
                Release(pos, target);
            }
        }

        IsPointerOverUi = covered || hit is not null || (pressing && pressOnUi);
    }

    private void Press(Vector2 pos, bool onUi, SceneObject? target)
    {
        pressing = true;
        pressOnUi = onUi;
        dragging = false;
        pressPosition = pos;
        lastDragPosition = pos;
        downTarget = HandlerOf<IPointerDownHandler>(target);
        clickTarget = HandlerOf<IPointerClickHandler>(target);
        dragTarget = HandlerOf<IDragHandler>(target) ?? HandlerOf<IBeginDragHandler>(target) ?? HandlerOf<IEndDragHandler>(target);
        pressed = target?.GetComponentInParent<Selectable>();
        if (pressed is not null)
        {
            pressed.IsPressed = true;
        }

        Send<IPointerDownHandler>(downTarget, Data(pos, Vector2.Zero), static (h, d) => h.OnPointerDown(d));
    }

    private void Drag(Vector2 pos)
    {
        if (dragTarget is null)
        {
            return;
        }

        if (!dragging)
        {
            if (Vector2.Distance(pos, pressPosition) < DragThreshold)
            {
                return;
            }

            dragging = true;
            if (clickTarget != dragTarget)
            {
                clickTarget = null;
            }

            Send<IBeginDragHandler>(dragTarget, Data(pressPosition, Vector2.Zero), static (h, d) => h.OnBeginDrag(d));
        }

        // The first drag event carries the whole way from the press, so a dragged piece stays under the finger.
        var delta = pos - lastDragPosition;
        if (delta != Vector2.Zero)
        {
            lastDragPosition = pos;
            Send<IDragHandler>(dragTarget, Data(pos, delta), static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(Vector2 pos, SceneObject? target)
    {
        var data = Data(pos, Vector2.Zero);
        var click = clickTarget is not null && clickTarget == HandlerOf<IPointerClickHandler>(target) ? clickTarget : null;
        var endDrag = dragging ? dragTarget : null;
        var up = downTarget;
        if (pressed is not null)
        {
            pressed.IsPressed = false;
        }

        pressing = false;
        dragging = false;
        pressed = null;
        downTarget = clickTarget = dragTarget = null;

        Send<IPointerUpHandler>(up, data, static (h, d) => h.OnPointerUp(d));
        Send<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        Send<IEndDragHandler>(endDrag, data, static (h, d) => h.OnEndDrag(d));
    }

    private void SetHovered(Selectable? s)
    {
        if (hovered == s)
        {
            return;
        }

        if (hovered is not null)
        {
            hovered.IsHovered = false;
        }

        hovered = s;
        if (s is not null)
        {
            s.IsHovered = true;
        }
    }

    private PointerEventData Data(Vector2 pos, Vector2 delta) => new(pos, delta, pressPosition);

    /// <summary>The object, from <paramref name="start"/> up, with an enabled behaviour that handles <typeparamref name="T"/>.</summary>
    private static SceneObject? HandlerOf<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is T && c is Behaviour { IsActiveAndEnabled: true })
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Sends an event to every enabled handler on the object; one that went inactive meanwhile gets nothing.</summary>
    private void Send<T>(SceneObject? obj, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (obj is null || !obj.IsAlive)
        {
            return;
        }

        foreach (var c in obj.Components.ToArray())
        {
            if (c is T h && c is Behaviour { IsActiveAndEnabled: true } b)
            {
                runtime.Call(b, _ => call(h, data));
            }
        }
    }
}
