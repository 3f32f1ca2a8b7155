/*
 * Tests RidePlay, which fills a power slider while a ride animation plays and moves a camera among
 * view points. Each test opens a Sim, creates a LevelRig and then calls the Ride helper, which
 * wires the slider, animator, camera and follow-on trigger into one component. The tests call the
 * ride's methods directly and read its fields back, stepping frames where the outcome needs time.
 * The returned log shows whether the ride has gone on to its trigger's events.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class RideTests
{
    /// <summary>
    /// The holder stays inactive until its fields are set, so RidePlay first becomes active with
    /// the slider, camera and trigger in place. View points sit at x = 0, 1, 2 and so on, named by
    /// index, so a test can tell from the name which one the camera was given.
    /// </summary>
    private static (RidePlay Ride, Slider Power, TriggerEnterEvent Trig, List<string> Log) Ride(int cameraPoints)
    {
        var canvas = Ui.Canvas().SceneObject;
        var power = Ui.Element(canvas, "Power", Anchor.Top, Vector2.Zero, new Vector2(400f, 40f)).SceneObject.AddComponent<Slider>();
        // Hidden at the start, so that seeing it active later proves that animationPlay showed it.
        power.SceneObject.SetActive(false);
        var ride = new SceneObject("Ride");
        var anim = ride.AddComponent<Animator>();
        var views = new SceneObject("Views");
        for (var i = 0; i < cameraPoints; i++)
        {
            new SceneObject("View" + i, views.Transform).Transform.Position = new Vector3(i, 2f, 0f);
        }

        var cam = new SceneObject("RideCamera").AddComponent<MoveCamera>();
        var trig = LevelRig.Volume<TriggerEnterEvent>("After the ride", new Vector3(0f, 0f, 30f));
        var log = new List<string>();
        LevelRig.Record(trig.TriggerEvents, log, "continued");
        var holder = new SceneObject("RidePlay", active: false);
        var play = holder.AddComponent<RidePlay>();
        play.rideAnim = anim;
        play.powerUp = power;
        play.camParent = views.Transform;
        play.cam = cam;
        play.trig = trig;
        holder.SetActive(true);
        return (play, power, trig, log);
    }

    /// <summary>
    /// Pins the length of a ride to the frame. After 1056 steps the slider is already past EndAt
    /// but the ride still runs; the next step ends it, clears the animator's Play flag, and hides
    /// and zeroes the slider.
    /// </summary>
    [Fact]
    public void TheRideEndsOnThe1057thFrameAndContinuesASecondLater()
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var (ride, power, _, log) = Ride(3);
        sim.Step();
        ride.animationPlay(true);
        Assert.True(power.SceneObject.ActiveSelf);
        Assert.True(ride.rideAnim!.GetBool("Play"));
        sim.Step(1056);
        Assert.True(ride.sliderUp);
        Assert.True(power.Value > RidePlay.EndAt);
        sim.Step();
        Assert.False(ride.sliderUp);
        Assert.False(ride.rideAnim.GetBool("Play"));
        Assert.False(power.SceneObject.ActiveSelf);
        Assert.Equal(0f, power.Value);
        // The trigger's events must not run on the ending frame itself; they follow within the
        // next 1.05 seconds.
        Assert.Empty(log);
        sim.Seconds(1.05f);
        Assert.Equal(new[] { "continued" }, log);

        // Played again, it starts from nothing.
        ride.animationPlay(true);
        sim.Step(10);
        // Ten frames give exactly ten steps, so nothing of the first ride is left in the slider.
        Assert.Equal(10 * RidePlay.StepPerFrame, power.Value, 4);
    }

    /// <summary>
    /// The cycle length is the smaller of three and the number of points. Two points give 1, 0, 1,
    /// 0, while three and five both give 1, 2, 0, 1, so the fourth and fifth points are not
    /// visited.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(5, new[] { 1, 2, 0, 1 })]
    public void TheCameraCyclesTheFirstThreePointsAndNeverReadsPastTheLast(int points, int[] expected)
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var (ride, _, _, _) = Ride(points);
        sim.Step();
        // One frame after the start the camera already has the first point, before any change is
        // asked for.
        Assert.Equal("View0", ride.cam!.currentview!.SceneObject.Name);
        var seen = new List<int>();
        for (var i = 0; i < expected.Length; i++)
        {
            ride.changeCameraView();
            seen.Add(ride.camCount);
            Assert.Equal("View" + ride.camCount, ride.cam.currentview!.SceneObject.Name);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ANewCameraParentStartsFromItsFirstPoint()
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var (ride, _, _, _) = Ride(3);
        sim.Step();
        // Two changes bring the index to 2, which the new two-point parent does not have, so the
        // switch has to reset it to 0.
        ride.changeCameraView();
        ride.changeCameraView();
        var other = new SceneObject("Other views");
        new SceneObject("Near", other.Transform);
        new SceneObject("Far", other.Transform);
        ride.changeCamParent(other.Transform);
        Assert.Equal(0, ride.camCount);
        Assert.Equal("Near", ride.cam!.currentview!.SceneObject.Name);
        // With two points the index goes 0, 1, 0 and ends on Near again, which shows that the
        // cycle uses the new parent's count.
        ride.changeCameraView();
        ride.changeCameraView();
        Assert.Equal("Near", ride.cam.currentview!.SceneObject.Name);
    }

    [Fact]
    public void TheButtonsAndCameraShowAndHideTogether()
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var (ride, _, _, _) = Ride(3);
        var canvas = Ui.Canvas().SceneObject;
        ride.rideBtn = Ui.Button(canvas, "Ride", "", Anchor.Center, Vector2.Zero, new Vector2(80f, 80f), Engine.Rendering.Color.White);
        ride.camBtn = Ui.Button(canvas, "Cam", "", Anchor.Center, Vector2.Zero, new Vector2(80f, 80f), Engine.Rendering.Color.White);
        // The argument is the active state itself, whatever the method's name suggests: false
        // hides the two buttons and the camera, true shows them.
        ride.buttonsAndCameraActiveFalse(false);
        Assert.False(ride.rideBtn.SceneObject.ActiveSelf || ride.camBtn.SceneObject.ActiveSelf || ride.cam!.SceneObject.ActiveSelf);
        ride.buttonsAndCameraActiveFalse(true);
        Assert.True(ride.rideBtn.SceneObject.ActiveSelf && ride.camBtn.SceneObject.ActiveSelf && ride.cam!.SceneObject.ActiveSelf);

        var swapped = LevelRig.Volume<TriggerEnterEvent>("Other", Vector3.Zero);
        ride.changeEvent(swapped);
        Assert.Same(swapped, ride.trig);
        var otherRide = new SceneObject("Other ride");
        var otherAnim = otherRide.AddComponent<Animator>();
        // The ride is passed as a Transform, and the Animator is taken from that object.
        ride.changeRideAnim(otherRide.Transform);
        Assert.Same(otherAnim, ride.rideAnim);
    }
}
