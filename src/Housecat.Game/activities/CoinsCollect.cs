/*
 * A "Player" collider entering the volume gets the action button wired to callRoutine, so a press
 * starts a routine that fires TriggerEvents at once and the other two hooks after waitTime
 * seconds.
 */
using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>A volume where a press of the action button collects something and runs two hooks after a wait.</summary>
public sealed class CoinsCollect : ActionVolume
{
    public EventHook TriggerEvents = new();
    public EventHook waitEvent = new();
    public EventHook waitEvents1 = new();
    public Button? actionbtn;
    public float waitTime;

    protected override Button? Held { get => actionbtn; set => actionbtn = value; }

    public void callRoutine() => StartRoutine(invokefunction());

    /// <summary>
    /// The argument is not used: only the callback is passed on, and the base class reaches the
    /// button through Held, which is actionbtn.
    /// </summary>
    public void ActionButtonFunction(Button action) => TakeOverButton(callRoutine);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            PickUpButton();
            ActionButtonFunction(actionbtn!);
        }
    }

    private IEnumerator invokefunction()
    {
        HideButton();
        TriggerEvents.Invoke();
        yield return Wait.Seconds(waitTime);
        waitEvent.Invoke();
        waitEvents1.Invoke();
    }
}
