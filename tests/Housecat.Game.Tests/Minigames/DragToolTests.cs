/*
 * Tests the drag tool and tray shared by the minigames, with two Probe tools, one target that
 * takes them and one that does not. The constructor builds the screen, the tray, the marks and the
 * gamepad cursor, then steps once. Tests change the InputBuilder and call Frame, which turns its
 * state into a snapshot and steps the Sim. The checks cover the tool's place and look while held,
 * its return to its slot, and which target marks are lit, a choice that rests on Probe's Closed
 * set.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

/// <summary>The shared drag tool and tray: mouse and gamepad drags, the snap home and the marks of where a tool can go.</summary>
public sealed class DragToolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the Sim is there before the canvas
    /// and tray are built.
    /// </summary>
    private readonly Sim sim = new();
    private readonly InputBuilder input = new();
    private readonly DragTray tray;
    private readonly Probe tool;
    private readonly Probe other;
    /// <summary>
    /// These are the marks that the tray returns for the targets, not the targets themselves; each
    /// mark is a child of its target.
    /// </summary>
    private readonly SceneObject open;
    private readonly SceneObject closed;

    public DragToolTests()
    {
        var canvas = Ui.Canvas("Screen");
        var screen = Ui.Element(canvas.SceneObject, "Layer", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var a = Ui.Element(screen, "Open target", Anchor.Center, new Vector2(-300f, -200f), new Vector2(170f)).SceneObject;
        var b = Ui.Element(screen, "Closed target", Anchor.Center, new Vector2(300f, -200f), new Vector2(170f)).SceneObject;
        tray = DragTray.Build(screen, canvas, 2);
        tool = tray.Add<Probe>(0, "Tool", ToolIcons.Cotton, "Cotton");
        other = tray.Add<Probe>(1, "Other", ToolIcons.Plaster, "Plaster");
        open = tray.Mark(a, 200f, tool, other);
        closed = tray.Mark(b, 200f, tool, other);
        // Both tools refuse the second target, so its mark stays dark until a test empties the
        // set.
        tool.Closed.Add(b);
        other.Closed.Add(b);
        tray.Cursor();
        sim.Step();
    }

    public void Dispose() => sim.Dispose();

    /// <summary>
    /// Read from the slot each time, so the tests do not depend on how the tray lays out its slots.
    /// </summary>
    private Vector2 Home(DragTool t) => t.slot!.GetComponent<RectTransform>()!.AnchoredPosition;

    private Vector2 Centre(DragTool t) => t.rectTransform!.ScreenRect.Center;

    [Fact]
    public void A_mouse_drag_carries_the_tool_from_the_press_and_it_snaps_home_when_let_go()
    {
        var start = Centre(tool);
        // The press is off the tool's centre, so a tool that jumped to centre itself on the
        // pointer would fail the position check below.
        input.MoveMouse(start + new Vector2(20f, 10f)).PressMouse();
        Frame();

        // Small moves under the drag threshold leave it in the tray; then it keeps the grip from the press.
        input.MoveMouse(start + new Vector2(22f, 10f));
        Frame();
        Assert.False(tool.IsHeld);
        foreach (var x in new[] { 60f, 140f, 260f })
        {
            // Relative to the press at (20, 10), the last move ends at (280, -120), a shift of
            // (260, -130). The tool must show all of it, including what was used up by the
            // threshold.
            input.MoveMouse(start + new Vector2(20f + x, 10f - (x / 2f)));
            Frame();
        }

        Assert.True(tool.IsHeld);
        Assert.Equal(Home(tool) + new Vector2(260f, -130f), tool.rectTransform!.AnchoredPosition);
        var group = tool.GetComponent<PanelGroup>()!;
        Assert.Equal((DragTool.HeldAlpha, false), (group.Alpha, group.BlocksPointer));
        Assert.Equal(DragTool.HeldScale, tool.Transform.LocalScale.X);

        input.ReleaseMouse();
        Frame();
        Assert.False(tool.IsHeld);
        Assert.Equal(Home(tool), tool.rectTransform.AnchoredPosition);
        Assert.Equal((1f, true), (group.Alpha, group.BlocksPointer));
        Assert.Equal(1f, tool.Transform.LocalScale.X);
        Assert.Equal(Home(other), other.rectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Only_the_targets_the_held_tool_can_still_go_to_are_marked()
    {
        Assert.False(open.ActiveSelf);
        Grab(tool);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);

        // A target that stops taking the tool loses its mark at once.
        tool.Closed.Add(open.Transform.Parent!.SceneObject);
        Frame();
        Assert.False(open.ActiveSelf);
        // This also removes the second target from the set. Its mark lights in the next frame, so
        // the choice is made anew during the drag and not only at pick-up.
        tool.Closed.Clear();
        Frame();
        Assert.True(closed.ActiveSelf);

        // A tool that goes away while held leaves nothing lit.
        tool.Enabled = false;
        Assert.False(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
    }

    [Fact]
    public void The_gamepad_cursor_picks_up_carries_and_drops_a_tool()
    {
        var cursor = tray.Pad.Cursor!;
        Assert.False(cursor.SceneObject.ActiveSelf);

        // A press away from every tool shows the hand and picks up nothing.
        input.Press(GamepadButton.South);
        Frame();
        Assert.True(cursor.SceneObject.ActiveSelf);
        Assert.Null(tray.Pad.Held);
        input.Release(GamepadButton.South);
        Frame();

        // The stick steers the hand onto the tool (about 900 units a second at full tilt).
        var toTool = Centre(tool) - cursor.Position;
        // Pushing the stick's Y up moves the hand down the screen, so the sign of Y is turned
        // round to steer towards the tool.
        input.LeftStick = Vector2.Normalize(new Vector2(toTool.X, -toTool.Y));
        // The limit of 200 frames makes a hand that misses the tool end in a failed assertion and
        // not in an endless loop.
        for (var i = 0; i < 200 && !tool.rectTransform!.ScreenRect.Contains(cursor.Position); i++)
        {
            Frame();
        }

        input.LeftStick = Vector2.Zero;
        input.Press(GamepadButton.South);
        Frame();
        Assert.Same(tool, tray.Pad.Held);
        Assert.True(tool.IsHeld);

        var before = tool.rectTransform!.AnchoredPosition;
        input.LeftStick = new Vector2(0f, 1f);
        // Thirty frames are about half a second, so at some 900 units a second the tool sinks by
        // roughly 450, inside the range checked below.
        Frame(30);
        input.LeftStick = Vector2.Zero;
        Assert.Equal(before.X, tool.rectTransform.AnchoredPosition.X, 2);
        Assert.InRange(before.Y - tool.rectTransform.AnchoredPosition.Y, 400f, 500f);

        input.Release(GamepadButton.South);
        Frame();
        Assert.Null(tray.Pad.Held);
        Assert.Equal(Home(tool), tool.rectTransform.AnchoredPosition);

        // The mouse takes over again: the hand goes.
        input.MoveMouse(new Vector2(500f, 500f));
        Frame();
        // A second, different position makes sure that this frame holds a real mouse move,
        // wherever the pointer was before.
        input.MoveMouse(new Vector2(520f, 500f));
        Frame();
        Assert.False(cursor.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Leaves the tool held with the mouse still down. The second move of 120 pixels is well beyond
    /// the drag threshold, which a press alone does not cross.
    /// </summary>
    private void Grab(DragTool t)
    {
        var start = Centre(t);
        input.MoveMouse(start).PressMouse();
        Frame();
        input.MoveMouse(start + new Vector2(0f, -120f));
        Frame();
        Assert.True(t.IsHeld);
    }

    private void Frame(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Each frame takes its own snapshot, set before the step that reads it, so a press or
            // a release reaches the Sim in its own frame.
            sim.Input = input.Next();
            sim.Step();
        }

        sim.Input = InputSnapshot.Empty;
    }

    /// <summary>A tool that can go anywhere but the targets listed.</summary>
    private sealed class Probe : DragTool
    {
        /// <summary>
        /// Tests alter this set in the middle of a drag to open or close a target for the held
        /// tool.
        /// </summary>
        public HashSet<SceneObject> Closed { get; } = new();

        protected override bool Takes(SceneObject target) => !Closed.Contains(target);
    }
}
