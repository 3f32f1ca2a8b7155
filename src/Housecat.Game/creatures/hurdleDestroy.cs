using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>The volume past the lake's hurdle: when the cat swims in, the shark may leave its depth and <see cref="triggerEvent"/> fires.</summary>
public sealed class hurdleDestroy : Behaviour
{
    public EventHook triggerEvent = new();
    public SceneObject? shark;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        if (shark?.GetComponent<Rigidbody>() is { } body)
        {
            body.Constraints &= ~RigidbodyConstraints.FreezePositionY;
        }

        triggerEvent.Invoke();
    }
}
