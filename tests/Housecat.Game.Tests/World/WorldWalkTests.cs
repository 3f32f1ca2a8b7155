/*
 * Walks a cat through the built house along fixed waypoints, once per mover, checking after each
 * simulated frame that body and camera are clear of walls and the cat is in view. The test loop
 * takes the flat offset to the current waypoint, Drive turns it into movement for whichever mover
 * the cat has, and a Sim step applies it. OpenDoor looks objects up through Runtime.Current, so
 * the Sim and the house must exist before it is called.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.World;

public sealed class WorldWalkTests
{
    // Through every room of both floors and out into the garden, by the doorways.
    private static readonly Vector3[] Route =
    [
        new(-4.5f, 0f, -5f), new(-1.2f, 0f, -2f), new(1.2f, 0f, -2f), new(3.4f, 0f, -3.8f), new(1.6f, 0f, -2.6f), new(1.6f, 0f, -0.2f), new(1.6f, 0f, 2f),
        new(1.9f, 0f, 3.2f), new(4f, 0f, 3.2f), new(5.5f, 0f, 2.5f), new(1.9f, 0f, 3.2f), new(-8.3f, 0f, 3.6f), new(-8.5f, 0f, 5.25f),
        new(-1.6f, 3f, 5.25f), new(-1.6f, 3f, 3.5f), new(-5f, 3f, -2f), new(0.2f, 3f, 2.8f), new(2f, 3f, 2.8f), new(5f, 3f, -2f),
    ];

    [Theory]
    [InlineData(false)] // the third-person package
    [InlineData(true)] // the cat's own mover (turn and walk)
    public void TheCatWalksEveryRoomAndUpTheStairsClearOfTheWallsAndInSightOfTheCamera(bool ownMover)
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var places = Housecat.World.Build(new SceneObject("Scene").Transform);
        OpenDoor("Bathroom door", "DoorInside");
        var start = places.CatBed.Position + new Vector3(0.4f, 0.05f, 0.4f);
        var cat = ownMover ? Cats.OwnMover(null, CatCoat.Tabby, start) : Cats.Package(null, CatCoat.Tabby, start);
        cat.Root.GetComponent<ThirdPersonInput>()!.ReadDevices = false;
        if (cat.Root.GetComponent<Controller>() is { } controller)
        {
            controller.MobileControls = true;
        }

        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<FollowCamera>();
        follow.target = cat.Root.Transform;
        // Leaves out the player layer, so the cat's own colliders count neither as walls nor as
        // something blocking the view.
        var world = Physics.AllLayers & ~(1 << Cats.PlayerLayer);
        follow.obstacleMask = world;
        sim.Seconds(0.5f);

        var reached = 0;
        // The cap is 9000 passes, 150 seconds at 60 frames each; running out leaves reached short
        // of the route and fails the assert after the loop.
        for (var frame = 0; frame < 60 * 150 && reached < Route.Length; frame++)
        {
            var here = cat.Root.Transform.Position;
            var to = Route[reached] - here;
            // Arrival ignores height, so an upstairs point could be met from below; the final
            // check on Y catches that.
            to.Y = 0f;
            if (to.Length() < 0.3f)
            {
                reached++;
                continue;
            }

            Drive(cat.Root, to);
            sim.Step();

            var body = cat.Root.Transform.Position + new Vector3(0f, Cats.Height / 2f, 0f);
            // At 80% of the radius, brushing against a wall is not counted as being inside it.
            var walls = Physics.OverlapSphere(body, Cats.Radius * 0.8f, world);
            Assert.True(walls.Length == 0, $"the cat at {body} is inside {string.Join(", ", walls.Select(c => c.SceneObject.Name))} (heading for point {reached})");
            var eye = camera.Transform.Position;
            var inside = Physics.OverlapSphere(eye, 0.05f, world);
            Assert.True(inside.Length == 0, $"the camera at {eye} is inside {string.Join(", ", inside.Select(c => c.SceneObject.Name))} (cat at {here}, heading for point {reached})");
            var chest = cat.Root.Transform.Position + new Vector3(0f, 0.2f, 0f);
            // The ray stops 0.15 short of the chest, so a surface right beside the cat does not
            // count as hiding it.
            var hidden = Physics.Raycast(eye, Vector3.Normalize(chest - eye), Vector3.Distance(eye, chest) - 0.15f, out var hit, world);
            Assert.False(hidden, $"the cat at {chest} is hidden from {eye} by {(hidden ? hit.SceneObject.Name : "")}");
        }

        Assert.True(Route.Length == reached, $"stuck at {cat.Root.Transform.Position} on the way to point {reached}");
        Assert.InRange(cat.Root.Transform.Position.Y, 2.95f, 3.1f); // upstairs at the end
    }

    // The package takes a direction; the own mover turns towards it on the stick and walks once it faces it.
    private static void Drive(SceneObject cat, Vector3 to)
    {
        if (cat.GetComponent<ThirdPersonCharacter>() is { } character)
        {
            character.Move(Vector3.Normalize(to));
            return;
        }

        var heading = cat.Transform.Forward with { Y = 0f };
        // Signed angle about Y; the vectors' lengths cancel out. Facing +Z with the target at +X
        // gives 90 degrees: full turn, no walking. At 10 degrees it turns at 0.4 and walks.
        var turn = MathF.Atan2(Vector3.Cross(heading, to).Y, Vector3.Dot(heading, to)) * MathX.Rad2Deg;
        Engine.Input.VirtualAxes.Set("Horizontal", Math.Clamp(turn / 25f, -1f, 1f));
        Engine.Input.VirtualAxes.Set("Vertical", MathF.Abs(turn) < 25f ? 1f : 0f);
    }

    private static void OpenDoor(string name, string parameter) =>
        Runtime.Current.Find(name)!.GetComponent<Animator>()!.SetBool(parameter, true);
}
