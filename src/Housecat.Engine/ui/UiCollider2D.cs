namespace Housecat.Engine.UI;

/// <summary>A 2D trigger box on a UI element.</summary>
public sealed class UiCollider2D : Behaviour
{
}
