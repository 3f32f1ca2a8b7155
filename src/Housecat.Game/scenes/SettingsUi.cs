/*
 * Builds menu screens in code and wires them to settings that live elsewhere; no setting value is
 * stored here. Each row reads and writes through get and set delegates, calls menu.Changed after a
 * write, and adds a listener to menu.Refresh that redraws it from the stored value. Labels
 * therefore start blank or as a dash and need a Refresh before they show anything true. Build must
 * finish both pages before it hides the screen, and the quit panel and the achievements page hang
 * beside that screen under the same root, each returned switched off.
 */
using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Builds the settings screen on a menu interface: a card with the general page (volumes, display,
/// camera, run, subtitles, speech, ads, touch layout) and the controls page (a key and a pad button
/// for every action). Every value has buttons as well as a slider, so the keyboard and the pad reach
/// it all; each switch shows its state by an icon and a word, not by colour alone.
/// </summary>
public static class SettingsUi
{
    /// <summary>
    /// Distance between row centres on both settings pages. The tallest row controls are 76 high,
    /// which leaves a gap of 20; a lower value squeezes that gap on every row at once.
    /// </summary>
    private const float RowHeight = 96f;
    private static readonly Color Dim = new(0.1f, 0.06f, 0.03f, 0.6f);

    /// <summary>The screen, closed, on <paramref name="ui"/>; <paramref name="soundButtonChanged"/> shows the scene's sound button again when the music slider moves the sound switch.</summary>
    public static SettingsMenu Build(MenuUi ui, MenuNavigator navigator, Action soundButtonChanged)
    {
        // The menu component sits on the root, not on the screen it controls, because the screen
        // is switched off while closed.
        var menu = ui.Root.AddComponent<SettingsMenu>();
        var screen = Ui.Panel(ui.Root, "SettingsScreen", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Dim).SceneObject;
        var card = ui.Card(screen, "SettingsCard", Anchor.Center, Vector2.Zero, new Vector2(1640f, 960f), MenuUi.Cream).SceneObject;
        card.GetComponent<Image>()!.RaycastTarget = true;
        ui.Title(card, "Settings", new Vector2(0f, 70f), 76f);
        var general = Ui.Element(card, "GeneralPage", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var controls = Ui.Element(card, "ControlsPage", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        menu.Screen = screen;
        menu.GeneralPage = general;
        menu.ControlsPage = controls;
        menu.Navigator = navigator;

        var generalTab = ui.Button(card, "GeneralTab", "General", Anchor.Top, new Vector2(-170f, 165f), new Vector2(300f, 76f), MenuUi.Orange, menu.ShowGeneral, fontSize: 36f);
        var controlsTab = ui.Button(card, "ControlsTab", "Controls", Anchor.Top, new Vector2(170f, 165f), new Vector2(300f, 76f), MenuUi.Blue, menu.ShowControls, fontSize: 36f);
        // Tab colours follow from which page is active at the time of the refresh, so a page
        // switch needs a Refresh before the tabs agree with it.
        menu.Refresh.AddPersistentListener(() =>
        {
            generalTab.GetComponent<Image>()!.Color = general.ActiveSelf ? MenuUi.Orange : MenuUi.Grey;
            controlsTab.GetComponent<Image>()!.Color = controls.ActiveSelf ? MenuUi.Blue : MenuUi.Grey;
        });

        menu.Hint = Ui.Text(card, "SettingsHint", "", Anchor.Bottom, new Vector2(15f, -75f), new Vector2(820f, 60f), 28f, MenuUi.Ink, bold: true);
        var back = ui.Button(card, "SettingsBack", "Back", Anchor.Bottom, new Vector2(600f, -75f), new Vector2(300f, 96f), MenuUi.Green, menu.Close, IconShape.ArrowLeft, 40f);
        // Index 0 puts Back ahead of the buttons already in the list. QuitPanel below inserts its
        // own button the same way, so after Build the order is Keep playing, then Back, then the
        // earlier ones.
        navigator.Primary.Insert(0, back);

        GeneralPage(ui, menu, general, soundButtonChanged);
        ControlsPage(ui, menu, controls);
        // Hidden only after the pages are built: Switch looks up its icon without asking for
        // inactive objects, so building under a hidden screen could leave that lookup empty and
        // make First throw. Both pages stay active inside the hidden screen; picking one is left
        // to the menu.
        screen.SetActive(false);
        menu.QuitPanel = QuitPanel(ui, menu, navigator);
        return menu;
    }

    /// <summary>The achievements page, closed, on <paramref name="ui"/>: two columns of plates, earned or locked.</summary>
    public static AchievementsPage Achievements(MenuUi ui, MenuNavigator navigator)
    {
        var page = ui.Root.AddComponent<AchievementsPage>();
        var screen = Ui.Panel(ui.Root, "AchievementsScreen", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Dim).SceneObject;
        var card = ui.Card(screen, "AchievementsCard", Anchor.Center, Vector2.Zero, new Vector2(1640f, 960f), MenuUi.Cream).SceneObject;
        card.GetComponent<Image>()!.RaycastTarget = true;
        ui.Title(card, "Achievements", new Vector2(0f, 70f), 76f);
        page.Count = Ui.Text(card, "AchievementsCount", "", Anchor.Top, new Vector2(0f, 145f), new Vector2(600f, 44f), 32f, MenuUi.Grey, bold: true);
        // The full name is needed because plain Achievements means this method inside the class.
        var all = Housecat.Achievements.All;
        // Rounds up so that an odd count puts the extra plate on the left: 7 achievements give 4
        // on the left and 3 on the right.
        var perColumn = (all.Length + 1) / 2;
        for (var i = 0; i < all.Length; i++)
        {
            // With 4 per column, i = 5 lands on the right in row 1, at y = 225 + 82 = 307.
            var at = new Vector2(i < perColumn ? -400f : 400f, 225f + (i % perColumn * 82f));
            var plate = Ui.Panel(card, "Achievement" + all[i].Id, Anchor.Top, at, new Vector2(760f, 72f), MenuUi.Cream, 20f);
            plate.RaycastTarget = false;
            // Each plate starts as a grey lock whatever has been earned, since progress isn't read
            // while building; the icon and plate are handed to the page for that.
            var icon = Ui.Icon(plate.SceneObject, "Icon", IconShape.Lock, Anchor.Left, new Vector2(44f, 0f), new Vector2(52f, 52f), MenuUi.Grey);
            icon.RaycastTarget = false;
            Ui.Text(plate.SceneObject, "Title", all[i].Title, Anchor.Stretch, new Vector2(60f, -14f), new Vector2(-140f, -30f), 30f, MenuUi.Ink, TextAlignment.Left, bold: true);
            Ui.Text(plate.SceneObject, "Text", all[i].Text, Anchor.Stretch, new Vector2(60f, 17f), new Vector2(-140f, -36f), 24f, MenuUi.Grey, TextAlignment.Left);
            // Entries are added in the order of Achievements.All, so the same index finds the
            // achievement and its plate. Skipping or sorting plates here would break that match.
            page.Entries.Add((icon, plate));
        }

        var back = ui.Button(card, "AchievementsBack", "Back", Anchor.Bottom, new Vector2(0f, -60f), new Vector2(300f, 90f), MenuUi.Green, page.Close, IconShape.ArrowLeft, 40f);
        navigator.Primary.Insert(0, back);
        page.Page = screen;
        screen.SetActive(false);
        return page;
    }

    /// <summary>
    /// The panel is a child of the root, not of the settings screen, so it can be shown while that
    /// screen is closed. Keep playing, not Quit, goes to the front of the navigator's list.
    /// </summary>
    private static SceneObject QuitPanel(MenuUi ui, SettingsMenu menu, MenuNavigator navigator)
    {
        var panel = Ui.Panel(ui.Root, "QuitPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Dim).SceneObject;
        var card = ui.Card(panel, "QuitCard", Anchor.Center, Vector2.Zero, new Vector2(860f, 440f), MenuUi.Cream).SceneObject;
        card.GetComponent<Image>()!.RaycastTarget = true;
        ui.Title(card, "Quit the game?", new Vector2(0f, 90f), 70f);
        Ui.Text(card, "QuitText", "Your progress is saved.", Anchor.Top, new Vector2(0f, 185f), new Vector2(760f, 60f), 38f, MenuUi.Ink);
        ui.Button(card, "QuitYes", "Quit", Anchor.Bottom, new Vector2(-170f, -85f), new Vector2(300f, 106f), MenuUi.Pink, menu.Quit, IconShape.Power, 44f);
        var no = ui.Button(card, "QuitNo", "Keep playing", Anchor.Bottom, new Vector2(180f, -85f), new Vector2(360f, 106f), MenuUi.Green, menu.KeepPlaying, IconShape.Paw, 40f);
        navigator.Primary.Insert(0, no);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The two numbers after page are column and row, filled by hand with six rows in each column.
    /// Nothing checks for clashes, so two rows given the same pair would be drawn on top of each
    /// other.
    /// </summary>
    private static void GeneralPage(MenuUi ui, SettingsMenu menu, SceneObject page, Action soundButtonChanged)
    {
        // The slider's 0 is the sound switch off; above it the music plays at that level.
        Number(ui, menu, page, 0, 0, "Music", "MusicVolume", 0f, 1f, 0.1f, Percent,
            () => PlayerPrefsManager.SoundPref == 1 ? 0f : GameSettings.MusicVolume,
            v =>
            {
                // Set passes on multiples of 0.1, so half a step splits them cleanly: 0 counts as
                // off and 0.1 as on.
                var off = v < 0.05f;
                if (!off)
                {
                    // Written only when above zero, so sliding to 0 keeps the last audible level
                    // for when the sound is switched on elsewhere.
                    GameSettings.MusicVolume = v;
                }

                // A SoundPref of 1 means off. playStop serves both directions, so it may run only
                // when the wanted state differs from the current one; otherwise each slider move
                // would flip the sound. Stepping up from off gives v = 0.1: the level is stored,
                // then the switch is flipped. With no live sound handler the level is still stored
                // but the switch stays as it is.
                if (off != (PlayerPrefsManager.SoundPref == 1) && Live.Exists(soundHandler.instSound))
                {
                    soundHandler.instSound!.playStop();
                    soundButtonChanged();
                }
            });
        Number(ui, menu, page, 0, 1, "Effects", "EffectsVolume", 0f, 1f, 0.1f, Percent, () => GameSettings.EffectsVolume, v => GameSettings.EffectsVolume = v);
        Switch(ui, menu, page, 0, 2, "Full screen", "FullScreen", () => GameSettings.FullScreen, v => GameSettings.FullScreen = v);
        Number(ui, menu, page, 0, 3, "3D resolution", "RenderScale", GameSettings.MinRenderScale, GameSettings.MaxRenderScale, 0.25f, Percent, () => GameSettings.RenderScale, v => GameSettings.RenderScale = v);
        Number(ui, menu, page, 0, 4, "HUD size", "UiScale", GameSettings.MinUiScale, GameSettings.MaxUiScale, 0.05f, Percent, () => GameSettings.UiScale, v => GameSettings.UiScale = v);
        Number(ui, menu, page, 0, 5, "Mouse speed", "MouseSensitivity", DesktopPrefs.MinMouseSensitivity, DesktopPrefs.MaxMouseSensitivity, 0.2f, Times, () => DesktopPrefs.MouseSensitivity, v => DesktopPrefs.MouseSensitivity = v);
        Switch(ui, menu, page, 1, 0, "Invert Y", "InvertY", () => DesktopPrefs.InvertY, v => DesktopPrefs.InvertY = v);
        Switch(ui, menu, page, 1, 1, "Run key", "ToggleRun", () => GameSettings.ToggleRun, v => GameSettings.ToggleRun = v, ("Toggle", "Hold"));
        Switch(ui, menu, page, 1, 2, "Subtitles", "Subtitles", () => GameSettings.Subtitles, v => GameSettings.Subtitles = v);
        Switch(ui, menu, page, 1, 3, "Speech", "Speech", () => GameSettings.Speech, v => GameSettings.Speech = v);
        Switch(ui, menu, page, 1, 4, "Ads", "Ads", () => GameSettings.Ads, v => GameSettings.Ads = v);
        Switch(ui, menu, page, 1, 5, "Touch layout", "TouchLayout", () => DesktopPrefs.TouchLayout, v => DesktopPrefs.TouchLayout = v);

        // Whether speech can be heard at all is the machine's, not a setting: say so under its switch.
        var note = Ui.Text(page, "SpeechNote", "", Anchor.Top, RowLabel(1, 3) + new Vector2(0f, 36f), new Vector2(360f, 34f), 24f, MenuUi.Pink, TextAlignment.Left, bold: true);
        // Availability is asked again at each refresh. The note is placed by RowLabel(1, 3), the
        // Speech row's own slot, so moving that row means moving the note too.
        menu.Refresh.AddPersistentListener(() => note.Value = Platform.Speech.IsAvailable ? "" : "espeak-ng is not installed");
    }

    private static void ControlsPage(MenuUi ui, SettingsMenu menu, SceneObject page)
    {
        // Rows come from the enum itself, so a new InputAction gets a row without a change here,
        // provided Input.Bindings has an entry for it.
        var actions = Enum.GetValues<InputAction>();
        var perColumn = (actions.Length + 1) / 2;
        foreach (var column in new[] { 0, 1 })
        {
            Ui.Text(page, "KeyHeading", "Keyboard", Anchor.Top, KeyAt(column, 0) + new Vector2(0f, -62f), new Vector2(210f, 40f), 28f, MenuUi.Grey, bold: true);
            Ui.Text(page, "PadHeading", "Gamepad", Anchor.Top, PadAt(column, 0) + new Vector2(0f, -62f), new Vector2(170f, 40f), 28f, MenuUi.Grey, bold: true);
        }

        for (var i = 0; i < actions.Length; i++)
        {
            // A fresh local for each pass, because the lambdas below run long after the loop.
            // Capturing i instead would leave them all with its final value, which is past the end
            // of the array.
            var action = actions[i];
            // With 9 actions perColumn is 5, so i = 7 becomes column 1, row 2.
            var (column, row) = (i / perColumn, i % perColumn);
            Ui.Text(page, "ActionName", SettingsMenu.ActionName(action), Anchor.Top, ActionLabel(column, row), new Vector2(360f, 60f), 32f, MenuUi.Ink, TextAlignment.Left, bold: true);
            var key = ui.Button(page, "Key" + action, "-", Anchor.Top, KeyAt(column, row), new Vector2(210f, 76f), MenuUi.Teal, () => menu.Await(action, pad: false), fontSize: 30f);
            var pad = ui.Button(page, "Pad" + action, "-", Anchor.Top, PadAt(column, row), new Vector2(170f, 76f), MenuUi.Purple, () => menu.Await(action, pad: true), fontSize: 30f);
            menu.Refresh.AddPersistentListener(() =>
            {
                var b = Input.Bindings[action];
                // Distinct drops repeats when several bound keys share one display name, so the
                // same word isn't shown twice.
                Label(key).Value = menu.Awaited == action ? "..." : string.Join(" / ", b.Keys.Select(KeyHint.KeyName).Distinct());
                Label(pad).Value = b.Buttons.Count == 0 ? "-" : string.Join(" / ", b.Buttons.Select(KeyHint.PadName));
            });
            // Added after the button's own action, so that the redraw can show the waiting dots
            // once Await has run.
            key.OnClick.AddPersistentListener(menu.Refresh.Invoke);
            pad.OnClick.AddPersistentListener(menu.Refresh.Invoke);
        }

        ui.Button(page, "ResetControls", "Reset to defaults", Anchor.Bottom, new Vector2(-600f, -75f), new Vector2(360f, 96f), MenuUi.Orange, menu.ResetControls, IconShape.Restart, 32f);
    }

    /// <summary>A value row: its label with the value, a slider, and a step down and up.</summary>
    private static void Number(MenuUi ui, SettingsMenu menu, SceneObject page, int column, int row, string label, string name, float min, float max, float step, Func<float, string> format, Func<float> get, Action<float> set)
    {
        var text = Ui.Text(page, name + "Label", "", Anchor.Top, RowLabel(column, row), new Vector2(360f, 60f), 34f, MenuUi.Ink, TextAlignment.Left, bold: true);
        var slider = Ui.Slider(page, name + "Slider", Anchor.Top, Control(column, row), new Vector2(230f, 40f), Color.Hex("#e9d8c0"), MenuUi.Orange, min, max, get());
        // Both the slider and the step buttons write through here. The value snaps to a multiple
        // of step counted from zero, not from min, then loses float residue at two decimals, then
        // is clamped: with step 0.25, 0.6 becomes 2.4 steps, 2 steps, 0.5. A step finer than 0.01
        // would be lost in the rounding.
        void Set(float v)
        {
            set(Math.Clamp(MathF.Round(MathF.Round(v / step) * step, 2), min, max));
            menu.Changed();
        }

        slider.OnValueChanged.AddPersistentListener(Set);
        // Steps start from the stored value, not the slider's position; at either end the clamp in
        // Set holds the limit.
        ui.IconButton(page, name + "Down", IconShape.ArrowLeft, Anchor.Top, Control(column, row) + new Vector2(-175f, 0f), 76f, MenuUi.Blue, () => Set(get() - step));
        ui.IconButton(page, name + "Up", IconShape.ArrowRight, Anchor.Top, Control(column, row) + new Vector2(175f, 0f), 76f, MenuUi.Blue, () => Set(get() + step));
        menu.Refresh.AddPersistentListener(() =>
        {
            text.Value = $"{label}: {format(get())}";
            // Set without notifying, because a notification would run Set again and turn a redraw
            // into a write. This also moves a dragged handle onto the snapped value.
            slider.SetValueWithoutNotify(get());
        });
    }

    /// <summary>An on/off row: a wide button with a tick or a cross and the word for its state.</summary>
    private static void Switch(MenuUi ui, SettingsMenu menu, SceneObject page, int column, int row, string label, string name, Func<bool> get, Action<bool> set, (string On, string Off)? words = null)
    {
        Ui.Text(page, name + "Label", label, Anchor.Top, RowLabel(column, row), new Vector2(360f, 60f), 34f, MenuUi.Ink, TextAlignment.Left, bold: true);
        var (onWord, offWord) = words ?? ("On", "Off");
        // The state is read at the moment of the click, so the flip is right even if the setting
        // was changed elsewhere.
        var button = ui.Button(page, name + "Switch", "", Anchor.Top, Control(column, row), new Vector2(300f, 76f), MenuUi.Green, () =>
        {
            set(!get());
            menu.Changed();
        }, IconShape.Check, 34f);
        var icon = button.SceneObject.GetComponentsInChildren<Image>().First(i => i.Name == "Icon");
        // Shifted 19 right and made 38 narrower, which takes all the space from the left edge,
        // where the icon needs it.
        var word = Ui.Text(button.SceneObject, "Label", "", Anchor.Stretch, new Vector2(19f, 0f), new Vector2(-38f, 0f), 34f, bold: true);
        menu.Refresh.AddPersistentListener(() =>
        {
            var on = get();
            word.Value = on ? onWord : offWord;
            icon.Sprite = Sprite.Icon(on ? IconShape.Check : IconShape.Close);
            button.GetComponent<Image>()!.Color = on ? MenuUi.Green : MenuUi.Grey;
        });
    }

    /// <summary>
    /// Inactive children are included because a refresh may come while the controls page is hidden.
    /// First throws if the button has no text named Label.
    /// </summary>
    private static Text Label(Button b) => b.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Name == "Label");

    /// <summary>
    /// Offsets from the card's top centre, with y growing downwards: column 1, row 3 is (210, 578).
    /// Control must keep the same y formula or sliders and switches drift from their labels.
    /// </summary>
    private static Vector2 RowLabel(int column, int row) => new(column == 0 ? -620f : 210f, 290f + (row * RowHeight));

    private static Vector2 Control(int column, int row) => new(column == 0 ? -230f : 600f, 290f + (row * RowHeight));

    // The controls page's rows: the action's name, then its key and its pad button.
    private static Vector2 ActionLabel(int column, int row) => new(column == 0 ? -620f : 200f, 290f + (row * RowHeight));

    private static Vector2 KeyAt(int column, int row) => new(column == 0 ? -315f : 505f, 290f + (row * RowHeight));

    private static Vector2 PadAt(int column, int row) => new(column == 0 ? -105f : 715f, 290f + (row * RowHeight));

    /// <summary>
    /// Rounded before the cast, which only cuts: a product a hair under 35 would otherwise show as
    /// 34%.
    /// </summary>
    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static string Times(float v) => v.ToString("0.0", CultureInfo.InvariantCulture) + "×";
}
