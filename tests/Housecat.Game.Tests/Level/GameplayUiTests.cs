/*
 * Plays the level's on-screen interface as a user would, with keys, mouse drags and button
 * presses, and checks panels, virtual axes and click handlers. Raw input goes through an
 * InputBuilder: Tap and Click queue it, and Frame feeds one snapshot to the simulation and steps
 * once. Longer waits use game.Run, which gets empty input because Frame clears it. Sliding panels
 * are judged by their rectangles on a 1920 by 1080 screen, not by their animator flags alone.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Level;

public sealed class GameplayUiTests : IDisposable
{
    private readonly LevelGame game = new();
    private readonly InputBuilder input = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Escape_pauses_closes_the_pause_interstitial_then_resumes()
    {
        Tap(Key.Escape);
        // The pause panel and its ad come after a second of loading, so 1.1 s is just enough for
        // both.
        game.Run(1.1f);
        Assert.True(game.Gm.PausePanel!.ActiveSelf);
        Assert.Equal(0.001f, Time.TimeScale);
        Assert.True(game.Runtime.Services.Ads.CoversScreen);

        // The first Esc is the ad's: the game under the card sees none of it.
        Tap(Key.Escape);
        Assert.False(game.Runtime.Services.Ads.CoversScreen);
        Assert.True(game.Gm.PausePanel.ActiveSelf);

        Tap(Key.Escape);
        Assert.False(game.Gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_action_key_presses_the_action_button_only_while_a_trigger_shows_it(bool shown, int presses)
    {
        var pressed = 0;
        game.Gm.ActionButton!.OnClick.AddListener(() => pressed++);
        // The listener counts real clicks, so the hidden case shows that the key goes through the
        // button's active state and does not call the action directly.
        game.Gm.ActionButton.SceneObject.SetActive(shown);
        Tap(Key.E);
        Assert.Equal(presses, pressed);
    }

    [Theory]
    [InlineData(150f, 0f, 1f, 0f)]
    [InlineData(0f, -60f, 0f, 0.4f)]
    [InlineData(-300f, 0f, -1f, 0f)]
    public void Dragging_the_stick_sets_the_virtual_axes_until_it_is_let_go(float dx, float dy, float horizontal, float vertical)
    {
        // The rows imply full deflection at 150 pixels: -60 gives 0.4, and -300 is clamped to -1.
        // Screen Y grows downwards, so a drag of -60 is upwards and the vertical axis comes out
        // positive.
        var centre = game.Object("Joystick").GetComponent<RectTransform>()!.ScreenRect.Center;
        input.MoveMouse(centre).PressMouse();
        // The press needs a frame of its own at the centre, so that the stick is held before the
        // pointer moves away.
        Frame();
        input.MoveMouse(centre + new Vector2(dx, dy));
        Frame();
        Assert.Equal(horizontal, VirtualAxes.Get("Horizontal"), 2);
        Assert.Equal(vertical, VirtualAxes.Get("Vertical"), 2);

        input.ReleaseMouse();
        Frame();
        Assert.Equal(0f, VirtualAxes.Get("Horizontal"));
        Assert.Equal(0f, VirtualAxes.Get("Vertical"));
    }

    [Theory]
    [InlineData("DialoguePanel")]
    [InlineData("InfoPanel")]
    public void Panels_slide_into_view_while_open_and_out_when_closed(string name)
    {
        var panel = game.Object(name);
        var states = panel.GetComponent<Engine.Animation.Animator>()!;
        Assert.False(OnScreen(panel));
        // Only the flag is set here; the slide itself needs game time, and one second is enough
        // for it in either direction.
        states.SetBool("Open", true);
        game.Run(1f);
        Assert.True(OnScreen(panel));
        states.SetBool("Open", false);
        game.Run(1f);
        Assert.False(OnScreen(panel));
    }

    [Fact]
    public void The_quest_button_toggles_the_quest_panel()
    {
        var panel = game.Object("QuestPanel");
        game.Press("QuestButton");
        // The two flags must stay opposites: the first press sets questout and clears questin, the
        // second swaps them.
        Assert.True(game.Gm.questanim!.GetBool("questout"));
        Assert.False(game.Gm.questanim.GetBool("questin"));
        game.Run(1f);
        Assert.True(OnScreen(panel));

        game.Press("QuestButton");
        Assert.False(game.Gm.questanim.GetBool("questout"));
        Assert.True(game.Gm.questanim.GetBool("questin"));
        game.Run(1f);
        Assert.False(OnScreen(panel));
    }

    [Fact]
    public void Hidden_controls_let_the_pointer_through_and_shown_ones_take_it()
    {
        var attacks = 0;
        game.Gm.attackButton!.OnClick.AddListener(() => attacks++);
        var at = game.Gm.attackButton.GetComponent<RectTransform>()!.ScreenRect.Center;

        // Both clicks land on the same point, measured before hiding. Zero alpha alone would not
        // prove that the pointer passes through, so the click count is checked as well.
        game.Gm.controlsHandler(0);
        Click(at);
        Assert.Equal(0, attacks);
        Assert.Equal(0f, game.Gm.controlsPanel!.GetComponent<PanelGroup>()!.Alpha);
        game.Gm.controlsHandler(1);
        Click(at);
        Assert.Equal(1, attacks);
    }

    [Fact]
    public void The_fade_covers_the_screen_for_its_time()
    {
        game.Gm.FadeIn();
        // Brackets the end of the fade between 2.2 s and 2.3 s.
        game.Run(2.2f);
        Assert.True(game.Gm.Fade!.ActiveSelf);
        game.Run(0.1f);
        Assert.False(game.Gm.Fade.ActiveSelf);
    }

    private static bool OnScreen(SceneObject panel)
    {
        var r = panel.GetComponent<RectTransform>()!.Rect;
        // The whole rectangle must be inside the screen, so a panel stopped halfway through its
        // slide counts as off screen.
        return r.Overlaps(new UiRect(0f, 0f, 1920f, 1080f)) && r.X >= 0f && r.Y >= 0f && r.X + r.Width <= 1920f && r.Y + r.Height <= 1080f;
    }

    private void Tap(Key key)
    {
        input.Tap(key);
        Frame();
    }

    private void Click(Vector2 at)
    {
        input.MoveMouse(at).PressMouse();
        Frame();
        input.ReleaseMouse();
        Frame();
    }

    private void Frame()
    {
        game.Sim.Input = input.Next();
        game.Sim.Step();
        // Without this reset, a later game.Run would go on seeing the last snapshot's keys and
        // pointer.
        game.Sim.Input = InputSnapshot.Empty;
    }
}
