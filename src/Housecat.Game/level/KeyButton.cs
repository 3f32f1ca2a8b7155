using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Clicks the on-screen button on its object when one of its keys or gamepad buttons is pressed, while the button shows.</summary>
public sealed class KeyButton : Behaviour
{
    public Key[] Keys = [];
    public GamepadButton[] Pad = [];

    protected override void Update()
    {
        if (GetComponent<Button>() is not { IsInteractable: true } button)
        {
            return;
        }

        if (Keys.Any(Input.GetKeyDown) || Pad.Any(Input.GetButtonDown))
        {
            button.Click();
        }
    }
}
