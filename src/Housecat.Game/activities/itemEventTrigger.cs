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
public sealed class itemEventTrigger : Behaviour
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

    public void callRoutine() => StartRoutine(invokefunction());

    public void ActionButtonFunction(Button action)
    {
        _ = action;
        ActionButtons.TakeOver(actionbtn!, callRoutine);
    }

    protected override void Start() => actionbtn = GameManager.Instance!.ActionButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        // A volume switched on around the cat can hear it before its own Start.
        actionbtn ??= GameManager.Instance?.ActionButton;

        if (Array.IndexOf(Items, Tag) >= 0)
        {
            ActionButtonFunction(actionbtn!);
        }
        else if (Tag == "place")
        {
            StartRoutine(invokefunction1());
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
            ActionButtons.Hide(actionbtn);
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
