/*
 * Checks path finding over a NavGrid and the agents that walk its paths. A grid comes from a
 * callback that adds the floor heights found at an (x, z) point, or from the physics world through
 * NavGrid.FromPhysics. The first tests query grids directly; later ones put a NavAgent on a grid,
 * give it a destination and step the shared Sim until it arrives. Others cover the CharacterDriver
 * that steers an agent and feeds an Animator, the agent's dealings with triggers and rigid bodies,
 * and the version of the static world.
 */
using System.Numerics;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private static readonly Vector3 Home = Vector3.Zero;
    private static readonly Vector3 Bowl = new(5f, 0f, 0f);
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    /// <summary>A flat yard 20 units square with a wall from z -3 to 3 just short of x 2.5.</summary>
    private static void Yard(float x, float z, List<float> floors)
    {
        // A point that gets no floor can't be walked on: (2.25, 0) lies in the wall and adds none,
        // while (2.25, 4) is past its end and adds height 0.
        var inWall = x > 2f && x < 2.5f && z > -3f && z < 3f;
        if (MathF.Abs(x) < 10f && MathF.Abs(z) < 10f && !inWall)
        {
            floors.Add(0f);
        }
    }

    private static float Length(IReadOnlyList<Vector3> path)
    {
        // An empty or single-point path has length 0, since the loop starts at the second point.
        var total = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            total += Vector3.Distance(path[i - 1], path[i]);
        }

        return total;
    }

    private NavAgent NewAgent(NavGrid grid, Vector3 at)
    {
        var agent = new SceneObject("dog", at).AddComponent<NavAgent>();
        agent.Grid = grid;
        return agent;
    }

    [Fact]
    public void APathGoesRoundAWallAndEveryLegOfItIsWalkable()
    {
        var grid = new NavGrid(Yard);
        var path = grid.FindPath(Home, Bowl);

        Assert.Equal(Home, path[0]);
        Assert.Equal(Bowl, path[^1]);
        // The lower bound is two straight legs by way of the wall's corner at (2.5, 3): 2 × √(9 +
        // 6.25) ≈ 7.81, against 5 straight through. The upper bound of 10 rules out needless
        // detours.
        Assert.InRange(Length(path), 2f * MathF.Sqrt(9f + 6.25f), 10f);
        for (var i = 1; i < path.Count; i++)
        {
            Assert.True(grid.IsClear(path[i - 1], path[i]), $"leg {i} crosses the wall: {string.Join(" ", path)}");
        }

        // Shows that IsClear does refuse the direct line, so the leg checks above mean something.
        Assert.False(grid.IsClear(Home, Bowl));
    }

    [Fact]
    public void TheGridOfThePhysicsWorldKeepsToStaticSolidFloorsAndGoesRoundWalls()
    {
        // Centred at y -0.5 and 1 high, so its top is the floor at height 0.
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // Covers x 2 to 2.5 and z -3 to 3, the same footprint as the wall in Yard, with its top at
        // height 2.
        var wall = Box("wall", new Vector3(2.25f, 1f, 0f), new Vector3(0.5f, 2f, 6f));
        Box("mist", new Vector3(-2f, 1f, 0f), new Vector3(1f, 2f, 6f)).IsTrigger = true;
        var crate = Box("crate", new Vector3(0f, 0.5f, -2f), Vector3.One);
        // The Rigidbody makes the crate movable, so the grid must see the floor beneath it and not
        // the crate's top at height 1.
        crate.SceneObject.AddComponent<Rigidbody>();
        var grid = NavGrid.FromPhysics();

        Assert.Equal(0f, grid.FloorAt(new Vector3(-2f, 0f, 0f))!.Value, 3);
        Assert.Equal(0f, grid.FloorAt(new Vector3(0f, 0f, -2f))!.Value, 3);
        // The foot of the wall is blocked, yet asking from height 3 finds the wall's top at 2 as a
        // floor of its own.
        Assert.False(grid.IsWalkable(new Vector3(2.25f, 0f, 0f)));
        Assert.Equal(2f, grid.FloorAt(new Vector3(2.25f, 3f, 0f))!.Value, 3);
        Assert.False(grid.IsClear(Home, Bowl));
        var path = grid.FindPath(Home, Bowl);
        Assert.Equal(Bowl, path[^1]);
        Assert.True(Length(path) > 2f * MathF.Sqrt(9f + 6.25f));

        // The same grid object must notice that the wall is gone; nothing here rebuilds it.
        wall.SceneObject.SetActive(false);
        sim.Step();
        Assert.True(grid.IsClear(Home, Bowl));
    }

    private static BoxCollider Box(string name, Vector3 at, Vector3 size)
    {
        var box = new SceneObject(name, at).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void AnUnreachableDestinationEndsThePathAtTheClosestReachablePlace()
    {
        // A pen closed on every side around (5, 0).
        var grid = new NavGrid((x, z, floors) =>
        {
            // The larger of the two axis distances makes square rings: floor within 1 of (5, 0),
            // none from 1 to 1.5, and floor again beyond that.
            var ring = MathF.Max(MathF.Abs(x - 5f), MathF.Abs(z));
            if (MathF.Abs(x) < 10f && MathF.Abs(z) < 10f && (ring < 1f || ring > 1.5f))
            {
                floors.Add(0f);
            }
        });

        var path = grid.FindPath(Home, Bowl);
        // The nearest outside floor begins 1.5 from the bowl; the range allows 0.8 more for where
        // the path can actually end.
        Assert.InRange(Vector3.Distance(path[^1], Bowl), 1.5f, 2.3f);
        // x 50 lies outside the floor, so with no place to start from the path is empty rather
        // than partial.
        Assert.Empty(grid.FindPath(new Vector3(50f, 0f, 0f), Bowl));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void PathsClimbOnlyStepsWithinTheLimitAndKeepToTheirStorey(float rise, bool climbs)
    {
        // Four steps up along +x from x 1 to a landing beyond x 3, under an upper storey at 3.
        var grid = new NavGrid((x, z, floors) =>
        {
            if (MathF.Abs(z) < 5f && x > -5f && x < 8f)
            {
                // At x 1.2 the ceiling of 0.4 is 1, one rise up; at x 3.1 the ceiling of 4.2 is 5,
                // clamped to 4 for the landing; up to x 1 the height is 0.
                floors.Add(rise * MathX.Clamp(MathF.Ceiling((x - 1f) / 0.5f), 0f, 4f));
                floors.Add(3f);
            }
        });

        var landing = new Vector3(6f, 4f * rise, 0f);
        var path = grid.FindPath(Home, landing);
        // When 0.6 is too high to climb, the path ends on the ground just before the first step at
        // x 1.
        Assert.Equal(climbs ? landing : new Vector3(0.75f, 0f, 0.25f), path[^1]);
        // The highest landing is 4 × 0.6 = 2.4, so any point on the storey at 3 breaks this limit.
        Assert.All(path, p => Assert.True(p.Y <= landing.Y + 0.01f, $"went up to the storey at {p}"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void AnAgentWalksRoundTheWallAndStopsAtItsStoppingDistance(float stoppingDistance)
    {
        var agent = NewAgent(new NavGrid(Yard), Home);
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = 4f;
        Assert.True(agent.SetDestination(Bowl));
        Assert.True(agent.HasPath);

        var nearest = float.PositiveInfinity;
        // Waits for standstill as well as arrival, so that the distances below are taken from a
        // resting agent.
        sim.RunUntil(() => agent.HasArrived && agent.Velocity == Vector3.Zero, 10f);
        // Thirty more frames would reveal an agent that creeps on towards the bowl after stopping.
        for (var i = 0; i < 30; i++)
        {
            sim.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(agent.Transform.Position, Bowl));
        }

        Assert.Equal(stoppingDistance, Vector3.Distance(agent.Transform.Position, Bowl), 1);
        Assert.True(nearest >= stoppingDistance - 0.05f);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 1);
    }

    [Fact]
    public void AnAgentNeverWalksThroughTheWallAndFacesWhereItGoes()
    {
        var agent = NewAgent(new NavGrid(Yard), Home);
        agent.SetDestination(Bowl);
        var grid = agent.Grid!;
        var last = agent.Transform.Position;
        for (var i = 0; i < 300 && !agent.HasArrived; i++)
        {
            sim.Step();
            var now = agent.Transform.Position;
            // Tests the stretch covered in the frame, not just its end point, which could lie
            // beyond the wall after a jump through it.
            Assert.True(grid.IsClear(last, now), $"crossed the wall at {now}");
            // Facing is compared only above speed 1, where the direction of travel is well
            // defined. A dot product over 0.5 allows up to 60 degrees of lag while turning.
            if (agent.Velocity.LengthSquared() > 1f)
            {
                Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(agent.Velocity)) > 0.5f);
            }

            last = now;
        }

        // The loop also ends after 300 frames, so arrival has to be checked separately.
        Assert.True(agent.HasArrived);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("disabled")]
    [InlineData("warped")]
    public void StoppedDisabledOrWarpedAgentsDoNotWalk(string how)
    {
        var agent = NewAgent(new NavGrid(Yard), Home);
        agent.SetDestination(Bowl);
        var warpTo = new Vector3(-3f, 0f, -3f);
        switch (how)
        {
            case "stopped": agent.IsStopped = true; break;
            case "disabled": agent.Enabled = false; break;
            case "warped": agent.Warp(warpTo); break;
        }

        sim.Seconds(1f);
        Assert.Equal(how == "warped" ? warpTo : Home, agent.Transform.Position);
        // Stopping or disabling keeps the path, whereas a warp drops it, since the agent no longer
        // stands on it.
        Assert.Equal(how != "warped", agent.HasPath);
    }

    [Fact]
    public void ACharacterDriverWalksToItsTargetAndTellsTheAnimator()
    {
        var cat = new SceneObject("walking cat", Home);
        var agent = cat.AddComponent<NavAgent>();
        agent.Grid = new NavGrid(Yard);
        agent.StoppingDistance = 0.5f;
        // The animator sits on a child object, so the driver has to find it below its own object.
        var animator = new SceneObject("model", cat.Transform).AddComponent<Animator>();
        var driver = cat.AddComponent<CharacterDriver>();
        var bowl = new SceneObject("bowl", new Vector3(-4f, 0f, 2f));
        driver.SetTarget(bowl.Transform);

        sim.Seconds(0.5f);
        Assert.True(animator.GetBool("Walk"));
        Assert.InRange(animator.GetFloat("Speed"), 1f, agent.Speed + 0.01f);

        sim.RunUntil(() => agent.HasArrived, 10f);
        // Gives the driver frames in which to pass the arrival on to the animator.
        sim.Step(2);
        Assert.False(animator.GetBool("Walk"));
        Assert.Equal(0f, animator.GetFloat("Speed"));

        // Moving the target after arrival must set the driver off again without another SetTarget;
        // within 10 frames the path's last corner matches the new place.
        bowl.Transform.Position = new Vector3(4f, 0f, 6f);
        sim.Step(10);
        Assert.True(animator.GetBool("Walk"));
        Assert.InRange(Vector3.Distance(agent.Corners[^1], bowl.Transform.Position), 0f, 0.01f);
    }
    /// <summary>Counts the volumes its object walks into.</summary>
    private sealed class Arrivals : Behaviour
    {
        /// <summary>
        /// Keeps repeats, so comparing the whole list also catches a volume that is entered twice.
        /// </summary>
        public List<string> Entered { get; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAgentWalkingThroughAWaypointVolumeSetsItOffOnBothSides(bool volumeOnTheWalker)
    {
        // A box-bodied walker and a waypoint volume half way to the bowl: neither has a rigid body.
        var agent = NewAgent(new NavGrid((x, z, floors) => floors.Add(0f)), Home);
        var body = agent.SceneObject.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.3f, 0.3f, 0.5f);
        body.IsTrigger = volumeOnTheWalker;
        var walker = agent.SceneObject.AddComponent<Arrivals>();
        var point = Box("waypoint", new Vector3(2.5f, 0.5f, 0f), Vector3.One);
        // Exactly one of the two colliders is a trigger in either case, and both objects must
        // still hear of the meeting.
        point.IsTrigger = !volumeOnTheWalker;
        var waypoint = point.SceneObject.AddComponent<Arrivals>();

        agent.SetDestination(Bowl);
        sim.RunUntil(() => agent.HasArrived, 10f);
        sim.Step(3);

        Assert.Equal(["waypoint"], walker.Entered);
        Assert.Equal(["dog"], waypoint.Entered);
    }

    [Fact]
    public void AnAgentOnARigidBodyLeavesTheBodyToIt()
    {
        var agent = NewAgent(new NavGrid((x, z, floors) => floors.Add(0f)), Home);
        var rb = agent.SceneObject.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        // The Rigidbody was added after the agent, so switching the object off and on makes the
        // agent start up again with it present.
        agent.SceneObject.SetActive(false);
        agent.SceneObject.SetActive(true);
        Assert.Null(agent.Body);
        Assert.NotNull(rb.Body);
    }
    [Fact]
    public void TheStaticWorldChangesWhenAWallMovesNotWhenItsPoseIsSetAgainUnchanged()
    {
        var wall = Box("wall", new Vector3(2.25f, 1f, 0f), new Vector3(0.5f, 2f, 6f));
        sim.Step();
        // Taken after a step, so the wall is already part of the version that later readings are
        // compared with.
        var before = PhysicsNavProbe.StaticWorldVersion();

        // The physics world, which the probe casts against, takes in a move at its next fixed step: two frames hold one.
        wall.Transform.Position = wall.Transform.Position;
        wall.Transform.Rotation = wall.Transform.Rotation;
        sim.Step(2);
        Assert.Equal(before, PhysicsNavProbe.StaticWorldVersion());

        // The wait matches the one above, so a different version can only come from the move
        // itself.
        wall.Transform.Position += new Vector3(1f, 0f, 0f);
        sim.Step(2);
        Assert.NotEqual(before, PhysicsNavProbe.StaticWorldVersion());
    }
}
