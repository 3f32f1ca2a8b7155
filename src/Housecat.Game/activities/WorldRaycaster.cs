using Housecat.Engine;

namespace Housecat;

/// <summary>A pointer ray caster for world-space UI; its sort order decides which caster's hits come first.</summary>
public sealed class WorldRaycaster : Behaviour
{
    public int SortOrder;

    public int sortOrderPriority => SortOrder;
}
