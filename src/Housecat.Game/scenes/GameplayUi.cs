using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The gameplay interface: the heads-up display and on-screen controls (hidden as two panel groups in
/// cutscene mode), the dialogue, quest and info panels, the cutscene overlay, the level-task, pause,
/// skip, win and fail panels, and the fade and loading screens. Buttons are wired to the level's
/// managers as scene data and named so a script can press them. Positions are reference units
/// (1920×1080, Y down) of each element's centre.
/// </summary>
public sealed partial class GameplayUi
{
    private const int FreeModeActivity = 10;

    private static readonly Color Chip = new(0.18f, 0.11f, 0.07f, 0.55f);
    private static readonly Color Dim = new(0.1f, 0.06f, 0.04f, 0.55f);

    private readonly GameManager gm;
    private readonly MenuUi hud;

    private GameplayUi(GameManager gm, MenuUi hud)
    {
        this.gm = gm;
        this.hud = hud;
    }

    public PanelGroup Hud { get; private set; } = null!;

    public PanelGroup Controls { get; private set; } = null!;

    public SceneObject CutsceneOverlay { get; private set; } = null!;

    public Button CutsceneSkipButton { get; private set; } = null!;

    public SubtitleLabel Subtitles { get; private set; } = null!;

    /// <summary>Photo mode's one line of help, on a canvas of its own (inactive as authored).</summary>
    public SceneObject PhotoHint { get; private set; } = null!;

    /// <summary>Builds the whole interface and fills the interface fields of the level controller and the dialogue manager.</summary>
    public static GameplayUi Build(GameManager gm, DialogueManager dialogue, int activity)
    {
        var ui = new GameplayUi(gm, Canvas("GameplayCanvas", 0));
        ui.hud.Canvas.FollowsUiScale = true;
        ui.BuildHud(activity, dialogue);
        ui.BuildControls();
        ui.BuildDialogue(dialogue);
        ui.BuildCutsceneOverlay();
        ui.BuildPanels(Canvas("PanelCanvas", 10), activity);
        ui.BuildScreens(Canvas("ScreenCanvas", 20));
        ui.PhotoHint = PhotoHintCanvas();
        return ui;
    }

    private void BuildHud(int activity, DialogueManager dialogue)
    {
        var root = Ui.Element(hud.Root, "Hud", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        Hud = root.AddComponent<PanelGroup>();

        // First, so the arrows over things in the world pass under every panel and button.
        Ui.Element(root, "HudMarkers", Anchor.Stretch, Vector2.Zero, Vector2.Zero);

        gm.Earnings = Counter(root, "Cash", IconShape.Coin, MenuUi.Orange, new Vector2(200f, 110f));
        gm.GamePlayEarnings = Counter(root, "Points", IconShape.Star, Color.Hex("#f5c542"), new Vector2(200f, 200f));
        gm.GamePlayEarnings.Value = Prefs.GetInt("Points").ToString(CultureInfo.InvariantCulture);

        var health = Ui.Panel(root, "Health", Anchor.TopLeft, new Vector2(200f, 275f), new Vector2(300f, 40f), Chip, 20f);
        var fill = Ui.Panel(health.SceneObject, "PlayerFill", Anchor.Stretch, new Vector2(28f, 0f), new Vector2(-68f, -14f), Color.Hex("#e8566a"), 13f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        gm.PlayerFill = fill;
        Ui.Icon(health.SceneObject, "Heart", IconShape.Heart, Anchor.Left, new Vector2(10f, 0f), new Vector2(56f, 56f), Color.Hex("#e8566a")).RaycastTarget = false;

        var right = new Vector2(-90f, 110f);
        var step = new Vector2(-135f, 0f);
        // Up against the screen's top edge the pause key's tag goes under the button, so it covers none of the icon.
        KeyHint(hud.IconButton(root, "PauseButton", IconShape.Pause, Anchor.TopRight, right, 110f, MenuUi.Orange, gm.Pause), InputAction.Pause, under: true);
        gm.AudioButton = hud.SoundButton(root, Anchor.TopRight, right + step, gm.AudioButtonFunction, 110f);
        LabelButton(root, "HelpButton", "?", Anchor.TopRight, right + (2 * step), MenuUi.Blue, gm.HelpBtnFun);
        var down = new Vector2(0f, 135f);
        var underTag = new Vector2(0f, 25f);
        LabelButton(root, "InfoButton", "i", Anchor.TopRight, right + down + underTag, MenuUi.Purple, gm.infoshow);
        if (activity != FreeModeActivity)
        {
            hud.IconButton(root, "SkipLevelButton", IconShape.ArrowRight, Anchor.TopRight, right + (2 * down) + underTag, 110f, MenuUi.Pink, gm.SkipOpen);
        }

        BuildQuestPanel(root, activity, dialogue);

        var jump = hud.Card(root, "JumpPanel", Anchor.Top, new Vector2(0f, 330f), new Vector2(480f, 110f), MenuUi.Blue.WithAlpha(0.9f));
        Ui.Text(jump.SceneObject, "JumpText", "Jump over it!", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 52f, bold: true);
        jump.SceneObject.SetActive(false);
        gm.JumpPanel = jump.SceneObject;
    }

    private void BuildQuestPanel(SceneObject root, int activity, DialogueManager dialogue)
    {
        // The objective of the moment, on one line (two for a long one) under the task button.
        var plate = Ui.Panel(root, "ObjectiveLine", Anchor.TopLeft, new Vector2(490f, 470f), new Vector2(900f, 84f), Chip, 28f);
        plate.RaycastTarget = false;
        var line = root.AddComponent<ObjectiveLine>();
        line.Manager = dialogue;
        line.Line = Ui.Text(plate.SceneObject, "ObjectiveText", "", Anchor.Stretch, Vector2.Zero, new Vector2(-40f, 0f), 28f, bold: true, alignment: TextAlignment.Left);
        line.Plate = plate.SceneObject;
        line.LevelTask = TaskOf(activity);
        plate.SceneObject.SetActive(false);

        // Out beside the task button, past the level's counter chip; it says what the line says, which keeps out of its way meanwhile.
        var shown = new Vector2(740f, 430f);
        var panel = hud.Card(root, "QuestPanel", Anchor.TopLeft, shown with { X = -260f }, new Vector2(440f, 260f));
        Ui.Text(panel.SceneObject, "QuestTitle", "Your task", Anchor.Top, new Vector2(0f, 45f), new Vector2(400f, 60f), 40f, MenuUi.Orange, bold: true);
        line.QuestText = Ui.Text(panel.SceneObject, "QuestText", TaskOf(activity), Anchor.Stretch, new Vector2(0f, 30f), new Vector2(-60f, -100f), 30f, MenuUi.Ink);
        line.Game = gm;
        var states = panel.SceneObject.AddComponent<Animator>();
        var slide = panel.SceneObject.AddComponent<PanelSlide>();
        slide.States = states;
        slide.Parameter = "questout";
        slide.HiddenPosition = shown with { X = -260f };
        slide.ShownPosition = shown;
        gm.questanim = states;
        hud.IconButton(root, "QuestButton", IconShape.Check, Anchor.TopLeft, new Vector2(90f, 370f), 100f, MenuUi.Teal, gm.QuestBtn);
    }

    private void BuildInfoPanel(SceneObject root)
    {
        var panel = hud.Card(root, "InfoPanel", Anchor.Bottom, new Vector2(0f, 300f), new Vector2(1040f, 360f));
        Ui.Text(panel.SceneObject, "InfoTitle", "Controls", Anchor.Top, new Vector2(0f, 45f), new Vector2(600f, 60f), 42f, MenuUi.Orange, bold: true);
        Ui.Text(
            panel.SceneObject, "InfoText",
            "Move: W A S D or the left stick      Run: Shift\nJump: Space      Paw: F or a click\nLook around: drag with the mouse or use the right stick\nAction: E when the hand button shows      Pause: Esc",
            Anchor.Stretch, new Vector2(0f, 25f), new Vector2(-80f, -110f), 32f, MenuUi.Ink);
        hud.IconButton(panel.SceneObject, "InfoCloseButton", IconShape.Close, Anchor.TopRight, new Vector2(-20f, 20f), 76f, MenuUi.Pink, gm.infoclose);
        var slide = panel.SceneObject.AddComponent<PanelSlide>();
        slide.States = panel.SceneObject.AddComponent<Animator>();
        slide.HiddenPosition = new Vector2(0f, 300f);
        slide.ShownPosition = new Vector2(0f, -220f);
        gm.ObjectivePanel = panel.SceneObject;
    }

    private void BuildControls()
    {
        var root = Ui.Element(hud.Root, "Controls", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        Controls = root.AddComponent<PanelGroup>();
        gm.controlsPanel = root;

        var stick = Ui.Panel(root, "Joystick", Anchor.BottomLeft, new Vector2(260f, -200f), new Vector2(300f, 300f), Color.White.WithAlpha(0.25f), 150f);
        var knob = Ui.Panel(stick.SceneObject, "Knob", Anchor.Center, Vector2.Zero, new Vector2(130f, 130f), Color.White.WithAlpha(0.8f), 65f);
        knob.Shadow = true;
        knob.RaycastTarget = false;
        var joystick = stick.SceneObject.AddComponent<Joystick>();
        joystick.Knob = knob.RectTransform;
        joystick.Look = stick.SceneObject.AddComponent<PanelGroup>();

        gm.attackButton = hud.IconButton(root, "AttackButton", IconShape.Paw, Anchor.BottomRight, new Vector2(-180f, -180f), 200f, MenuUi.Orange, gm.Attack);

        // The soft shadow keeps square-ish corners at this size: the big round button goes without.
        gm.attackButton.GetComponent<Image>()!.Shadow = false;
        KeyHint(gm.attackButton, InputAction.Attack);
        gm.jumpButton = hud.IconButton(root, "JumpButton", IconShape.ArrowUp, Anchor.BottomRight, new Vector2(-420f, -130f), 150f, MenuUi.Blue, gm.CatJump);
        gm.jumpButton.SceneObject.AddComponent<Animator>();
        KeyHint(gm.jumpButton, InputAction.Jump);

                // In the bottom row beside the jump: above the paw it ran into the top-right column at large interface sizes.
        var run = LabelButton(root, "RunButton", "RUN", Anchor.BottomRight, new Vector2(-640f, -130f), MenuUi.Purple, () => { }, 140f);
        var hold = run.SceneObject.AddComponent<PointerTrigger>();
        hold.OnDown.AddPersistentListener(() => gm.CatRun(true));
        hold.OnUp.AddPersistentListener(() => gm.CatRun(false));
        KeyHint(run, InputAction.Run);

        // Shown by the trigger the cat stands in, which also decides what a press does.
        gm.ActionButton = hud.IconButton(root, "ActionButton", IconShape.Hand, Anchor.BottomRight, new Vector2(-420f, -340f), 160f, MenuUi.Green, () => { });
        KeyHint(gm.ActionButton, InputAction.Action);
        gm.ActionButton.SceneObject.SetActive(false);

        // Last, so the controls' help lies over the buttons it names rather than under them.
        BuildInfoPanel(root);
    }

    /// <summary>A dark tag on the button's upper left (or under it) naming its key, or its pad button once a pad is used.</summary>
    private static void KeyHint(Button button, InputAction action, bool under = false)
    {
        var (anchor, pos) = under ? (Anchor.Bottom, new Vector2(0f, 12f)) : (Anchor.TopLeft, new Vector2(26f, 22f));
        var tag = Ui.Panel(button.SceneObject, "KeyHint", anchor, pos, new Vector2(110f, 50f), Color.Hex("#2b1d14").WithAlpha(0.85f), 25f);
        tag.RaycastTarget = false;
        var hint = tag.SceneObject.AddComponent<KeyHint>();
        hint.Action = action;
        hint.Label = Ui.Text(tag.SceneObject, "KeyHintText", "", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 30f, bold: true);
    }

    private void BuildDialogue(DialogueManager dialogue)
    {
        // Inside the heads-up display, so cutscenes (which have their own subtitles) hide it.
        // As wide as the room between the counters and the top-right buttons leaves, which a larger interface narrows.
        var panel = hud.Card(Hud.SceneObject, "DialoguePanel", Anchor.StretchTop, new Vector2(0f, -140f), new Vector2(-2f * 445f, 190f));
        Ui.Icon(panel.SceneObject, "DialogueIcon", IconShape.Paw, Anchor.Left, new Vector2(70f, 0f), new Vector2(80f, 80f), MenuUi.Orange).RaycastTarget = false;
        dialogue.Dialogue = Ui.Text(panel.SceneObject, "DialogueText", "", Anchor.Stretch, new Vector2(55f, 0f), new Vector2(-180f, -30f), 32f, MenuUi.Ink, TextAlignment.Left);
        var slide = panel.SceneObject.AddComponent<PanelSlide>();
        slide.States = panel.SceneObject.AddComponent<Animator>();
        slide.HiddenPosition = new Vector2(0f, -140f);
        slide.ShownPosition = new Vector2(0f, 140f);
        dialogue.DialoguePanel = panel.SceneObject;
    }

    private void BuildCutsceneOverlay()
    {
        var overlay = Canvas("CutsceneCanvas", 5);
        var root = overlay.Root;
        Ui.Panel(root, "TopBar", Anchor.StretchTop, new Vector2(0f, 60f), new Vector2(0f, 120f), Color.Black).RaycastTarget = false;
        Ui.Panel(root, "BottomBar", Anchor.StretchBottom, new Vector2(0f, -60f), new Vector2(0f, 120f), Color.Black).RaycastTarget = false;
        var plate = Ui.Panel(root, "SubtitlePlate", Anchor.Bottom, new Vector2(0f, -200f), new Vector2(1300f, 90f), Dim, 24f);
        plate.RaycastTarget = false;
        var line = Ui.Text(plate.SceneObject, "SubtitleText", "", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40f);
        CutsceneSkipButton = overlay.Button(root, "CutsceneSkipButton", "Skip", Anchor.BottomRight, new Vector2(-150f, -60f), new Vector2(220f, 84f), MenuUi.Orange, () => { }, IconShape.ArrowRight, 38f);
        Subtitles = root.AddComponent<SubtitleLabel>();
        Subtitles.Label = line;
        Subtitles.Plate = plate;
        CutsceneOverlay = root;
    }

    private static MenuUi Canvas(string name, int sortOrder)
    {
        var ui = MenuUi.Create(name, sortOrder);
        ui.ClickClip = SoundLibrary.Get(SoundLibrary.Click);
        return ui;
    }

    private Text Counter(SceneObject parent, string name, IconShape icon, Color iconColor, Vector2 pos)
    {
        var chip = Ui.Panel(parent, name + "Panel", Anchor.TopLeft, pos, new Vector2(300f, 76f), Chip, 38f);
        chip.RaycastTarget = false;
        Ui.Icon(chip.SceneObject, name + "Icon", icon, Anchor.Left, new Vector2(40f, 0f), new Vector2(60f, 60f), iconColor).RaycastTarget = false;
        return Ui.Text(chip.SceneObject, name + "Text", "", Anchor.Stretch, new Vector2(30f, 0f), new Vector2(-80f, 0f), 44f, bold: true);
    }

    private Button LabelButton(SceneObject parent, string name, string label, Anchor anchor, Vector2 pos, Color color, Action onClick, float size = 110f)
    {
        var button = hud.IconButton(parent, name, IconShape.Circle, anchor, pos, size, color, onClick);
        button.Transform.Find("Icon")!.SceneObject.SetActive(false);
        Ui.Text(button.SceneObject, "Label", label, Anchor.Stretch, Vector2.Zero, Vector2.Zero, size * 0.42f, bold: true);
        return button;
    }

    private static string TaskOf(int activity) => activity >= 0 && activity < LevelTasks.All.Count ? LevelTasks.All[activity] : "";
}
