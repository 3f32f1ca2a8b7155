using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A house door opened with the level's action button.</summary>
public sealed class DoorOpenClose : PressDoor
{
    /// <summary>Takes the level's action button again (after another button was lent to this door).</summary>
    public void changeactionButton() => actionbtn = GameManager.Instance!.ActionButton;

    protected override void Start() => changeactionButton();

    protected override void OnTriggerEnter(Collider other)
    {
        // A door switched on around the cat can hear it before its own Start.
        actionbtn ??= GameManager.Instance?.ActionButton;
        base.OnTriggerEnter(other);
    }
}
