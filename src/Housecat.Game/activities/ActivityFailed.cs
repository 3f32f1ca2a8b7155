using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A volume that loses the level when the flyable airplane touches it.</summary>
public sealed class ActivityFailed : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Plane")
        {
            GameManager.Instance!.GameOver(1f);
        }
    }
}
