/*
 * Builds the modal panels on one canvas and the fade and loading screens on another, and stores
 * them in the GameManager, whose methods most of the buttons call. Each panel comes from Modal,
 * which returns the switched-off backdrop to show or hide and passes out the card that takes the
 * content. BuildPanels must run after BuildCutsceneOverlay, because it puts that overlay and its
 * skip button into the key and pad navigation. Within a canvas, what is built later draws over
 * what was built earlier, so the order of the steps matters.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// The level-task, pause, skip, win and fail panels (inactive as authored), the help overlay, and the
// fade and loading screens above everything.
public sealed partial class GameplayUi
{
    /// <summary>
    /// The one card variable is reused by every Modal call, so all of a panel's content must be
    /// added before the next panel is made, or it lands on the wrong card.
    /// </summary>
    private void BuildPanels(MenuUi ui, int activity)
    {
        // Free play's card is larger: it lists the things to try.
        var free = activity == FreeModeActivity;
        var task = Modal(ui, "TaskPanel", free ? new Vector2(1240f, 700f) : new Vector2(980f, 560f), out var card);
        ui.Title(card, LevelName(activity), new Vector2(0f, 80f), 64f, MenuUi.Orange);
        Ui.Text(card, "TaskHeading", "Your task", Anchor.Top, new Vector2(0f, 160f), new Vector2(800f, 50f), 36f, MenuUi.Grey, bold: true);
        // With a stretch anchor the size is added to the parent's: the 980 by 560 card leaves 860
        // by 260 for the text, and free play's 1240 by 700 card leaves 1120 by 400.
        gm.LevelTaskText = Ui.Text(card, "LevelTaskText", "", Anchor.Stretch, new Vector2(0f, 10f), new Vector2(-120f, -300f), free ? 32f : 42f, MenuUi.Ink);
        var taskOk = ui.Button(card, "TaskOkButton", "Let's go!", Anchor.Bottom, new Vector2(0f, -90f), new Vector2(420f, 110f), MenuUi.Green, gm.HideLevelTask, IconShape.Paw);
        gm.TaskPanel = task;

        gm.tutorials = Tutorials(ui).Transform;

        // The settings screen is built last, over every panel; the pause buttons reach it when pressed.
        SettingsMenu? settings = null;
        var pause = Modal(ui, "PausePanel", new Vector2(1000f, 580f), out card);
        ui.Title(card, "Paused", new Vector2(0f, 85f), 80f);
        var resume = ui.Button(card, "ResumeButton", "Resume", Anchor.Top, new Vector2(-230f, 230f), new Vector2(420f, 104f), MenuUi.Green, gm.Resume, IconShape.Play);
        // The lambda captures the variable, not its present null, so a press finds the settings
        // screen assigned at the end of this method. Passing settings.Open directly would need the
        // object now, before it exists.
        ui.Button(card, "PauseSettingsButton", "Settings", Anchor.Top, new Vector2(-230f, 350f), new Vector2(420f, 104f), MenuUi.Teal, () => settings!.Open(), IconShape.Gear);
        ui.Button(card, "PauseControlsButton", "Controls", Anchor.Top, new Vector2(-230f, 470f), new Vector2(420f, 104f), MenuUi.Purple, () => settings!.OpenControls(), IconShape.Hand);
        ui.Button(card, "PauseRestartButton", "Restart", Anchor.Top, new Vector2(230f, 230f), new Vector2(420f, 104f), MenuUi.Orange, gm.Restart, IconShape.Restart);
        ui.Button(card, "PauseMenuButton", "Main menu", Anchor.Top, new Vector2(230f, 350f), new Vector2(420f, 104f), MenuUi.Blue, gm.Menu, IconShape.Home);
        ui.Button(card, "PauseQuitButton", "Quit", Anchor.Top, new Vector2(230f, 470f), new Vector2(420f, 104f), MenuUi.Grey, () => settings!.AskQuit(), IconShape.Power);
        pause.AddComponent<NativeAdsController>();
        gm.PausePanel = pause;

        var win = Modal(ui, "WinPanel", new Vector2(960f, 720f), out card);
        ui.Title(card, "Level complete!", new Vector2(0f, 90f), 80f, MenuUi.Green);
        for (var i = -1; i <= 1; i++)
        {
            // The three stars sit at x -140, 0 and 140; the middle one is larger and 20 units
            // higher.
            var size = i == 0 ? 130f : 100f;
            Ui.Icon(card, "Star", IconShape.Star, Anchor.Top, new Vector2(i * 140f, i == 0 ? 215f : 235f), new Vector2(size, size), Color.Hex("#f5c542")).RaycastTarget = false;
        }

        // Puts the amount 80 below the card's centre (10 + 70), level with the bonus button beside
        // it.
        Earned(card, 10f);

        // The bonus once more, for one press.
        var bonus = ui.Button(card, "TwoXButton", "+100$", Anchor.Center, new Vector2(310f, 80f), new Vector2(220f, 84f), MenuUi.Teal, gm.TwoXEarning, IconShape.Coin, 40f);
        // Added to the button's own gm.TwoXEarning action, so one press does both. Nothing in this
        // class shows the button again, so it stays hidden until the interface is rebuilt.
        bonus.OnClick.AddPersistentListener(() => bonus.SceneObject.SetActive(false));
        var next = ui.Button(card, "NextButton", "Next", Anchor.Bottom, new Vector2(0f, -95f), new Vector2(420f, 120f), MenuUi.Green, gm.Next, IconShape.ArrowRight, 52f);
        ui.IconButton(card, "WinRestartButton", IconShape.Restart, Anchor.Bottom, new Vector2(-330f, -95f), 110f, MenuUi.Orange, gm.Restart);
        ui.IconButton(card, "WinMenuButton", IconShape.Home, Anchor.Bottom, new Vector2(330f, -95f), 110f, MenuUi.Blue, gm.Menu);
        win.AddComponent<NativeAdsController>();
        gm.LevelCompletePanel = win;

        var fail = Modal(ui, "FailPanel", new Vector2(960f, 680f), out card);
        ui.Title(card, "Oh no!", new Vector2(0f, 90f), 88f, MenuUi.Pink);
        Ui.Text(card, "FailText", "The level is lost. Try again?", Anchor.Top, new Vector2(0f, 185f), new Vector2(820f, 60f), 40f, MenuUi.Ink);
        Earned(card, -30f);

        // One row with even gaps: menu, try again, skip.
        ui.IconButton(card, "FailMenuButton", IconShape.Home, Anchor.Bottom, new Vector2(-370f, -95f), 100f, MenuUi.Blue, gm.Menu);
        // Spans x -250 to 110. The menu button ends at -320 and the skip button starts at 180, so
        // both gaps are 70 and the row runs evenly from -420 to 420. A new width means moving the
        // neighbours too.
        var tryAgain = ui.Button(card, "FailRestartButton", "Try again", Anchor.Bottom, new Vector2(-70f, -95f), new Vector2(360f, 116f), MenuUi.Green, gm.Restart, IconShape.Restart);
        var skipLevel = ui.Button(card, "FailSkipButton", "Skip", Anchor.Bottom, new Vector2(300f, -95f), new Vector2(240f, 116f), MenuUi.Purple, gm.SkipOpen, IconShape.ArrowRight);
        fail.AddComponent<NativeAdsController>();
        gm.LevelFailPanel = fail;

        // Free mode has no following level to go on to.
        if (activity == FreeModeActivity)
        {
            // Hidden rather than left out, because the navigation list below still needs a button
            // object here.
            next.SceneObject.SetActive(false);
            skipLevel.SceneObject.SetActive(false);
        }

        // After the fail panel, so it draws over it when opened from there.
        var skip = Modal(ui, "SkipPanel", new Vector2(900f, 520f), out card);
        ui.Title(card, "Skip this level?", new Vector2(0f, 90f), 70f);
        Ui.Text(card, "SkipText", "Watch a short video and go straight\nto the next level.", Anchor.Top, new Vector2(0f, 215f), new Vector2(800f, 110f), 40f, MenuUi.Ink);
        var skipYes = ui.Button(card, "SkipYesButton", "Watch & skip", Anchor.Bottom, new Vector2(-160f, -90f), new Vector2(440f, 110f), MenuUi.Green, gm.LevelSkip, IconShape.Play);
        ui.Button(card, "SkipNoButton", "No", Anchor.Bottom, new Vector2(240f, -90f), new Vector2(240f, 110f), MenuUi.Grey, gm.SkipClose);
        gm.skipPanel = skip;

        // Keys and pad on whichever panel is up, and on a cutscene's skip button; Esc and B are the
        // level's own (see GameplayKeys).
        var gotIt = gm.tutorials!.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == "GotItButton");
        // Takes the main button of each panel. The help panel is inactive at this point, so its
        // button is looked up with inactive children included; without that, First would find
        // nothing and throw.
        var navigator = ui.Navigation([taskOk, resume, next, tryAgain, skipYes, gotIt, CutsceneSkipButton], null, ui.Root, CutsceneOverlay);
        // Comes after the navigator, which it needs, and fills the variable that the pause panel's
        // lambdas read.
        settings = SettingsUi.Build(ui, navigator, gm.SoundStartCheck);
    }

    /// <summary>
    /// Expects a canvas sorted above the panels' one; Build passes order 20 against their 10.
    /// </summary>
    private void BuildScreens(MenuUi ui)
    {
        // Zero offset and zero size on a stretch anchor cover the whole canvas. It is made before
        // the loading screen, which therefore draws over it.
        var fade = Ui.Panel(ui.Root, "Fade", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black);
        fade.SceneObject.SetActive(false);
        gm.Fade = fade.SceneObject;
        gm.loading = ui.LoadingScreen(out var bar);
        gm.LoadingBar = bar;
    }

    /// <summary>Photo mode's help line at the foot of the screen, its canvas the whole of it.</summary>
    private static SceneObject PhotoHintCanvas()
    {
        // Order 30 puts it above the other gameplay canvases. It has no buttons, so it is created
        // directly, without the click sound that Canvas sets.
        var ui = MenuUi.Create("PhotoCanvas", 30);
        var chip = Ui.Panel(ui.Root, "PhotoHint", Anchor.Bottom, new Vector2(0f, -70f), new Vector2(1500f, 80f), new Color(0.12f, 0.08f, 0.05f, 0.7f), 40f);
        // Lets a drag that starts on the chip pass through it, since dragging turns the view in
        // photo mode.
        chip.RaycastTarget = false;
        Ui.Icon(chip.SceneObject, "PhotoIcon", IconShape.Camera, Anchor.Left, new Vector2(60f, 0f), new Vector2(54f, 54f), Color.White).RaycastTarget = false;
        // These key names are fixed text, not read from the bindings as in the help panel, so they
        // must be kept in step by hand.
        Ui.Text(chip.SceneObject, "PhotoHintText", "Photo mode:  drag or arrows turn  ·  wheel, Q, Z zoom  ·  Enter or F12 saves  ·  Esc leaves", Anchor.Stretch, new Vector2(40f, 0f), new Vector2(-120f, 0f), 32f, Color.White, bold: true);
        // Switching off the canvas root hides everything on it, so the holder of the returned
        // object needs only one SetActive call.
        ui.Root.SetActive(false);
        return ui.Root;
    }

    /// <summary>
    /// Returns the help overlay's backdrop. The key helper below spells out Housecat.KeyHint
    /// because, inside this class, plain KeyHint means the method that tags buttons.
    /// </summary>
    private SceneObject Tutorials(MenuUi ui)
    {
        var help = Modal(ui, "Tutorials", new Vector2(1400f, 760f), out var card);
        ui.Title(card, "How to play", new Vector2(0f, 85f), 76f, MenuUi.Orange);
        // The keys as bound when the level starts (the controls page can change them).
        static string K(InputAction a) => Housecat.KeyHint.For(a, gamepad: false);
        // Listed forward, left, back, right, so that the usual keys read "W A S D".
        var move = string.Join(" ", new[] { InputAction.MoveForward, InputAction.MoveLeft, InputAction.MoveBack, InputAction.MoveRight }.Select(K));
        var tips = new (IconShape Icon, Color Color, string Text)[]
        {
            (IconShape.Circle, MenuUi.Grey, $"Move with the stick\nor {move}"),
            (IconShape.ArrowUp, MenuUi.Blue, $"Jump with {K(InputAction.Jump)}"),
            (IconShape.Paw, MenuUi.Orange, $"Strike with the paw\n({K(InputAction.Attack)} or click)"),
            (IconShape.Hand, MenuUi.Green, $"Act when the hand\nbutton shows ({K(InputAction.Action)})"),
        };
        for (var i = 0; i < tips.Length; i++)
        {
            // Centres four columns 320 apart: x is -480, -160, 160 and 480. The 1.5 is half of (4
            // - 1), so another tip needs a new value, and narrower columns to stay inside the
            // 1400-wide card.
            var x = (i - 1.5f) * 320f;
            // The corner radius of 85 is half the 170 side, which makes the plate a circle.
            var plate = Ui.Panel(card, "Tip", Anchor.Top, new Vector2(x, 300f), new Vector2(170f, 170f), tips[i].Color, 85f);
            plate.RaycastTarget = false;
            Ui.Icon(plate.SceneObject, "TipIcon", tips[i].Icon, Anchor.Center, Vector2.Zero, new Vector2(100f, 100f), Color.White).RaycastTarget = false;
            // At 310 wide, the text leaves a gap of 10 to the next column.
            Ui.Text(card, "TipText", tips[i].Text, Anchor.Top, new Vector2(x, 460f), new Vector2(310f, 110f), 32f, MenuUi.Ink);
        }

        Ui.Text(card, "MoreKeys", $"{K(InputAction.Meow)} meows  ·  {K(InputAction.Photo)} is photo mode  ·  {K(InputAction.Pause)} pauses: settings and every key are there", Anchor.Bottom, new Vector2(0f, -185f), new Vector2(1300f, 50f), 30f, MenuUi.Grey, bold: true);
        // BuildPanels finds this button by its name, so a rename here must be made there as well.
        ui.Button(card, "GotItButton", "Got it!", Anchor.Bottom, new Vector2(0f, -90f), new Vector2(400f, 110f), MenuUi.Green, gm.TutorialsOff, IconShape.Check);
        return help;
    }

    /// <summary>A dimmed full-screen backdrop that takes the pointer, with a card in the middle; inactive as authored.</summary>
    private static SceneObject Modal(MenuUi ui, string name, Vector2 size, out SceneObject card)
    {
        var backdrop = Ui.Panel(ui.Root, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Dim);
        // The card is a child of the backdrop, so switching the backdrop on or off takes the card
        // with it.
        card = ui.Card(backdrop.SceneObject, name + "Card", Anchor.Center, Vector2.Zero, size, MenuUi.Cream).SceneObject;
        backdrop.SceneObject.SetActive(false);
        return backdrop.SceneObject;
    }

    /// <summary>What the level earned and the cash now, from <paramref name="y"/> below the card's centre.</summary>
    private static void Earned(SceneObject card, float y)
    {
        Ui.Text(card, "EarnedHeading", "You earned", Anchor.Center, new Vector2(0f, y), new Vector2(600f, 50f), 36f, MenuUi.Grey, bold: true);
        // The component sits on the card and gets both text fields here; they stay empty until it
        // fills them.
        var label = card.AddComponent<EarnedLabel>();
        label.Earned = Ui.Text(card, "EarnedText", "", Anchor.Center, new Vector2(0f, y + 70f), new Vector2(600f, 90f), 76f, MenuUi.Orange, bold: true);
        label.Total = Ui.Text(card, "TotalText", "", Anchor.Center, new Vector2(0f, y + 140f), new Vector2(600f, 50f), 34f, MenuUi.Ink);
    }

    /// <summary>
    /// Activity numbers count from zero and the shown levels from one: 0 gives "Career level 1", 4
    /// gives "Career level 5", 5 gives "Adventure level 1" and 9 gives "Adventure level 5". Any
    /// other number, negative ones included, gives "Free mode".
    /// </summary>
    private static string LevelName(int activity) => activity switch
    {
        >= 0 and <= 4 => $"Career level {activity + 1}",
        >= 5 and <= 9 => $"Adventure level {activity - 4}",
        _ => "Free mode",
    };
}
