using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>What the levels need to know of the built world: named spots and the interactive pieces.</summary>
public sealed class WorldPlaces
{
    public required SceneObject Root { get; init; }

    /// <summary>The cat's basket in the living room, where mornings begin.</summary>
    public required Transform CatBed { get; init; }

    public required Transform KitchenDoorway { get; init; }

    public required Transform FruitBowl { get; init; }

    /// <summary>The fruit in the bowl, each with its own collider.</summary>
    public required SceneObject[] Fruit { get; init; }

    public required SceneObject FoodCorner { get; init; }

    public required FridgeDoor Fridge { get; init; }

    /// <summary>Where the cat stands to reach into the open fridge.</summary>
    public required Transform FridgeFront { get; init; }

    /// <summary>The fish on the fridge's bottom shelf.</summary>
    public required SceneObject[] FridgeFish { get; init; }

    public required Transform GrandmaSeat { get; init; }

    public required Transform Basket { get; init; }

    /// <summary>The fish shown in the basket once delivered (hidden at first).</summary>
    public required SceneObject[] BasketFish { get; init; }

    /// <summary>A spot on the garden path in front of the house.</summary>
    public required Transform Garden { get; init; }

    /// <summary>The pond's water surface, level with the lawn.</summary>
    public required Transform Pond { get; init; }

    /// <summary>The cars parked along the street in front of the garden.</summary>
    public required SceneObject[] ParkedCars { get; init; }

    /// <summary>The farm east of the home plot.</summary>
    public required FarmPlaces Farm { get; init; }

    /// <summary>The horse in its stall at the farm's horse wash.</summary>
    public required SceneObject Horse { get; init; }

    /// <summary>The fairground ride, the helicopter, the airplane and the car wash's car.</summary>
    public required WorldVehicles Vehicles { get; init; }

    /// <summary>Points along the paths between the places, a few metres apart: where a lost cat is put back.</summary>
    public required IReadOnlyList<System.Numerics.Vector3> PathSpots { get; init; }

    /// <summary>The doors whose button is scene data: they are given the level's action button once it exists.</summary>
    public required List<Action<Button>> ButtonUsers { get; init; }

    public void UseActionButton(Button button)
    {
        foreach (var use in ButtonUsers)
        {
            use(button);
        }
    }
}
