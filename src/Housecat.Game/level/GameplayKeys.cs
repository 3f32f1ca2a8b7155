using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat;

/// <summary>
/// Keyboard and gamepad for the level's own buttons. Pause (Esc, Start) and a pad's B first close
/// whatever panel is up (skip, level task, help, controls), then resume a paused level; only Pause
/// pauses a level in play. Action (E, Enter) presses the action button while a trigger shows it.
/// </summary>
public sealed class GameplayKeys : Behaviour
{
    protected override void Update()
    {
        // The settings screen, the quit question and photo mode take their own keys.
        if (SettingsMenu.HasKeys || PhotoMode.IsOn)
        {
            return;
        }

        var gm = GameManager.Instance;
        if (Input.GetActionDown(InputAction.Meow) && gm.IsPlaying)
        {
            MeowCall.Meow(gm);
        }

        var pause = Input.GetActionDown(InputAction.Pause);
        if ((pause || Input.GetButtonDown(GamepadButton.East)) && !CloseTopPanel(gm) && pause && gm.IsPlaying)
        {
            gm.Pause();
        }

        if (Input.GetActionDown(InputAction.Action) && gm.ActionButton!.SceneObject.ActiveInHierarchy && !gm.TaskPanel!.ActiveSelf)
        {
            gm.ActionButton.Click();
        }
    }

    /// <summary>Closes the panel on top, if any; true when one was closed.</summary>
    private static bool CloseTopPanel(GameManager gm)
    {
        if (gm.skipPanel!.ActiveSelf)
        {
            gm.SkipClose();
        }
        else if (gm.TaskPanel!.ActiveSelf)
        {
            gm.HideLevelTask();
        }
        else if (gm.tutorials!.SceneObject.ActiveSelf)
        {
            gm.TutorialsOff();
        }
        else if (gm.ObjectivePanel!.GetComponent<Engine.Animation.Animator>() is { } info && info.GetBool("Open"))
        {
            gm.infoclose();
        }
        else if (gm.PausePanel!.ActiveSelf)
        {
            gm.Resume();
        }
        else
        {
            return false;
        }

        return true;
    }
}
