using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The main menu: the cat on its podium in the living room, the play button, the round buttons for
/// sound, more games, rating, privacy and the in-app panel, and the loading screen.
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        StartupScene.EnsureShellObjects();
        var podiumTop = MenuRoom.Build();

        // The chosen coat; the accessories are fitted, inactive, for the shop to put on.
        var coat = (CatCoat)Math.Clamp(PlayerPrefsManager.CharacterPref, 0, Enum.GetValues<CatCoat>().Length - 1);
        var cat = Prefabs.DressableCat(podiumTop, coat, "MenuCat").Cat.Root;
        cat.Transform.LocalEulerAngles = new Vector3(0f, 205f, 0f);
        cat.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);

        var controllerObject = new SceneObject("MenuManager", active: false);
        var menu = controllerObject.AddComponent<MenuManager>();

        var ui = MenuUi.Create();
        var root = ui.Root;
        ui.Title(root, "Housecat", new Vector2(0f, 120f), 110f);

        ui.Button(root, "PlayButton", "Play", Anchor.Right, new Vector2(-330f, 40f), new Vector2(420f, 150f), MenuUi.Green, menu.play, IconShape.Play, 64f);

        // Left column: kept for the accessory shop and the garage.
        var shelf = new SceneObject("ShopButtons", root.Transform);
        shelf.AddComponent<RectTransform>().Place(Anchor.Left, new Vector2(220f, 40f), new Vector2(260f, 420f));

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

        menu.InAppPanel = inApp.SceneObject;
        menu.loading = ui.LoadingScreen(out var bar);
        menu.sliderBar = bar;
        menu.Cat = cat;
        controllerObject.SetActive(true);
    }
}
