using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A map piece of the jigsaw: dragged from its tray slot (by the pointer, or a gamepad through a
/// <see cref="DragToolPad"/>), it follows half-transparent and goes back to the slot when let go
/// anywhere but on its own place, which takes it away on contact.
/// </summary>
public sealed class MapPuzzle : DragTool
{
    public EventHook Events = new();
    public EventHook WaitEvents = new();
    public float EventWait;
    public SceneObject? Help;

    /// <summary>The piece's end routine, for event hooks: its hooks, a wait, its later hooks, and it stops taking drags.</summary>
    public void CallingEvent() => StartRoutine(Retire(Events, EventWait, WaitEvents));

    protected override void PickedUp() => Help?.SetActive(false);
}
