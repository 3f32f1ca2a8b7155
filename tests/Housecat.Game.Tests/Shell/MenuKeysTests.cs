/*
 * Drives the menus and the level panels with simulated keys, gamepad buttons and one mouse click,
 * and checks focus, notices and scene changes. Input is a snapshot set on the Sim and read when it
 * steps, so a test sets the snapshot first and steps afterwards. Tap does this for a key, and
 * Navigator finds the menu that currently holds the focus. Menu tests run in Menus, and the panel
 * test runs in LevelGame.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Shell;

/// <summary>The menus and the level's panels from the keyboard and the gamepad.</summary>
public sealed class MenuKeysTests
{
    /// <summary>
    /// Single throws when no navigator, or more than one, has a focused button, so each use also
    /// checks that exactly one menu holds the focus.
    /// </summary>
    private static MenuNavigator Navigator() => Runtime.Current.FindAll<MenuNavigator>().Single(n => n.Focused is not null);

    /// <summary>
    /// Steps once with the tap and once with empty input, so the next tap of the same key counts as
    /// a new press instead of a held key.
    /// </summary>
    private static void Tap(Testing.Sim sim, Key key)
    {
        sim.Input = new InputBuilder().Tap(key).Next();
        sim.Step();
        sim.Input = InputSnapshot.Empty;
        sim.Step();
    }

    /// <summary>
    /// The level focused is the highest one unlocked: index 2 gives level 3, and index 9 is past
    /// the end and gives the last button, level 5.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.MainMenu, 0, "PlayButton")]
    [InlineData(GameScenes.ModeSelection, 0, "CareerButton")]
    [InlineData(GameScenes.LevelSelection, 0, "CareerLevel1Button")]
    [InlineData(GameScenes.LevelSelection, 2, "CareerLevel3Button")]
    [InlineData(GameScenes.LevelSelection, 9, "CareerLevel5Button")]
    public void Each_menu_opens_with_its_main_button_focused(string scene, int unlocked, string focused)
    {
        using var game = new Menus(beforeStart: () =>
        {
            PlayerPrefsManager.ModePref = "Career";
            PlayerPrefsManager.UnlockedActivityPref = unlocked;
        });
        game.Enter(scene);
        game.Sim.Step();

        Assert.Equal(focused, Navigator().Focused!.Name);
    }

    [Fact]
    public void Arrows_and_tab_move_the_focus_and_enter_presses_it()
    {
        using var game = new Menus();
        game.Enter(GameScenes.ModeSelection);
        Tap(game.Sim, Key.Right);
        Assert.Equal("AdventureButton", Navigator().Focused!.Name);
        Tap(game.Sim, Key.Right);
        Assert.Equal("FreeModeButton", Navigator().Focused!.Name);
        // Two steps left undo the two steps right: from FreeModeButton over AdventureButton to
        // CareerButton.
        Tap(game.Sim, Key.Left);
        Tap(game.Sim, Key.Left);
        Assert.Equal("CareerButton", Navigator().Focused!.Name);
        Tap(game.Sim, Key.Tab);
        Assert.Equal("AdventureButton", Navigator().Focused!.Name);
        Tap(game.Sim, Key.Up);
        // Either button of the upper row is accepted, since the rule is that Up leaves the mode
        // row, not which neighbour it picks.
        Assert.Contains(Navigator().Focused!.Name, new[] { "BackButton", "SoundButton" });
        Tap(game.Sim, Key.Down);
        Tap(game.Sim, Key.Down);
        Assert.Contains(Navigator().Focused!.Name, new[] { "CareerButton", "FreeModeButton" });
        // The moves down may end on either of two buttons, so the focus is set by hand before
        // Enter is checked.
        Navigator().Focus(game.Button("CareerButton"));

        Tap(game.Sim, Key.Enter);
        Assert.Equal("Career", PlayerPrefsManager.ModePref);
        game.RunUntilScene(GameScenes.LevelSelection);
    }

    [Theory]
    [InlineData(GameScenes.ModeSelection, GameScenes.MainMenu)]
    [InlineData(GameScenes.LevelSelection, GameScenes.ModeSelection)]
    public void Escape_is_back(string scene, string back)
    {
        using var game = new Menus(beforeStart: () => PlayerPrefsManager.ModePref = "Career");
        game.Enter(scene);
        Tap(game.Sim, Key.Escape);
        game.Sim.Seconds(1.5f);
        game.RunUntilScene(back);
    }

    /// <summary>
    /// Index 1 opens levels 1 and 2, so level 3 is locked and its message names level 2. Index 0
    /// opens level 1 alone, so Adventure level 2 names level 1.
    /// </summary>
    [Theory]
    [InlineData("Career", 1, "CareerLevel3Button", "Win level 2 to unlock")]
    [InlineData("Adventure", 0, "AdventureLevel2Button", "Win Adventure level 1 to unlock")]
    public void A_locked_level_says_what_unlocks_it_with_a_shake_by_key_or_click(string mode, int unlocked, string button, string message)
    {
        using var game = new Menus(beforeStart: () =>
        {
            PlayerPrefsManager.ModePref = mode;
            // This is the career index; in the Adventure row the adventure index stays unwritten
            // and reads 0.
            PlayerPrefsManager.UnlockedActivityPref = unlocked;
        });
        game.Enter(GameScenes.LevelSelection);
        var locked = game.Button(button);
        var rect = locked.GetComponent<RectTransform>()!;
        // The resting position is taken before the shake, so the test can see the button move away
        // and come back exactly.
        var rest = rect.AnchoredPosition;
        Navigator().Focus(locked);

        Tap(game.Sim, Key.Enter);
        Assert.Equal(message, Assert.Single(game.Runtime.Notices.Visible).Text);
        Assert.NotEqual(rest, rect.AnchoredPosition);
        game.Sim.Seconds(LevelLock.ShakeSeconds + 0.1f);
        Assert.Equal(rest, rect.AnchoredPosition);
        // A locked button must not start a load, so the scene is still the same after the shake.
        Assert.Equal(GameScenes.LevelSelection, game.Scene);

        // The mouse gets the same answer.
        var at = rect.ScreenRect.Center;
        game.Sim.Input = new InputBuilder().MoveMouse(at).ClickMouse().Next();
        // The shake from the key has ended by now, so a button away from its rest position can be
        // put down to the click.
        game.Sim.Step(2);
        Assert.NotEqual(rest, rect.AnchoredPosition);
    }

    [Fact]
    public void In_a_level_enter_dismisses_the_task_and_escape_or_b_close_the_panel_on_top()
    {
        using var game = new LevelGame();
        game.Gm.LevelTask();
        game.Sim.Step(2);
        Tap(game.Sim, Key.Enter);
        Assert.False(game.Gm.TaskPanel!.ActiveSelf);
        // A time scale of 1 shows that the level runs again once the task is dismissed.
        Assert.Equal(1f, Time.TimeScale);

        game.Gm.LevelTask();
        Tap(game.Sim, Key.Escape);
        Assert.False(game.Gm.TaskPanel.ActiveSelf);
        // One Escape closes one thing: the press that closes the task panel must not open the
        // pause panel as well.
        Assert.False(game.Gm.PausePanel!.ActiveSelf);

        game.Gm.HelpBtnFun();
        game.Sim.Input = new InputBuilder().Press(GamepadButton.East).Next();
        game.Sim.Step();
        // Clears the held gamepad button so that it does not reach the steps that follow.
        game.Sim.Input = InputSnapshot.Empty;
        Assert.False(game.Gm.tutorials!.SceneObject.ActiveSelf);

        // Pause; the first Esc closes its ad, Resume has the focus and Enter presses it.
        Tap(game.Sim, Key.Escape);
        // Gives the pause panel's ad time to come up; without it the next Escape would close the
        // panel instead of the ad.
        game.Run(1.2f);
        Assert.True(game.Gm.PausePanel.ActiveSelf);
        Tap(game.Sim, Key.Escape);
        Assert.Equal("ResumeButton", Navigator().Focused!.Name);
        Tap(game.Sim, Key.Enter);
        Assert.False(game.Gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
