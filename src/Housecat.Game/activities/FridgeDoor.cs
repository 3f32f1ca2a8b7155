namespace Housecat;

/// <summary>The fridge door: like a house door, but its button comes from scene data.</summary>
public sealed class FridgeDoor : PressDoor
{
}
