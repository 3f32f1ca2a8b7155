using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Paying for something from a stored balance ("Cash" or "Points"). The charge and what it buys are
/// written in the same call, and the store saves at the end of the frame in one atomic file write, so a
/// save holds both or neither. A balance never goes below zero.
/// </summary>
public static class Purchase
{
    public const string PointsKey = "Points";

    /// <summary>
    /// Charges <paramref name="price"/> and runs <paramref name="grant"/> when the balance allows it:
    /// at least the price, or more than it when <paramref name="mustExceed"/>. Returns whether it did.
    /// </summary>
    public static bool TryBuy(string balanceKey, int price, Action grant, bool mustExceed = false)
    {
        var balance = Math.Max(0, Prefs.GetInt(balanceKey));
        var enough = mustExceed ? balance > price : balance >= price;
        if (price < 0 || !enough)
        {
            return false;
        }

        Prefs.SetInt(balanceKey, Wallet.Add(balance, -price));
        grant();
        return true;
    }
}
