using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>A volume where a press of the action button collects something and runs two hooks after a wait.</summary>
public sealed class CoinsCollect : Behaviour
{
    public EventHook TriggerEvents = new();
    public EventHook waitEvent = new();
    public EventHook waitEvents1 = new();
    public Button? actionbtn;
    public float waitTime;

    public void callRoutine() => StartRoutine(invokefunction());

    public void ActionButtonFunction(Button action)
    {
        _ = action;
        ActionButtons.TakeOver(actionbtn!, callRoutine);
    }

    protected override void Start() => actionbtn = GameManager.Instance!.ActionButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            // A volume switched on around the cat can hear it before its own Start.
            actionbtn ??= GameManager.Instance?.ActionButton;
            ActionButtonFunction(actionbtn!);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player")
        {
            ActionButtons.Hide(actionbtn);
        }
    }

    private IEnumerator invokefunction()
    {
        ActionButtons.Hide(actionbtn);
        TriggerEvents.Invoke();
        yield return Wait.Seconds(waitTime);
        waitEvent.Invoke();
        waitEvents1.Invoke();
    }
}
