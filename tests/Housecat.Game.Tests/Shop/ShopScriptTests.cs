using Housecat.Engine;

namespace Housecat.Game.Tests.Shop;

/// <summary>The shop scripts played headless from a fresh data directory.</summary>
public sealed class ShopScriptTests
{
    [Fact]
    public void The_shop_script_wins_level_one_buys_the_crown_and_the_cat_wears_it_in_the_level()
    {
        using var play = new ScriptPlay("shop.script");

        Assert.Equal(0, play.Exit);
        Assert.Equal(100 + (4 * Activity.CompletionCash) + GameManager.WinBonus + 30 - AccessoryShopUi.Prices[0][3], PlayerPrefsManager.CashPref);
        Assert.True(AccessoryKind.Hat.IsOwned(3) && AccessoryKind.Hat.IsWorn(3));
        Assert.Equal(GameScenes.GamePlay, play.Runtime.Scenes.ActiveSceneName);
        var cat = GameManager.Instance.player!;
        Assert.True(cat.ActiveInHierarchy);
        Assert.True(cat.GetComponent<GamePlayCustomizationActive>()!.Hats[3].ActiveInHierarchy, "the crown is on the cat in the level");
    }
}
