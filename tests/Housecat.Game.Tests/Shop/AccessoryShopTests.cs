/*
 * Checks browsing, buying, wearing and leaving in the accessory shop, then follows the bought
 * pieces into a level. Most tests store their preferences, call OpenWithCash to reach the shop,
 * press its buttons, and compare the stored keys with the labels and objects on screen. xUnit
 * builds a new instance of the class for each test, so every test has its own Menus session,
 * closed by Dispose. Accessories are numbered from 0, and that number ends both the object's name
 * and its preference keys.
 */
using Housecat.Engine;
using Housecat.Game.Tests.Shell;

namespace Housecat.Game.Tests.Shop;

/// <summary>The main menu's accessory shop, played through its buttons, and what the gameplay cat then wears.</summary>
public sealed class AccessoryShopTests : IDisposable
{
    private readonly Menus game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again on each use, so it follows the scene that is open now instead of holding on
    /// to an object from an earlier one.
    /// </summary>
    private CharacterCustomization Shop => game.Runtime.Find("CharacterCustomization")!.GetComponent<CharacterCustomization>()!;

    /// <summary>
    /// A name that finds nothing reads as false, the same as an object that is switched off.
    /// </summary>
    private bool Active(string name) => game.Runtime.Find(name)?.ActiveInHierarchy == true;

    /// <summary>
    /// Cash is stored before the scene is entered. Tests that need an item owned or worn from the
    /// start set those keys before calling this.
    /// </summary>
    private void OpenWithCash(int cash)
    {
        PlayerPrefsManager.CashPref = cash;
        game.Enter(GameScenes.MainMenu);
        game.Press("ShopButton");
        game.Sim.Step();
    }

    /// <summary>Every accessory of the cat under <paramref name="root"/> that is switched on.</summary>
    private static string[] Worn(SceneObject root) =>
        [.. Descendants(root.Transform).Where(t => t.SceneObject.ActiveSelf && IsAccessory(t.SceneObject.Name) && t.SceneObject.GetComponent<Housecat.Engine.Rendering.MeshRenderer>() is not null)
            .Select(t => t.Parent!.SceneObject.Name + "/" + t.SceneObject.Name)];

    /// <summary>
    /// The holders, such as Hat and ShoeFL, match these prefixes as well as the pieces inside them.
    /// Worn tells them apart by asking for a MeshRenderer.
    /// </summary>
    private static bool IsAccessory(string name) => name.StartsWith("Hat", StringComparison.Ordinal) || name.StartsWith("Glasses", StringComparison.Ordinal) ||
                                                    name.StartsWith("BowTie", StringComparison.Ordinal) || name.StartsWith("Shoe", StringComparison.Ordinal);

