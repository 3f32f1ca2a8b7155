using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>A volume whose hooks run on a press of the action button, or at once when the cat or the drivable car drives in.</summary>
public sealed class TriggerEnterEvent : Behaviour
{
    public enum Mode
    {
        simple = 0,
        DrivableCar = 1,
        AutoPlay = 2,
    }

    /// <summary>The tag of the drivable car.</summary>
    public const string CarTag = "DrivableCar";

    public EventHook TriggerEvents = new();
    public EventHook waitEvents = new();
    public Button? actionbtn;
    public float waittime;
    public Mode mode;

    /// <summary>Runs the hooks; also called by the breakables' counter and the end of a ride.</summary>
    public void invokefunction() => StartRoutine(EventsTrigger());

    public void ActionButtonFunction(Button action)
    {
        _ = action;
        ActionButtons.TakeOver(actionbtn!, invokefunction);
    }

    protected override void Start() => actionbtn = GameManager.Instance!.ActionButton;

    protected override void OnTriggerEnter(Collider other)
    {
        // A volume switched on around the cat can hear it before its own Start.
        actionbtn ??= GameManager.Instance?.ActionButton;
        if (mode == Mode.simple)
        {
            if (other.Tag == "Player")
            {
                ActionButtonFunction(actionbtn!);
            }
        }
        else if (other.Tag == CarTag || other.Tag == "Player")
        {
            invokefunction();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (mode == Mode.simple && other.Tag == "Player")
        {
            ActionButtons.Hide(actionbtn);
        }
    }

    private IEnumerator EventsTrigger()
    {
        TriggerEvents.Invoke();
        ActionButtons.Hide(actionbtn);
        yield return Wait.Seconds(waittime);
        waitEvents.Invoke();
    }
}
