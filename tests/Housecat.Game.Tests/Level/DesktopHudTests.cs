/*
 * Checks the gameplay interface in a running LevelGame: the key tags on buttons, the on-screen
 * stick, the objective line and the layout at several window sizes. Input is fed in as snapshots,
 * one per step, and the resulting texts, alphas and rectangles are read from objects found by
 * name. The layout test shows many controls together and compares their screen rectangles, so
 * renaming an object or adding a control can affect it.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Level;

/// <summary>The gameplay interface for a keyboard or gamepad player: key tags, a stick that waits for the pointer, the objective of the moment.</summary>
public sealed class DesktopHudTests
{
    /// <summary>
    /// The tag is a child called KeyHint; a button without one fails here with a null reference.
    /// </summary>
    private static string Tag(LevelGame game, string button) =>
        game.Object(button).Transform.Find("KeyHint")!.SceneObject.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void Each_action_button_names_its_key_then_its_pad_button_once_a_pad_is_used_and_follows_a_rebinding()
    {
        using var game = new LevelGame();
        game.Gm.ActionButton!.SceneObject.SetActive(true);
        game.Run(0.1f);
        Assert.Equal(["F", "Space", "Shift", "E", "Esc"], new[] { "AttackButton", "JumpButton", "RunButton", "ActionButton", "PauseButton" }.Select(b => Tag(game, b)));

        // One frame with a pad button pressed, then one with empty input: the tags must keep the
        // pad names after the button is released.
        game.Sim.Input = new InputBuilder().Press(GamepadButton.South).Next();
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
        game.Sim.Step();
        Assert.Equal(["X", "A", "RB", "Y", "Start"], new[] { "AttackButton", "JumpButton", "RunButton", "ActionButton", "PauseButton" }.Select(b => Tag(game, b)));

        // A key tap makes the keyboard the current device again; otherwise the tag would show the
        // pad button, which the new binding leaves at South.
        game.Sim.Input = new InputBuilder().Tap(Key.W).Next();
        game.Sim.Step();
        Input.Bindings[InputAction.Jump] = new ActionBinding([Key.J], [GamepadButton.South]);
        game.Sim.Step();
        Assert.Equal("J", Tag(game, "JumpButton"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_stick_stays_unseen_until_the_pointer_uses_it_unless_the_touch_layout_is_on(bool touchLayout, bool seenAtOnce)
    {
        using var game = new LevelGame();
        DesktopPrefs.TouchLayout = touchLayout;
        game.Run(0.1f);
        var stick = game.Object("Joystick");
        var look = stick.GetComponent<PanelGroup>()!;
        // The stick is hidden through its group's alpha while its object stays in place, so the
        // pointer can still find it.
        Assert.Equal(seenAtOnce ? 1f : 0f, look.Alpha);

        var centre = stick.GetComponent<RectTransform>()!.ScreenRect.Center;
        game.Sim.Input = new InputBuilder().MoveMouse(centre).PressMouse().Next();
        game.Sim.Step();
        game.Sim.Step();
        Assert.Equal(1f, look.Alpha);
    }

    [Fact]
    public void The_objective_of_the_moment_stays_on_its_line_and_in_the_task_panel_while_its_step_lasts()
    {
        // One hook ends both steps: the first Invoke finishes Wake, the second finishes Eat. Rest
        // then lasts until the level ends.
        var done = new Engine.EventHook();
        // The chain takes the place of level 0, and Skip(1) keeps the other levels at their own
        // indices.
        using var game = new LevelGame(activity: 0, levels: [level => level.Chain(
            new Step("Wake") { ShowsTask = true, Done = Until.Hook(done) },
            new Step("Eat") { Objective = "Have some fruit from the bowl.", Done = Until.Hook(done) },
            new Step("Rest") { Done = Until.LevelEnds }), .. LevelGame.EmptyLevels.Skip(1)]);
        var line = game.Object("ObjectiveLine");
        var quest = game.Object("QuestText").GetComponent<Text>()!;
        game.RunUntilActive("TaskPanel", 2f);
        // The line waits while the task panel is open; pressing OK lets it appear.
        Assert.False(line.ActiveSelf);

        game.Press("TaskOkButton");
        game.Run(0.1f);
        Assert.True(line.ActiveSelf);
        // Wake has no Objective of its own but sets ShowsTask, so the line shows the level's task
        // text.
        Assert.Equal(LevelTasks.All[0], line.GetComponentInChildren<Text>()!.Value);

        done.Invoke();
        game.Run(1.5f);
        Assert.Equal("Have some fruit from the bowl.", line.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Have some fruit from the bowl.", quest.Value);

        // Long after the dialogue panel closed the objective is still there; its step's end takes it away.
        game.Run(6f);
        Assert.True(line.ActiveSelf);
        done.Invoke();
        game.Run(1.5f);
        Assert.False(line.ActiveSelf);
        // Rest has no objective, so the line disappears, while the task panel falls back to the
        // level's task.
        Assert.Equal(LevelTasks.All[0], quest.Value);
    }

    // Window size and interface size: the smallest and largest offered sizes, and a small window.
    [Theory]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 720, 1.25f)]
    [InlineData(1024, 600, 0.75f)]
    [InlineData(1024, 600, 1f)]
    [InlineData(1024, 600, 1.25f)]
    [InlineData(1920, 1080, 1.25f)]
    public void Buttons_key_tags_and_plates_stay_on_screen_apart_and_each_tag_leaves_its_icon_seen(int width, int height, float scale)
    {
        using var game = new LevelGame(levels: [level =>
        {
            // The probe counter and the dog bar are added to the HUD so that the layout check
            // covers level-specific plates too.
            LevelKit.Counter(level.Ui, "ProbeCounter", IconShape.Star, Color.White).Chip.SetActive(true);
            Level05.DogBar(level.Ui.Hud.SceneObject).SceneObject.SetActive(true);
        }, .. LevelGame.EmptyLevels.Skip(1)]);
        game.Runtime.Ui.ScreenSize = new Vector2(width, height);
        game.Runtime.Ui.Scale = scale;
        // The touch layout makes the stick visible. The lines after it switch on the other
        // optional parts, so that everything competes for space at once.
        DesktopPrefs.TouchLayout = true;
        game.Gm.ActionButton!.SceneObject.SetActive(true);
        game.Object("ObjectiveLine").SetActive(true);
        game.Object("JumpPanel").SetActive(true);
        game.Dialogue.ShowInfoPanel(true);
        game.Run(1f);

        var screen = new UiRect(0f, 0f, width, height);
        // The controls' help is out of sight until asked for.
        var canvas = game.Object("GameplayCanvas");
        var help = game.Object("InfoPanel");
        var buttons = game.Runtime.FindAll<Button>().Where(b => b.SceneObject.ActiveInHierarchy && Under(b.SceneObject, canvas) && !Under(b.SceneObject, help)).ToList();
        // Guards against an empty list, with which the loops over buttons and tags would pass
        // without checking anything.
        Assert.Contains(buttons, b => b.Name == "RunButton");
        // Find gives null for a button without a tag and OfType drops it. The owner is the
        // button's name, which ties a tag to its button in the checks below.
        var tags = buttons.Select(b => b.Transform.Find("KeyHint")).OfType<Transform>().Select(t => (Owner: t.Parent!.SceneObject.Name, Part: t.SceneObject)).ToList();
        var parts = buttons.Select(b => (Owner: b.Name, Part: b.SceneObject)).Concat(tags)
            .Concat(new[] { "CashPanel", "PointsPanel", "Health", "ObjectiveLine", "ProbeCounter", "DialoguePanel", "JumpPanel", Level05.DogBarName, "Joystick" }.Select(n => (Owner: n, Part: game.Object(n))))
            .Select(p => (p.Owner, p.Part, Rect: p.Part.GetComponent<RectTransform>()!.ScreenRect)).ToList();

        foreach (var (owner, part, rect) in parts)
        {
            Assert.True(Inside(rect, screen), $"{part.Name} of {owner} leaves the screen");
            // Parts with the same owner may overlap, since a tag sits on its own button. When
            // nothing overlaps, the default tuple has a null Part.
            var other = parts.FirstOrDefault(o => o.Owner != owner && o.Rect.Overlaps(rect));
            Assert.True(other.Part is null, $"{part.Name} of {owner} overlaps {other.Part?.Name} of {other.Owner}");
        }

        // A tag sits on its button's rim: it may cover a corner of the icon's square, not a good part of it.
        foreach (var (owner, tag) in tags)
        {
            if (game.Object(owner).Transform.Find("Icon") is { } icon && icon.SceneObject.ActiveSelf)
            {
                var i = icon.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
                var t = tag.GetComponent<RectTransform>()!.ScreenRect;
                // Overlap width times height, each held at zero when the rectangles are apart. A
                // 40 x 40 icon with 10 x 8 covered gives 80 of 1600, or 5%, well under the 15%
                // limit.
                var covered = MathF.Max(0f, MathF.Min(i.Max.X, t.Max.X) - MathF.Max(i.X, t.X)) * MathF.Max(0f, MathF.Min(i.Max.Y, t.Max.Y) - MathF.Max(i.Y, t.Y));
                Assert.True(covered < 0.15f * i.Width * i.Height, $"the key tag of {owner} covers {covered / (i.Width * i.Height):P0} of its icon");
            }
        }
    }

    /// <summary>
    /// Walks up the parents beginning with the object itself, so the root counts as being under
    /// itself.
    /// </summary>
    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Allows half a unit past each edge: a left side at -0.4 passes, one at -0.6 fails.
    /// </summary>
    private static bool Inside(UiRect r, UiRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.Max.X <= screen.Max.X + 0.5f && r.Max.Y <= screen.Max.Y + 0.5f;
}
