using Housecat.Engine;

namespace Housecat;

/// <summary>
/// The shark of the shark level. The level controller's attack reads <see cref="SharkDistance"/>, sets
/// <see cref="catAttack"/> for a strike at close range and starts the routine "playerHealthDown" here;
/// the fight itself (patrol, bites, the health sliders, that routine) belongs to the shark fight.
/// </summary>
public sealed class SharkAI : Behaviour
{
    /// <summary>Distance between the cat and the shark, measured every frame by the fight.</summary>
    public float SharkDistance;

    /// <summary>A strike of the cat is pending and will hurt the shark.</summary>
    public bool catAttack;
}
