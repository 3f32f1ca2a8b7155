using Housecat.Engine;

namespace Housecat;

/// <summary>Carried by the world's root so the level roots built after it can find its places.</summary>
public sealed class WorldIndex(WorldPlaces places) : Component
{
    public WorldPlaces Places { get; } = places;
}
