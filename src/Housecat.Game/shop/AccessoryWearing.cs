/*
 * Looks up the worn index of each kind through AccessoryKind.Worn and activates the matching scene
 * object, once per slot for shoes.
 */
using Housecat.Engine;

namespace Housecat;

/// <summary>Puts the stored choice of each accessory kind on a cat. It only switches items on, never off.</summary>
public static class AccessoryWearing
{
    public static void WearStored(SceneObject[] hats, SceneObject[] glasses, SceneObject[] bowTies, IEnumerable<Transform> shoeSlots)
    {
        WearOne(AccessoryKind.Hat, hats);
        WearOne(AccessoryKind.Glasses, glasses);
        WearOne(AccessoryKind.BowTie, bowTies);
        if (AccessoryKind.Shoes.Worn() is { } shoe)
        {
            foreach (var slot in shoeSlots)
            {
                // Each slot is checked by its own child count: shoe 2 skips a slot with two
                // children.
                if (shoe < slot.ChildCount)
                {
                    slot.GetChild(shoe).SceneObject.SetActive(true);
                }
            }
        }
    }

    private static void WearOne(AccessoryKind kind, SceneObject[] items)
    {
        // The stored index may not fit the array: with 4 items, index 4 switches nothing on.
        if (kind.Worn() is { } index && index >= 0 && index < items.Length)
        {
            items[index].SetActive(true);
        }
    }
}
