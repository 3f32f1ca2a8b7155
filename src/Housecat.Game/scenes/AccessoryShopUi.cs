/*
 * Builds the accessory shop's panel under the menu's root and hands its widgets to
 * CharacterCustomization, whose methods the buttons call. Build makes the sliding layer, the card
 * with its tabs and, through KindPanel, a grid of item buttons per kind, then the purchase
 * question and the message; it also passes on the fitted accessories and the prices. A kind is an
 * index (0 hats, 1 glasses, 2 bow ties, 3 shoes), and the tables, tabs, panels and marks rely on
 * that one order. Slider, Question and Message work from their arguments alone, and the car
 * showroom uses the last two as well.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The main menu's accessory shop panel: the cash, four kind tabs, each kind's item buttons with their
/// price, lock, owned and worn marks, the browsed item's name and price, buy and wear buttons, the
/// purchase question, the not-enough-cash message and the back button. It slides in from the right
/// while the menu slides out, and the camera closes in on the cat.
/// </summary>
internal static class AccessoryShopUi
{
    /// <summary>
    /// Indexed by kind, then item. KindPanel takes its button count from a row's length and reads
    /// Prices at the same two indexes, so a name added without a price throws while the panel is
    /// being built.
    /// </summary>
    public static readonly string[][] ItemNames =
    [
        ["Top hat", "Party hat", "Beanie", "Crown", "Sun hat"],
        ["Round specs", "Shades", "Star specs", "Heart specs"],
        ["Red bow", "Polka bow", "Purple bow", "Gold bow"],
        ["Sneakers", "Boots", "Slippers", "Rain boots", "Gold boots"],
    ];

    /// <summary>Prices in cash by kind and item.</summary>
    public static readonly int[][] Prices = [[500, 800, 600, 2500, 1200], [400, 700, 900, 1100], [300, 500, 700, 1500], [600, 900, 750, 1000, 3000]];

    /// <summary>Object names of the item buttons by kind ("Hat2Button").</summary>
    public static readonly string[] ItemWords = ["Hat", "Glasses", "BowTie", "Shoe"];

    /// <summary>
    /// One entry per kind, as in KindColors. Build loops to a fixed 4, so a fifth kind needs that
    /// bound and the arrays sized by it changed, besides a new entry in the tables.
    /// </summary>
    private static readonly string[] TabNames = ["HatsButton", "GlassesButton", "BowTiesButton", "ShoesButton"];
    private static readonly Color[] KindColors = [MenuUi.Purple, MenuUi.Blue, MenuUi.Pink, MenuUi.Teal];

    /// <summary>Builds the panel; returns the buttons that should take the keyboard focus first (the question's Yes, the hats tab).</summary>
    public static Button[] Build(MenuUi ui, CharacterCustomization shop, CatAccessories fitted)
    {
        var panel = Slider(ui.Root, "CustomizationUI", new Vector2(1400f, 0f), "CustomizationPanel", out var states);
        panel.SetActive(false);
        shop.CharacterCustomizationUI = states;

        var card = ui.Card(panel, "ShopCard", Anchor.Right, new Vector2(-500f, 20f), new Vector2(900f, 880f));
        var c = card.SceneObject;
        Ui.Text(c, "ShopTitle", "Dress up your cat", Anchor.Top, new Vector2(-120f, 70f), new Vector2(600f, 80f), 56f, MenuUi.Ink, bold: true);
        var cash = Ui.Panel(c, "CashPill", Anchor.TopRight, new Vector2(-150f, 70f), new Vector2(240f, 76f), MenuUi.Ink, 38f);
        Ui.Icon(cash.SceneObject, "Coin", IconShape.Coin, Anchor.Left, new Vector2(40f, 0f), new Vector2(54f, 54f), Color.Hex("#f5c542"));
        shop.Cash = Ui.Text(cash.SceneObject, "ShopCash", "0", Anchor.Stretch, new Vector2(24f, 0f), new Vector2(-60f, 0f), 40f, Color.White, bold: true);
        Ui.Text(c, "ShopHint", "Pick a kind, then tap an item to try it on.", Anchor.Top, new Vector2(0f, 240f), new Vector2(820f, 50f), 30f, MenuUi.Ink.WithAlpha(0.75f));

        var kinds = new SceneObject[4];
        var marks = new ShopItemMarks[4][];
        var tabs = new Button[4];
        for (var k = 0; k < 4; k++)
        {
            // A for loop has a single k that its lambdas would share, and after the loop it is 4.
            // The copy gives each tab's handler its own kind.
            var kind = k;
            // The tab centres fall at x = -315, -105, 105 and 315; a width of 196 in steps of 210
            // leaves 14 between neighbours. KindPanel repeats this formula for its underline, so
            // change both together.
            tabs[k] = ui.Button(c, TabNames[k], AccessoryKind.All[k].Plural, Anchor.Top, new Vector2(-315f + (k * 210f), 165f), new Vector2(196f, 84f), KindColors[k],
                () => shop.Active_Selected_Customization_Panel(kind), fontSize: 34f);
            kinds[k] = KindPanel(ui, c, shop, k, out marks[k]);
        }

        shop.CustomizationPanel = kinds;
        shop.ItemMarks = marks;
        shop.ItemNames = ItemNames;

        shop.ItemName = Ui.Text(c, "ItemName", "", Anchor.Top, new Vector2(0f, 540f), new Vector2(820f, 70f), 50f, MenuUi.Ink, bold: true);
        var tag = Ui.Panel(c, "PriceTag", Anchor.Top, new Vector2(0f, 625f), new Vector2(300f, 80f), Color.Hex("#f5c542"), 40f);
        shop.PrizeImage = tag.SceneObject;
        Ui.Icon(tag.SceneObject, "Coin", IconShape.Coin, Anchor.Left, new Vector2(44f, 0f), new Vector2(52f, 52f), MenuUi.Orange);
        shop.Lock = Ui.Icon(c, "PriceLock", IconShape.Lock, Anchor.Top, new Vector2(-200f, 625f), new Vector2(64f, 64f), MenuUi.Ink).SceneObject;
        // The price is a child of the card, not of the tag, so it stays visible when the tag and
        // its coin are hidden. It is built after the tag because later elements draw on top.
        shop.Prize = Ui.Text(c, "Price", "", Anchor.Top, new Vector2(20f, 625f), new Vector2(240f, 80f), 46f, MenuUi.Ink, bold: true);

        // Buy and Wear fill the same rectangle, so no more than one of them should be active at a
        // time.
        shop.Buy = ui.Button(c, "BuyButton", "Buy", Anchor.Bottom, new Vector2(0f, -110f), new Vector2(380f, 120f), MenuUi.Green, shop.AskToBuy, IconShape.Coin, 54f);
        shop.Select = ui.Button(c, "WearButton", "Wear", Anchor.Bottom, new Vector2(0f, -110f), new Vector2(380f, 120f), MenuUi.Blue, shop.SelectThings, IconShape.Check, 54f);
        // No item is being browsed yet, so the price tag, the lock and both action buttons start
        // hidden; the name and price texts simply start empty.
        foreach (var o in new[] { shop.PrizeImage, shop.Lock, shop.Buy.SceneObject, shop.Select.SceneObject })
        {
            o.SetActive(false);
        }

        shop.BackButton = ui.IconButton(panel, "ShopBackButton", IconShape.ArrowLeft, Anchor.TopLeft, new Vector2(110f, 170f), 120f, MenuUi.Grey, shop.Close_Customization, "Back").SceneObject;
        shop.BackButton.SetActive(false);

        // The question and the message hang on the menu's root rather than on the sliding panel:
        // they do not move with it, and being built later they draw over it.
        shop.ConfirmPanel = Question(ui, out var question, shop.BuyThings, shop.CancelBuy);
        shop.ConfirmText = question;
        shop.AlertPanel = Message(ui, "NotEnoughCash", "Not enough cash!", "Win levels to earn more.");

        var sounds = new SceneObject("ShopSounds", ui.Root.Transform).AddComponent<AudioSource>();
        sounds.PlayOnAwake = false;
        shop.Sounds = sounds;
        shop.CoinClip = SoundLibrary.Get(SoundLibrary.Coin);

        // The shoe slots are read in the order front left, front right, back left, back right, so
        // the fitted cat must supply at least four of them in that order.
        shop.Hats = fitted.Hats;
        shop.Glasses = fitted.Glasses;
        shop.Bow_Tie = fitted.BowTies;
        shop.ShoesFl = fitted.ShoeSlots[0].Transform;
        shop.ShoesFR = fitted.ShoeSlots[1].Transform;
        shop.ShoesBL = fitted.ShoeSlots[2].Transform;
        shop.ShoesBR = fitted.ShoeSlots[3].Transform;
        shop.HatPrize = Prices[0];
        shop.GlassesPrize = Prices[1];
        shop.Bow_TiePrize = Prices[2];
        shop.ShoesPrize = Prices[3];
        // The question was switched off as it was built, so the search has to include inactive
        // objects. Yes comes first because Question adds it before No.
        return [shop.ConfirmPanel.GetComponentInChildren<Button>(includeInactive: true)!, tabs[0]];
    }

    /// <summary>A full-screen layer with a state machine that slides it off by <paramref name="hidden"/> unless it plays <paramref name="shownState"/>.</summary>
    public static SceneObject Slider(SceneObject parent, string name, Vector2 hidden, string shownState, out Animator states)
    {
        var layer = Ui.Element(parent, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        states = layer.AddComponent<Animator>();
        // The layer starts out in its shown state, so it is in place until another state is
        // played; the same name goes to PanelSlide below, and the two must match.
        states.Play(shownState);
        var slide = layer.AddComponent<PanelSlide>();
        slide.States = states;
        slide.ShownState = shownState;
        slide.HiddenPosition = hidden;
        return layer;
    }

    /// <summary>A centred question card over a dimmed screen with Yes and No; inactive as built.</summary>
    public static SceneObject Question(MenuUi ui, out Text text, Action yes, Action no, string name = "Confirm")
    {
        // The name prefixes the objects: the default gives "ConfirmPanel" and "ConfirmYesButton".
        // The dimmed sheet is the parent of the card, so switching it on or off takes the whole
        // question along. The buttons just run yes and no, which have to close the panel
        // themselves.
        var dim = Ui.Panel(ui.Root, name + "Panel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.15f, 0.08f, 0.03f, 0.55f));
        var card = ui.Card(dim.SceneObject, "Card", Anchor.Center, Vector2.Zero, new Vector2(900f, 420f), MenuUi.Cream);
        Ui.Icon(card.SceneObject, "Coin", IconShape.Coin, Anchor.Top, new Vector2(0f, 70f), new Vector2(90f, 90f), Color.Hex("#f5c542"));
        text = Ui.Text(card.SceneObject, "Question", "", Anchor.Center, new Vector2(0f, -20f), new Vector2(840f, 120f), 46f, MenuUi.Ink, bold: true);
        ui.Button(card.SceneObject, name + "YesButton", "Yes", Anchor.Bottom, new Vector2(-170f, -80f), new Vector2(280f, 100f), MenuUi.Green, yes, IconShape.Check);
        ui.Button(card.SceneObject, name + "NoButton", "No", Anchor.Bottom, new Vector2(170f, -80f), new Vector2(280f, 100f), MenuUi.Grey, no, IconShape.Close);
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    /// <summary>A centred message card that takes no clicks; inactive as built.</summary>
    public static SceneObject Message(MenuUi ui, string name, string title, string line)
    {
        // The card gets no button and no timer here, so whoever shows it must also hide it, or add
        // a button as the showroom does.
        var card = ui.Card(ui.Root, name, Anchor.Center, new Vector2(0f, -40f), new Vector2(820f, 260f), Color.Hex("#fbe3c0"));
        Ui.Text(card.SceneObject, "Title", title, Anchor.Center, new Vector2(0f, -40f), new Vector2(780f, 90f), 60f, Color.Hex("#c0392b"), bold: true);
        Ui.Text(card.SceneObject, "Line", line, Anchor.Center, new Vector2(0f, 50f), new Vector2(780f, 60f), 36f, MenuUi.Ink);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>
    /// Builds one kind's grid, inactive, and returns its marks in item order, so marks[i] belongs
    /// to the item at ItemNames[kind][i].
    /// </summary>
    private static SceneObject KindPanel(MenuUi ui, SceneObject card, CharacterCustomization shop, int kind, out ShopItemMarks[] marks)
    {
        // With its centre at 390 and a height of 260, the panel's top edge is at 260 on the card.
        // The underline's -44 therefore lands at 216, just under the tabs, whose bottom edge is at
        // 165 + 42 = 207.
        var panel = Ui.Element(card, AccessoryKind.All[kind].Plural + "Panel", Anchor.Top, new Vector2(0f, 390f), new Vector2(860f, 260f)).SceneObject;

        // The open kind's tab gets an underline, and its grid covers the hint.
        Ui.Panel(panel, "TabMark", Anchor.Top, new Vector2(-315f + (kind * 210f), -44f), new Vector2(150f, 10f), MenuUi.Orange, 5f);
        Ui.Panel(panel, "Backing", Anchor.Center, Vector2.Zero, new Vector2(860f, 250f), MenuUi.Cream, 30f).RaycastTarget = false;
        var names = ItemNames[kind];
        marks = new ShopItemMarks[names.Length];
        const float Size = 150f;
        var gap = 165f;
        for (var i = 0; i < names.Length; i++)
        {
            var index = i;
            // Centres the row whatever its length: five items sit at -330, -165, 0, 165 and 330,
            // four at -247.5, -82.5, 82.5 and 247.5. A sixth item would stick out of the 860 wide
            // panel, since 412.5 + 75 exceeds 430.
            var at = new Vector2((i - ((names.Length - 1) / 2f)) * gap, 0f);
            // The frame is built before its button and is 18 larger, so just a rim of 9 shows
            // round the button when the item is browsed.
            var frame = Ui.Panel(panel, "Browsed", Anchor.Center, at, new Vector2(Size + 18f, Size + 18f), MenuUi.Orange, 34f);
            frame.RaycastTarget = false;
            // The handler is picked once, at build time, and captures index, this pass's own copy
            // of i. The default arm serves kind 3, the shoes.
            Action browse = kind switch
            {
                0 => () => shop.Active_Selected_Hat(index),
                1 => () => shop.Active_Selected_Glasses(index),
                2 => () => shop.Active_Selected_Bowtie(index),
                _ => () => shop.Active_Selected_Shoes(index),
            };
            var button = ui.Button(panel, ItemWords[kind] + i + "Button", "", Anchor.Center, at, new Vector2(Size, Size), KindColors[kind], browse);
            var face = button.SceneObject;
            Ui.Text(face, "Name", names[i], Anchor.Center, new Vector2(0f, -18f), new Vector2(Size - 10f, 80f), 28f, bold: true);
            // This price badge and the "Wearing" badge below share one place on the button, so
            // they are meant to be shown in turn; the owned tick has the corner to itself.
            var forSale = Ui.Panel(face, "ForSale", Anchor.Bottom, new Vector2(0f, -24f), new Vector2(Size - 16f, 40f), MenuUi.Ink.WithAlpha(0.85f), 20f);
            // The badge lets pointer hits through, so a tap on it still reaches the item button.
            forSale.RaycastTarget = false;
            Ui.Icon(forSale.SceneObject, "Lock", IconShape.Lock, Anchor.Left, new Vector2(22f, 0f), new Vector2(26f, 26f), Color.White).RaycastTarget = false;
            Ui.Text(forSale.SceneObject, "Price", PlayerPrefsManager.CashLabel(Prices[kind][i]), Anchor.Stretch, new Vector2(14f, 0f), new Vector2(-28f, 0f), 26f, Color.Hex("#f5c542"), bold: true);
            var owned = Ui.Panel(face, "Owned", Anchor.TopRight, new Vector2(-10f, 10f), new Vector2(46f, 46f), MenuUi.Green, 23f);
            owned.RaycastTarget = false;
            Ui.Icon(owned.SceneObject, "Tick", IconShape.Check, Anchor.Center, Vector2.Zero, new Vector2(30f, 30f), Color.White).RaycastTarget = false;
            var inUse = Ui.Panel(face, "Wearing", Anchor.Bottom, new Vector2(0f, -24f), new Vector2(Size - 16f, 40f), MenuUi.Green, 20f);
            inUse.RaycastTarget = false;
            Ui.Text(inUse.SceneObject, "Label", "Wearing", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 26f, Color.White, bold: true);
            marks[i] = new ShopItemMarks { ForSale = forSale.SceneObject, Owned = owned.SceneObject, InUse = inUse.SceneObject, Browsed = frame.SceneObject };
            marks[i].Show(false, false, false);
        }

        // The four grids lie on the same spot of the card, so each is built switched off and waits
        // for its tab.
        panel.SetActive(false);
        return panel;
    }
}
