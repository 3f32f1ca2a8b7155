/*
 * Checks buying at the two free mode counters, the cat coats and the cat houses, and that closing
 * a shop returns control to the player. Tests reach the level through FreeModeWithCash, open a
 * counter with OpenCounter, then press the panel's buttons and compare stored values with what the
 * garden and the cat show. Preferences a test depends on are written before FreeModeWithCash,
 * because it enters the scene. Each test runs on its own instance and session.
 */
using Housecat.Engine;
using Housecat.Game.Tests.Shell;

namespace Housecat.Game.Tests.Shop;

/// <summary>Free mode's cat shop and house shop, opened at their counters and played through their buttons.</summary>
public sealed class PetShopTests : IDisposable
{
    private readonly Menus game = new();

    public void Dispose() => game.Dispose();

    private bool Active(string name) => game.Runtime.Find(name)?.ActiveInHierarchy == true;

    /// <summary>
    /// Activity 10 together with the mode "FreeMode" opens the level used here. Its task panel has
    /// to be accepted before the free cat appears, so the method waits twice: for the button, then
    /// for the cat.
    /// </summary>
    private void FreeModeWithCash(int cash)
    {
        PlayerPrefsManager.CashPref = cash;
        PlayerPrefsManager.ActivityPref = 10;
        PlayerPrefsManager.ModePref = "FreeMode";
        game.Enter(GameScenes.GamePlay);
        game.Sim.RunUntil(() => Active("TaskOkButton"));
        game.Press("TaskOkButton");
        game.Sim.RunUntil(() => Active(Level10.FreeCat));
    }

    // The counter's volume runs its hook when the cat presses the action button in it.
    private void OpenCounter(string volume)
    {
        // Invoking the hook directly saves walking the cat to the counter; the two steps let the
        // shop open before anything is read.
        game.Runtime.Find(volume)!.GetComponent<TriggerEnterEvent>()!.TriggerEvents.Invoke();
        game.Sim.Step(2);
    }

    /// <summary>
    /// Reads the coat from the material on the cat's mesh, so it tests what is drawn and not just
    /// the stored number.
    /// </summary>
    private Housecat.Engine.Rendering.Texture? Coat(string cat) =>
        game.Runtime.Find(cat)!.GetComponentInChildren<Housecat.Engine.Rendering.MeshRenderer>()!.Material.MainTexture;

    /// <summary>
    /// Cash equal to the price is enough here: 1000 buys the Tabby and leaves 0, while 999 is
    /// refused and stays whole.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, false, 999)]
    public void Buying_a_cat_charges_its_price_and_the_player_wears_its_coat_at_once(int cash, bool buys, int left)
    {
        FreeModeWithCash(cash);
        OpenCounter(Level10.CatShopVolume);
        Assert.True(Active("CatShopPanel") && Active("Shop camera"));
        Assert.False(Active("PlayerCamera"));
        Assert.Equal("Yours", game.Runtime.Find("CatShopPanel")!.GetComponent<CatSelection>()!.CatPriceTxt!.Value);
        Assert.False(Active("CatShopBuyButton"), "the coat already worn is not for sale");

        // One step on from the worn Ginger, coat 0, reaches Tabby, coat 1, which is the number
        // CharacterPref holds after the purchase.
        game.Press("CatShopNextButton");
        Assert.True(Active("CatShopBuyButton"));
        game.Press("CatShopBuyButton");
        Assert.True(Active("CatBuyPanel"));
        Assert.Equal("Buy the Tabby cat for 1000$?", game.Runtime.Find("CatShopPanel")!.GetComponent<CatSelection>()!.ConfirmText!.Value);
        game.Press("CatBuyYesButton");

        Assert.Equal(left, PlayerPrefsManager.CashPref);
        Assert.Equal(buys ? 1 : 0, PlayerPrefsManager.CharacterPref);
        Assert.Equal(TextureFactory.Coat(buys ? CatCoat.Tabby : CatCoat.Ginger), Coat(Level10.FreeCat));
        Assert.Equal(!buys, Active("CatNotEnoughCash"));
        // After a purchase the browsing button is gone; after a refusal it stays, so the player
        // can look at other cats.
        Assert.Equal(!buys, Active("CatShopNextButton"));
        Assert.Equal(PlayerPrefsManager.CashLabel(left), GameManager.Instance.Earnings!.Value);

        game.Sim.Seconds(1.6f);
        Assert.False(Active("CatNotEnoughCash"));
    }

