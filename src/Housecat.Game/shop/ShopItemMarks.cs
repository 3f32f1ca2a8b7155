using Housecat.Engine;

namespace Housecat;

/// <summary>
/// The marks on one item button of a shop: its price tag with a lock while it is for sale, a tick once
/// it is owned, a badge while it is the one in use, and a frame while it is the one being looked at.
/// Shown by the shop whenever anything changes.
/// </summary>
public sealed class ShopItemMarks
{
    public SceneObject? ForSale;
    public SceneObject? Owned;
    public SceneObject? InUse;
    public SceneObject? Browsed;

    public void Show(bool owned, bool inUse, bool browsed)
    {
        ForSale?.SetActive(!owned);
        Owned?.SetActive(owned && !inUse);
        InUse?.SetActive(inUse);
        Browsed?.SetActive(browsed);
    }
}
