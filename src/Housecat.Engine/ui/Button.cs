namespace Housecat.Engine.UI;

/// <summary>A push button: a press released over it clicks it, running <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Scene data wires persistent listeners; code may add and remove its own.</summary>
    public EventHook OnClick { get; } = new();

    /// <summary>Clicks the button as the player would: nothing happens unless it is interactable and active.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerClick(PointerEventData data) => Click();
}
