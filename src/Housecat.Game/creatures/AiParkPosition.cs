using Housecat.Engine;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A point of a walkers' chain: a character tagged "AI" arriving here is sent on to the next point, which shows while this one hides.</summary>
public sealed class AiParkPosition : Behaviour
{
    public Transform? target;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "AI" || target is null)
        {
            return;
        }

        other.SceneObject.GetComponent<CharacterDriver>()?.SetTarget(target);
        target.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }
}
