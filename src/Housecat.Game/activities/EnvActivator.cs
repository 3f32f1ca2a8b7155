using Housecat.Engine;

namespace Housecat;

/// <summary>Shows a set of environment objects as soon as it exists.</summary>
public sealed class EnvActivator : Behaviour
{
    public SceneObject[] Env = [];

    protected override void Awake()
    {
        foreach (var obj in Env)
        {
            obj.SetActive(true);
        }
    }
}
