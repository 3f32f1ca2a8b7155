using Housecat.Engine;

namespace Housecat;

/// <summary>The farm's named spots and moving pieces, as the farm levels use them.</summary>
public sealed class FarmPlaces
{
    /// <summary>Just inside the farm gate, facing into the farm: where the farm levels start their cat.</summary>
    public required Transform Gate { get; init; }

    public required Transform GrandmaSpot { get; init; }

    /// <summary>Grandma's egg basket on the grass beside her.</summary>
    public required Transform Basket { get; init; }

    /// <summary>Where the hens left their eggs: three in the yard, two inside the coop's run.</summary>
    public required Transform[] EggSpots { get; init; }

    /// <summary>The outside of the run's north fence, the side the cat comes from; its rotation faces the fence.</summary>
    public required Transform RunFence { get; init; }

    /// <summary>In front of the tool shelf by the barn door.</summary>
    public required Transform BarnPlace { get; init; }

    /// <summary>The shelf's five hooks, west to east.</summary>
    public required Transform[] ShelfSlots { get; init; }

    /// <summary>Where the farmer's five tools lie about the farm; the second lies by the water trough.</summary>
    public required Transform[] ToolSpots { get; init; }

    public required Transform Trough { get; init; }

    public required SceneObject Tractor { get; init; }

    /// <summary>Outside the gate on the lane, facing in: where the tractor comes from.</summary>
    public required Transform TractorStart { get; init; }

    /// <summary>The tractor's place beside the barn, facing the gate.</summary>
    public required Transform TractorPark { get; init; }

    public required SceneObject[] Hens { get; init; }
}
