using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Entry points that build the game's models: posable characters (root with an animator and a poser) and
/// props. They make the look only; scene definitions add the colliders and behaviours a place needs.
/// </summary>
public static partial class Prefabs
{
    /// <summary>The player's (or any) cat in one of the shop's coats.</summary>
    public static CatModel Cat(Transform? parent, CatCoat coat, string name = "Cat") => CatModel.Build(parent, coat, name);

    /// <summary>A cat wearing nothing yet, with every shop accessory fitted to it (inactive).</summary>
    public static (CatModel Cat, CatAccessories Accessories) DressableCat(Transform? parent, CatCoat coat, string name = "Cat")
    {
        var cat = CatModel.Build(parent, coat, name);
        return (cat, Accessories.FitAll(cat));
    }

    /// <summary>A kitten: the cat model at little more than half size with a bigger head.</summary>
    public static CatModel Kitten(Transform? parent, CatCoat coat, string name = "Kitten")
    {
        var kitten = CatModel.Build(parent, coat, name);
        kitten.Root.Transform.LocalScale = new System.Numerics.Vector3(0.55f);
        kitten.Head.LocalScale = new System.Numerics.Vector3(1.25f);
        return kitten;
    }
}
