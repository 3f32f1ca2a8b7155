/*
 * Builds the car showroom and fills in the CarSelection component that runs it. Build creates that
 * component on an inactive root, then the hall, the cars on a turntable, the camera and its view
 * points, and copies the tables of CarSpecs across; Interface adds the widgets and wires their
 * buttons to CarSelection's methods. The root is switched on last, when the fields are set. Cars,
 * names, prices and bar values share one showroom index, so their order must agree.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>
/// The car showroom behind the main menu's garage button: a bright hall with a turning platform under
/// the car on show, its name, price or "Owned" with the lock, the four performance bars, the points,
/// browse arrows, the buy question and the not-enough-points message.
/// </summary>
public static class CarShowroomScene
{
    /// <summary>
    /// In the order of shop.Specs: the bar at index i is labelled by entry i, and its colour is
    /// chosen by the same i.
    /// </summary>
    private static readonly string[] BarNames = ["Speed", "Handling", "Acceleration", "Grip"];
    private static readonly Color Star = Color.Hex("#f5c542");

    public static void Build()
    {
        StartupScene.EnsureShellObjects();
        // Inactive until the end of Build, so that CarSelection does not wake with its cars,
        // camera and widgets still unset.
        var root = new SceneObject("CarSelection", active: false);
        var shop = root.AddComponent<CarSelection>();
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.Get(SoundLibrary.Engine);
        engine.PlayOnAwake = false;

        Hall();
        var turntable = new SceneObject("Turntable");
        turntable.AddComponent<Rotator>().speed = 0.25f;
        // The position i is the showroom index, while model is the number Vehicles.Car
        // understands. With Model = [0, 3, 2, 1], "ShowCar1" is model 3, the Beetle.
        shop.Cars = [.. CarSpecs.Model.Select((model, i) =>
        {
            var car = Vehicles.Car(turntable.Transform, model);
            car.Name = "ShowCar" + i;
            // 0.32 is the top of the platform: its trim disc is 0.06 thick and centred at 0.29.
            // Change the platform's height and this must follow.
            car.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
            // The cars stand in the same place on the turntable, so they start hidden, to be shown
            // one at a time.
            car.SetActive(false);
            return car;
        })];

        var camera = new SceneObject("ShowroomCamera");
        camera.AddComponent<Camera>().FieldOfView = 42f;
        shop.Camera = camera;
        shop.CamPositions = [.. new[] { (-5.6f, 3.2f), (5.6f, 3.0f), (-5f, 3.4f), (6f, 2.8f) }.Select((v, i) =>
        {
            var view = new SceneObject("CarView" + i);
            view.Transform.Position = new Vector3(v.Item1, v.Item2, -8.2f);
            // The aim point lies slightly across the centre from the camera: the first view stands
            // at (-5.6, 3.2, -8.2) and looks at (0.56, 0.2, 0).
            view.Transform.Rotation = MathX.LookRotation(new Vector3(v.Item1 * -0.1f, 0.2f, 0f) - view.Transform.Position, Vector3.UnitY);
            return view.Transform;
        })];

        shop.speed = CarSpecs.Speed;
        shop.handling = CarSpecs.Handling;
        shop.acceleration = CarSpecs.Acceleration;
        shop.grip = CarSpecs.Grip;
        shop.carprice = CarSpecs.Prices;
        shop.CarNames = CarSpecs.Names;
        shop.CoinClip = SoundLibrary.Get(SoundLibrary.Coin);
        Interface(shop);
        root.SetActive(true);
    }

    /// <summary>
    /// Creates the widgets and stores in shop those it updates later. Build order is also drawing
    /// order, so the question, the message, the black panel and the loading screen come after the
    /// ordinary controls.
    /// </summary>
    private static void Interface(CarSelection shop)
    {
        var ui = MenuUi.Create();
        var root = ui.Root;
        ui.Title(root, "Garage", new Vector2(0f, 90f), 84f, Color.White);
        shop.CarName = Ui.Text(root, "CarName", "", Anchor.Top, new Vector2(0f, 190f), new Vector2(900f, 90f), 64f, Color.White, bold: true);
        var inUse = Ui.Panel(root, "InUse", Anchor.Top, new Vector2(0f, 265f), new Vector2(260f, 56f), MenuUi.Green, 28f);
        Ui.Text(inUse.SceneObject, "Label", "Your car", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 34f, bold: true);
        shop.InUse = inUse.SceneObject;

        var points = Ui.Panel(root, "PointsPill", Anchor.TopRight, new Vector2(-190f, 100f), new Vector2(280f, 84f), MenuUi.Ink, 42f);
        Ui.Icon(points.SceneObject, "Star", IconShape.Star, Anchor.Left, new Vector2(46f, 0f), new Vector2(60f, 60f), Star);
        shop.mypoints = Ui.Text(points.SceneObject, "Points", "0", Anchor.Stretch, new Vector2(30f, 0f), new Vector2(-70f, 0f), 46f, Color.White, bold: true);
        ui.Button(root, "FreeStarsButton", "+200 free", Anchor.TopRight, new Vector2(-190f, 200f), new Vector2(280f, 84f), MenuUi.Orange, shop.FreeStars, IconShape.Star, 36f);

        shop.Leftbtn = ui.IconButton(root, "LeftButton", IconShape.ArrowLeft, Anchor.Left, new Vector2(130f, -60f), 150f, MenuUi.Blue, shop.LeftBtn).SceneObject;
        shop.Rightbtn = ui.IconButton(root, "RightButton", IconShape.ArrowRight, Anchor.Right, new Vector2(-130f, -60f), 150f, MenuUi.Blue, shop.RightBtn).SceneObject;
        // The row starts at its left end, where no car comes before the first.
        shop.Leftbtn.SetActive(false);

        // The bars, bottom left.
        var bars = ui.Card(root, "SpecsCard", Anchor.BottomLeft, new Vector2(380f, -200f), new Vector2(640f, 300f));
        shop.Specs = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            // The rows lie at -105, -35, 35 and 105 about the card's middle, which leaves 45 from
            // the outer rows to the edges of the 300 high card.
            var y = -105f + (i * 70f);
            Ui.Text(bars.SceneObject, BarNames[i] + "Label", BarNames[i], Anchor.Left, new Vector2(140f, y), new Vector2(240f, 60f), 34f, MenuUi.Ink, TextAlignment.Left, bold: true);
            var back = Ui.Panel(bars.SceneObject, BarNames[i] + "Bar", Anchor.Left, new Vector2(440f, y), new Vector2(340f, 30f), MenuUi.Ink.WithAlpha(0.18f), 15f);
            var fill = Ui.Panel(back.SceneObject, "Fill", Anchor.Stretch, Vector2.Zero, Vector2.Zero, i switch { 0 => MenuUi.Orange, 1 => MenuUi.Blue, 2 => MenuUi.Pink, _ => MenuUi.Green }, 15f);
            // The fill covers its whole track and is revealed from the side by a fraction, which
            // suits the 0..1 values: 0.45 shows 153 of the 340 units.
            fill.FillMethod = FillMethod.Horizontal;
            shop.Specs[i] = fill;
        }

        // Price (or "Owned") with the lock, and the select button, bottom centre and right.
        var price = ui.Card(root, "PriceCard", Anchor.Bottom, new Vector2(0f, -150f), new Vector2(420f, 130f));
        shop.LockImg = Ui.Icon(price.SceneObject, "Lock", IconShape.Lock, Anchor.Left, new Vector2(70f, 0f), new Vector2(70f, 70f), MenuUi.Ink).SceneObject;
        // The star hangs on the lock, so hiding the lock for an owned car removes both and leaves
        // the text.
        Ui.Icon(shop.LockImg, "Star", IconShape.Star, Anchor.Center, new Vector2(80f, 0f), new Vector2(56f, 56f), Star);
        shop.CarpriceTxt = Ui.Text(price.SceneObject, "CarPrice", "", Anchor.Stretch, new Vector2(60f, 0f), new Vector2(-140f, 0f), 56f, MenuUi.Ink, bold: true);
        // The button's own caption stays empty; the separate label below is kept in SelectLabel so
        // that its text can change. Its offsets leave the left 70 units free for the tick.
        var select = ui.Button(root, "SelectButton", "", Anchor.BottomRight, new Vector2(-300f, -150f), new Vector2(400f, 140f), MenuUi.Green, shop.SelectBtnFun, IconShape.Check);
        shop.SelectLabel = Ui.Text(select.SceneObject, "Label", "Select", Anchor.Stretch, new Vector2(35f, 0f), new Vector2(-70f, 0f), 58f, bold: true);

        ui.IconButton(root, "BackButton", IconShape.ArrowLeft, Anchor.TopLeft, new Vector2(110f, 110f), 120f, MenuUi.Grey, shop.BackFun, "Back");

        shop.buypanel = AccessoryShopUi.Question(ui, out var question, shop.BuyYes, shop.BuyNo, "Buy");
        shop.BuyText = question;
        var poor = AccessoryShopUi.Message(ui, "NotEnoughPoints", "Not enough points!", "Hunt animals in Free mode: 50 points each.");
        // The card now has an OK button and should catch presses itself instead of letting them
        // through to the controls behind it.
        poor.GetComponent<Image>()!.RaycastTarget = true;
        ui.Button(poor, "OkButton", "OK", Anchor.Bottom, new Vector2(0f, 10f), new Vector2(240f, 90f), MenuUi.Green, shop.OkBtn);
        shop.NotEnoughPoints = poor;

        shop.blackPanel = Ui.Panel(root, "BlackPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black).SceneObject;
        shop.blackPanel.SetActive(false);
        shop.Loading = ui.LoadingScreen(out _);
    }

    /// <summary>The hall: a polished floor with a round platform, a back wall with light panels, and side walls.</summary>
    private static void Hall()
    {
        // These values go into the current render settings, not into an object of the hall, so
        // they light whatever is drawn with them. Fog starts at 30, beyond the back corners, which
        // are about 24 from the view points.
        var render = RenderSettings.Current;
        render.SkyTop = Color.Hex("#2b3548");
        render.SkyHorizon = Color.Hex("#45536e");
        render.Ambient = new Color(0.55f, 0.57f, 0.62f);
        render.SunColor = new Color(1f, 0.96f, 0.9f);
        render.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
        render.FogColor = Color.Hex("#2b3548");
        render.FogStart = 30f;
        render.FogEnd = 70f;

        var hall = Prop(null, "Hall", MeshCache.Get("showroom.hall", b =>
        {
            b.Paint(Color.Hex("#d9dde4")).Box(new Vector3(30f, 0.1f, 24f), MeshBuilder.At(0f, -0.05f, 4f));
            b.Paint(Color.Hex("#c4c9d2"));
            for (var i = -6; i <= 6; i++)
            {
                // The strips are 0.102 thick and centred at -0.049, so their tops stand 0.002
                // above the floor's surface at 0. Level with it, the two faces would flicker.
                b.Box(new Vector3(0.03f, 0.102f, 24f), MeshBuilder.At(i * 2.2f, -0.049f, 4f));
            }

            b.Paint(Color.Hex("#39465e")).Box(new Vector3(30f, 8f, 0.2f), MeshBuilder.At(0f, 4f, 7f));
            b.Paint(Color.Hex("#313c52")).Box(new Vector3(0.2f, 8f, 24f), MeshBuilder.At(-12f, 4f, 4f));
            // Takes the colour of the Paint call before it, so both side walls match. The side
            // towards the camera has no wall.
            b.Box(new Vector3(0.2f, 8f, 24f), MeshBuilder.At(12f, 4f, 4f));
            b.Paint(Color.Hex("#f08a3c")).Box(new Vector3(30f, 0.3f, 0.05f), MeshBuilder.At(0f, 0.15f, 6.88f));
        }), isStatic: true);
        hall.Transform.Position = Vector3.Zero;

        // A separate static prop, not a child of the turntable: the car turns while the platform
        // stays still. The base reaches 0.26 and the trim goes on from there to 0.32.
        var platform = Prop(null, "Platform", MeshCache.Get("showroom.platform", b =>
        {
            b.Paint(Color.Hex("#f4f6fa")).Cylinder(3.1f, 3.2f, 0.26f, MeshBuilder.At(0f, 0.13f, 0f), 40);
            b.Paint(Color.Hex("#f08a3c")).Cylinder(3.15f, 3.15f, 0.06f, MeshBuilder.At(0f, 0.29f, 0f), 40);
        }), isStatic: true);
        platform.Transform.Position = Vector3.Zero;
    }
}
