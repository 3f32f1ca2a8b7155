using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Adds to the stored cash and star points. Sums stop at the ends of their range instead of wrapping
/// round, so a huge balance never turns into a huge debt, and a balance never drops below zero.
/// </summary>
public static class Wallet
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    public static void AddCash(int amount) => PlayerPrefsManager.CashPref = Add(PlayerPrefsManager.CashPref, amount);

    public static void AddPoints(int amount) => Prefs.SetInt("Points", Add(Prefs.GetInt("Points"), amount));
}
