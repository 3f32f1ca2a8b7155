using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>An automatic door: slides open for the cat or the second actor, and shut when they leave.</summary>
public sealed class doorHandler : Behaviour
{
    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Uses(other))
        {
            anim?.Play("AutomaticDoor");
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Uses(other))
        {
            anim?.Play("AutomaticDoor1");
        }
    }

    private static bool Uses(Collider other) => other.Tag == "Player" || other.Tag == "in";
}
