namespace Housecat;

/// <summary>Every static prop model; each is one shared mesh, standing on its origin and facing +Z (the floating guide arrow and flight ring are centred on it).</summary>
public enum PropKind
{
    // Furniture
    Sofa,
    Bed,
    Table,
    Chair,
    Shelf,
    KitchenCounter,
    Bathtub,
    Sink,
    Toilet,
    Lamp,
    Rug,
    Tv,
    Stairs,

    // Food
    Apple,
    Banana,
    Orange,
    Pear,
    Fish,
    Egg,
    Basket,
    FruitBowl,
    CatBowl,

    // Farm tools
    Rake,
    Shovel,
    Pitchfork,
    WateringCan,
    Bucket,

    // Glass
    Glass,
    Vase,
    TallVase,
    Bottle,

    // Outdoors and toys
    Tree,
    PineTree,
    Hedge,
    Fence,
    Crate,
    Ball,
    Coin,
    Star,
    PawPrint,
    GlowRing,
    GuideArrow,
    FlightRing,
    CatHouse0,
    CatHouse1,
    CatHouse2,
    CatHouse3,
}
