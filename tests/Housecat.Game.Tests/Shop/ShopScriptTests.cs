/*
 * Checks what two checked-in scripts leave behind, both in the stored preferences and in the live
 * scene. ScriptPlay finishes the whole run while it is being constructed, so everything after that
 * line only reads results. Those reads need the runtime, which stays alive until the test method
 * ends.
 */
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
        // Start cash, four steps' pay, the win bonus and 30 more, less the price of hat 3, so a
        // missed payout or a double charge changes the sum.
        Assert.Equal(100 + (4 * Activity.CompletionCash) + GameManager.WinBonus + 30 - AccessoryShopUi.Prices[0][3], PlayerPrefsManager.CashPref);
        Assert.True(AccessoryKind.Hat.IsOwned(3) && AccessoryKind.Hat.IsWorn(3));
        Assert.Equal(GameScenes.GamePlay, play.Runtime.Scenes.ActiveSceneName);
        var cat = GameManager.Instance.player!;
        Assert.True(cat.ActiveInHierarchy);
        Assert.True(cat.GetComponent<GamePlayCustomizationActive>()!.Hats[3].ActiveInHierarchy, "the crown is on the cat in the level");
    }

    [Fact]
    public void The_showroom_script_buys_the_beetle_with_points_and_drives_it_in_free_mode()
    {
        using var play = new ScriptPlay("showroom.script");

        Assert.Equal(0, play.Exit);
        // With the figures ShowroomTests expects, this is 5 + 2 × 200 - 250 = 155 points.
        Assert.Equal(CarSelection.StartingPoints + (2 * CarSelection.FreeStarsAmount) - CarSpecs.Prices[1], Prefs.GetInt("Points"));
        // A stored price of 0 is what marks a car as owned.
        Assert.Equal(0, Prefs.GetInt(CarSelection.PriceKey(1)));
        Assert.Equal(1, Prefs.GetInt(CarSelection.SelectedKey));

        var car = play.Runtime.Find(Level10.Car)!;
        Assert.Equal("car" + CarSpecs.Model[1], car.Transform.Find("Body")!.SceneObject.GetComponent<Housecat.Engine.Rendering.MeshRenderer>()!.Mesh!.Name);
        Assert.True(System.Numerics.Vector3.Distance(car.Transform.Position, Level10.CarSpot) > 5f, "the car was driven off its spot");
        Assert.False(car.GetComponent<CarDriving>()!.Driving);
        var cat = play.Runtime.Find(Level10.FreeCat)!;
        Assert.True(cat.ActiveInHierarchy, "the cat stepped out");
        Assert.True(System.Numerics.Vector3.Distance(cat.Transform.Position, car.Transform.Position) < 2.5f, "beside the car");
    }
}
