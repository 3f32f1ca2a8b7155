using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>Shows <see cref="Shown"/> while the player (the cat, or what it drives) is inside its volume: a hint for that spot.</summary>
public sealed class ShowWhileInside : Behaviour
{
    public SceneObject? Shown;

    /// <summary>The tag of what the hint is for ("Plane" for the airplane).</summary>
    public string Who = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Who)
        {
            Shown?.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Who)
        {
            Shown?.SetActive(false);
        }
    }

    protected override void OnDisable() => Shown?.SetActive(false);
}
