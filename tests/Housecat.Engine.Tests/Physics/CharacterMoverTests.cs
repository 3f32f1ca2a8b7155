/*
 * Checks how a CharacterMover capsule slides, climbs, lands and is blocked. The constructor lays a
 * floor, a test adds obstacles with Scene.Box, and Cat builds a capsule with a Walker that calls
 * Move in every fixed step. The shared Sim then runs for a while, and the final position and
 * IsGrounded are compared with the obstacle's geometry.
 */
using System.Numerics;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Physics;

public sealed class CharacterMoverTests : IDisposable
{
    private readonly Sim sim = new();

    public CharacterMoverTests() => Scene.Floor();

    public void Dispose() => sim.Dispose();

    /// <summary>Walks at a set ground velocity every fixed step, with gravity while airborne.</summary>
    private sealed class Walker : Behaviour
    {
        private float fall;

        public Vector3 Walk;

        public CharacterMover Mover = null!;

        protected internal override void FixedUpdate()
        {
            var dt = Time.DeltaTime;
            // IsGrounded reflects the previous Move. On the ground a steady -1 keeps pressing the
            // capsule down so that contact isn't lost; in the air the speed builds up, from -1 to
            // about -5.9 after half a second.
            fall = Mover.IsGrounded ? -1f : fall - (9.81f * dt);
            Mover.Move((Walk + new Vector3(0, fall, 0)) * dt);
        }
    }

    /// <summary>A cat-sized capsule (radius 0.3, height 1) whose feet are at the object's position.</summary>
    private Walker Cat(Vector3 feet, Vector3 walk)
    {
        var o = new SceneObject("cat", feet);
        var mover = o.AddComponent<CharacterMover>();
        mover.Radius = 0.3f;
        mover.Height = 1f;
        // Half the height, which puts the capsule's lowest point at the object's position.
        mover.Center = new Vector3(0, 0.5f, 0);
        var walker = o.AddComponent<Walker>();
        walker.Mover = mover;
        walker.Walk = walk;
        return walker;
    }

