using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Level;

/// <summary>The gameplay interface for a keyboard or gamepad player: key tags, a stick that waits for the pointer, the objective of the moment.</summary>
public sealed class DesktopHudTests
{
    private static string Tag(LevelGame game, string button) =>
        game.Object(button).Transform.Find("KeyHint")!.SceneObject.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void Each_action_button_names_its_key_then_its_pad_button_once_a_pad_is_used_and_follows_a_rebinding()
    {
        using var game = new LevelGame();
        game.Gm.ActionButton!.SceneObject.SetActive(true);
        game.Run(0.1f);
        Assert.Equal(["F", "Space", "Shift", "E", "Esc"], new[] { "AttackButton", "JumpButton", "RunButton", "ActionButton", "PauseButton" }.Select(b => Tag(game, b)));

        game.Sim.Input = new InputBuilder().Press(GamepadButton.South).Next();
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
        game.Sim.Step();
        Assert.Equal(["X", "A", "RB", "Y", "Start"], new[] { "AttackButton", "JumpButton", "RunButton", "ActionButton", "PauseButton" }.Select(b => Tag(game, b)));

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
        var done = new Engine.EventHook();
        using var game = new LevelGame(activity: 0, levels: [level => level.Chain(
            new Step("Wake") { ShowsTask = true, Done = Until.Hook(done) },
            new Step("Eat") { Objective = "Have some fruit from the bowl.", Done = Until.Hook(done) },
            new Step("Rest") { Done = Until.LevelEnds }), .. LevelGame.EmptyLevels.Skip(1)]);
        var line = game.Object("ObjectiveLine");
        var quest = game.Object("QuestText").GetComponent<Text>()!;
        game.RunUntilActive("TaskPanel", 2f);
        Assert.False(line.ActiveSelf);

        game.Press("TaskOkButton");
        game.Run(0.1f);
        Assert.True(line.ActiveSelf);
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
        Assert.Equal(LevelTasks.All[0], quest.Value);
    }
}
