using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A walk-through door: open when the level starts, closes behind the cat, opens as it comes back.</summary>
public sealed class opencloseDoor : Behaviour
{
    public SceneObject? Door;

    public void DoorOpen() => SetOpen(true);

    protected override void Start() => SetOpen(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            SetOpen(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player")
        {
            SetOpen(false);
        }
    }

    private void SetOpen(bool open) => Door?.GetComponent<Animator>()?.SetBool("Open", open);
}