    [Fact]
    public void The_bought_coat_is_worn_in_every_later_scene()
    {
        FreeModeWithCash(5000);
        OpenCounter(Level10.CatShopVolume);
        game.Press("CatShopNextButton");
        // The second press moves from coat 1 to coat 2, the Tuxedo.
        game.Press("CatShopNextButton");
        game.Press("CatShopBuyButton");
        game.Press("CatBuyYesButton");
        Assert.Equal(2, PlayerPrefsManager.CharacterPref);

        game.Enter(GameScenes.MainMenu);
        // The menu's cat is a different object from the one in the garden, so its coat must come
        // from the stored choice.
        Assert.Equal(TextureFactory.Coat(CatCoat.Tuxedo), Coat("MenuCat"));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_coat_out_of_range_shows_the_first_coat(int stored)
    {
        // Stored before the level opens, so the bad number is already there when the cat gets its
        // coat.
        PlayerPrefsManager.CharacterPref = stored;
        FreeModeWithCash(100);
        Assert.Equal(TextureFactory.Coat(CatCoat.Ginger), Coat(Level10.FreeCat));
    }

    [Theory]
    [InlineData(800, true, 0)]
    [InlineData(799, false, 799)]
    public void Buying_a_house_chooses_it_sets_it_up_in_the_garden_and_offers_to_play_on(int cash, bool buys, int left)
    {
        PlayerPrefsManager.catHouse = 2;
        FreeModeWithCash(cash);
        Assert.True(Active("Cat house 2"), "the house chosen before shows in the garden");

        OpenCounter(Level10.HouseShopVolume);
        // Opening the counter puts the choice back to house 0, the first, which is why there is no
        // previous button. A refused purchase therefore ends with catHouse at 0 and not at the
        // earlier 2.
        Assert.Equal(0, PlayerPrefsManager.catHouse);
        Assert.False(Active("HouseShopPrevButton"));
        game.Press("HouseShopNextButton");
        Assert.Equal("800$", game.Runtime.Find("HouseShopPanel")!.GetComponent<CharacterSelection>()!.Price!.Value);
        game.Press("HouseShopBuyButton");
        game.Press("HouseBuyYesButton");

        Assert.Equal(left, PlayerPrefsManager.CashPref);
        Assert.Equal(buys ? 1 : 0, PlayerPrefsManager.catHouse);
        // Ownership of house 1 is stored under the key car1, apart from catHouse, which holds the
        // chosen house.
        Assert.Equal(buys ? 1 : 0, Prefs.GetInt("car1"));
        Assert.Equal(buys, Active("HousePlayButton"));
        Assert.Equal(!buys, Active("HouseShopBuyButton"));
        Assert.Equal(buys, Active("Cat house 1"));
        Assert.Equal(!buys, Active("HouseNotEnoughCash"));

        // The play button is offered only after a purchase, so the way back to the garden is
        // tested for that row alone.
        if (buys)
        {
            game.Press("HousePlayButton");
            Assert.False(Active("HouseShopPanel"));
            Assert.True(Active("PlayerCamera"));
        }
    }

    [Fact]
    public void Leaving_gives_back_the_camera_and_the_cat_walks_again()
    {
        FreeModeWithCash(100);
        OpenCounter(Level10.CatShopVolume);
        var cat = game.Runtime.Find(Level10.FreeCat)!.GetComponent<Controller>()!;
        // The cat's controller is off while the shop is open, so closing has to switch it on again
        // as well as swap the cameras.
        Assert.False(cat.Enabled);

        game.Press("CatShopCloseButton");
        Assert.True(cat.Enabled);
        Assert.True(Active("PlayerCamera"));
        Assert.False(Active("Shop camera") || Active("CatShopPanel"));
    }
}
