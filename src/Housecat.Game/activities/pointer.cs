using Housecat.Engine;

namespace Housecat;

/// <summary>Keeps its object's forward axis on a target (the guide arrow).</summary>
public sealed class pointer : Behaviour
{
    public Transform? target;

    protected override void Update()
    {
        if (target is not null && target.SceneObject.IsAlive)
        {
            Transform.LookAt(target.Position);
        }
    }
}
