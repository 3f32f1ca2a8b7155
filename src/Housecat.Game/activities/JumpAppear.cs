using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>Shows the jump hint while the cat (or the airplane) is inside its volume.</summary>
public sealed class JumpAppear : Behaviour
{
    public SceneObject? warnText;

    protected override void Start() => warnText = GameManager.Instance!.JumpPanel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Concerns(other))
        {
            // A volume switched on around the cat can hear it before its own Start.
            warnText ??= GameManager.Instance?.JumpPanel;
            warnText?.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Concerns(other))
        {
            warnText?.SetActive(false);
        }
    }

    private static bool Concerns(Collider other) => other.Tag is "Player" or "Plane";
}
