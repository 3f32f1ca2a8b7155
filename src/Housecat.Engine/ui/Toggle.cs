/*
 * Holds one on/off flag and copies it to the checkmark's Enabled on Awake and whenever the flag is
 * written.
 */
namespace Housecat.Engine.UI;

/// <summary>An on/off switch; clicking flips <see cref="IsOn"/> and shows or hides <see cref="Checkmark"/>.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public EventHook<bool> OnValueChanged { get; } = new();

    /// <summary>
    /// Assigning this does not refresh the graphic; it catches up at Awake or the next state write.
    /// </summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            // Writing the current value stops here, so a listener that echoes it back cannot loop.
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            ShowCheckmark();
            // Runs last, so listeners already read the new IsOn.
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void Awake() => ShowCheckmark();

    private void ShowCheckmark()
    {
        if (Checkmark is not null)
        {
            Checkmark.Enabled = isOn;
        }
    }
}
