using Housecat.Engine;

namespace Housecat;

/// <summary>Placed on the help scroll bar; it has no behaviour of its own.</summary>
public sealed class ScrollBarInput : Behaviour
{
}
