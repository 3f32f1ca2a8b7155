/*
 * Entering the volume as Player hands the action button to callRoutine, which hides it and starts
 * the timed hook sequence. The sequence reads the game manager's triggerCount, which eggtrue
 * raises, to decide when the last flag is set. While last is false a press runs waitEvent;
 * afterwards it runs endEvents instead.
 */
using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The basket: each press delivers what the cat carries; once the counter reached 4 the next press ends the step.</summary>
public sealed class triggerController : ActionVolume
{
    public SceneObject? ParentEgg;
    public SceneObject[] basketEgg = [];
    public Button? action;
    public bool last;
    public EventHook TriggerEvents = new();
    public EventHook waitEvent = new();
    public EventHook endEvents = new();

    protected override Button? Held { get => action; set => action = value; }

    public void callRoutine()
    {
        HideButton();
        StartRoutine(invokefunction());
    }

    public void ActionButtonFunction(Button actionBtn) => ActionButtons.TakeOver(actionBtn, callRoutine);

    /// <summary>Counts one delivery and shows the matching item in the basket.</summary>
    public void eggtrue()
    {
        var manager = GameManager.Instance!;
        manager.triggerCount++;
        Log.Info(manager.triggerCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The counter is already raised, so count 1 shows index 0 and count 4 shows index 3; a
        // count beyond the array still counts but shows nothing.
        var shown = manager.triggerCount - 1;
        if (shown >= 0 && shown < basketEgg.Length)
        {
            basketEgg[shown].SetActive(true);
        }
    }

    /// <summary>Switches the pick-up volumes of the loose items on or off.</summary>
    public void boxtrue(bool status)
    {
        // ParentEgg must be set; its direct children alone are visited, and those without a box
        // collider are skipped.
        var parent = ParentEgg!.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = status;
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            PickUpButton();
            ActionButtonFunction(action!);
        }
    }

    private IEnumerator invokefunction()
    {
        TriggerEvents.Invoke();
        yield return Wait.Seconds(1.5f);
        if (!last)
        {
            waitEvent.Invoke();
            // Read after both hooks, so a delivery they count is included. At exactly 4, last
            // turns true two seconds later, and a following press reaches endEvents after 1.5 + 1
            // = 2.5 seconds.
            if (GameManager.Instance!.triggerCount == 4)
            {
                yield return Wait.Seconds(2f);
                last = true;
            }
        }
        else
        {
            yield return Wait.Seconds(1f);
            Log.Info("Last");
            endEvents.Invoke();
        }
    }
}
