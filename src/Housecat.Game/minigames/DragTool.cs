using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A tool in a tray that the player drags onto targets on the screen: the care mini-games derive their
/// tools from it and react to what it touches through 2D trigger messages. While held it follows the
/// pointer from the press (the first drag event carries the way from the press, so the grip never
/// jumps), grows a little, turns see-through and lets the pointer through to what lies under it, and
/// lights the marks of the targets it can still go to. Let go, it snaps home to <see cref="slot"/>.
/// A <see cref="DragToolPad"/> works the same drag from a gamepad.
/// </summary>
public abstract class DragTool : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float HeldAlpha = 0.75f;
    public const float HeldScale = 1.12f;

    /// <summary>Scene object whose anchored position is the tool's home in the tray (same parent as the tool).</summary>
    public SceneObject? slot;

    /// <summary>The tool's own interface transform, taken when the behaviour is created.</summary>
    public RectTransform? rectTransform;

    /// <summary>The canvas whose scale factor turns pointer movement (pixels) into reference units.</summary>
    public Canvas? canvas;

    /// <summary>
    /// One mark per target the tool can be taken to, each a child of its target: shown while the tool is
    /// held and <see cref="Takes"/> that target, hidden otherwise.
    /// </summary>
    public List<SceneObject> Marks = new();

    public bool IsHeld { get; private set; }

    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    public void OnBeginDrag(PointerEventData data)
    {
        IsHeld = true;
        if (GetComponent<PanelGroup>() is { } group)
        {
            group.BlocksPointer = false;
            group.Alpha = HeldAlpha;
        }

        Transform.LocalScale = new Vector3(HeldScale, HeldScale, 1f);
        PickedUp();
        UpdateMarks();
    }

    public void OnDrag(PointerEventData data)
    {
        var scale = canvas?.ScaleFactor ?? 1f;
        rectTransform!.AnchoredPosition += data.Delta / (scale > 0f ? scale : 1f);
    }

    public void OnEndDrag(PointerEventData data) => RealPosition();

    /// <summary>Back home in the tray, solid and taking the pointer again.</summary>
    public void RealPosition()
    {
        IsHeld = false;
        if (slot?.GetComponent<RectTransform>() is { } home)
        {
            rectTransform!.AnchoredPosition = home.AnchoredPosition;
        }

        if (GetComponent<PanelGroup>() is { } group)
        {
            group.BlocksPointer = true;
            group.Alpha = 1f;
        }

        Transform.LocalScale = Vector3.One;
        HideMarks();
    }

    /// <summary>
    /// A tool's end, for its behaviour to start: its box goes at once and <paramref name="events"/> fire;
    /// <paramref name="wait"/> seconds later <paramref name="waitEvents"/> fire, the tool is back in the
    /// tray and it takes no more drags.
    /// </summary>
    protected IEnumerator Retire(EventHook events, float wait, EventHook waitEvents)
    {
        if (GetComponent<UiCollider2D>() is { } box)
        {
            box.Enabled = false;
        }

        events.Invoke();
        yield return Wait.Seconds(wait);
        waitEvents.Invoke();
        RealPosition();
        Enabled = false;
    }

    /// <summary>Whether the tool can still do something at <paramref name="target"/> (its mark shows while held).</summary>
    protected virtual bool Takes(SceneObject target) => true;

    /// <summary>Called when a drag begins, before the marks show.</summary>
    protected virtual void PickedUp()
    {
    }

    // A target can stop taking the tool while it is held (a wound just healed).
    protected override void Update()
    {
        if (IsHeld)
        {
            UpdateMarks();
        }
    }

    // A tool that goes away in the middle of a drag leaves no marks lit.
    protected override void OnDisable()
    {
        if (IsHeld)
        {
            IsHeld = false;
            HideMarks();
        }
    }

    // Marks may be shared by several tools: only the one held (one at a time) lights them.
    private void UpdateMarks()
    {
        foreach (var mark in Marks)
        {
            var target = mark.Transform.Parent?.SceneObject;
            mark.SetActive(target is not null && Takes(target));
        }
    }

    private void HideMarks()
    {
        foreach (var mark in Marks)
        {
            mark.SetActive(false);
        }
    }
}
