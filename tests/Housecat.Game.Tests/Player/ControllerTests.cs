/*
 * Drives the cat's Controller through small worlds of plain boxes and reads back position,
 * animator flags, body velocity and the global gravity. A Sim has to exist before anything is
 * placed, and nothing moves until it is stepped, so the tests build, let the cat settle, set the
 * input and step again. Movement input goes through the shared virtual axes, which keep their last
 * values between steps. The hazard, corner and fruit tests use volumes from LevelRig, and the
 * mouse look test feeds input snapshots to fpsControll without a cat.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Player;

public sealed class ControllerTests
{
    /// <summary>
    /// Puts a cat on a wide floor and hands back the three components the tests read. The current
    /// Sim must already be there.
    /// </summary>
    private static (Controller Cat, Animator Anim, Rigidbody Body) Cat(Vector3 at)
    {
        // Centre at -0.5 and one unit thick, so the floor's top is at y = 0 and a cat placed at
        // zero stands on it.
        var floor = new SceneObject("Floor", new Vector3(0f, -0.5f, 0f));
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var cat = Cats.OwnMover(null, CatCoat.Ginger, at);
        var controller = cat.Root.GetComponent<Controller>()!;
        // In degrees a second: the turning test holds the stick for 0.9 s and expects about 90
        // degrees.
        controller.rotateValue = 100f;
        controller.MobileControls = true; // exact axis values from the on-screen stick
        return (controller, cat.Root.GetComponent<Animator>()!, cat.Root.GetComponent<Rigidbody>()!);
    }

    /// <summary>
    /// Writes both axes at once, so a zero releases that direction. The values hold over all later
    /// steps until the next call.
    /// </summary>
    private static void Stick(float horizontal, float vertical)
    {
        VirtualAxes.Set("Horizontal", horizontal);
        VirtualAxes.Set("Vertical", vertical);
    }

    /// <summary>
    /// The odd distances come from the first step, which fits 0.02 s at speed 12: walking gives 2 *
    /// 2 + (12 - 2) * 0.02 = 4.2, running 5 * 2 + (12 - 5) * 0.02 = 10.14.
    /// </summary>
    [Theory]
    // forward input, running, seconds, expected distance along the heading, walking flag, gravity
    [InlineData(0.05f, false, 1f, 0f, true, -9.81f)] // inside the dead zone: shown walking, but no step
    [InlineData(1f, false, 2f, 4.2f, true, -9.81f)] // walks at 2 (the first step still at the initial 12)
    [InlineData(1f, true, 2f, 10.14f, false, -9.81f)] // runs at 5
    [InlineData(-1f, false, 0.5f, -6f, false, -9.81f)] // backwards before any forward input: 12 a second, gravity left alone
    [InlineData(0f, false, 1f, 0f, false, -100f)] // no input: pressed hard onto the ground
    public void ForwardInputSetsSpeedAnimationAndGravity(float forward, bool running, float seconds, float distance, bool walking, float gravity)
    {
        using var sim = new Sim();
        var (cat, anim, _) = Cat(Vector3.Zero);
        _ = new LevelRig();
        sim.Seconds(0.2f);
        // Settling without input has already set gravity to -100. It is put back here so that the
        // backwards row can show that walking back does not touch it.
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        cat.RunState(running);

        Stick(0f, forward);
        sim.Seconds(seconds);

        Assert.InRange(cat.Transform.Position.Z, distance - 0.1f, distance + 0.1f);
        Assert.Equal(walking, anim.GetBool("IsWalking"));
        Assert.Equal(gravity, Physics.Gravity.Y);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 5f)]
    public void BackwardsAfterWalkingKeepsTheLastForwardSpeed(bool running, float speed)
    {
        using var sim = new Sim();
        var (cat, anim, _) = Cat(Vector3.Zero);
        _ = new LevelRig();
        sim.Step(10);
        cat.RunState(running);
        Stick(0f, 1f);
        sim.Seconds(0.5f);
        Assert.Equal(running, anim.GetBool("IsRunning"));

        // Measured from where the forward walk ended, so one second of backing up gives the speed
        // directly.
        var from = cat.Transform.Position.Z;
        Stick(0f, -1f);
        sim.Seconds(1f);

        Assert.InRange(from - cat.Transform.Position.Z, speed - 0.25f, speed + 0.1f);
        // Stepping back clears the run flag, yet the cat still covers 5 in the second after a run.
        Assert.False(cat.run);
        Assert.True(anim.GetBool("IsWalkBack"));
    }

    /// <summary>
    /// A turn without forward input counts as standing for gravity (-100) but as walking for the
    /// animator. The body's velocity must be exactly zero, so that the cat does not creep while it
    /// turns.
    /// </summary>
    [Fact]
    public void TurningAloneTurnsOnTheSpotAndHoldsTheCatStill()
    {
        using var sim = new Sim();
        var (cat, anim, body) = Cat(Vector3.Zero);
        _ = new LevelRig();
        sim.Seconds(0.3f);

        Stick(1f, 0f);
        sim.Seconds(0.9f);

        Assert.InRange(cat.Transform.EulerAngles.Y, 85f, 95f);
        Assert.True(new Vector2(cat.Transform.Position.X, cat.Transform.Position.Z).Length() < 1e-3f);
        Assert.True(anim.GetBool("IsWalking"));
        Assert.Equal(-100f, Physics.Gravity.Y);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    // grounded, running, IsJumping already set, allowed
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, true)] // on the ground the flag does not matter
    [InlineData(false, false, false, false)] // in the air, walking: refused
    [InlineData(false, true, false, true)] // in the air, running, flag clear: allowed
    [InlineData(false, true, true, false)] // in the air, running, flag still set: refused
    public void JumpNeedsTheGroundOrARunWithTheFlagCleared(bool grounded, bool running, bool jumpingFlag, bool jumps)
    {
        using var sim = new Sim();
        var (cat, anim, body) = Cat(grounded ? Vector3.Zero : new Vector3(0f, 3f, 0f));
        _ = new LevelRig();
        // Twenty steps let the grounded cat settle; a single step leaves the other one still
        // falling from 3 up.
        sim.Step(grounded ? 20 : 1);
        cat.RunState(running);
        // Set directly before the jump, with no step between, so the controller cannot change the
        // flag first.
        anim.SetBool("IsJumping", jumpingFlag);

        cat.Jump();

        // The flag alone proves nothing in the rows that set it beforehand; the upward speed of 5
        // shows that a jump really happened. No step has run since, so the speed can be compared
        // exactly.
        Assert.Equal(jumps, anim.GetBool("IsJumping") && body.Velocity.Y == 5f);
    }

    [Theory]
    // turn input while standing: a jump on the spot must leave the ground too
    [InlineData(0f)]
    [InlineData(1f)]
    public void AStandingJumpRisesAndLandsAgain(float turn)
    {
        using var sim = new Sim();
        var (cat, anim, body) = Cat(Vector3.Zero);
        _ = new LevelRig();
        sim.Seconds(0.3f);
        Stick(turn, 0f);

        cat.Jump();
        // A jump at speed 5 under the standing gravity of -100 would rise only 25 / 200 = 0.125,
        // so the 0.2 asked for below fails if gravity still presses the cat down.
        var high = 0f;
        for (var i = 0; i < 90; i++)
        {
            sim.Step();
            high = MathF.Max(high, cat.Transform.Position.Y);
        }

        Assert.True(high > 0.2f, $"rose only {high}"); // over half its height
        Assert.InRange(cat.Transform.Position.Y, -0.03f, 0.03f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.False(anim.GetBool("IsJumping"));
    }

    [Theory]
    // height of the block ahead, whether the cat ends up on it
    [InlineData(0.25f, true)] // a stair
    [InlineData(0.4f, false)] // too high to step onto
    public void WalkingStepsUpOntoAStairButNotOntoAHigherBlock(float height, bool climbs)
    {
        using var sim = new Sim();
        var (cat, _, _) = Cat(Vector3.Zero);
        _ = new LevelRig();
        // The block's near face is at z = 1, its far face at 7 and its top at the given height, so
        // a walk of about 4 ends on top of it or in front of it.
        new SceneObject("Block", new Vector3(0f, height / 2f, 4f)).AddComponent<BoxCollider>().Size = new Vector3(3f, height, 6f);
        sim.Seconds(0.2f);

        Stick(0f, 1f);
        sim.Seconds(2f);

        var p = cat.Transform.Position;
        // A blocked cat stops with its middle short of z = 1, a climbing one is well past 1.2.
        Assert.Equal(climbs, p.Z > 1.2f);
        Assert.InRange(p.Y, climbs ? height - 0.03f : -0.03f, climbs ? height + 0.03f : 0.03f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheFoodCornerVanishesOnlyInTheFirstLevel(int level, bool stays)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        rig.Gm.currentLevel = level;
        var (cat, _, _) = Cat(new Vector3(0f, 0f, -5f));
        var corner = LevelRig.Volume<Bouutons>("Corner", new Vector3(0f, 0.5f, 3f), tag: "foodCorner").SceneObject;
        var volume = corner.GetComponent<BoxCollider>();
        // One step with the cat outside the volume, so that the move below counts as entering it.
        sim.Step();

        cat.Transform.Position = new Vector3(0f, 0f, 3f);
        sim.Seconds(0.2f);

        // The touched collider is remembered in both levels; only what becomes of the corner
        // differs.
        Assert.Same(volume, cat.housecolinfo);
        // Destroyed and switched off both count as vanished. Existence is asked first so that
        // ActiveSelf is read only from a living object.
        Assert.Equal(stays, SceneObject.Exists(corner) && corner.ActiveSelf);
    }

    /// <summary>
    /// Water ends the level even at full health, the cars only when the health bar is empty.
    /// </summary>
    [Theory]
    // tag, health, game over expected, seconds until the cat is gone
    [InlineData("water", 1f, true, 0.5f)]
    [InlineData("cars", 0f, true, 1f)]
    [InlineData("cars", 0.5f, false, 0f)]
    public void WaterAndEmptyHealthAtTheCarsEndTheLevel(string tag, float health, bool ends, float after)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        rig.Gm.PlayerFill!.FillAmount = health;
        var (cat, _, _) = Cat(new Vector3(0f, 0f, -5f));
        LevelRig.Volume<Bouutons>("Hazard", new Vector3(0f, 0.5f, 3f), tag: tag);
        sim.Step();

        cat.Transform.Position = new Vector3(0f, 0f, 3f);
        sim.Step(2);
        // The cat is looked for shortly before and shortly after the expected moment, which pins
        // the delay from both sides.
        sim.Seconds(after - 0.1f);
        Assert.True(SceneObject.Exists(cat.SceneObject));
        sim.Seconds(0.2f);
        Assert.Equal(ends, !SceneObject.Exists(cat.SceneObject));

        sim.Seconds(2.5f); // the fail flow: 1 s, then the fail panel's own second
        Assert.Equal(ends, rig.Lost);
    }

    [Fact]
    public void EatenFruitComesBackFifteenSecondsLater()
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var (cat, _, _) = Cat(Vector3.Zero);
        var fruit = LevelRig.Volume<Bouutons>("Apple", new Vector3(5f, 0f, 0f));
        // Handed over directly, so the cat need not walk to the fruit five units away.
        cat.FruitCol = fruit.GetComponent<Collider>();
        sim.Step();

        cat.OnEatFun();
        Assert.False(fruit.SceneObject.ActiveSelf);
        sim.Seconds(14.9f);
        Assert.False(fruit.SceneObject.ActiveSelf);
        // 14.9 s and then 0.2 s more straddle the fifteen seconds.
        sim.Seconds(0.2f);
        Assert.True(fruit.SceneObject.ActiveSelf);
    }

    [Theory]
    // mouse movement up the screen per frame (pixels), pitch after ten frames
    [InlineData(1f, -1f)]
    [InlineData(1000f, -90f)]
    [InlineData(-1000f, 90f)]
    public void MouseLookPitchStaysWithinNinetyDegrees(float upPerFrame, float pitch)
    {
        using var sim = new Sim();
        var body = new SceneObject("Body");
        var head = new SceneObject("Head", body.Transform).AddComponent<fpsControll>();
        head.playerBody = body.Transform;
        head.mouseSensitivity = 60f; // at 60 frames a second, a pixel of movement turns 0.1 degree
        var input = new InputBuilder();
        var y = 500f;
        // The first snapshot only places the pointer, so the loop's movement is counted from a
        // known point.
        input.MoveMouse(new Vector2(100f, y));
        sim.Input = input.Next();
        sim.Step();

        for (var i = 0; i < 10; i++)
        {
            // Screen y grows downwards, so moving up subtracts. A pixel is 0.1 degree: ten frames
            // of 1 give -1, while a single frame of 1000 is already 100 degrees and meets the
            // limit.
            y -= upPerFrame;
            input.MoveMouse(new Vector2(100f, y));
            sim.Input = input.Next();
            sim.Step();
        }

        Assert.Equal(pitch, head.xRotation, 2);
        // Euler angles read back from 0 to 360, so a pitch of -90 appears as 270.
        Assert.Equal(MathX.Wrap360(pitch), head.Transform.LocalEulerAngles.X, 1);
    }

    [Theory]
    // running, wall thickness, heading (45: into the corner of two walls)
    [InlineData(false, HouseKit.WallThickness, 0f)]
    [InlineData(true, HouseKit.WallThickness, 0f)]
    [InlineData(true, HouseKit.WallThickness, 45f)]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 1f, 45f)]
    public void WalkingOrRunningIntoAWallNeverPassesIt(bool running, float thickness, float heading)
    {
        using var sim = new Sim();
        var (cat, _, _) = Cat(Vector3.Zero);
        _ = new LevelRig();
        const float face = 2f; // both walls' near faces
        void Wall(Vector3 at, Vector3 size) => new SceneObject("Wall", at).AddComponent<BoxCollider>().Size = size;
        // Half the thickness is added to the centre, which keeps the near face at 2 however thick
        // the wall is.
        Wall(new Vector3(0f, 1.5f, face + (thickness / 2f)), new Vector3(8f, 3f, thickness));
        Wall(new Vector3(face + (thickness / 2f), 1.5f, 0f), new Vector3(thickness, 3f, 8f));
        cat.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        sim.Step(5);

        cat.RunState(running);
        Stick(0f, 1f);
        // The cat's middle can come no closer than its radius; 0.03 is allowed for contact.
        var limit = face - Cats.Radius + 0.03f;
        for (var i = 0; i < 240; i++)
        {
            sim.Step();
            var p = cat.Transform.Position;
            // Checked after each step, so a cat that slips through and is pushed back out fails
            // too.
            Assert.True(p.Z < limit && p.X < limit, $"into the wall at {p}");
        }

        // Straight ahead only the z wall is met. In the corner both must be reached, so the
        // smaller coordinate decides.
        var reached = heading == 0f ? cat.Transform.Position.Z : MathF.Min(cat.Transform.Position.X, cat.Transform.Position.Z);
        Assert.True(reached > face - 0.4f, $"never reached the wall: {cat.Transform.Position}");
        Assert.True(cat.Transform.Position.Y > -0.05f);
    }
}
