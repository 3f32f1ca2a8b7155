/*
 * Checks HelicopterController on a helicopter wired by hand: engine force, lift, rotor speeds,
 * sound pitch, engine slider and steering. Each test creates the Sim before the Rig and steps once
 * before acting, so that the controller has set its starting state. Commands arrive by four
 * routes: the button handlers, the slider, OnKeyPressed called directly with key codes, and
 * keyboard snapshots that pass through FlightControlPanel. StepCounter supplies the number of
 * physics steps where an expected total depends on it.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class HelicopterTests
{
    private sealed class Rig
    {
        public Rig(float height = 0f)
        {
            var canvas = Ui.Canvas().SceneObject;
            var body = new SceneObject("Helicopter", new Vector3(0f, height, 0f));
            body.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 4f);
            Body = body.AddComponent<Rigidbody>();
            Body.Mass = 50f;
            // Without gravity, vertical speed comes from the controller's lift alone, and a rig at
            // height 100 has no vertical force to disturb the steering tests.
            Body.UseGravity = false;
            Sound = body.AddComponent<AudioSource>();
            // This pitch, and the main rotor speed below, are recognisable values that show
            // whether the controller has written to them yet.
            Sound.Pitch = 0.7f;
            Main = new SceneObject("Rotor", body.Transform).AddComponent<RotorController>();
            Main.RotorSpeed = 5f;
            Tail = new SceneObject("TailRotor", body.Transform).AddComponent<RotorController>();
            // The panel is not assigned to the controller as the slider and the keys are, yet its
            // readout has to follow the engine.
            Panel = Ui.Element(canvas, "FlightPanel", Anchor.Bottom, Vector2.Zero, new Vector2(600f, 200f)).SceneObject.AddComponent<FlightPanel>();
            Panel.EngineValue = Ui.Text(Panel.SceneObject, "EngineValue", "Engine", Anchor.Top, Vector2.Zero, new Vector2(400f, 60f));
            Slider = Ui.Element(canvas, "UP_DOWN", Anchor.Bottom, Vector2.Zero, new Vector2(400f, 60f)).SceneObject.AddComponent<Slider>();
            Slider.MaxValue = 2f;
            Keys = new SceneObject("Keys").AddComponent<FlightControlPanel>();
            Heli = body.AddComponent<HelicopterController>();
            Heli.HelicopterModel = Body;
            Heli.HelicopterSound = Sound;
            Heli.MainRotorController = Main;
            Heli.SubRotorController = Tail;
            Heli.UP_DOWN = Slider;
            Heli.ControlPanel = Keys;
            // A change of the slider's value runs the handler at once, so assigning Slider.Value
            // in a test acts like a drag.
            Slider.OnValueChanged.AddPersistentListener(_ => Heli.speedUp_speedDown());
        }

        public HelicopterController Heli { get; }

        public Rigidbody Body { get; }

        public AudioSource Sound { get; }

        public RotorController Main { get; }

        public RotorController Tail { get; }

        public FlightPanel Panel { get; }

        public Slider Slider { get; }

        public FlightControlPanel Keys { get; }
    }

    /// <summary>
    /// Counts physics steps, which do not match frames one to one: with a step of 0.02 s, three
    /// frames at 60 a second hold 2.5 of them, so either 2 or 3 run.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int Count { get; private set; }

        protected override void FixedUpdate() => Count++;
    }

    /// <summary>
    /// The expected lift is 10 × (1 - height / 100), held at zero above 100: height 50 gives 5, and
    /// 130 gives 0 rather than -3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(50f, 5f)]
    [InlineData(100f, 0f)]
    [InlineData(130f, 0f)]
    public void LiftFallsLinearlyToNothingAtTheEffectiveHeight(float height, float lift)
    {
        using var sim = new Sim();
        var rig = new Rig(height);
        sim.Step();
        // The first step may already have added some lift. Zeroing the speed and creating the
        // counter together makes both cover the same three frames.
        rig.Body.Velocity = Vector3.Zero;
        var steps = new SceneObject("Steps").AddComponent<StepCounter>();
        sim.Step(3); // no forward input
        Assert.InRange(steps.Count, 2, 3);
        // Lift acts as an acceleration, so the mass of 50 does not appear: at height 50, two steps
        // give 5 × 2 × 0.02 = 0.2.
        Assert.Equal(lift * steps.Count * 0.02f, rig.Body.Velocity.Y, 3);
    }

    [Fact]
    public void SpeedUpRaisesTheEngineEachFrameAndTheReadoutShowsItsWholePart()
    {
        using var sim = new Sim();
        var rig = new Rig();
        sim.Step();
        Assert.Equal(5f, rig.Main.RotorSpeed); // untouched until the engine first changes
        Assert.Equal(0.7f, rig.Sound.Pitch);
        Assert.Equal("Engine", rig.Panel.EngineValue!.Value);

        rig.Heli.SpeedUptButton_ondown();
        sim.Step(60);
        Assert.Equal(16f, rig.Heli.EngineForce, 3);
        rig.Heli.SpeedUpButton_onup();
        // Letting go of the up button turns SpeedDown on, so it is cleared to keep the engine
        // steady for the values set next.
        rig.Heli.SpeedDown = false;
        // Adding up sixty frames can leave a rounding error, so the force is set to exactly 16 for
        // the exact comparisons below. The setter updates the readout, both rotors and the pitch
        // at once, without a step.
        rig.Heli.EngineForce = 16f;
        Assert.Equal("Engine value [ 16 ] ", rig.Panel.EngineValue.Value);
        Assert.Equal(16f * 80f, rig.Main.RotorSpeed);
        Assert.Equal(16f * 40f, rig.Tail.RotorSpeed);
        // Pitch follows force / 40 up to a ceiling of 1.2: 16 gives 0.4, 48 gives 1.2, and 90
        // would give 2.25 but stays at 1.2.
        Assert.Equal(0.4f, rig.Sound.Pitch, 4);
        // The readout cuts the fraction off instead of rounding, so 15.9 shows as 15.
        rig.Heli.EngineForce = 15.9f;
        Assert.Equal("Engine value [ 15 ] ", rig.Panel.EngineValue.Value);
        rig.Heli.EngineForce = 48f;
        Assert.Equal(1.2f, rig.Sound.Pitch, 4);
        rig.Heli.EngineForce = 90f;
        Assert.Equal(1.2f, rig.Sound.Pitch, 4);
    }

    [Fact]
    public void ReleasingSpeedUpLowersTheEngineUntilItStopsAtZero()
    {
        using var sim = new Sim();
        var rig = new Rig();
        sim.Step();
        rig.Heli.SpeedUptButton_ondown();
        rig.Heli.SpeedUpButton_onup();
        Assert.True(rig.Heli.SpeedDown);
        // A small force that five frames more than use up; the exact zero below shows that the
        // engine does not go negative.
        rig.Heli.EngineForce = 0.25f;
        sim.Step(5);
        Assert.Equal(0f, rig.Heli.EngineForce);

        // The down button alone changes only its own flag: with both set the engine holds.
        rig.Heli.EngineForce = 5f;
        rig.Heli.SpeedUp = true;
        rig.Heli.SpeedDownButton_ondown();
        sim.Step(10);
        Assert.Equal(5f, rig.Heli.EngineForce, 3);
    }

    [Theory]
    [InlineData(1.7f, 2f, true, false)]
    [InlineData(0.4f, 0f, false, true)]
    [InlineData(1.2f, 1f, false, false)]
    [InlineData(0.6f, 1f, false, false)]
    public void TheEngineSliderSnapsToItsNearestPosition(float dragged, float snapped, bool up, bool down)
    {
        using var sim = new Sim();
        var rig = new Rig();
        sim.Step();
        Assert.Equal(1f, rig.Slider.Value); // set to hold at the start
        // Both flags start as the opposite of what is expected, so the handler has to write both
        // of them. For 1.2 they start true and must both end false.
        rig.Heli.SpeedUp = !up;
        rig.Heli.SpeedDown = !down;
        rig.Slider.Value = dragged;
        // No step is needed: the handler moves the slider during the assignment above, so the
        // value read back is already the snapped one.
        Assert.Equal(snapped, rig.Slider.Value);
        Assert.Equal((up, down), (rig.Heli.SpeedUp, rig.Heli.SpeedDown));
    }

    [Fact]
    public void TheEngineDownKeyLowersBySmallStepsAndStopsAtZero()
    {
        using var sim = new Sim();
        var rig = new Rig();
        sim.Step();
        rig.Heli.EngineForce = 0.3f;
        rig.Heli.OnKeyPressed([1]);
        // One report of code 1 takes 0.12 off, while code 0 further down adds 0.1.
        Assert.Equal(0.18f, rig.Heli.EngineForce, 4);
        // Codes in one report add up: 0.18 - 2 × 0.12 would be -0.06, which is held at zero.
        rig.Heli.OnKeyPressed([1, 1]);
        Assert.Equal(0f, rig.Heli.EngineForce);
        rig.Heli.OnKeyPressed([0]);
        Assert.Equal(0.1f, rig.Heli.EngineForce, 4);
    }

    [Fact]
    public void HeldKeysSteerTheStickAndItDriftsBackToTheMiddle()
    {
        using var sim = new Sim();
        var rig = new Rig();
        sim.Step();
        // Calling the handler with no step in between keeps the control panel's own reports out of
        // the count.
        for (var i = 0; i < 80; i++)
        {
            rig.Heli.OnKeyPressed([2, 4]);
        }

        Assert.Equal(new Vector2(-1f, 1f), rig.Heli.hMove); // clamped at full
        rig.Heli.OnKeyPressed([2, 3]); // the later code of an axis wins
        Assert.Equal(1f - 0.02f, rig.Heli.hMove.Y, 4);
        rig.Heli.OnKeyPressed([]);
        // Neither of the last two reports held a code for this axis, so it drifted back by 0.02
        // each time: -1 to -0.98 to -0.96.
        Assert.Equal(-1f + 0.04f, rig.Heli.hMove.X, 4);
        Assert.Equal(1f - 0.04f, rig.Heli.hMove.Y, 4);
    }

    [Fact]
    public void TheKeyboardReachesTheControllerThroughTheControlPanel()
    {
        using var sim = new Sim();
        var rig = new Rig();
        sim.Step();
        rig.Heli.EngineForce = 10f;
        var steps = new SceneObject("Steps").AddComponent<StepCounter>();
        sim.Input = new InputSnapshot { KeysDown = new HashSet<Key> { Key.Space } };
        sim.Step(6);
        sim.Input = InputSnapshot.Empty;
        // The count is read before the next step, so it covers the same physics steps as the Space
        // key.
        Assert.Equal(10f + (0.1f * steps.Count), rig.Heli.EngineForce, 3); // one report per physics step
        sim.Input = new InputSnapshot { KeysDown = new HashSet<Key> { Key.C } };
        sim.Step(6);
        // This holds because the down step is larger than the up step: five reports each way give
        // 10 + 0.5 - 0.6 = 9.9.
        Assert.True(rig.Heli.EngineForce < 10f);
    }

    [Fact]
    public void TheBackButtonGivesNoBackwardThrustButTiltsTheNoseUp()
    {
        using var sim = new Sim();
        var rig = new Rig(100f); // no lift up here
        sim.Step();
        rig.Body.Velocity = Vector3.Zero;
        rig.Heli.backwrdButton_ondown();
        sim.Seconds(3f);
        Assert.Equal(-1f, rig.Heli.hMove.Y);
        Assert.True(rig.Heli.hTilt.Y < -15f, $"pitch {rig.Heli.hTilt.Y}");
        var velocity = rig.Body.Velocity;
        // The dot product with the nose direction is negative when the body moves backward; the
        // small margin allows for rounding.
        Assert.True(Vector3.Dot(velocity, rig.Body.Transform.Forward) > -0.01f, $"backward at {velocity}");
        rig.Heli.backwrdButton_onup();
        Assert.Equal(0f, rig.Heli.hMove.Y);
        Assert.False(rig.Heli.backwrd);
    }

    [Fact]
    public void ForwardPushesAlongTheBodyAndTheTurnButtonsYaw()
    {
        using var sim = new Sim();
        var rig = new Rig(100f);
        sim.Step();
        rig.Heli.upwardButton_ondown();
        sim.Seconds(1f);
        Assert.True(Vector3.Dot(rig.Body.Velocity, Vector3.UnitZ) > 5f, $"forward at {rig.Body.Velocity}");
        rig.Heli.upwardButton_onup();
        Assert.Equal(0f, rig.Heli.hMove.Y);

        rig.Heli.rightButton_ondown();
        var before = rig.Body.Transform.EulerAngles.Y;
        sim.Seconds(1f);
        rig.Heli.rightButton_onup();
        // DeltaAngle gives the shortest signed turn, so a heading that wraps past 360 degrees
        // still compares correctly.
        Assert.True(MathX.DeltaAngle(before, rig.Body.Transform.EulerAngles.Y) > 1f);
    }
}
