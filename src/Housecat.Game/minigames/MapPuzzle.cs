using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A map piece of the jigsaw: dragged from its tray slot, it follows the pointer half-transparent and
/// goes back to the slot when let go anywhere but on its own place (which takes it away on contact).
/// </summary>
public sealed class MapPuzzle : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? slot;
    public RectTransform? rectTransform;
    public Canvas? canvas;
    public EventHook Events = new();
    public EventHook WaitEvents = new();
    public float EventWait;
    public SceneObject? Help;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!Enabled)
        {
            return;
        }

        Help?.SetActive(false);
        var group = GetComponent<PanelGroup>()!;
        group.BlocksPointer = false;
        group.Alpha = 0.75f;
    }

    public void OnDrag(PointerEventData data)
    {
        if (Enabled)
        {
            rectTransform!.AnchoredPosition += data.Delta / (canvas?.ScaleFactor ?? 1f);
        }
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (Enabled)
        {
            RealPosition();
        }
    }

    /// <summary>Puts the piece back in its tray slot, solid and opaque again.</summary>
    public Vector2 RealPosition()
    {
        var home = slot!.GetComponent<RectTransform>()!.AnchoredPosition;
        rectTransform!.AnchoredPosition = home;
        var group = GetComponent<PanelGroup>()!;
        group.BlocksPointer = true;
        group.Alpha = 1f;
        return home;
    }

    /// <summary>The piece's end routine, for event hooks: its hooks, a wait, its later hooks, and it stops taking drags.</summary>
    public void CallingEvent() => StartRoutine(EndRoutine());

    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    private IEnumerator EndRoutine()
    {
        if (GetComponent<UiCollider2D>() is { } box)
        {
            box.Enabled = false;
        }

        Events.Invoke();
        yield return Wait.Seconds(EventWait);
        WaitEvents.Invoke();
        RealPosition();
        Enabled = false;
    }
}
