using System.Globalization;
using System.Numerics;
using Housecat.Desktop.Render;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat.Desktop.Tests.Render;

public sealed class RoomTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { RethrowErrors = true });

    // An 18 × 12 m house with one doorway, 1.2 m wide and 2.1 m high, in its south wall (z = -6).
    private static readonly Room House = new(
        new Bounds(new Vector3(-9f, 0f, -6f), new Vector3(9f, 6f, 6f)),
        [new Bounds(new Vector3(-4.1f, 0f, -6.1f), new Vector3(-2.9f, 2.1f, -5.9f))]);

    // The game's own world, built once by the first test that asks: the house's shell and the rooms of both
    // floors (on the world's own object), and the garage.
    private static readonly Lazy<Interior[]> WorldInteriors = new(() =>
    {
        var scene = new SceneObject("Scene");
        Housecat.World.Build(scene.Transform);
        return scene.GetComponentsInChildren<Interior>().ToArray();
    });

    private static readonly Lazy<Room[]> WorldRooms = new(() => WorldInteriors.Value.Select(Room.Of).ToArray());

    private static readonly Lazy<Room[]> HouseRooms = new(() => WorldInteriors.Value.Where(i => i.SceneObject.Name == "World").Select(Room.Of).ToArray());

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(-3.5f, 1f, -3f, -3.5f, 1f, -15f, true)] // out through the doorway
    [InlineData(-3.5f, 1f, -3f, -6f, 1f, -15f, true)] // slantwise through it
    [InlineData(-3.5f, 1f, -3f, 6f, 1f, -15f, false)] // off to the side, behind the wall
    [InlineData(-3.5f, 1f, -3f, -3.5f, 1f, 15f, false)] // behind the house
    [InlineData(-3.5f, 1f, -3f, -3.5f, 9f, -7f, false)] // above the doorway, on the roof side
    [InlineData(5f, 4f, 3f, -3.5f, 1f, -15f, false)] // upstairs at the back: lines through the doorway pass below it
    [InlineData(5f, 1f, 3f, 2f, 1f, 2f, true)] // inside the house
    [InlineData(-3.5f, 1f, -20f, 6f, 1f, 15f, true)] // the eye outside, the part outside too
    [InlineData(-3.5f, 1f, -5.9f, 6f, 1f, -15f, true)] // the eye in the doorway
    [InlineData(-3.5f, 1f, -5.9f, 5f, 1f, 3f, true)] // the eye in the doorway, the part inside
    [InlineData(-3.5f, 1f, -20f, -3.5f, 1f, -3f, true)] // the eye outside: in through the doorway
    [InlineData(-3.5f, 1f, -20f, 5f, 1f, 3f, false)] // the eye outside: inside, behind the wall
    [InlineData(0f, 30f, 0f, -3.5f, 1f, -3f, false)] // the eye above the roof
    [InlineData(-8.78f, 0.66f, -3f, 7f, 1f, -12f, true)] // the eye against the wall, as the follow camera keeps it: out through the doorway
    [InlineData(-8.78f, 0.66f, -3f, -3.5f, 1f, -15f, false)] // the same eye: off to the side of the doorway
    public void Only_what_a_doorway_shows_is_drawn_across_the_walls(float ex, float ey, float ez, float px, float py, float pz, bool drawn)
    {
        var eye = new Vector3(ex, ey, ez);
        var part = new Vector3(px, py, pz);
        var batch = Assert.Single(StaticBatcher.Merge([Part(part - new Vector3(0.5f), part + new Vector3(0.5f))], [House]));

        Assert.Equal(drawn, Drawn([House], eye, part, batch.Bounds, batch.Rooms));
    }

    // Parts between two corners: boxes, or flat: a floor, or a door in the middle of a wall. Every batch of a
    // part is drawn, or none.
    [Theory]
    [InlineData("-4.8 0.8 -5.1", "9 1 -2.6", "13.5 0.5 -3.1", "14.5 1.5 -2.1", false)] // the living room: out past the back door, behind the kitchen wall
    [InlineData("5 1 -2.6", "14 1 -2.6", "13.5 0.5 -3.1", "14.5 1.5 -2.1", true)] // the kitchen: the same out through the back door
    [InlineData("-1 1 -2", "14 1 -2.6", "13.5 0.5 -3.3", "14.5 1.5 -2.3", true)] // the living room by the kitchen door: the same through both doors in a line
    [InlineData("-4.8 0.8 -5.1", "9 1 -2.6", "40 0 3", "95 6 35", false)] // the living room: a farm that both doors' pyramids reach, though no line passes both
    [InlineData("-3 1 -2", "5 1 -2", "4.5 0 -2.5", "5.5 1 -1.5", true)] // the living room: the kitchen through its doorway
    [InlineData("-3 1 -2", "5 1 -5.5", "4.5 0.5 -6", "5.5 1.5 -5", false)] // the living room: the kitchen beside that doorway
    [InlineData("-5 1 4", "-5 4 5.3", "-5.5 3.5 4.8", "-4.5 4.5 5.8", true)] // the hall: the bedroom up the stair well
    [InlineData("-5 1 4", "-5 4 -3", "-5.5 3.5 -3.5", "-4.5 4.5 -2.5", false)] // the hall: the bedroom beside the stair well
    [InlineData("-5 4.5 4.8", "-5 0.5 6", "-5.5 0 4.8", "-4.5 1 5.8", true)] // the bedroom: the hall down the stair well
    [InlineData("-5 4 -3", "1 3 -4.5", "-3 3.005 -5", "5 3.005 -4", true)] // the bedroom: the upper floor, going on into the boy's room
    [InlineData("6 4 -3", "1 3 -4.5", "-3 3.005 -5", "5 3.005 -4", true)] // the boy's room: the same floor
    [InlineData("-5 4 -3", "1 4 2.8", "1 3.2 2.4", "1 4.8 3.2", true)] // the bedroom: a closed door on the middle of the wall between
    [InlineData("6 4 -3", "1 4 2.8", "1 3.2 2.4", "1 4.8 3.2", true)] // the boy's room: the same door
    [InlineData("-3.5 1 -4", "-9 1 -4", "-19.9 0 -8", "-0.1 1 -7", false)] // the living room looking west: along the front, the front door behind the camera
    [InlineData("-3.5 1 -4", "-3.5 1 -8", "-19.9 0 -8", "-0.1 1 -7", true)] // looking out of that door at it
    public void Inside_the_house_only_what_shows_through_a_doorway_of_every_room_round_the_eye_is_drawn(string eyeAt, string lookAt, string min, string max, bool drawn)
    {
        var rooms = HouseRooms.Value;
        var batches = StaticBatcher.Merge([Part(At(min), At(max))], rooms);

        Assert.All(batches, b => Assert.Equal(drawn, Drawn(rooms, At(eyeAt), At(lookAt), b.Bounds, b.Rooms)));
    }

    // A crate's box on the garage floor, from the street and the pavement.
    [Theory]
    [InlineData("3.9 2.9 -19.4", "30 1 -19", false)] // driving east along the street: behind the garage's west wall
    [InlineData("40 2.9 -19.4", "10 1 -19", false)] // driving west: behind its east wall
    [InlineData("21.5 1.5 -22", "21.5 0.5 -14", true)] // in front of it, looking in
    [InlineData("16 1.5 -22", "21.5 0.5 -14", true)] // from the pavement, slantwise in through the open front
    [InlineData("21.5 1.2 -12", "21.5 0.5 -17", true)] // inside it
    [InlineData("21.5 12 -14", "21.5 0.5 -14", false)] // from above the roof
    public void The_garage_shows_what_stands_in_it_only_through_its_open_front(string eyeAt, string lookAt, bool drawn)
    {
        var rooms = WorldRooms.Value;
        var crate = new Bounds(new Vector3(20.5f, 0f, -15.5f), new Vector3(21.5f, 1f, -14.5f));

        Assert.Equal(drawn, Drawn(rooms, At(eyeAt), At(lookAt), crate, null));
    }

    [Fact]
    public void The_house_shell_holds_its_rooms_and_the_middle_of_each_room_lies_in_no_other()
    {
        var rooms = HouseRooms.Value;
        var shell = Assert.Single(rooms, r => rooms.All(o => r.Contains(o.Box.Min) && r.Contains(o.Box.Max)));

        foreach (var room in rooms)
        {
            var expected = new[] { shell, room }.Distinct().OrderBy(r => Array.IndexOf(rooms, r));
            Assert.Equal(expected, rooms.Where(r => r.Holds(room.Box.Center)));
        }
    }

    [Theory]
    [InlineData("0.5 0.5 0.5", "1 0.5 0.5", "0.5 1 0.5", true)] // inside
    [InlineData("-5 1 -5", "7 1 -5", "1 1 7", true)] // across the box, no corner in it
    [InlineData("5 -0.5 1", "-0.5 5 1", "5 5 1", false)] // round a corner: its own box covers the room's, it does not
    [InlineData("0 2 0", "2 2 0", "0 2 2", true)] // on the ceiling's plane
    [InlineData("-1 2.005 -1", "3 2.005 -1", "-1 2.005 3", true)] // a hair above it
    [InlineData("-1 2.05 -1", "3 2.05 -1", "-1 2.05 3", false)] // clear above it
    public void A_triangle_touches_a_room_when_any_of_it_meets_the_box(string a, string b, string c, bool touches)
    {
        var room = new Room(new Bounds(Vector3.Zero, new Vector3(2f)), []);

        Assert.Equal(touches, room.Touches(At(a), At(b), At(c)));
    }

    [Fact]
    public void From_outside_a_batch_merged_for_the_room_but_reaching_out_through_a_wall_is_drawn()
    {
        var batches = StaticBatcher.Merge([Part(new Vector3(8.3f, 0.5f, 2.5f), new Vector3(9.3f, 1.5f, 3.5f))], [House]);

        var room = Assert.Single(batches, b => b.Rooms == 1UL);
        Assert.True(room.Bounds.Max.X > 9f);
        Assert.True(Drawn([House], new Vector3(20f, 1f, 3f), room.Bounds.Center, room.Bounds, room.Rooms));
    }

    [Fact]
    public void Triangles_of_one_mesh_inside_and_outside_the_room_are_merged_apart()
    {
        var r = new SceneObject("part").AddComponent<MeshRenderer>();
        var inside = new MeshBuilder().Box(Vector3.One, Matrix4x4.CreateTranslation(5f, 1f, -4f));
        var both = inside.Box(Vector3.One, Matrix4x4.CreateTranslation(5f, 1f, -8f)).Build("two boxes");

        var batches = StaticBatcher.Merge([(r, both, Matrix4x4.Identity)], [House]);

        Assert.Equal([0UL, 1UL], batches.Select(b => b.Rooms).Order());
        Assert.All(batches, b => Assert.Equal(12, b.Mesh.TriangleCount));
        Assert.Equal(-8.5f, batches.Single(b => b.Rooms == 0).Bounds.Min.Z);
    }

    // Whether the rooms' walls let a camera at the eye looking at a point (60° high, 16:9) see the box.
    private static bool Drawn(IReadOnlyList<Room> rooms, Vector3 eye, Vector3 at, Bounds b, ulong? partOf)
    {
        var walls = new Walls(rooms);
        walls.Look(eye, new Frustum(Matrix4x4.CreateLookAtLeftHanded(eye, at, Vector3.UnitY) * GlProjection.Perspective(60f, 16f / 9f, 0.1f, 200f)));
        return !walls.Hide(b, partOf);
    }

    private static Vector3 At(string xyz)
    {
        var v = xyz.Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(v[0], v[1], v[2]);
    }

    private (MeshRenderer, Mesh, Matrix4x4) Part(Vector3 min, Vector3 max)
    {
        var r = new SceneObject("part").AddComponent<MeshRenderer>();
        var size = max - min;
        var center = (min + max) / 2f;
        var mesh = size.Y == 0f ? new MeshBuilder().Plane(new Vector2(size.X, size.Z), MeshBuilder.At(center)) :
            size.X == 0f ? new MeshBuilder().Plane(new Vector2(size.Y, size.Z), MeshBuilder.At(center, new Vector3(0f, 0f, 90f))) :
            new MeshBuilder().Box(size, MeshBuilder.At(center));
        return (r, mesh.Build("part"), Matrix4x4.Identity);
    }
}
