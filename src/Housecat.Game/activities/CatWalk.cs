using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// A waypoint of a computer-walked cat: when that cat arrives it is sent on to <see cref="target"/>, which
/// shows up; a checking waypoint also runs its hooks and stays, any other is used once and hides.
/// </summary>
public sealed class CatWalk : Behaviour
{
    public Transform? target;
    public EventHook CatWalkEvents = new();
    public EventHook WaitEvents = new();
    public bool check;
    public float eventTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "AICatWalk")
        {
            return;
        }

        other.SceneObject.GetComponent<CharacterDriver>()?.SetTarget(target);
        target?.SceneObject.SetActive(true);
        if (check)
        {
            StartRoutine(CallingEvents());
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    private IEnumerator CallingEvents()
    {
        CatWalkEvents.Invoke();
        yield return Wait.Seconds(eventTime);
        WaitEvents.Invoke();
    }
}
