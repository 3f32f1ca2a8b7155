/*
 * Checks how rigidbodies respond to being moved, pushed, frozen, accelerated and switched between
 * kinematic and dynamic. Each test builds its objects through Scene, advances the shared-by-field
 * Sim by fixed steps or seconds, then compares positions or velocities with values worked out by
 * hand. The expected numbers rest on a fixed step of 0.02 s, so 25 steps are half a second.
 * Physics is reached through the PhysicsApi alias because the plain name would resolve to this
 * test namespace.
 */
using System.Numerics;
using Housecat.Engine.Physics;
using Housecat.Testing;
using PhysicsApi = Housecat.Engine.Physics.Physics;

namespace Housecat.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every theory row starts with its own
    /// world, which Dispose then tears down.
    /// </summary>
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    public enum Drive
    {
        None,
        MovePosition,
        SetTransform,
    }

    [Theory]
    [InlineData(Drive.None)]
    [InlineData(Drive.MovePosition)]
    [InlineData(Drive.SetTransform)]
    public void KinematicBodiesMoveOnlyWhenMoved(Drive drive)
    {
        var body = Scene.Ball("platform", new Vector3(0, 2, 0), kinematic: true);
        var target = new Vector3(1, 2, -1);
        sim.FixedSteps(2);
        if (drive == Drive.MovePosition)
        {
            body.MovePosition(target);
        }
        else if (drive == Drive.SetTransform)
        {
            body.Transform.Position = target;
        }

        // The drive is given once and followed by 25 steps, so the body must both arrive and stay
        // there; with None it must not fall either, though gravity is on.
        sim.FixedSteps(25);
        var expected = drive == Drive.None ? new Vector3(0, 2, 0) : target;
        Assert.True(Vector3.Distance(expected, body.Transform.Position) < 1e-3f, $"at {body.Transform.Position}");
        Assert.True(Vector3.Distance(expected, body.Position) < 1e-3f, $"body at {body.Position}");
    }

    [Fact]
    public void AKinematicBodyPushesADynamicOneAside()
    {
        Scene.Floor();
        var pusher = Scene.Ball("pusher", new Vector3(-2, 0.5f, 0), kinematic: true);
        var ball = Scene.Ball("ball", new Vector3(0, 0.5f, 0));
        sim.FixedSteps(5);
        // The pusher advances 0.05 per step, from x = -2 to 0.5. With radii of 0.5 it touches the
        // ball when it reaches x = -1, at i = 20, and keeps pushing for 30 more steps.
        for (var i = 1; i <= 50; i++)
        {
            pusher.MovePosition(new Vector3(-2 + (i * 0.05f), 0.5f, 0));
            sim.FixedSteps(1);
        }

        Assert.True(ball.Transform.Position.X > 0.4f, $"ball at {ball.Transform.Position}");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AFrozenHeightStays(bool freezeY, bool viaFlags)
    {
        var body = Scene.Ball("ball", new Vector3(0, 3, 0));
        if (viaFlags)
        {
            // Assigning the flags must freeze the height just as the FreezePositionY property
            // does; this row freezes rotation as well.
            body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        }
        else
        {
            body.FreezePositionY = freezeY;
        }

        body.Velocity = new Vector3(2, 0, 0);
        sim.Seconds(1f);

        var p = body.Transform.Position;
        // Sideways motion must survive the frozen height: 2 units/s for 1 s gives x = 2, checked
        // to one decimal.
        Assert.Equal(2f, p.X, 1);
        if (freezeY)
        {
            Assert.Equal(3f, p.Y, 4);
        }
        else
        {
            // There is no floor here, so the ball can drop past y = 0; it must end below y = -1.
            Assert.True(p.Y < 3f - 4f, $"fell only to {p.Y}");
        }
    }

    [Theory]
    [InlineData(false, -20f)]
    [InlineData(true, -20f)]
    [InlineData(true, 4f)]
    public void ChangingGravityChangesTheFallEvenForSleepers(bool restFirst, float gravity)
    {
        if (restFirst)
        {
            Scene.Floor();
        }

        var body = Scene.Ball("ball", new Vector3(0, restFirst ? 0.5f : 50f, 0));
        if (restFirst)
        {
            // The body has to be asleep before gravity changes, otherwise the test would not show
            // that the change wakes it.
            sim.RunUntil(() => body.IsSleeping, 5f);
        }

        var start = body.Transform.Position.Y;
        PhysicsApi.Gravity = new Vector3(0, gravity, 0);
        sim.FixedSteps(25);

        // Half a second of free motion from rest: s = g t² / 2 (a floor only stops a downward pull),
        // give or take the one step that discrete integration lags.
        var expected = restFirst && gravity < 0 ? 0f : gravity * 0.5f * 0.5f * 0.5f;
        Assert.Equal(expected, body.Transform.Position.Y - start, 0.15);
        Assert.Equal(gravity, PhysicsApi.Gravity.Y);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 0f, 0.1f, 0f)]
    [InlineData(ForceMode.Acceleration, 2f, 0f, 0.2f, 0f)]
    [InlineData(ForceMode.Impulse, 2f, 0f, 5f, 0f)]
    [InlineData(ForceMode.VelocityChange, 2f, 0f, 10f, 0f)]
    [InlineData(ForceMode.VelocityChange, 1f, 90f, 10f, 0f)] // relative: forward turned 90° is world +X
    public void ForceModesChangeVelocityOnTheNextStep(ForceMode mode, float mass, float yaw, float expectedX, float expectedZ)
    {
        // Without gravity the applied force is the only source of velocity. For 10 units along X
        // and mass 2, Force gives 10 / 2 × 0.02 = 0.1, Acceleration 10 × 0.02 = 0.2, Impulse 10 /
        // 2 = 5, and VelocityChange 10 whatever the mass.
        var body = Scene.Ball("ball", Vector3.Zero, gravity: false);
        body.Mass = mass;
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        sim.FixedSteps(1);
        if (yaw == 0f)
        {
            body.AddForce(new Vector3(10, 0, 0), mode);
        }
        else
        {
            body.AddRelativeForce(new Vector3(0, 0, 10), mode);
        }

        // A force is held until the next fixed step, so reading the velocity straight after the
        // call still gives zero.
        Assert.Equal(Vector3.Zero, body.Velocity);
        sim.FixedSteps(1);
        Assert.Equal(expectedX, body.Velocity.X, 3);
        Assert.Equal(expectedZ, body.Velocity.Z, 3);
        sim.FixedSteps(1);
        Assert.Equal(expectedX, body.Velocity.X, 3); // applied once, not every step
    }

    [Theory]
    [InlineData(ForceMode.Force, false, 0.2f)] // sphere r 0.5, mass 1: inertia 0.1
    [InlineData(ForceMode.Impulse, false, 10f)]
    [InlineData(ForceMode.VelocityChange, false, 1f)]
    [InlineData(ForceMode.VelocityChange, true, 1f)]
    public void TorqueModesChangeSpin(ForceMode mode, bool relative, float expected)
    {
        // With inertia 0.1, a unit torque gives 1 / 0.1 × 0.02 = 0.2 as Force and 1 / 0.1 = 10 as
        // Impulse, while VelocityChange ignores inertia and gives 1.
        var body = Scene.Ball("ball", Vector3.Zero, gravity: false);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        sim.FixedSteps(1);
        if (relative)
        {
            body.AddRelativeTorque(new Vector3(1, 0, 0), mode); // local X is world Y after the roll
        }
        else
        {
            body.AddTorque(new Vector3(0, 1, 0), mode);
        }

        sim.FixedSteps(1);
        Assert.Equal(expected, body.AngularVelocity.Y, expected * 0.01); // angular drag takes a little
        Assert.Equal(0f, body.AngularVelocity.X, 3);
    }

    [Fact]
    public void SwitchingKinematicOffLetsTheBodyFall()
    {
        var body = Scene.Ball("ball", new Vector3(0, 5, 0), kinematic: true);
        sim.FixedSteps(10);
        Assert.Equal(5f, body.Transform.Position.Y, 4);
        body.IsKinematic = false;
        sim.FixedSteps(10);
        // Ten steps are 0.2 s, in which a pull of about 5 units/s² already covers the 0.1 units
        // asked for.
        Assert.True(body.Transform.Position.Y < 4.9f);
    }
}
