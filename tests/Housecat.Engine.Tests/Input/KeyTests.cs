/*
 * Checks how presses, clicks and bindings become per-frame key, mouse and action states. An
 * InputBuilder gathers gestures, Next() turns them into one frame's input, and the static Input
 * queries are read after sim.Step(). The tests cover gestures shorter than a frame, mouse actions
 * that wait for the release, and replaced bindings.
 */
using Housecat.Engine.Input;
using Housecat.Testing;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.Input;

public sealed class KeyTests
{
    public enum Gesture
    {
        Hold,
        TapWithinAFrame,
        PressAndReleaseWithinAFrame,
    }

    [Theory]
    [InlineData(Gesture.Hold, true)]
    [InlineData(Gesture.TapWithinAFrame, false)]
    [InlineData(Gesture.PressAndReleaseWithinAFrame, false)]
    public void APressCountsForExactlyOneFrameHoweverShort(Gesture gesture, bool held)
    {
        using var sim = new Sim();
        var input = new InputBuilder();
        // Space feeds the key and Jump checks, D the horizontal axis.
        foreach (var key in new[] { Key.Space, Key.D })
        {
            _ = gesture switch
            {
                Gesture.Hold => input.Press(key),
                Gesture.TapWithinAFrame => input.Tap(key),
                _ => input.Press(key).Release(key),
            };
        }

        _ = gesture == Gesture.Hold ? input.PressMouse() : input.ClickMouse();
        var seen = new List<(bool Down, bool Held, bool Mouse, bool Jump, float Axis)>();
        for (var i = 0; i < 2; i++)
        {
            sim.Input = input.Next();
            sim.Step();
            seen.Add((Engine.Input.Input.GetKeyDown(Key.Space), Engine.Input.Input.GetKey(Key.Space),
                Engine.Input.Input.GetMouseButtonDown(0), Engine.Input.Input.GetActionDown(InputAction.Jump),
                Engine.Input.Input.GetAxisRaw("Horizontal")));
        }

        // In the first frame even a key already released counts as down and held, and drives the
        // axis to 1. In the second, only a real hold keeps the key and the axis, and no "down"
        // state repeats.
        Assert.Equal([(true, held, true, true, 1f), (false, held, false, false, held ? 1f : 0f)], seen);
    }

    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(false, 3f, true)]
    [InlineData(false, 40f, false)]
    [InlineData(true, 0f, false)]
    public void AMouseBoundActionFiresOnAClickOffTheUiButNotOnADrag(bool overButton, float moved, bool attacks)
    {
        using var sim = new Sim();
        Ui.Button(Ui.Canvas().SceneObject, "Jump", "", Anchor.TopLeft, new(100f, 100f), new(200f, 200f), default);
        // (100, 100) lies over the button, (1000, 600) well clear of it.
        var at = overButton ? new System.Numerics.Vector2(100f, 100f) : new(1000f, 600f);
        var input = new InputBuilder().MoveMouse(at).PressMouse();
        sim.Input = input.Next();
        sim.Step();
        // A press may still turn into a drag, so the action doesn't fire yet, though off the UI it
        // already counts as held.
        Assert.False(Engine.Input.Input.GetActionDown(InputAction.Attack));
        Assert.Equal(!overButton, Engine.Input.Input.GetAction(InputAction.Attack));

        sim.Input = input.MoveMouse(at + new System.Numerics.Vector2(moved, 0f)).Next();
        sim.Step();
        sim.Input = input.ReleaseMouse().Next();
        sim.Step();
        // The release frame decides: travel of 0 or 3 still counts as a click, 40 is a drag, and a
        // press begun over the button doesn't fire.
        Assert.Equal(attacks, Engine.Input.Input.GetActionDown(InputAction.Attack));
        Assert.Equal(moved, Engine.Input.Input.MouseTravel(0), 3);
    }

    [Fact]
    public void ReboundActionsFollowTheirNewKeys()
    {
        using var sim = new Sim();
        Engine.Input.Input.Bindings[InputAction.Jump] = new ActionBinding([Key.J], [GamepadButton.East]);
        // Space stays down throughout. The first assert alone could be met by Space, so the check
        // after East is released is what proves that the old key no longer works.
        var input = new InputBuilder().Press(Key.Space).Press(GamepadButton.East);
        sim.Input = input.Next();
        sim.Step();

        Assert.True(Engine.Input.Input.GetActionDown(InputAction.Jump));
        sim.Input = input.Release(GamepadButton.East).Next();
        sim.Step();
        Assert.False(Engine.Input.Input.GetAction(InputAction.Jump));
    }
}
