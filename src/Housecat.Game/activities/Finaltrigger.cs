using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>Hides (own tag "off") or shows (own tag "on") a group of house props when the cat walks in.</summary>
public sealed class Finaltrigger : Behaviour
{
    public SceneObject? houseProps;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player" || houseProps is null)
        {
            return;
        }

        if (Tag == "off")
        {
            houseProps.SetActive(false);
        }
        else if (Tag == "on")
        {
            houseProps.SetActive(true);
        }
    }
}
