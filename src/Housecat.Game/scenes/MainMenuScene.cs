using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The main menu: the cat on its podium in the living room, the play button, the round buttons for
/// sound, more games, rating, privacy and the in-app panel, the accessory shop and the garage button
/// to the car showroom, and the loading screen.
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        StartupScene.EnsureShellObjects();
        var podiumTop = MenuRoom.Build();

        // The chosen coat; the accessories are fitted, inactive, for the shop to put on.
        var coat = (CatCoat)Math.Clamp(PlayerPrefsManager.CharacterPref, 0, Enum.GetValues<CatCoat>().Length - 1);
        var (model, fitted) = Prefabs.DressableCat(podiumTop, coat, "MenuCat");
        var cat = model.Root;
        cat.Transform.LocalEulerAngles = new Vector3(0f, 205f, 0f);
        cat.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);

        var controllerObject = new SceneObject("MenuManager", active: false);
        var menu = controllerObject.AddComponent<MenuManager>();

        var shopObject = new SceneObject("CharacterCustomization", active: false);
        var shop = shopObject.AddComponent<CharacterCustomization>();

        var ui = MenuUi.Create();
        var root = AccessoryShopUi.Slider(ui.Root, "MainMenuUI", new Vector2(-2200f, 0f), "MainMenu", out var menuStates);
        shop.MainMenuUI = menuStates;
        ui.Title(root, "Housecat", new Vector2(0f, 120f), 110f);

        var play = ui.Button(root, "PlayButton", "Play", Anchor.Right, new Vector2(-330f, 40f), new Vector2(420f, 150f), MenuUi.Green, menu.play, IconShape.Play, 64f);

        // Left column: the accessory shop and the garage.
        var shelf = new SceneObject("ShopButtons", root.Transform);
        shelf.AddComponent<RectTransform>().Place(Anchor.Left, new Vector2(220f, 40f), new Vector2(260f, 420f));
        shop.CustomizeButton = ui.Button(shelf, "ShopButton", "Shop", Anchor.Top, new Vector2(0f, 110f), new Vector2(300f, 140f), MenuUi.Purple, shop.Open_Customization, IconShape.Star, 48f).SceneObject;
        ui.Button(shelf, "GarageButton", "Garage", Anchor.Bottom, new Vector2(0f, -110f), new Vector2(300f, 140f), MenuUi.Blue, menu.Garage, IconShape.Home, 44f);

        const float size = 130f;
        var row = new (string Name, IconShape Icon, Action OnClick, string Caption)[]
        {
            ("MoreGamesButton", IconShape.Home, menu.moreGames, "More games"),
            ("RateButton", IconShape.Star, menu.rateUs, "Rate us"),
            ("PrivacyButton", IconShape.Lock, menu.Privacypolicy, "Privacy"),
            ("InAppButton", IconShape.Coin, menu.InAppFunction, "No ads"),
        };
        menu.AudioButton = ui.SoundButton(root, Anchor.Bottom, new Vector2(-380f, -150f), menu.AudioButtonFunction, size);
        for (var i = 0; i < row.Length; i++)
        {
            var colors = new[] { MenuUi.Blue, MenuUi.Orange, MenuUi.Purple, MenuUi.Pink };
            ui.IconButton(root, row[i].Name, row[i].Icon, Anchor.Bottom, new Vector2(-190f + (i * 190f), -150f), size, colors[i], row[i].OnClick, row[i].Caption);
        }

        var inApp = ui.Card(root, "InAppPanel", Anchor.Center, new Vector2(0f, 0f), new Vector2(820f, 300f));
        inApp.RaycastTarget = true;
        Ui.Icon(inApp.SceneObject, "Coin", IconShape.Coin, Anchor.Top, new Vector2(0f, 80f), new Vector2(90f, 90f), MenuUi.Orange).RaycastTarget = false;
        Ui.Text(inApp.SceneObject, "Message", "Purchases are not available yet.", Anchor.Center, new Vector2(0f, 50f), new Vector2(760f, 80f), 44f, MenuUi.Ink, bold: true);
        inApp.SceneObject.SetActive(false);

        var shopFirst = AccessoryShopUi.Build(ui, shop, fitted);
        ShopViews(shop, podiumTop);
        shopObject.SetActive(true);

        menu.InAppPanel = inApp.SceneObject;
        // In the shop the question's Yes, then the hats tab, take the focus, and Esc is its back button.
        var navigator = ui.Navigation([play, .. shopFirst], shop.BackButton!.GetComponent<Button>());
        var awards = SettingsUi.Achievements(ui, navigator);
        ui.Button(root, "AchievementsButton", "Achievements", Anchor.Right, new Vector2(-330f, 200f), new Vector2(420f, 100f), MenuUi.Orange, awards.Open, IconShape.Trophy, 40f);
        var settings = SettingsUi.Build(ui, navigator, menu.SoundStartCheck);
        // Under the top-right banner, where a desktop player looks for them.
        ui.IconButton(root, "SettingsButton", IconShape.Gear, Anchor.TopRight, new Vector2(-270f, 175f), 110f, MenuUi.Teal, settings.Open, "Settings");
        ui.IconButton(root, "QuitButton", IconShape.Power, Anchor.TopRight, new Vector2(-110f, 175f), 110f, MenuUi.Grey, settings.AskQuit, "Quit");
        menu.loading = ui.LoadingScreen(out var bar);
        menu.sliderBar = bar;
        menu.Cat = cat;
        controllerObject.SetActive(true);
    }

    /// <summary>The camera's two views (the room, and close on the cat with room for the shop panel) and the purchase sparkles.</summary>
    private static void ShopViews(CharacterCustomization shop, Transform podiumTop)
    {
        var camera = Runtime.Current.Find("MenuCamera")!;
        var main = new SceneObject("MainView");
        main.Transform.Position = camera.Transform.Position;
        main.Transform.Rotation = camera.Transform.Rotation;
        var focus = new SceneObject("FocusView");
        focus.Transform.Position = new Vector3(0.78f, 1.0f, -2.25f);
        focus.Transform.Rotation = MathX.LookRotation(new Vector3(0.62f, 0.62f, 0f) - focus.Transform.Position, Vector3.UnitY);
        var mover = camera.AddComponent<MoveCamera>();
        mover.currentview = main.Transform;
        shop.movecamera = mover;
        shop.MainView = main.Transform;
        shop.FocusView = focus.Transform;

        var confetti = new SceneObject("ConfettiParticle", podiumTop, active: false);
        confetti.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var fx = confetti.AddComponent<ParticleEmitter>();
        fx.Kind = ParticleKind.Sparkle;
        fx.Color = Color.Hex("#ffd93b");
        fx.PlayOnEnable = true;
        fx.BurstCount = 60;
        fx.Speed = 1.6f;
        fx.Size = 0.07f;
        fx.Lifetime = 2f;
        fx.Radius = 0.4f;
        shop.ConfettiParticle = confetti;
    }
}
