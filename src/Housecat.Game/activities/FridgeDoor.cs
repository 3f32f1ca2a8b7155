namespace Housecat;

/// <summary>
/// The fridge door: like a house door, but its button comes from scene data. While it stands open
/// with food still on the shelf for the cat to take (<see cref="stock"/>), a press in front takes the
/// next item, as it does inside; only with nothing left does a press close it again.
/// </summary>
public sealed class FridgeDoor : PressDoor
{
    /// <summary>The picker of the shelf's items, while a level asks for them; null when none.</summary>
    public Activator? stock;

    /// <summary>True while the door stands open and the shelf still has an item to take.</summary>
    public bool OffersFood => IsOpen && stock is { } s && s.IsAlive && s.SceneObject.ActiveInHierarchy && s.ItemsLeft > 0;

    protected override void Press()
    {
        if (OffersFood)
        {
            stock!.Act();
        }
        else
        {
            doorcloseopen();
        }
    }
}
