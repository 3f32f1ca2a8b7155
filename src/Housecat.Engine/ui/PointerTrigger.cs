namespace Housecat.Engine.UI;

/// <summary>Hooks for a press and its release on an element, for hold-to-act buttons wired in scene data.</summary>
public sealed class PointerTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public EventHook OnDown { get; } = new();

    public EventHook OnUp { get; } = new();

    public void OnPointerDown(PointerEventData data) => OnDown.Invoke();

    public void OnPointerUp(PointerEventData data) => OnUp.Invoke();
}
