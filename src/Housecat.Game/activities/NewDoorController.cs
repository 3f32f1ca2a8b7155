using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>One side of a two-sided door; each side opens the door its own way and closes the other side's way.</summary>
public sealed class NewDoorController : Behaviour
{
    /// <summary>The side; its name is the bool parameter of the shared door animator.</summary>
    public enum Door
    {
        DoorInside = 0,
        DoorOutside = 1,
    }

    public Button? ActionBtn;
    public Animator? DoorAnimator;
    public Door door;
    public bool status;
    public NewDoorController? newDoorController;

    public void OpenDoor()
    {
        ActionButtons.Hide(ActionBtn);
        DoorAnimator!.SetBool(door.ToString(), !status);
        status = !status;
        DoorAnimator.SetBool(newDoorController!.door.ToString(), false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Uses(other) && ActionBtn is not null)
        {
            ActionButtons.TakeOver(ActionBtn, OpenDoor);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Uses(other) && ActionBtn is not null)
        {
            ActionButtons.Hide(ActionBtn);
            ActionBtn.OnClick.RemoveAllListeners();
        }
    }

    private static bool Uses(Collider other) => other.Tag == "Player" || other.Tag == "in";
}
