/*
 * Runs parsed scripts against a real runtime in the headless host and checks what the scene sees.
 * The constructor builds a button, a slider and a panel that appears after one second; the
 * button's handler records the frame of each click. Expected frames follow from 60 frames to a
 * second of script time. HeadlessHost.Run returns 0 when the script finishes and 3 when a wait
 * fails.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Hosting;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat.Desktop.Tests.Hosting;

public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the runtime exists before any scene
    /// object is made. RethrowErrors is set so that an exception in a behaviour can fail the test.
    /// </summary>
    private readonly Runtime runtime = new(new RuntimeOptions { RethrowErrors = true });
    private readonly List<int> clicks = new();
    private readonly Slider slider;

    public ScriptRunnerTests()
    {
        var canvas = Ui.Canvas().SceneObject;
        Ui.Button(canvas, "B", "Go", Anchor.TopLeft, new Vector2(100f, 100f), new Vector2(100f, 60f), Engine.Rendering.Color.White, () => clicks.Add(runtime.Clock.FrameCount));
        slider = Ui.Slider(canvas, "S", Anchor.Center, Vector2.Zero, new Vector2(600f, 40f), Engine.Rendering.Color.Black, Engine.Rendering.Color.White);
        var panel = new SceneObject("Panel", canvas.Transform, active: false);
        // The component sits on an object of its own, because the panel it shows starts inactive.
        new SceneObject("Shower").AddComponent<ShowAfterOneSecond>().Target = panel;
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Times count from the last wait, not from the start of the run. After "wait 1" (60 frames),
    /// 0.5 s adds 30 and gives 90; the panel appears at frame 60, so 0.25 s after it gives 75.
    /// </summary>
    [Theory]
    [InlineData("at 0.5 press B", 30)]
    [InlineData("press B", 0)]
    [InlineData("wait 1\nat 0.5 press B", 90)]
    [InlineData("at 0.25 press B\nwait active Panel\nat 0.25 press B", 15, 75)]
    public void Presses_run_at_their_time_within_their_section(string text, params int[] framesDone)
    {
        Assert.Equal(0, HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Parse(text)), maxFrames: 600));

        Assert.Equal(framesDone, clicks);
    }

    [Fact]
    public void Taps_holds_and_drags_reach_the_frame_input()
    {
        var probe = new SceneObject("Probe").AddComponent<InputProbe>();
        var script = new ScriptRunner(InputScript.Parse("""
            at 0.1 key Space
            at 0.2 hold Vertical 1 for 0.5
            at 1 drag 700,540 -> 1300,540 over 0.5
            """));

        Assert.Equal(0, HeadlessHost.Run(runtime, script, maxFrames: 600));

        // A tap must be seen as one key-down, here in frame 7. The hold of 0.5 s gives 30 frames
        // of full axis, and after the drag the slider must be full and let go.
        Assert.Equal([7], probe.JumpFrames);
        Assert.Equal(30, probe.ForwardFrames);
        Assert.Equal(1f, slider.Value, 3);
        Assert.False(slider.IsPressed);
    }

    /// <summary>
    /// The drag runs from 0.5 s to 1 s and stays until 2 s, which is frame 120. A run cut at 100
    /// frames therefore ends during the stay, and one of 600 well after it.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(600, false)]
    public void A_drag_that_stays_keeps_the_pointer_down_at_its_end_until_its_stay_is_over(int frames, bool pressed)
    {
        var script = new ScriptRunner(InputScript.Parse("at 0.5 drag 700,540 -> 1300,540 over 0.5 stay 1"));

        HeadlessHost.Run(runtime, script, maxFrames: frames);

        Assert.Equal(1f, slider.Value, 3);
        Assert.Equal(pressed, slider.IsPressed);
    }

    [Fact]
    public void A_wait_that_never_ends_fails_the_run()
    {
        var script = new ScriptRunner(InputScript.Parse("wait scene Nowhere\npress B"));

        // With no frame limit, the runner itself has to give up on the wait, or this test would
        // not end. The press after it must not run.
        Assert.Equal(3, HeadlessHost.Run(runtime, script, maxFrames: null));
        Assert.Contains("scene 'Nowhere'", script.Failure);
        Assert.Empty(clicks);
    }

    private sealed class ShowAfterOneSecond : Behaviour
    {
        public SceneObject? Target { get; set; }

        protected override void Update()
        {
            if (Runtime.Current.Clock.RealTime >= 1.0)
            {
                Target!.SetActive(true);
            }
        }
    }

    private sealed class InputProbe : Behaviour
    {
        public List<int> JumpFrames { get; } = new();

        public int ForwardFrames { get; private set; }

        protected override void Update()
        {
            var input = Runtime.Current.Input;
            if (input.GetKeyDown(Key.Space))
            {
                JumpFrames.Add(Runtime.Current.Clock.FrameCount);
            }

            // Only a full value of 1 counts, so frames with a partial axis value would lower the
            // total.
            if (input.GetAxis("Vertical") == 1f)
            {
                ForwardFrames++;
            }
        }
    }
}
