/*
 * Checks the same WorldPaths routes in two ways. The first samples each leg in the full free mode
 * scene for ground, obstacles and hazards; the second builds the bare world and has a cat run the
 * route under a time limit. Steer turns the direction to the next point into axis values, and one
 * simulation step follows each call. A last test drops the cat far from the things to try and
 * expects the respawn to use these routes.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Game.Tests.Activities;
using Housecat.Game.Tests.Level;
using Housecat.Testing;

namespace Housecat.Game.Tests.World;

/// <summary>The ways from the garden path to each place: open ground in free mode, and a cat runs them on its own mover.</summary>
public sealed class WorldPathTests
{
    /// <summary>
    /// Serves the time limit alone; it does not set how fast the cat moves, so it has to match the
    /// mover's running speed.
    /// </summary>
    private const float RunSpeed = 5f;

    // What the cat's mover sweeps: a little under its collider, lifted clear of kerbs and path edges.
    private const float Body = Cats.Radius * 0.95f;
    private const float Lift = 0.08f;
    /// <summary>
    /// Clears the player layer's bit from the mask, so that the cat's own collider counts neither
    /// as ground nor as an obstacle.
    /// </summary>
    private const int NotCat = Physics.AllLayers & ~(1 << Cats.PlayerLayer);

    /// <summary>
    /// Throws unless exactly one route bears the name, so a renamed place fails loudly.
    /// </summary>
    private static Vector3[] Route(string place) => WorldPaths.Routes.Single(r => r.Place == place).Points;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static LevelGame FreeMode()
    {
        var game = new LevelGame(activity: 10, mode: "FreeMode", levels: Levels.All);
        game.RunUntilActive("TaskPanel", 3f);
        game.Press("TaskOkButton");
        game.Run(0.2f);
        return game;
    }

    [Theory]
    [InlineData("Farm")]
    [InlineData("Lake")]
    [InlineData("Car wash")]
    [InlineData("Park and fair")]
    [InlineData("Airfield")]
    public void InFreeModeTheWayIsLevelGroundWithNothingStandingInItAndNoHazard(string place)
    {
        using var game = FreeMode();
        var points = Route(place);
        Assert.True(Flat(game.Object(Level10.FreeCat).Transform.Position - points[0]).Length() < 0.3f);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            // Samples lie at most 0.2 apart. A leg of 1.5 gives 7.5, rounded up to 8 steps, which
            // is 9 samples with both ends included.
            var steps = (int)MathF.Ceiling(Flat(points[i + 1] - points[i]).Length() / 0.2f);
            for (var k = 0; k <= steps; k++)
            {
                var at = Vector3.Lerp(points[i], points[i + 1], k / (float)steps);
                // The ray starts one unit above the route and reaches half a unit below it, so a
                // gap in the ground shows as a miss.
                Assert.True(Physics.Raycast(at + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var ground, 1.5f, NotCat), $"no ground at {at} ({place}, leg {i})");
                Assert.True(ground.Point.Y is > -0.02f and < 0.3f, $"the ground at {at} is {ground.Point.Y} high ({place}, leg {i})");
                // With its centre at Body + Lift, the sphere's lowest point hangs 0.08 above the
                // ground and does not touch the surface it was placed on.
                var body = ground.Point + new Vector3(0f, Body + Lift, 0f);
                var solids = Physics.OverlapSphere(body, Body, NotCat).Where(Standing).Select(c => c.SceneObject.Name).ToList();
                Assert.True(solids.Count == 0, $"{string.Join(", ", solids)} in the way at {at} ({place}, leg {i})");
                // This query takes in triggers as well, and it goes by tag without the Standing
                // filter, so a hazard counts even if it could move.
                var hazards = Physics.OverlapSphere(body, Body, NotCat, hitTriggers: true).Where(c => c.Tag is "water" or "cars").Select(c => c.SceneObject.Name).ToList();
                Assert.True(hazards.Count == 0, $"the way runs into {string.Join(", ", hazards)} at {at} ({place}, leg {i})");
            }
        }
    }

    [Theory]
    [InlineData("Farm")]
    [InlineData("Lake")]
    [InlineData("Car wash")]
    [InlineData("Park and fair")]
    [InlineData("Airfield")]
    public void ACatRunsTheWayOnItsOwnMoverOnTheGroundAndInTime(string place)
    {
        using var sim = new Sim();
        _ = new LevelRig();
        Housecat.World.Build(new SceneObject("Scene").Transform);
        // The box is one unit thick and centred at -0.5, which puts its top face at height zero.
        new SceneObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var points = Route(place);
        var cat = Cats.OwnMover(null, CatCoat.Tabby, points[0]).Root;
        sim.Step();
        cat.GetComponent<Controller>()!.RunState(true);

        // At a run with a little slack for the turns: a wall to slide along or a detour would not make it.
        var length = points.Zip(points.Skip(1), (a, b) => Flat(b - a).Length()).Sum();
        // A route of 50, for example, gets 50 / 5 * 1.2 + 3 = 15 seconds, or 900 frames.
        var frames = (int)(((length / RunSpeed * 1.2f) + 3f) * 60f);
        // Index of the point the cat is heading for. It starts at 1 because the cat already stands
        // on point 0, and equals the number of points once the last is reached.
        var reached = 1;
        for (var frame = 0; frame < frames && reached < points.Length; frame++)
        {
            var to = Flat(points[reached] - cat.Transform.Position);
            // Only the distance in plan counts, so a small difference in height cannot keep a
            // point from being reached.
            if (to.Length() < 0.35f)
            {
                reached++;
                continue;
            }

            Steer(cat, to);
            sim.Step();
            Assert.True(cat.Transform.Position.Y is > -0.05f and < 0.35f, $"the cat left the ground at {cat.Transform.Position} on the way to point {reached}");
        }

        Assert.True(reached == points.Length, $"held up at {cat.Transform.Position} on the way to point {reached} of the way to the {place}");
    }

    [Fact]
    public void ACatLostFarFromEverythingToTryIsPutBackOnTheNearestPathSpot()
    {
        using var game = FreeMode();
        var cat = game.Object(Level10.FreeCat);

        // Fallen through the world half way along the country lane.
        var lane = Route("Airfield");
        // The middle of a leg counted from the route's end, so the lane needs at least four
        // points. The cat is then dropped exactly one unit from it in plan (0.8 and 0.6) and 30
        // below.
        var spot = (lane[^3] + lane[^4]) / 2f;
        cat.Transform.Position = spot + new Vector3(0.8f, -30f, 0.6f);
        game.Run(0.2f);

        Assert.True(Flat(cat.Transform.Position - spot).Length() < 3f, $"put back at {cat.Transform.Position}, not by {spot}");
        Assert.InRange(cat.Transform.Position.Y, -0.05f, 0.5f);
    }

    // Things that stay where they are; walkers, prey and loose crates come and go.
    private static bool Standing(Collider c) =>
        c.AttachedRigidbody is null && c.SceneObject.GetComponentInParent<NavAgent>() is null && c.SceneObject.GetComponentInParent<CharacterMover>() is null;

    // Tank controls: turn towards the point, and run once facing it.
    private static void Steer(SceneObject cat, Vector3 to)
    {
        var heading = Flat(cat.Transform.Forward);
        // The signed angle about the vertical axis in degrees. Facing +Z with the point towards
        // +X, the cross product's Y is positive and the dot product zero, which gives +90. Neither
        // vector needs unit length, since both terms scale alike.
        var turn = MathF.Atan2(Vector3.Cross(heading, to).Y, Vector3.Dot(heading, to)) * MathX.Rad2Deg;
        // Within 25 degrees the turn eases off and the cat runs: 10 degrees gives 0.4 sideways
        // with full forward. At 90 degrees it turns at full rate without moving forward.
        VirtualAxes.Set("Horizontal", Math.Clamp(turn / 25f, -1f, 1f));
        VirtualAxes.Set("Vertical", MathF.Abs(turn) < 25f ? 1f : 0f);
    }
}
