/*
 * Checks that cash and points stay between 0 and int.MaxValue when added to, and that
 * StoredValueRules.Apply repairs stored values that break their rule. Each test writes raw
 * preferences inside its own Sim, runs the game code and reads the same keys back.
 */
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Game.Tests.Shell;

public sealed class WalletTests
{
    /// <summary>
    /// 30 with -50 added would be -20 and becomes 0; int.MaxValue - 50 with 1000 added would pass
    /// the top by 950 and stays at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(90, 10, 100)]
    [InlineData(int.MaxValue - 50, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(30, -50, 0)]
    [InlineData(0, int.MinValue, 0)]
    public void Cash_and_points_saturate_instead_of_wrapping_round(int stored, int added, int expected)
    {
        using var sim = new Sim();
        Prefs.SetInt("Cash", stored);
        Prefs.SetInt("Points", stored);

        Wallet.AddCash(added);
        Wallet.AddPoints(added);
        Assert.Equal((expected, expected), (PlayerPrefsManager.CashPref, Prefs.GetInt("Points")));

        // The save accessor's adding setter saturates the same way.
        Prefs.SetInt("Cash", stored);
        new SceneObject("Save").AddComponent<SaveManager>().Cash = added;
        Assert.Equal(expected, Prefs.GetInt("Cash"));
    }

    [Theory]
    [InlineData("Cash", -40, 0)]
    [InlineData("Points", int.MinValue, 0)]
    [InlineData("UnlockedLevel", -1, 0)]
    [InlineData("UnlockedAdventureLevel", -7, 0)]
    [InlineData("UnlockedLevel", 3, 3)]
    [InlineData("sound", 2, 2)]
    public void A_stored_value_that_breaks_its_own_rule_reads_as_its_nearest_valid_value(string key, int stored, int read)
    {
        using var sim = new Sim();
        Prefs.SetInt(key, stored);
        // A text preference that no row touches, there to show that the repair leaves other keys
        // alone.
        Prefs.SetString("ModePref", "Career");

        StoredValueRules.Apply(sim.Runtime.Prefs, sim.Runtime.Logger);

        Assert.Equal(read, Prefs.GetInt(key));
        Assert.Equal("Career", Prefs.GetString("ModePref"));
        // A changed value logs exactly one warning and a valid one logs none: Cash at -40 gives 1,
        // while sound at 2 is kept and gives 0.
        Assert.Equal(stored == read ? 0 : 1, sim.Runtime.Logger.Count(LogLevel.Warning));
    }
}
