/*
 * Drives the showroom by pressing its named buttons and checks the labels, the active objects and
 * the stored preferences after each press. Each test gets its own Menus from the field, disposed
 * when the test ends, except the save test, which builds another one on a directory it can read
 * back. Values a test stores itself are set before the showroom is entered, so that the scene
 * starts from them.
 */
using Housecat.Engine;
using Housecat.Game.Tests.Shell;

namespace Housecat.Game.Tests.Shop;

/// <summary>The car showroom behind the garage button, played through its buttons.</summary>
public sealed class ShowroomTests : IDisposable
{
    private readonly Menus game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh at each use, since the component exists only while the showroom scene is
    /// loaded; elsewhere the lookup fails.
    /// </summary>
    private CarSelection Showroom => game.Runtime.Find("CarSelection")!.GetComponent<CarSelection>()!;

    /// <summary>
    /// An object that is missing counts as inactive, just like one that is hidden, so a false
    /// result does not prove that the object exists.
    /// </summary>
    private bool Active(string name) => game.Runtime.Find(name)?.ActiveInHierarchy == true;

    [Fact]
    public void The_garage_button_opens_a_first_showroom_with_five_points_and_every_priced_car_locked()
    {
        game.Enter(GameScenes.MainMenu);
        game.Press("GarageButton");
        game.RunUntilScene(GameScenes.CarShowroom);
        game.Sim.Step(2);

        Assert.Equal(5, Prefs.GetInt("Points"));
        // The first visit stores the full price list, one key for each car index from 0 to 3.
        Assert.Equal(CarSpecs.Prices, Enumerable.Range(0, 4).Select(i => Prefs.GetInt(CarSelection.PriceKey(i))).ToArray());
        Assert.Equal("Owned", Showroom.CarpriceTxt!.Value);
        Assert.False(Active("Lock") || Active("LeftButton"));
        Assert.True(Showroom.Cars[0].ActiveSelf);

        // Each press moves one car to the right: the new car shows and the one before it must be
        // hidden, so two are never on display together.
        for (var i = 1; i < 4; i++)
        {
            game.Press("RightButton");
            Assert.Equal(CarSpecs.Prices[i].ToString(System.Globalization.CultureInfo.InvariantCulture), Showroom.CarpriceTxt.Value);
            Assert.True(Active("Lock") && Showroom.Cars[i].ActiveSelf && !Showroom.Cars[i - 1].ActiveSelf);
            Assert.Equal(CarSpecs.Speed[i], Showroom.Specs[0].FillAmount);
            Assert.Equal(CarSpecs.Grip[i], Showroom.Specs[3].FillAmount);
        }

        Assert.False(Active("RightButton"), "the last car hides the right button");
        Assert.True(Active("LeftButton"));
    }

    // Points equal to the price are enough; fewer show the message, which stays until OK.
    [Theory]
    [InlineData(250, true, 0)]
    [InlineData(249, false, 249)]
    [InlineData(-40, false, 0)]
    public void A_locked_car_asks_to_be_bought_and_is_owned_once_the_points_reach_its_price(int points, bool buys, int left)
    {
        // Stored before the scene is entered, so these points are used and not the five a first
        // visit gives. The -40 case shows that a negative balance is displayed as 0.
        Prefs.SetInt("Points", points);
        game.Enter(GameScenes.CarShowroom);
        game.Press("RightButton");

        // On a locked car, Select opens the question and stays in the scene; only an owned car
        // lets it leave.
        game.Press("SelectButton");
        Assert.Equal(GameScenes.CarShowroom, game.Scene);
        Assert.True(Active("BuyPanel"));
        Assert.Equal("Buy the Beetle for 250 points?", Showroom.BuyText!.Value);

        game.Press("BuyYesButton");
        Assert.False(Active("BuyPanel"));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Showroom.mypoints!.Value);
        // Buying overwrites the car's price with 0. With 250 points the balance drops to 0 and the
        // price to 0; with 249 both keep their values.
        Assert.Equal(buys ? 0 : 250, Prefs.GetInt(CarSelection.PriceKey(1)));
        Assert.Equal(buys ? "Owned" : "250", Showroom.CarpriceTxt!.Value);
        Assert.Equal(!buys, Active("Lock"));
        Assert.Equal(!buys, Active("NotEnoughPoints"));

        // Three seconds pass to show that the refusal does not time out by itself; only the OK
        // press below closes it.
        game.Sim.Seconds(3f);
        Assert.Equal(!buys, Active("NotEnoughPoints"));
        if (!buys)
        {
            game.Press("OkButton");
            Assert.False(Active("NotEnoughPoints"));
        }
    }

    [Fact]
    public void Free_stars_add_two_hundred_points_each_time()
    {
        game.Enter(GameScenes.CarShowroom);
        game.Press("FreeStarsButton");
        game.Press("FreeStarsButton");
        // The five first-visit points plus two grants: 5 + 2 × 200 = 405.
        Assert.Equal(405, Prefs.GetInt("Points"));
        Assert.Equal("405", Showroom.mypoints!.Value);
    }

    // With no mode (or Free mode) stored the mode is chosen next; with a mode of levels, the level.
    [Theory]
    [InlineData("", GameScenes.ModeSelection)]
    [InlineData("FreeMode", GameScenes.ModeSelection)]
    [InlineData("Career", GameScenes.LevelSelection)]
    [InlineData("Adventure", GameScenes.LevelSelection)]
    public void Selecting_an_owned_car_stores_it_and_leaves_for_a_real_scene(string mode, string next)
    {
        PlayerPrefsManager.ModePref = mode;
        // Two presses to the right reach car 2, whose price of 500 leaves 100 of these 600 points.
        // The first Select and Yes only buy the car; the second Select leaves with it.
        Prefs.SetInt("Points", 600);
        game.Enter(GameScenes.CarShowroom);
        game.Press("RightButton");
        game.Press("RightButton");
        game.Press("SelectButton");
        game.Press("BuyYesButton");
        Assert.Equal(100, Prefs.GetInt("Points"));

        game.Press("SelectButton");
        game.Sim.Step(2);
        Assert.Equal(next, game.Scene);
        Assert.Equal(2, Prefs.GetInt(CarSelection.SelectedKey));
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        game.Enter(GameScenes.CarShowroom);
        game.Press("BackButton");
        game.Sim.Step(2);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }

    [Fact]
    public void A_purchase_reaches_the_file_in_one_save_with_its_charge()
    {
        var dir = Directory.CreateTempSubdirectory("housecat-buy-");
        try
        {
            using (var saved = new Menus(dir.FullName))
            {
                Prefs.SetInt("Points", 300);
                saved.Enter(GameScenes.CarShowroom);
                saved.Press("RightButton");
                saved.Press("SelectButton");
                saved.Press("BuyYesButton");
                // One step is enough for the purchase to be on disk; the game is still running
                // when the file is read.
                saved.Sim.Step();
                using var log = new Logger(null, toStandardError: false);
                // A second store opened on the same directory sees what was written to the file,
                // not the values the running game holds in memory.
                var file = PrefStore.Open(dir.FullName, log);
                // The charge and the ownership mark must arrive together: 300 - 250 = 50 points,
                // and a price of 0.
                Assert.Equal((50, 0), (file.GetInt("Points"), file.GetInt(CarSelection.PriceKey(1))));
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
