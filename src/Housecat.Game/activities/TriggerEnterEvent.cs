using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>A volume whose hooks run on a press of the action button, or at once when the cat or the drivable car drives in.</summary>
public sealed class TriggerEnterEvent : ActionVolume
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

    protected override Button? Held { get => actionbtn; set => actionbtn = value; }

    /// <summary>Runs the hooks; also called by the breakables' counter and the end of a ride.</summary>
    public void invokefunction() => StartRoutine(EventsTrigger());

    public void ActionButtonFunction(Button action) => TakeOverButton(invokefunction);

    protected override void OnTriggerEnter(Collider other)
    {
        PickUpButton();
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
        if (mode == Mode.simple)
        {
            base.OnTriggerExit(other);
        }
    }

    private IEnumerator EventsTrigger()
    {
        TriggerEvents.Invoke();
        HideButton();
        yield return Wait.Seconds(waittime);
        waitEvents.Invoke();
    }
}
