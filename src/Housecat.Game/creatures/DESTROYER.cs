using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A volume that removes whatever walks into it (the end of the walkers' street), except the player's cat.</summary>
public sealed class DESTROYER : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        // The collider may sit on a part of a body: the whole walker goes, the body's root.
        var whole = other.SceneObject.GetComponentInParent<Engine.Navigation.NavAgent>()?.SceneObject ?? other.SceneObject;
        if (whole.Tag == "Player" || other.SceneObject.Tag == "Player" || whole.GetComponentInChildren<Attack>() is not null)
        {
            return;
        }

        SceneObject.Destroy(whole);
    }
}
