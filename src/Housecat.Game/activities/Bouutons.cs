using Housecat.Engine;

namespace Housecat;

/// <summary>Placed on some menu buttons; it has no behaviour of its own.</summary>
public sealed class Bouutons : Behaviour
{
}
