using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat;

/// <summary>Keyboard and gamepad for the level's own buttons: Pause (Esc, Start) pauses and resumes; Action (E, Enter) presses the action button while a trigger shows it.</summary>
public sealed class GameplayKeys : Behaviour
{
    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (Input.GetActionDown(InputAction.Pause))
        {
            if (gm.PausePanel!.ActiveSelf)
            {
                gm.Resume();
            }
            else if (gm.IsPlaying)
            {
                gm.Pause();
            }
        }

        if (Input.GetActionDown(InputAction.Action) && gm.ActionButton!.SceneObject.ActiveInHierarchy)
        {
            gm.ActionButton.Click();
        }
    }
}
