/*
 * Builds the pet shop's props, cameras and panels, and wires them to the components that run the
 * two shops. PetShop creates one camera and one canvas, then for each shop runs Panel, CatShop or
 * HouseShop, and Counter, in that order, because each step uses components the one before it put
 * on the panel's root. At play time the action button at a counter toggles that panel's ShopVisit,
 * and the selection component handles browsing and buying through the listeners attached here.
 * Both shops steer the same MoveCamera.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// Free mode's pet shop on the west lawn: four cats on plinths (the cat shop) and four cat houses (the
// house shop), each opened with the action button at its ring, with a camera that moves along the row.
public static partial class Level10
{
    public const string CatShopVolume = "Cat shop volume";
    public const string HouseShopVolume = "House shop volume";

    /// <summary>
    /// One index ties together the price, name, CatCoat value and camera view of a cat. Index 2 is
    /// Tuxedo at 1500, standing at x = -11.5 + 2 * 1.5 = -8.5, so reorder or extend these arrays
    /// together with the loop in CatShop.
    /// </summary>
    public static readonly int[] CatPrices = [500, 1000, 1500, 2000];
    public static readonly string[] CatNames = ["Ginger", "Tabby", "Tuxedo", "Calico"];
    /// <summary>
    /// Indexed by house, like HouseNames and the stored catHouse choice, so both arrays need an
    /// entry for each of the CatHouses.Count meshes. Index 0 costs nothing.
    /// </summary>
    public static readonly int[] HousePrices = [0, 800, 1500, 3000];
    public static readonly string[] HouseNames = ["Cardboard box", "Wooden kennel", "Pink cottage", "Cat castle"];

    private const float CatRowZ = -11.5f;
    private const float HouseRowZ = -7f;
    /// <summary>
    /// The middle of the cat row, (-11.5 + -7) / 2 = -9.25, and 1.9 in front of it. Moving the row
    /// or its spacing means working out x again; only z follows CatRowZ.
    /// </summary>
    public static readonly Vector3 CatShopSpot = new(-9.25f, 0f, CatRowZ - 1.9f);
    /// <summary>
    /// Centred on the house row in the same way: (-16 + -10) / 2 = -13.
    /// </summary>
    public static readonly Vector3 HouseShopSpot = new(-13f, 0f, HouseRowZ - 2.1f);
    private static readonly Vector3 ChosenHouseSpot = new(-18f, 0f, -13.5f);

    private static void PetShop(LevelScene level, CatModel cat)
    {
        var root = level.Parent;
        var camera = new SceneObject("Shop camera", root, active: false);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        // The mover belongs to both shops and keeps a single target, so each counter aims it at
        // its own row again on opening.
        var mover = camera.AddComponent<MoveCamera>();
        mover.trasitionSpeed = 3f;
        var ui = MenuUi.Create("Pet shop canvas", 5, root);

        var cats = CatShop(level, Panel(level, ui, camera, cat, "Cat shop", "CatShop"), cat);
        cats.mcamera = mover;
        Counter(level, cats.GetComponent<ShopVisit>()!, CatShopVolume, CatShopSpot, () =>
        {
            // Runs on each opening and reads CatIndex then, so the camera starts at the cat the
            // panel is on, not at the view left by the other shop.
            mover.currentview = cats.CamPositions[cats.CatIndex];
            FreePlay.Done(FreePlay.CatShop);
        });

        var houses = HouseShop(level, Panel(level, ui, camera, cat, "Cat houses", "HouseShop"));
        houses.mcam = mover;
        Counter(level, houses.GetComponent<ShopVisit>()!, HouseShopVolume, HouseShopSpot, () =>
        {
            mover.currentview = houses.CamPositions[houses.chIndex];
            FreePlay.Done(FreePlay.HouseShop);
        });

        // From the keyboard: a question's Yes first, then the shop's buy and next buttons.
        string[] first = ["CatBuyYesButton", "HouseBuyYesButton", "CatShopBuyButton", "HouseShopBuyButton", "CatShopNextButton", "HouseShopNextButton"];
        // Finds the buttons by name, so this comes after both shops are built. The names join a
        // prefix and a suffix, as "CatShop" and "BuyButton" do; changing a prefix without changing
        // this list breaks the lookup.
        ui.Navigation(first.Select(n => ui.Root.Transform.Find(n)!.SceneObject.GetComponent<Button>()!), null);
    }

    private static CatSelection CatShop(LevelScene level, ShopPanel panel, CatModel player)
    {
        var root = level.Parent;
        var views = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var x = -11.5f + (i * 1.5f);
            Plinth(root, "Cat plinth" + i, new Vector3(x, 0f, CatRowZ));
            var shown = Prefabs.Cat(root, (CatCoat)i, "Shop cat " + CatNames[i]).Root;
            shown.Transform.Position = new Vector3(x, 0.3f, CatRowZ);
            // Half a turn points the cat towards lower z, where its camera view and the shop's
            // ring lie.
            shown.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            views[i] = View(root, "Cat view" + i, new Vector3(x, 0.95f, CatRowZ - 1.7f), new Vector3(x, 0.45f, CatRowZ));
        }

        var ui = panel.Ui;
        var shop = panel.Root.AddComponent<CatSelection>();
        shop.CamPositions = views;
        shop.CatPrice = CatPrices;
        shop.CatNames = CatNames;
        shop.CatName = panel.Name;
        shop.MyPoints = panel.Cash;
        shop.PricePnl = panel.PricePanel;
        shop.CatPriceTxt = panel.Price;
        // The sides are crossed: the previous arrow serves as Rightbtn and calls RightBtn, the
        // next arrow as Leftbtn and calls LeftBtn. Keep each object paired with its handler when
        // changing either.
        shop.Rightbtn = panel.Prev.SceneObject;
        shop.Leftbtn = panel.Next.SceneObject;
        shop.buyBtn = panel.Buy.SceneObject;
        panel.Prev.OnClick.AddPersistentListener(shop.RightBtn);
        panel.Next.OnClick.AddPersistentListener(shop.LeftBtn);
        panel.Buy.OnClick.AddPersistentListener(shop.AskToBuy);
        // Browsing starts at the first cat, which has none before it.
        panel.Prev.SceneObject.SetActive(false);
        // Buying takes two steps: the buy button only calls AskToBuy, while Buy and CancelBuy are
        // handed to the question as its answers.
        shop.ConfirmPanel = AccessoryShopUi.Question(ui, out var question, shop.Buy, shop.CancelBuy, "CatBuy");
        shop.ConfirmText = question;
        shop.NotEnoughPoints = AccessoryShopUi.Message(ui, "CatNotEnoughCash", "Not enough cash!", "Finish levels and jobs to earn more.");
        shop.Sounds = panel.Root.GetComponent<AudioSource>();
        shop.CoinClip = SoundLibrary.Get(SoundLibrary.Coin);

        // The coat is paid for here, so this is where it is switched, at once.
        var coat = player.Root.GetComponent<CatMaterial>()!;
        // CatIndex is read when the event fires, not when the listener is added, so the player
        // gets the coat of the cat selected at that moment.
        shop.BoughtEvents.AddPersistentListener(() => coat.changeTexture(shop.CatIndex));
        return shop;
    }

    private static CharacterSelection HouseShop(LevelScene level, ShopPanel panel)
    {
        var root = level.Parent;
        var views = new Transform[CatHouses.Count];
        var shown = new SceneObject[CatHouses.Count];
        // Read once while the scene is built, to decide which house stands in the garden at the
        // start. Later changes go through the selection component.
        var chosen = PlayerPrefsManager.catHouse;
        for (var i = 0; i < CatHouses.Count; i++)
        {
            var x = -16f + (i * 2f);
            // Each mesh is placed twice: this static copy stays in the row for browsing, and the
            // second waits at the chosen spot, where it can be switched on and off.
            var display = ModelKit.Prop(root, "Shop house " + i, CatHouses.Mesh(i), isStatic: true);
            display.Transform.Position = new Vector3(x, 0f, HouseRowZ);
            display.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            LevelKit.Solid(root, "Shop house solid " + i, new Vector3(x, 0.4f, HouseRowZ), new Vector3(0.9f, 0.8f, 0.8f));
            views[i] = View(root, "House view" + i, new Vector3(x, 1.5f, HouseRowZ - 3.3f), new Vector3(x, 0.5f, HouseRowZ));

            var house = ModelKit.Prop(root, "Cat house " + i, CatHouses.Mesh(i));
            house.Transform.Position = ChosenHouseSpot;
            house.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            house.SetActive(i == chosen);
            shown[i] = house;
        }

        // The four garden houses share this blocker. It is separate from them, so the spot stays
        // solid whichever one is active.
        LevelKit.Solid(root, "Cat house solid", ChosenHouseSpot + new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.8f));
        var sparkles = LevelKit.Burst(root, "Cat house sparkles", ChosenHouseSpot + new Vector3(0f, 1f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 40, speed: 1.5f, size: 0.08f);

        var ui = panel.Ui;
        var shop = panel.Root.AddComponent<CharacterSelection>();
        // Both fields hold the same array of garden houses, not the row's display copies, so a
        // change made through one shows in the other.
        shop.characters = shown;
        shop.catHouse = shown;
        shop.CamPositions = views;
        shop.prices = HousePrices;
        shop.HouseNames = HouseNames;
        shop.HouseName = panel.Name;
        shop.Cash = panel.Cash;
        shop.PricePnl = panel.PricePanel;
        shop.Price = panel.Price;
        shop.Left = panel.Prev.SceneObject;
        shop.Right = panel.Next.SceneObject;
        shop.buyBtn = panel.Buy.SceneObject;
        panel.Prev.OnClick.AddPersistentListener(shop.Previous);
        panel.Next.OnClick.AddPersistentListener(shop.Next);
        panel.Buy.OnClick.AddPersistentListener(shop.AskToBuy);
        shop.ConfirmPanel = AccessoryShopUi.Question(ui, out var question, shop.Buy, shop.CancelBuy, "HouseBuy");
        shop.ConfirmText = question;
        shop.AlertPanel = AccessoryShopUi.Message(ui, "HouseNotEnoughCash", "Not enough cash!", "Finish levels and jobs to earn more.");
        shop.CoinClip = SoundLibrary.Get(SoundLibrary.Coin);
        shop.EventTime = 1.5f;
        shop.SelectCatEvents.AddPersistentListener(sparkles.Play);
        // The sentence is put together when the event fires, so catHouse must already hold the new
        // choice. Index 1 gives "Your wooden kennel is set up by the garden hedge!".
        shop.SelectCatWaitEvents.AddPersistentListener(() => level.Dialogue.ShowObjectives($"Your {HouseNames[PlayerPrefsManager.catHouse].ToLowerInvariant()} is set up by the garden hedge!"));

        // Once bought, the play button takes the price's place and goes back to play.
        var visit = panel.Root.GetComponent<ShopVisit>()!;
        // Uses the price card's anchor and offset, so the two would overlap if shown together; it
        // starts hidden for that reason.
        var play = ui.Button(panel.Root, "HousePlayButton", "Play", Anchor.Bottom, new Vector2(0f, -150f), new Vector2(360f, 120f), MenuUi.Green, visit.Close, IconShape.Play, 50f);
        play.SceneObject.SetActive(false);
        shop.playbtn = play.SceneObject;
        return shop;
    }

    /// <summary>The shop's counter: its ring and volume open and close the visit with the action button.</summary>
    private static void Counter(LevelScene level, ShopVisit visit, string name, Vector3 at, Action onOpen)
    {
        var volume = LevelKit.Press(level.Parent, name, at, new Vector3(1.4f, 1f, 1.2f));
        // Press hands back an inactive volume meant for a step to show. No step runs the shop, so
        // it is switched on here.
        volume.SceneObject.SetActive(true);
        volume.TriggerEvents.AddPersistentListener(visit.Toggle);
        // The ring is a child of the volume, so it appears and disappears with it.
        Markers.Ring(volume.Transform, name + " ring", at, 0.6f);
        visit.OnOpen.AddPersistentListener(onOpen);
    }

    /// <summary>
    /// A shop's panel, inactive until its visit opens it: title, the browsed name, the cash, browse
    /// arrows, the price card, the buy button and the close button (named <paramref name="prefix"/>...).
    /// </summary>
    private static ShopPanel Panel(LevelScene level, MenuUi ui, SceneObject camera, CatModel cat, string title, string prefix)
    {
        var root = Ui.Element(ui.Root, prefix + "Panel", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        // Stored on the panel's root because Counter and HouseShop fetch it from there later. It
        // is given the player's camera as well as the shop's, along with the cat.
        var visit = root.AddComponent(new ShopVisit { Panel = root, ShopCamera = camera, PlayerCamera = level.Game.PlayerCamera, Cat = cat.Root });

        var head = ui.Card(root, "Head", Anchor.Top, new Vector2(0f, 130f), new Vector2(760f, 170f));
        Ui.Text(head.SceneObject, "Title", title, Anchor.Top, new Vector2(0f, 50f), new Vector2(700f, 70f), 56f, MenuUi.Ink, bold: true);
        var name = Ui.Text(head.SceneObject, "Name", "", Anchor.Bottom, new Vector2(0f, -45f), new Vector2(700f, 60f), 44f, MenuUi.Orange, bold: true);
        var pill = Ui.Panel(root, "CashPill", Anchor.TopRight, new Vector2(-190f, 260f), new Vector2(280f, 84f), MenuUi.Ink, 42f);
        Ui.Icon(pill.SceneObject, "Coin", IconShape.Coin, Anchor.Left, new Vector2(46f, 0f), new Vector2(56f, 56f), Color.Hex("#f5c542"));
        var cash = Ui.Text(pill.SceneObject, "Cash", "0", Anchor.Stretch, new Vector2(30f, 0f), new Vector2(-70f, 0f), 44f, Color.White, bold: true);

        // The arrows and the buy button start with empty handlers because the selection component
        // doesn't exist yet; CatShop or HouseShop attaches the real ones.
        var prev = ui.IconButton(root, prefix + "PrevButton", IconShape.ArrowLeft, Anchor.Left, new Vector2(140f, 0f), 150f, MenuUi.Blue, () => { });
        var next = ui.IconButton(root, prefix + "NextButton", IconShape.ArrowRight, Anchor.Right, new Vector2(-140f, 0f), 150f, MenuUi.Blue, () => { });
        var priceCard = ui.Card(root, "PriceCard", Anchor.Bottom, new Vector2(0f, -150f), new Vector2(380f, 120f));
        Ui.Icon(priceCard.SceneObject, "Coin", IconShape.Coin, Anchor.Left, new Vector2(70f, 0f), new Vector2(64f, 64f), MenuUi.Orange);
        var price = Ui.Text(priceCard.SceneObject, "Price", "", Anchor.Stretch, new Vector2(40f, 0f), new Vector2(-90f, 0f), 54f, MenuUi.Ink, bold: true);
        var buy = ui.Button(root, prefix + "BuyButton", "Buy", Anchor.BottomRight, new Vector2(-300f, -150f), new Vector2(360f, 130f), MenuUi.Green, () => { }, IconShape.Coin, 54f);
        ui.Button(root, prefix + "CloseButton", "Leave", Anchor.BottomLeft, new Vector2(300f, -150f), new Vector2(340f, 120f), MenuUi.Grey, ((ShopVisit)visit).Close, IconShape.Close, 46f);
        root.SetActive(false);
        return new ShopPanel(ui, root, name, cash, priceCard.SceneObject, price, prev, next, buy);
    }

    private static void Plinth(Transform root, string name, Vector3 at)
    {
        // The mesh is cached under one key and shared by the plinths, so a plinth of another shape
        // needs its own key.
        var plinth = ModelKit.Prop(root, name, MeshCache.Get("shop.plinth", b =>
        {
            b.Paint(Color.Hex("#fff3df")).Cylinder(0.34f, 0.38f, 0.28f, MeshBuilder.At(0f, 0.14f, 0f), 20);
            b.Paint(Color.Hex("#e8739a")).Cylinder(0.35f, 0.35f, 0.04f, MeshBuilder.At(0f, 0.29f, 0f), 20);
        }), isStatic: true);
        plinth.Transform.Position = at;
        // The box runs from the floor to 0.3, the height at which the cats are placed. Solid takes
        // a position local to the root while the plinth's is set in world space, so the two match
        // only while the root sits unturned at the origin.
        LevelKit.Solid(root, name + " solid", at + new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f));
    }

    private static Transform View(Transform root, string name, Vector3 at, Vector3 lookAt)
    {
        var view = new SceneObject(name, root);
        view.Transform.Position = at;
        // Aims from the view's position to the target, so the two points must differ. A cat view
        // drops 0.5 over a distance of 1.7, looking about 16 degrees down.
        view.Transform.Rotation = MathX.LookRotation(lookAt - at, Vector3.UnitY);
        return view.Transform;
    }

    /// <summary>
    /// Carries the widgets from Panel to the shop builders, which hand them to their selection
    /// component.
    /// </summary>
    private sealed record ShopPanel(MenuUi Ui, SceneObject Root, Text Name, Text Cash, SceneObject PricePanel, Text Price, Button Prev, Button Next, Button Buy);
}
