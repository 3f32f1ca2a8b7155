using Housecat.Engine;

namespace Housecat;

// What the panel shows for the browsed item, and the previews on the menu cat.
public sealed partial class CharacterCustomization
{
    /// <summary>Previews item <paramref name="selected"/> of a kind on the cat and shows where it stands.</summary>
    private void BrowseItem(AccessoryKind kind, SceneObject[] items, ref int browseIndex, int selected)
    {
        Browse(kind, items, selected);
        browseIndex = selected;
        items[selected].SetActive(true);
        ShowBrowsed();
    }

    /// <summary>Takes every item of the kind off; an owned item browsed is worn at once.</summary>
    private static void Browse(AccessoryKind kind, SceneObject[] items, int index)
    {
        foreach (var item in items)
        {
            item.SetActive(false);
        }

        if (kind.IsOwned(index))
        {
            kind.Wear(index);
        }
    }

    /// <summary>Lock, price tag, price, name, buy and wear buttons for the browsed item of the open kind, and every item's marks.</summary>
    private void ShowBrowsed()
    {
        var kind = AccessoryKind.All[Panelndex];
        var index = BrowseIndex(Panelndex);
        var owned = kind.IsOwned(index);
        Lock!.SetActive(!owned);
        PrizeImage!.SetActive(!owned);
        Buy!.SceneObject.SetActive(!owned);
        Select?.SceneObject.SetActive(owned && !kind.IsWorn(index));
        Prize!.Value = owned ? (kind.IsWorn(index) ? "Wearing" : "Owned") : PlayerPrefsManager.CashLabel(PriceOf(Panelndex, index));
        if (ItemName is not null)
        {
            ItemName.Value = NameOf(Panelndex, index);
        }

        ShowMarks();
    }

    private void ShowMarks()
    {
        for (var k = 0; k < ItemMarks.Length; k++)
        {
            var kind = AccessoryKind.All[k];
            for (var i = 0; i < ItemMarks[k].Length; i++)
            {
                ItemMarks[k][i].Show(kind.IsOwned(i), kind.IsWorn(i), i == BrowseIndex(k));
            }
        }
    }

    private void KeepIfOwned(AccessoryKind kind, int index, SceneObject[] items)
    {
        if (!kind.IsOwned(index))
        {
            items[index].SetActive(false);
        }
    }

    private void ShowShoe(int index, bool on)
    {
        foreach (var slot in ShoeSlots)
        {
            slot.GetChild(index).SceneObject.SetActive(on);
        }
    }

    private int BrowseIndex(int kind) => kind switch
    {
        0 => HatIndex,
        1 => GlassesIndex,
        2 => Bow_TieIndex,
        _ => ShoesIndex,
    };

    private int PriceOf(int kind, int index) => (kind switch
    {
        0 => HatPrize,
        1 => GlassesPrize,
        2 => Bow_TiePrize,
        _ => ShoesPrize,
    })[index];

    private string NameOf(int kind, int index) =>
        kind < ItemNames.Length && index < ItemNames[kind].Length ? ItemNames[kind][index] : AccessoryKind.All[kind].Single;
}
