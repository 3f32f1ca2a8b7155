/*
 * Flies a PlaneController with stick or mouse input and checks heading, climb, bank, the pull of
 * the next ring and stopping after a crash. Plane builds and launches an aircraft, and Ring builds
 * a trigger box for it to fly through. The tests set Sim.Input, let time pass and read the
 * transform and the controller's angles. Most expectations are ranges, because the path is the sum
 * of many small steps. The last test covers ShowWhileInside, which shows an object while something
 * with the chosen tag is inside its volume.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class PlaneTests
{
    private static PlaneController Plane(Vector3 at, float heading = 0f)
    {
        // The tag lets the edge band tell the plane from other bodies.
        var o = new SceneObject("Airplane", at) { Tag = PlaneController.PlaneTag };
        o.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var plane = o.AddComponent<PlaneController>();
        plane.body = body;
        // Launch comes after the body is assigned. Heading 0 flies towards +Z and 90 towards +X.
        plane.Launch(heading);
        return plane;
    }

    private static Transform Ring(Vector3 at)
    {
        var o = new SceneObject("Ring", at);
        var box = o.AddComponent<BoxCollider>();
        // As a trigger the ring does not block the plane; its thin side lies along Z, facing a
        // plane launched with heading 0.
        box.IsTrigger = true;
        box.Size = new Vector3(5f, 5f, 1f);
        return o.Transform;
    }

    private static InputSnapshot Stick(float x, float y) => new() { LeftStick = new Vector2(x, y) };

    [Fact]
    public void LeftAloneItFliesStraightAndLevelAtItsSpeed()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, 0f), 90f);
        sim.Step();
        sim.Seconds(2f);
        var at = plane.Transform.Position;
        Assert.Equal(20f, at.Y, 1);
        // Two seconds at full speed would give 2 × Speed; the 10% margin covers the start and the
        // stepping.
        Assert.InRange(at.X, plane.Speed * 1.8f, plane.Speed * 2.2f);
        Assert.Equal(0f, at.Z, 1);
    }

    [Fact]
    public void TheStickClimbsAndBanksIntoATurnAndLettingGoLevelsOut()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, 0f));
        sim.Step();
        sim.Input = Stick(0f, 1f);
        sim.Seconds(2f);
        Assert.True(plane.Transform.Position.Y > 25f, $"height {plane.Transform.Position.Y}");
        sim.Input = Stick(1f, 0f);
        sim.Seconds(1f);
        // The turn is to the right, which raises yaw and makes bank negative.
        Assert.True(plane.yaw > 30f && plane.yaw < 60f, $"heading {plane.yaw}");
        Assert.True(plane.bank < -20f, $"bank {plane.bank}");
        sim.Input = InputSnapshot.Empty;
        sim.Seconds(3f);
        Assert.InRange(MathF.Abs(plane.pitch), 0f, 1f);
        Assert.InRange(MathF.Abs(plane.bank), 0f, 1f);
    }

    [Fact]
    public void TheMouseHeldAwayFromTheMiddleSteersLikeTheStick()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, 0f));
        sim.Step();
        var size = sim.Runtime.Ui.ScreenSize;
        // The pointer is 0.4 of the width right of the middle and 0.2 of the height above it.
        // Screen Y grows downwards, so 0.3 means climb.
        sim.Input = new InputSnapshot { MousePosition = new Vector2(size.X * 0.9f, size.Y * 0.3f), MouseDown = MouseButtons.Left };
        sim.Seconds(1f);
        Assert.True(plane.Stick.X > 0.9f && plane.Stick.Y > 0.3f, $"stick {plane.Stick}");
        Assert.True(plane.yaw > 30f && plane.yaw < 60f, $"heading {plane.yaw}");
        Assert.True(plane.Transform.Position.Y > 20.5f);

        // Released, it steers no more.
        sim.Input = new InputSnapshot { MousePosition = new Vector2(size.X * 0.9f, size.Y * 0.3f) };
        // The pointer has not moved, so the zero stick comes from the mouse button being up.
        sim.Step(2);
        Assert.Equal(Vector2.Zero, plane.Stick);
    }

    [Fact]
    public void TheNextRingAheadDrawsAnIdlePlaneThroughItsMiddle()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, 0f));
        // Straight flight would pass this ring at a distance of √(9² + 6²), about 10.8, so coming
        // within 2 needs the pull.
        var ring = Ring(new Vector3(9f, 26f, 60f)); // off to the side and above
        plane.Rings.Add(ring);
        sim.Step();
        var closest = float.MaxValue;
        // Runs until the plane is 10 units past the ring, and the cap of 400 frames ends the loop
        // if it never gets there. The closest distance is sampled after every frame.
        for (var i = 0; i < 400 && plane.Transform.Position.Z < 70f; i++)
        {
            sim.Step();
            closest = MathF.Min(closest, Vector3.Distance(plane.Transform.Position, ring.Position));
        }

        Assert.True(closest < 2f, $"missed by {closest}");
    }

    [Fact]
    public void ARingBehindOrAlreadyFlownDrawsNothing()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, 0f));
        var flown = Ring(new Vector3(5f, 20f, 30f));
        // A disabled collider marks a ring as already flown, so NextRing skips it even though it
        // is first in the list.
        flown.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
        var behind = Ring(new Vector3(0f, 30f, -30f));
        plane.Rings.AddRange([flown, behind]);
        sim.Step();
        Assert.Same(behind, plane.NextRing);
        sim.Seconds(2f);
        // Each ring would pull on a different axis: the flown one towards X = 5, the one behind
        // towards Y = 30. Unchanged X and Y rule out both.
        Assert.Equal(0f, plane.Transform.Position.X, 1);
        Assert.Equal(20f, plane.Transform.Position.Y, 1);
    }

    [Fact]
    public void ACrashedPlaneStaysWhereItStopped()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, 0f));
        sim.Step(10);
        // A kinematic body stands for a crash. Full stick afterwards must not move the plane at
        // all, hence the exact comparison.
        plane.body!.IsKinematic = true;
        var at = plane.Transform.Position;
        sim.Input = Stick(1f, 1f);
        sim.Seconds(1f);
        Assert.Equal(at, plane.Transform.Position);
    }

    [Fact]
    public void TheEdgeWarningShowsWhileThePlaneIsInItsBandOnly()
    {
        using var sim = new Sim();
        var plane = Plane(new Vector3(0f, 20f, -40f));
        // Kinematic before the first step, so the launched plane stays where the test puts it.
        plane.body!.IsKinematic = true;
        var warning = new SceneObject("Turn back", active: false);
        var band = Housecat.Game.Tests.Activities.LevelRig.Volume<ShowWhileInside>("Near the edge", new Vector3(0f, 20f, 0f));
        band.Shown = warning;
        band.Who = PlaneController.PlaneTag;
        var cat = Housecat.Game.Tests.Activities.LevelRig.Body("Cat", "Player", new Vector3(0f, 20f, -20f));
        sim.Step();

        Housecat.Game.Tests.Activities.LevelRig.Put(sim, cat, new Vector3(0f, 20f, 0f));
        Assert.False(warning.ActiveSelf); // not the hint's concern
        Housecat.Game.Tests.Activities.LevelRig.Put(sim, plane.SceneObject, new Vector3(0f, 20f, 0f));
        Assert.True(warning.ActiveSelf);
        // The cat is still inside the band, so the warning has to follow the plane leaving and not
        // wait for the volume to empty.
        Housecat.Game.Tests.Activities.LevelRig.Put(sim, plane.SceneObject, new Vector3(0f, 20f, -40f));
        Assert.False(warning.ActiveSelf);
    }
}
