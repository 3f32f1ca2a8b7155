using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Game.Tests.Activities;
using Housecat.Game.Tests.Support;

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

    [Fact]
    public void TheCameraStaysOutOfTheWallsAndKeepsTheCatInSightThroughEveryRoom()
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var places = Housecat.World.Build(new SceneObject("Scene").Transform);
        OpenDoor("Bathroom door", "DoorInside");
        var cat = Cats.Package(null, CatCoat.Tabby, places.CatBed.Position + new Vector3(0.4f, 0.1f, 0.4f));
        cat.Root.GetComponent<ThirdPersonInput>()!.ReadDevices = false;
        var character = cat.Root.GetComponent<ThirdPersonCharacter>()!;
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<FollowCamera>();
        follow.target = cat.Root.Transform;
        var world = Physics.AllLayers & ~(1 << Cats.PlayerLayer);
        follow.obstacleMask = world;
        sim.Seconds(0.5f);

        var reached = 0;
        for (var frame = 0; frame < 60 * 120 && reached < Route.Length; frame++)
        {
            var here = cat.Root.Transform.Position;
            var to = Route[reached] - here;
            to.Y = 0f;
            if (to.Length() < 0.25f)
            {
                reached++;
                continue;
            }

            character.Move(Vector3.Normalize(to));
            sim.Step();

            var eye = camera.Transform.Position;
            var inside = Physics.OverlapSphere(eye, 0.05f, world);
            Assert.True(inside.Length == 0, $"the camera at {eye} is inside {string.Join(", ", inside.Select(c => c.SceneObject.Name))} (cat at {here}, heading for point {reached})");
            var chest = cat.Root.Transform.Position + new Vector3(0f, 0.2f, 0f);
            var hidden = Physics.Raycast(eye, Vector3.Normalize(chest - eye), Vector3.Distance(eye, chest) - 0.15f, out var hit, world);
            Assert.False(hidden, $"the cat at {chest} is hidden from {eye} by {(hidden ? hit.SceneObject.Name : "")}");
        }

        Assert.Equal(Route.Length, reached);
        Assert.InRange(cat.Root.Transform.Position.Y, 2.95f, 3.1f); // upstairs at the end
    }

    [Fact]
    public void TheCatOnItsOwnMoverWalksEveryRoomAndUpTheStairsWithoutEnteringAWall()
    {
        using var sim = new Sim();
        _ = new LevelRig();
        var places = Housecat.World.Build(new SceneObject("Scene").Transform);
        OpenDoor("Bathroom door", "DoorInside");
        var cat = Cats.OwnMover(null, CatCoat.Tabby, places.CatBed.Position + new Vector3(0.4f, 0.05f, 0.4f));
        var controller = cat.Root.GetComponent<Controller>()!;
        controller.MobileControls = true;
        var world = Physics.AllLayers & ~(1 << Cats.PlayerLayer);
        sim.Seconds(0.5f);

        var reached = 0;
        for (var frame = 0; frame < 60 * 150 && reached < Route.Length; frame++)
        {
            var here = cat.Root.Transform.Position;
            var to = Route[reached] - here;
            to.Y = 0f;
            if (to.Length() < 0.3f)
            {
                reached++;
                continue;
            }

            var heading = cat.Root.Transform.Forward with { Y = 0f };
            var turn = MathF.Atan2(Vector3.Cross(heading, to).Y, Vector3.Dot(heading, to)) * MathX.Rad2Deg;
            Engine.Input.VirtualAxes.Set("Horizontal", Math.Clamp(turn / 25f, -1f, 1f));
            Engine.Input.VirtualAxes.Set("Vertical", MathF.Abs(turn) < 25f ? 1f : 0f);
            sim.Step();

            var body = cat.Root.Transform.Position + new Vector3(0f, Cats.Height / 2f, 0f);
            var inside = Physics.OverlapSphere(body, Cats.Radius * 0.8f, world);
            Assert.True(inside.Length == 0, $"the cat at {body} is inside {string.Join(", ", inside.Select(c => c.SceneObject.Name))} (heading for point {reached})");
        }

        Assert.True(Route.Length == reached, $"stuck at {cat.Root.Transform.Position} heading {cat.Root.Transform.EulerAngles.Y}");
        Assert.InRange(cat.Root.Transform.Position.Y, 2.95f, 3.1f);
    }

    private static void OpenDoor(string name, string parameter) =>
        Runtime.Current.Find(name)!.GetComponent<Animator>()!.SetBool(parameter, true);
}
