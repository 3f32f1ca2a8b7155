using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>Fires its hook one frame after something tagged "Speed" (the timed challenge's runner) arrives.</summary>
public sealed class ClockEventTrigger : Behaviour
{
    public EventHook TriggerEvents = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Speed")
        {
            StartRoutine(invokefunction());
        }
    }

    private IEnumerator invokefunction()
    {
        yield return null;
        TriggerEvents.Invoke();
    }
}
