/*
 * Checks how keys, the gamepad stick, the mouse and virtual axes turn into axis values. Each test
 * owns a Sim and, where devices matter, describes them with an InputBuilder whose Next() result is
 * assigned to sim.Input before a Step. Hold does that for a run of frames, and the axes are read
 * after the last one. GetAxis gives the smoothed value and GetAxisRaw the immediate one.
 */
using System.Numerics;
using Housecat.Engine.Input;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Input;

public sealed class AxisTests
{
    /// <summary>
    /// The smoothed value moves 0.05 per frame, so 10 frames give 0.5 and 20 reach the limit of 1.
    /// Release brings it back at the same rate. Reversing from 1 restarts at 0, giving -0.05 after
    /// one frame rather than 0.95. A and Left feed the same ramp, so 5 + 5 frames give -0.5.
    /// </summary>
    [Theory]
    // Frames holding the first key, then frames holding the second (None: nothing) → smoothed, raw.
    [InlineData(Key.D, 10, Key.None, 0, 0.5f, 1f)]
    [InlineData(Key.Right, 30, Key.None, 0, 1f, 1f)]
    [InlineData(Key.D, 30, Key.None, 10, 0.5f, 0f)]
    [InlineData(Key.D, 30, Key.None, 40, 0f, 0f)]
    [InlineData(Key.D, 30, Key.A, 1, -0.05f, -1f)]
    [InlineData(Key.A, 5, Key.Left, 5, -0.5f, -1f)]
    public void TheKeyboardAxisRampsFallsBackAndSnapsOnReversal(Key first, int firstFrames, Key second, int secondFrames, float smooth, float raw)
    {
        using var sim = new Sim();
        var input = new InputBuilder();
        Hold(sim, input, first, firstFrames);
        // With zero frames this steps nothing, so the asserts see the last frame in which the
        // first key was down.
        Hold(sim, input, second, secondFrames);

        Assert.Equal(smooth, sim.Runtime.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(raw, sim.Runtime.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, sim.Runtime.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void TheAxisMovesInRealTimeWhileTheGameIsPaused()
    {
        using var sim = new Sim();
        Time.TimeScale = 0f;
        Hold(sim, new InputBuilder(), Key.W, 10);

        // The same 0.5 after 10 frames as at normal speed, although game time stands still.
        Assert.Equal(0.5f, sim.Runtime.Input.GetAxis("Vertical"), 4);
    }

    [Theory]
    // Stick, keys held → horizontal, vertical (the input further from 0 wins; the dead zone reads 0).
    [InlineData(0.1f, -0.15f, false, 0f, 0f)]
    [InlineData(0.7f, -0.4f, false, 0.7f, -0.4f)]
    [InlineData(0.7f, 1.8f, false, 0.7f, 1f)]
    [InlineData(-0.3f, 0f, true, 1f, 0f)]
    public void TheLeftStickAndTheKeysShareTheMoveAxes(float x, float y, bool holdRight, float horizontal, float vertical)
    {
        using var sim = new Sim();
        var input = new InputBuilder { LeftStick = new Vector2(x, y) };
        // 60 frames outlast the 20-frame ramp, so the smoothed axis has settled and can be
        // compared with the same number as the raw one.
        Hold(sim, input, holdRight ? Key.D : Key.None, 60);

        Assert.Equal(horizontal, sim.Runtime.Input.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(horizontal, sim.Runtime.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, sim.Runtime.Input.GetAxis("Vertical"), 4);
    }

    [Theory]
    [InlineData("Mouse X", 1f)]
    [InlineData("Mouse Y", 0.5f)]
    [InlineData("Jump", 0f)]
    public void MouseAxesReadThisFramesMovement(string axis, float expected)
    {
        using var sim = new Sim();
        // The first frame sets the pointer's starting place, so the second measures only the move
        // of (10, -5). That reads as 1 and 0.5: a tenth per unit, with Y's sign flipped.
        var input = new InputBuilder().MoveMouse(new(100f, 100f));
        sim.Input = input.Next();
        sim.Step();
        sim.Input = input.MoveMouse(new(110f, 95f)).Next();
        sim.Step();

        Assert.Equal(expected, sim.Runtime.Input.GetAxis(axis), 4);
        // A frame without movement must read 0, so the earlier movement isn't carried over.
        sim.Input = input.Next();
        sim.Step();
        Assert.Equal(0f, sim.Runtime.Input.GetAxis(axis));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void VirtualAxesHoldTheirValueWithinRange(float set, float expected)
    {
        using var sim = new Sim();
        VirtualAxes.Set("Horizontal", set);
        sim.Step(3);

        Assert.Equal(expected, VirtualAxes.Get("Horizontal"));
        Assert.Equal(0f, VirtualAxes.Get("Vertical"));
        // A virtual axis is kept apart from the device axis of the same name, which stays at 0.
        Assert.Equal(0f, sim.Runtime.Input.GetAxis("Horizontal"));
    }

    private static void Hold(Sim sim, InputBuilder input, Key key, int frames)
    {
        if (key != Key.None)
        {
            input.Press(key);
        }

        for (var i = 0; i < frames; i++)
        {
            sim.Input = input.Next();
            sim.Step();
        }

        // Only the builder changes here; the simulation sees the release in the next frame that is
        // built and stepped.
        input.Release(key);
    }
}
