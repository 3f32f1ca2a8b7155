using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>A volume for the cat, the boy or a ball: the cat and the boy press the action button (or not, when not interactable), a ball just rolls in.</summary>
public sealed class WaitTrigger : ActionVolume
{
    public enum Mode
    {
        Cat = 0,
        Ball = 1,
        Boy = 2,
    }

    public EventHook TriggerEvents = new();
    public EventHook WaitEvent = new();
    public Button? actionbtn;
    public float eventwait;
    public Mode mode;
    public bool Interactable = true;

    protected override Button? Held { get => actionbtn; set => actionbtn = value; }

    public void InvokeFunction() => StartRoutine(invokefunction());

    public void ActionButtonFunction(Button action) => TakeOverButton(InvokeFunction);

    protected override void OnTriggerEnter(Collider other)
    {
        PickUpButton();
        if (mode is Mode.Cat or Mode.Boy && other.Tag == "Player")
        {
            if (Interactable)
            {
                ActionButtonFunction(actionbtn!);
            }
            else
            {
                InvokeFunction();
            }
        }

        if (mode == Mode.Ball && other.Tag == "Ball")
        {
            InvokeFunction();
        }
    }

    private IEnumerator invokefunction()
    {
        TriggerEvents.Invoke();
        HideButton();
        yield return Wait.Seconds(eventwait);
        WaitEvent.Invoke();
    }
}