    /// <summary>The capsule keeps one skin width (0.02) clear of the ground.</summary>
    private static void AssertFeetAt(float ground, Vector3 p) => Assert.InRange(p.Y, ground, ground + 0.03f);

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(2f, 12f)]
    public void SlidesAlongAWall(float towards, float along)
    {
        Scene.Box("wall", new Vector3(0, 1, 2), new Vector3(40, 2, 0.2f));
        var cat = Cat(Vector3.Zero, new Vector3(along, 0, towards));
        sim.Seconds(1f);

        var p = cat.Transform.Position;
        // The wall's near face is at 2 - 0.1 = 1.9, so a capsule of radius 0.3 stops at 1.6 at
        // most, with 0.05 allowed for its skin.
        Assert.InRange(p.Z, 1.9f - 0.3f - 0.05f, 1.9f - 0.3f);
        // Pushing into the wall may cost at most a fifth of the movement along it: 12 units/s must
        // reach x 9.6 in the second.
        Assert.True(p.X > along * 0.8f, $"slid only to x = {p.X}");
        AssertFeetAt(0f, p);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void ClimbsStepsUpToTheStepOffset(float height, bool climbs)
    {
        // The front face is at x 2 and the top at the given height; 3 units/s for 2 s would reach
        // x 6 if nothing blocked the way.
        Scene.Box("step", new Vector3(4, height / 2, 0), new Vector3(4, height, 4));
        var cat = Cat(Vector3.Zero, new Vector3(3, 0, 0));
        sim.Seconds(2f);

        var p = cat.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 3f, $"stuck at x = {p.X}");
            AssertFeetAt(height, p);
            Assert.True(cat.Mover.IsGrounded);
        }
        else
        {
            Assert.InRange(p.X, 2f - 0.3f - 0.05f, 2f - 0.3f);
            AssertFeetAt(0f, p);
        }
    }

    [Theory]
    [InlineData(20f, 0f, true)]
    [InlineData(40f, 0f, true)]
    [InlineData(30f, 4f, true)] // walks up it
    [InlineData(30f, -4f, true)] // walks down it without hopping
    [InlineData(60f, 0f, false)] // too steep: slides down
    public void StandsOnAWalkableRamp(float degrees, float walkUp, bool stays)
    {
        var ramp = Scene.Box("ramp", new Vector3(0, 0, 0), new Vector3(20, 1, 20));
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // Height of the tilted surface above the origin: half the thickness divided by the cosine,
        // so 0.58 at 30 degrees and 1 at 60.
        var top = 0.5f / MathF.Cos(degrees * MathF.PI / 180f);
        var cat = Cat(new Vector3(0, top + 0.05f, 0), new Vector3(-walkUp, 0, 0));
        // Lets the cat drop the 0.05 gap and come to rest before the reference position is taken.
        sim.Seconds(0.2f);
        var settled = cat.Transform.Position;
        sim.Seconds(1f);

        var p = cat.Transform.Position;
        if (!stays)
        {
            Assert.True(p.Y < settled.Y - 0.5f, $"held on a {degrees}° slope at y = {p.Y}");
            return;
        }

        Assert.True(cat.Mover.IsGrounded);
        // The slope must not shorten horizontal movement: a walk of 4 changes x by 4 in the
        // second. The z check below rules out sideways drift.
        Assert.Equal(settled.X - walkUp, p.X, 1);
        Assert.Equal(settled.Z, p.Z, 3);

        // Feet stay on the surface: the ray down from above the cat meets the ramp just below it.
        Assert.True(Housecat.Engine.Physics.Physics.Raycast(p + new Vector3(0, 1, 0), -Vector3.UnitY, 3f, out var hit));
        // The ray starts 1 above the feet, so this is the surface's height relative to them. A
        // rounded capsule touches a slope beside its lowest point, leaving about 0.12 below the
        // feet at 40 degrees, hence the 0.2.
        Assert.InRange(1f - hit.Distance, -0.2f, 0.01f);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(12f, 30f)]
    [InlineData(12f, 60f)]
    public void NeverPassesAThinWall(float speed, float angle)
    {
        Scene.Box("wall", new Vector3(3, 1, 0), new Vector3(0.1f, 2, 40));
        var a = angle * MathF.PI / 180f;
        // The angle turns the walk along the wall. Even at 60 degrees, x would reach 12 × 0.5 ×
        // 1.5 = 9 unhindered, far beyond the wall at 3.
        var cat = Cat(Vector3.Zero, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * speed);
        sim.Seconds(1.5f);
        // Wall centre less half its thickness and the radius gives 2.65, with 0.01 of slack.
        Assert.True(cat.Transform.Position.X < 3f - 0.05f - 0.3f + 0.01f, $"at x = {cat.Transform.Position.X}");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(30f)] // lands at about 24 units/s, far more than the board is thick per step
    public void LandsOnAThinBoardInsteadOfFallingThrough(float dropHeight)
    {
        // The board's top is at 1.95 + 0.05 = 2, the height from which the drop is measured.
        Scene.Box("board", new Vector3(0, 1.95f, 0), new Vector3(4, 0.1f, 4));
        var cat = Cat(new Vector3(0, 2f + dropHeight, 0), Vector3.Zero);
        sim.Seconds(3f);
        AssertFeetAt(2f, cat.Transform.Position);
        Assert.True(cat.Mover.IsGrounded);
    }

    /// <summary>
    /// One Move is enough to report ground under a standing cat; from height 2 the first step is
    /// still in the air.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, true)]
    [InlineData(2f, 1, false)]
    [InlineData(2f, 90, true)]
    public void ReportsGroundedOnlyWhenStanding(float startHeight, int steps, bool grounded)
    {
        var cat = Cat(new Vector3(0, startHeight, 0), Vector3.Zero);
        sim.FixedSteps(steps);
        Assert.Equal(grounded, cat.Mover.IsGrounded);
        Assert.Equal(grounded, (cat.Mover.CollisionFlags & CollisionFlags.Below) != 0);
    }

    [Fact]
    public void PushesOutOfAStartingOverlap()
    {
        Scene.Box("crate", new Vector3(0.2f, 0.5f, 0), Vector3.One);
        var cat = Cat(Vector3.Zero, Vector3.Zero);
        sim.FixedSteps(1);
        // The sphere is 0.01 smaller than the capsule, so resting against the crate passes while
        // any deeper overlap fails.
        Assert.Empty(Housecat.Engine.Physics.Physics.OverlapSphere(cat.Transform.Position + new Vector3(0, 0.5f, 0), 0.29f));
    }
}
