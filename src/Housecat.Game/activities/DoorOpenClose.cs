namespace Housecat;

/// <summary>A house door opened with the level's action button.</summary>
public sealed class DoorOpenClose : PressDoor
{
    protected override void Start() => changeactionButton();

    /// <summary>Takes the level's action button again (after another button was lent to this door).</summary>
    public void changeactionButton() => actionbtn = GameManager.Instance!.ActionButton;
}
