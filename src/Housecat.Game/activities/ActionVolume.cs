using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A trigger volume that borrows the level's shared action button: it takes the button at Start, a volume
/// decides on the cat's entry what a press does, and the cat's exit hides the button.
/// </summary>
public abstract class ActionVolume : Behaviour
{
    /// <summary>The button as this volume keeps it: each kind has its own public field for it.</summary>
    protected abstract Button? Held { get; set; }

    protected override void Start() => Held = GameManager.Instance!.ActionButton;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player")
        {
            HideButton();
        }
    }

    /// <summary>A volume switched on around the cat can hear it before its own Start.</summary>
    protected void PickUpButton() => Held ??= GameManager.Instance?.ActionButton;

    protected void TakeOverButton(Action press) => ActionButtons.TakeOver(Held!, press);

    protected void HideButton() => ActionButtons.Hide(Held);
}
