using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat;

/// <summary>
/// The desktop keys for a cat on its own <see cref="Controller"/>: the jump key jumps, the run key runs
/// while held, the attack key works the on-screen attack button while it shows (so what a level hangs on
/// the button, such as a crate's smash, hears the key too) and otherwise just strikes.
/// </summary>
public sealed class OwnMoverKeys : Behaviour
{
    private Controller? controller;
    private ThirdPersonInput? strike;
    private bool keyRun;

    protected override void Awake()
    {
        controller = GetComponent<Controller>();
        strike = GetComponent<ThirdPersonInput>();
    }

    protected override void Update()
    {
        if (controller is null)
        {
            return;
        }

        if (Input.GetActionDown(InputAction.Jump))
        {
            controller.Jump();
        }

        if (Input.GetActionDown(InputAction.Attack))
        {
            if (GameManager.Instance is { attackButton: { IsInteractable: true } attack, IsPlaying: true } gm && gm.player == SceneObject && attack.SceneObject.ActiveInHierarchy)
            {
                attack.Click();
            }
            else
            {
                strike?.Attack();
            }
        }

        if (GameSettings.ToggleRun)
        {
            if (Input.GetActionDown(InputAction.Run))
            {
                keyRun = !keyRun;
                controller.RunState(keyRun);
            }

            return;
        }

        // Only a run the key started ends with the key, so the on-screen run button keeps working.
        var held = Input.GetAction(InputAction.Run);
        if (held && !keyRun)
        {
            controller.RunState(true);
        }
        else if (!held && keyRun)
        {
            controller.RunState(false);
        }

        keyRun = held;
    }
}
