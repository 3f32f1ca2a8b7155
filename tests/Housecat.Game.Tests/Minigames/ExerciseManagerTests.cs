/*
 * Drives ExerciseManager through simulated mouse input and checks the progress bar, the sitter's
 * animation state and the two completion events. A Rig builds the scene inside its own Sim and
 * steps it once, so a test starts from a scene that has already run a frame. Hold and Release then
 * feed input snapshots and step frames, while the event listeners write their name and frame
 * number to Log, which the tests read for order and spacing. Hold leaves the mouse button down in
 * Sim.Input, so later stepping goes on holding until Release.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class ExerciseManagerTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(float start = 0f)
        {
            // The property initializer for Sim has already run by now, so the simulation exists
            // before these scene objects are created.
            var canvas = Ui.Canvas();
            Sitter = new SceneObject("Babysitter").AddComponent<Animator>();
            var button = Ui.Button(canvas.SceneObject, "Run", "", Anchor.TopLeft, new Vector2(200f, 200f), new Vector2(200f, 120f), Color.White);
            // The runner picture on the button takes pointer hits of its own, as the button's art does.
            Icon = Ui.Panel(button.SceneObject, "Runner", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);
            Exercise = button.SceneObject.AddComponent<ExerciseManager>();
            Exercise.babySitter = Sitter;
            Exercise.exSlider = Ui.Slider(canvas.SceneObject, "Progress", Anchor.Top, new Vector2(0f, 600f), new Vector2(400f, 40f), Color.White, Color.White, value: start);
            Exercise.exSlider.SceneObject.SetActive(false);
            Exercise.event1.AddPersistentListener(() => Log.Add(("event1", Sim.Runtime.Clock.FrameCount)));
            Exercise.event2.AddPersistentListener(() => Log.Add(("event2", Sim.Runtime.Clock.FrameCount)));
            Sim.Step();
        }

        public Sim Sim { get; } = new();

        public Animator Sitter { get; }

        public Image Icon { get; }

        public ExerciseManager Exercise { get; }

        public Slider Bar => Exercise.exSlider!;

        public List<(string Name, int Frame)> Log { get; } = [];

        public void Hold(int frames)
        {
            // The pointer aims at the child picture, so the hit has to reach the manager on the
            // parent object for a hold to count.
            var at = Icon.RectTransform.ScreenRect.Center;
            Sim.Input = new InputSnapshot { MousePosition = at, MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
            Sim.Step();
            // MousePressed lasts one frame while MouseDown carries on. The press frame counts
            // towards the total, so Hold(10) steps 1 + 9 frames and Hold(1) steps just once.
            Sim.Input = new InputSnapshot { MousePosition = at, MouseDown = MouseButtons.Left };
            Sim.Step(Math.Max(0, frames - 1));
        }

        public void Release()
        {
            Sim.Input = new InputSnapshot { MousePosition = Icon.RectTransform.ScreenRect.Center, MouseReleased = MouseButtons.Left };
            Sim.Step();
            Sim.Input = InputSnapshot.Empty;
        }

        public void Dispose() => Sim.Dispose();
    }

    [Fact]
    public void HoldingFromEmptyCompletesWithTheEventsOneSecondApart()
    {
        using var rig = new Rig();
        rig.Hold(10);
        Assert.Equal(ExerciseManager.Treadmill, rig.Sitter.CurrentState);
        Assert.True(rig.Bar.SceneObject.ActiveSelf);

        rig.Sim.RunUntil(() => rig.Exercise.Completed, 5f);
        var done = rig.Sim.Runtime.Clock.FrameCount;
        Assert.Equal(1f, rig.Bar.Value);
        Assert.False(rig.Bar.SceneObject.ActiveSelf);
        Assert.Equal(ExerciseManager.Idle, rig.Sitter.CurrentState);
        Assert.False(rig.Exercise.GetComponent<Button>()!.Interactable);
        Assert.False(rig.Exercise.GetComponent<Image>()!.Enabled);

        rig.Sim.Seconds(1.2f);
        Assert.Equal(["event1", "event2"], rig.Log.Select(e => e.Name));
        Assert.Equal(done + 1, rig.Log[0].Frame);
        // One second at 60 frames a second, with a frame of slack either way.
        Assert.InRange(rig.Log[1].Frame - rig.Log[0].Frame, 59, 61);
    }

    [Fact]
    public void ReleasingHalfwayHidesTheBarAndKeepsTheValueForTheNextHold()
    {
        using var rig = new Rig();
        rig.Hold(100);
        rig.Release();
        Assert.False(rig.Bar.SceneObject.ActiveSelf);
        Assert.Equal(ExerciseManager.Idle, rig.Sitter.CurrentState);
        var kept = rig.Bar.Value;
        // The bar fills by about 0.005 a frame, so 100 frames give about 0.5, and the 20 frames of
        // the second hold below add about 0.1.
        Assert.InRange(kept, 0.45f, 0.55f);

        rig.Sim.Step(30);
        Assert.Equal(kept, rig.Bar.Value);
        rig.Hold(20);
        Assert.InRange(rig.Bar.Value, kept + 0.09f, kept + 0.11f);
        Assert.Empty(rig.Log);
    }

    [Fact]
    public void ReleasedBetweenTheMarkAndFullItWaitsThenAShortPressCompletes()
    {
        using var rig = new Rig(start: 0.99f);
        rig.Sim.Step(10);
        Assert.False(rig.Exercise.Completed);
        Assert.Equal(0.99f, rig.Bar.Value);

        // At about 0.005 a frame, three frames cover the missing 0.01 with one to spare.
        rig.Hold(3);
        Assert.True(rig.Exercise.Completed);
        rig.Release();
        rig.Sim.Seconds(1.2f);
        Assert.Equal(["event1", "event2"], rig.Log.Select(e => e.Name));
    }

    [Fact]
    public void APressOnTheSpentButtonsPictureCompletesNothingAgain()
    {
        using var rig = new Rig();
        rig.Hold(1);
        rig.Sim.RunUntil(() => rig.Exercise.Completed, 5f);
        rig.Release();
        rig.Sim.Seconds(1.2f);

        rig.Hold(30);
        rig.Release();
        // The wait is longer than the one-second gap between the events, so a second pair would
        // already be in the log.
        rig.Sim.Seconds(1.5f);
        Assert.Equal(["event1", "event2"], rig.Log.Select(e => e.Name));
        Assert.Equal(ExerciseManager.Idle, rig.Sitter.CurrentState);
        Assert.False(rig.Bar.SceneObject.ActiveSelf);
    }
}