    /// <summary>
    /// Walks depth first, giving each child before that child's own descendants. The starting
    /// transform itself is not returned, and nothing is filtered here.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            yield return t.GetChild(i);
            foreach (var d in Descendants(t.GetChild(i)))
            {
                yield return d;
            }
        }
    }

    [Fact]
    public void A_fresh_player_wears_nothing_in_the_menu_or_in_a_level()
    {
        game.Enter(GameScenes.MainMenu);
        Assert.Empty(Worn(game.Runtime.Find("MenuCat")!));

        game.Enter(GameScenes.GamePlay);
        Assert.Empty(Worn(GameManager.Instance.player!));
    }

    // Cash exactly equal to the price is not enough; one more buys it and leaves 1.
    [Theory]
    [InlineData(2500, false, 2500)]
    [InlineData(2501, true, 1)]
    [InlineData(90000, true, 87500)]
    public void Buying_asks_first_then_charges_marks_owned_and_worn_and_updates_the_label(int cash, bool buys, int left)
    {
        OpenWithCash(cash);
        game.Press("HatsButton");
        game.Press("Hat3Button");
        Assert.True(Active("MenuCat") && Shop.Hats[3].ActiveSelf, "the browsed crown is previewed");
        Assert.True(Active("PriceLock") && Active("PriceTag") && Active("BuyButton"));
        Assert.Equal("2500$", Shop.Prize!.Value);

        game.Press("BuyButton");
        Assert.True(Active("ConfirmPanel"));
        Assert.Equal("Buy the Crown for 2500$?", Shop.ConfirmText!.Value);
        // Asking costs nothing: the cash is still whole until Yes is pressed.
        Assert.Equal(cash, PlayerPrefsManager.CashPref);

        game.Press("ConfirmYesButton");
        Assert.False(Active("ConfirmPanel"));
        Assert.Equal(left, PlayerPrefsManager.CashPref);
        // A purchase writes three things: Hat3 marks the crown owned, HatPref holds its number,
        // and HatSelected3 marks it worn. With 2501 in cash they become 1, 3 and 1 and 1 is left;
        // with 2500 all three stay 0.
        Assert.Equal(buys ? 1 : 0, Prefs.GetInt("Hat3"));
        Assert.Equal(buys ? 3 : 0, PlayerPrefsManager.HatPref);
        Assert.Equal(buys ? 1 : 0, Prefs.GetInt("HatSelected3"));
        Assert.Equal(PlayerPrefsManager.CashLabel(left), Shop.Cash!.Value);
        Assert.Equal(!buys, Active("NotEnoughCash"));
        Assert.Equal(buys, Active("ConfettiParticle"));
        Assert.Equal(!buys, Active("BuyButton") && Active("PriceLock"));

        // The wait has to outlast both the refusal message and the confetti, as one check serves
        // the rows that buy and those that do not.
        game.Sim.Seconds(2.6f);
        Assert.False(Active("NotEnoughCash") || Active("ConfettiParticle"), "the message and the sparkles go by themselves");
    }

    [Fact]
    public void No_answers_the_question_without_buying()
    {
        OpenWithCash(5000);
        game.Press("GlassesButton");
        game.Press("Glasses1Button");
        game.Press("BuyButton");
        game.Press("ConfirmNoButton");

        Assert.False(Active("ConfirmPanel"));
        Assert.Equal(5000, PlayerPrefsManager.CashPref);
        Assert.Equal(0, Prefs.GetInt("Glasses1"));
    }

    [Fact]
    public void Switching_to_a_kind_whose_browsed_item_is_owned_hides_buy_and_a_second_purchase_is_never_charged()
    {
        // Owned but not selected, so the label reads "Owned" at first and turns to "Wearing" only
        // after WearButton is pressed.
        Prefs.SetInt("Glasses0", 1);
        OpenWithCash(5000);
        game.Press("HatsButton");
        game.Press("Hat1Button");
        Assert.True(Active("BuyButton"));

        // No single pair of glasses is pressed: the kind opens on its item 0, the owned one. The
        // buy button shown for the unowned Hat1 must therefore go on the switch of kind alone.
        game.Press("GlassesButton");
        Assert.False(Active("BuyButton") || Active("PriceLock") || Active("PriceTag"), "the owned glasses show no buy, lock or price tag");
        Assert.Equal("Owned", Shop.Prize!.Value);
        Assert.True(Active("WearButton"));

        // Whatever calls it, buying what is owned charges nothing.
        Shop.BuyThings();
        Shop.AskToBuy();
        Assert.Equal(5000, PlayerPrefsManager.CashPref);
        Assert.False(Active("ConfirmPanel"));

        game.Press("WearButton");
        Assert.True(AccessoryKind.Glasses.IsWorn(0));
        Assert.Equal("Wearing", Shop.Prize.Value);
    }

    [Fact]
    public void Only_owned_items_can_be_worn()
    {
        OpenWithCash(5000);
        game.Press("BowTiesButton");
        game.Press("BowTie2Button");

        // Called directly instead of through WearButton, so the refusal has to come from the
        // method and not from a hidden button.
        Shop.SelectThings();

        Assert.Null(AccessoryKind.BowTie.Worn());
        Assert.Equal(0, Prefs.GetInt("BowtieSelected2"));
    }

    [Fact]
    public void Closing_takes_off_an_unbought_preview_and_puts_the_worn_item_back()
    {
        // Ownership and selection are separate keys, and both are needed for the hat to be on when
        // the menu opens. HatPref is left at its default 0, which already points at this hat.
        Prefs.SetInt("Hat0", 1);
        Prefs.SetInt("HatSelected0", 1);
        OpenWithCash(100);
        Assert.True(Shop.Hats[0].ActiveSelf);

        game.Press("HatsButton");
        game.Press("Hat4Button");
        Assert.False(Shop.Hats[0].ActiveSelf);
        Assert.True(Shop.Hats[4].ActiveSelf);

        // The back button is not there until two seconds after opening, so it cannot be pressed
        // sooner.
        game.Sim.Seconds(2.1f);
        game.Press("ShopBackButton");
        Assert.False(Shop.Hats[4].ActiveSelf);
        Assert.True(Shop.Hats[0].ActiveSelf);
        // Browsing Hat4 must not leave its number behind as the chosen hat.
        Assert.Equal(0, PlayerPrefsManager.HatPref);
    }

    [Fact]
    public void The_back_button_shows_two_seconds_after_opening_and_the_camera_closes_in_on_the_cat()
    {
        OpenWithCash(100);
        var camera = game.Runtime.Find("MenuCamera")!.Transform;
        var focus = game.Runtime.Find("FocusView")!.Transform;
        Assert.False(Active("ShopBackButton"));

        game.Sim.Seconds(2.1f);
        Assert.True(Active("ShopBackButton"));
        // The camera moves over time, so its distance to FocusView is measured after the wait,
        // with a small tolerance instead of exact equality.
        Assert.True(System.Numerics.Vector3.Distance(camera.Position, focus.Position) < 0.1f);
    }

    [Fact]
    public void What_was_bought_and_browsed_is_worn_by_the_cat_of_every_level_and_cutscene()
    {
        OpenWithCash(10000);
        game.Press("HatsButton");
        game.Press("Hat2Button");
        game.Press("BuyButton");
        game.Press("ConfirmYesButton");
        game.Press("ShoesButton");
        game.Press("Shoe4Button");
        game.Press("BuyButton");
        game.Press("ConfirmYesButton");
        // The hat costs 600 and the shoes 3000, leaving 6400.
        Assert.Equal(10000 - 600 - 3000, PlayerPrefsManager.CashPref);

        PlayerPrefsManager.ActivityPref = 0;
        game.Enter(GameScenes.GamePlay);
        // One shoe purchase dresses four paws, so Shoe4 appears once under each of the four
        // holders while the hat appears once. Both lists are sorted before comparing, as the order
        // of the walk does not matter.
        string[] expected = ["Hat/Hat2", "ShoeFL/Shoe4", "ShoeFR/Shoe4", "ShoeBL/Shoe4", "ShoeBR/Shoe4"];
        var actor = game.Runtime.Find(Level00.ActorCat)!;
        // The cutscene's cat starts out of sight, so its clothes are read only after it becomes
        // active and one more step has run.
        game.Sim.RunUntil(() => actor.ActiveInHierarchy);
        game.Sim.Step();
        Assert.Equal(expected.Order(), Worn(actor).Order());

        game.Sim.RunUntil(() => Active("CutsceneSkipButton"));
        game.Press("CutsceneSkipButton");
        // The playable cat is checked separately from the cutscene's actor. Being active is not
        // enough: the wait also needs the player to be the one named "Morning cat".
        game.Sim.RunUntil(() => GameManager.Instance.player!.ActiveInHierarchy && GameManager.Instance.player.Name == "Morning cat");
        game.Sim.Step();
        Assert.Equal(expected.Order(), Worn(GameManager.Instance.player!).Order());
    }

    [Fact]
    public void From_the_keyboard_the_question_takes_the_focus_Enter_answers_it_and_Esc_leaves_the_shop()
    {
        var input = new Housecat.Engine.Input.InputBuilder();
        // Runs two steps for one key: the first with the input built right after the tap, the
        // second with the next input, to which no new tap was added.
        void Tap(Housecat.Engine.Input.Key key)
        {
            input.Tap(key);
            game.Sim.Input = input.Next();
            game.Sim.Step();
            game.Sim.Input = input.Next();
            game.Sim.Step();
        }

        OpenWithCash(1000);
        game.Press("HatsButton");
        game.Press("Hat0Button");
        game.Press("BuyButton");
        game.Sim.Step(2);
        // ConfirmYesButton is never pressed here, so the purchase shows that Enter answered the
        // question. Hat0 costs 500, which leaves 500 of the 1000.
        Tap(Housecat.Engine.Input.Key.Enter);
        Assert.True(AccessoryKind.Hat.IsOwned(0));
        Assert.Equal(500, PlayerPrefsManager.CashPref);

        game.Sim.Seconds(2.1f);
        Tap(Housecat.Engine.Input.Key.Escape);
        Assert.False(Active("ShopBackButton"));
        Assert.Equal("MainMenu", Shop.MainMenuUI!.CurrentState);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_stored_choice_out_of_range_wears_nothing_and_breaks_nothing(int stored)
    {
        PlayerPrefsManager.HatPref = stored;
        // The worn flag for the bad number is set as well, so the hat cannot be turned down merely
        // because its flag is missing; the number itself must be handled.
        Prefs.SetInt(AccessoryKind.Key("HatSelected", stored), 1);
        game.Enter(GameScenes.MainMenu);
        Assert.Empty(Worn(game.Runtime.Find("MenuCat")!));
    }
}
