/*
 * Tests the cat built on ThirdPersonCharacter inside a closed room of thin walls. Most tests
 * switch device reading off and call Move, Run, Jump or Attack themselves, stepping the Sim
 * between calls. The camera test instead leaves it on, so that a stick in the input snapshot
 * travels through ThirdPersonInput and is turned by the FollowCamera's yaw.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Game.Tests.Player;

public sealed class PackageTests
{
    private static ThirdPersonCharacter Cat(Vector3 at)
    {
        var cat = Cats.Package(null, CatCoat.Tabby, at);
        // Otherwise the input component would steer the character as well, alongside the calls
        // made by the test.
        cat.Root.GetComponent<ThirdPersonInput>()!.ReadDevices = false;
        return cat.Root.GetComponent<ThirdPersonCharacter>()!;
    }

    /// <summary>
    /// The floor's top is at 0, and the walls, 0.1 thick and centred at 2, have their inner faces
    /// at 1.95.
    /// </summary>
    private static void Room()
    {
        void Box(Vector3 c, Vector3 s) => new SceneObject("Solid", c).AddComponent<BoxCollider>().Size = s;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        Box(new Vector3(2f, 1f, 0f), new Vector3(0.1f, 2f, 10f));
        Box(new Vector3(-2f, 1f, 0f), new Vector3(0.1f, 2f, 10f));
        Box(new Vector3(0f, 1f, 2f), new Vector3(10f, 2f, 0.1f));
        Box(new Vector3(0f, 1f, -2f), new Vector3(10f, 2f, 0.1f));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)] // into the corner
    public void RunningIntoAThinWallNeverPassesIt(float x, float z)
    {
        using var sim = new Sim();
        Room();
        var cat = Cat(new Vector3(0f, 1.5f, 0f)); // dropped in from above
        cat.Run(true);

        for (var i = 0; i < 240; i++)
        {
            // The direction is given anew before each step, so the cat keeps pushing against the
            // wall for all 240 steps.
            cat.Move(new Vector3(x, 0f, z));
            sim.Step();
            var p = cat.Transform.Position;
            Assert.True(p.Y > -0.02f, $"fell through the floor at {p}");
            Assert.InRange(p.X, -1.95f + Cats.Radius - 0.02f, 1.95f - Cats.Radius + 0.02f);
            Assert.InRange(p.Z, -1.95f + Cats.Radius - 0.02f, 1.95f - Cats.Radius + 0.02f);
        }

        Assert.True(cat.IsGrounded);
        // Multiplying by the input makes the axis that is not pushed zero, so only the direction
        // of travel can satisfy this.
        Assert.True(MathF.Abs(cat.Transform.Position.X * x) > 1.6f || MathF.Abs(cat.Transform.Position.Z * z) > 1.6f, "the cat never reached the wall");
    }

    [Fact]
    public void JumpLeavesTheGroundOnlyFromTheGround()
    {
        using var sim = new Sim();
        Room();
        var cat = Cat(Vector3.Zero);
        sim.Seconds(0.3f);

        cat.Jump();
        sim.Seconds(0.2f);
        var high = cat.Transform.Position.Y;
        Assert.True(high > 0.3f, $"jumped only {high}");
        cat.Jump(); // in the air: no second jump
        sim.Seconds(0.5f);
        // 0.7 s after the first jump the cat is already lower than at 0.2 s, so the call in the
        // air gave it no new lift.
        Assert.True(cat.Transform.Position.Y < high);
        sim.Seconds(1f);
        Assert.True(cat.IsGrounded);
        Assert.InRange(cat.Transform.Position.Y, -0.02f, 0.05f);
    }

    [Fact]
    public void StrikeEnablesThePawForHalfASecond()
    {
        using var sim = new Sim();
        var cat = Cat(Vector3.Zero);
        var input = cat.GetComponent<ThirdPersonInput>()!;
        var anim = cat.GetComponent<Engine.Animation.Animator>()!;
        sim.Step();

        cat.Attack();
        // No step has run yet: the paw's collider must be on as soon as Attack returns.
        Assert.True(input.caps!.Enabled);
        Assert.True(anim.GetBool("Attack"));
        Assert.Equal("CatHand", input.CatHand!.Tag);
        // 0.45 s and then 0.1 s more straddle the half second.
        sim.Seconds(0.45f);
        Assert.True(input.caps.Enabled);
        sim.Seconds(0.1f);
        Assert.False(input.caps.Enabled);
        Assert.False(anim.GetBool("Attack"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void ForwardOnTheStickGoesWhereTheFollowCameraLooks(float cameraYaw)
    {
        using var sim = new Sim();
        Room();
        var cat = Cats.Package(null, CatCoat.Tabby, Vector3.Zero);
        var camera = new SceneObject("Camera").AddComponent<FollowCamera>();
        camera.target = cat.Root.Transform;
        sim.Step(2);
        // Written once the camera has been running, with two more steps for it to settle before
        // the stick is pushed.
        camera.yaw = cameraYaw;
        sim.Step(2);

        sim.Input = new Engine.Input.InputBuilder { LeftStick = new Vector2(0f, 1f) }.Next();
        sim.Seconds(0.5f);

        // The cat started at the origin, so its position without the height is the way it went.
        var moved = Vector3.Normalize(cat.Root.Transform.Position with { Y = 0f });
        var expected = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, cameraYaw, 0f));
        // A dot product of 0.95 allows about 18 degrees between the two directions.
        Assert.True(Vector3.Dot(moved, expected) > 0.95f, $"moved towards {moved}, camera looks along {expected}");
    }
}
