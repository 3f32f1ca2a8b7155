using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// An item to fetch (own tag "c1".."c5": picked with the action button) or the place it is delivered to
/// (own tag "place": delivered on arrival). All places of a level share the level's counter; the fifth
/// delivery ends the level.
/// </summary>
public sealed class itemEventTrigger : ActionVolume
{
    private static readonly string[] Items = ["c1", "c2", "c3", "c4", "c5"];

    public EventHook TriggerEvents = new();
    public EventHook waitEvent = new();
    public EventHook afterWaitEvent = new();
    public Button? actionbtn;
    public float waitTime;
    public float waitTime1;

    // The fifth delivery leaves the counter at 4, so without this a later entry would complete the level again.
    private bool completed;

    protected override Button? Held { get => actionbtn; set => actionbtn = value; }

    public void callRoutine() => StartRoutine(invokefunction());

    public void ActionButtonFunction(Button action) => TakeOverButton(callRoutine);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        PickUpButton();

        if (Array.IndexOf(Items, Tag) >= 0)
        {
            ActionButtonFunction(actionbtn!);
        }
        else if (Tag == "place")
        {
            StartRoutine(invokefunction1());
        }
    }

    private IEnumerator invokefunction()
    {
        HideButton();
        TriggerEvents.Invoke();
        yield return Wait.Seconds(waitTime);
        waitEvent.Invoke();
        yield return Wait.Seconds(waitTime1);
        afterWaitEvent.Invoke();
    }

    private IEnumerator invokefunction1()
    {
        var manager = GameManager.Instance!;
        var delivered = manager.triggerCount;
        if (delivered <= 3)
        {
            yield return invokefunction();
            manager.triggerCount++;
            Log.Info("trigger" + manager.triggerCount);
        }
        else if (delivered == 4 && !completed)
        {
            completed = true;
            Log.Info("trigger" + delivered);
            HideButton();
            TriggerEvents.Invoke();
            yield return Wait.Seconds(waitTime);
            waitEvent.Invoke();
            yield return Wait.Seconds(2f);
            DialogueManager.Instance?.ShowObjectives("Congratulations you have done your work.");
            yield return Wait.Seconds(4f);
            manager.ActivityCompleted(0f);
        }
    }
}
