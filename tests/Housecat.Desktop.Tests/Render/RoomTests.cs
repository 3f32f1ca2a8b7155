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
    public void Only_what_a_doorway_shows_is_drawn_across_the_walls(float ex, float ey, float ez, float px, float py, float pz, bool drawn)
    {
        var r = new SceneObject("part").AddComponent<MeshRenderer>();
        var box = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build("box");
        var batch = Assert.Single(StaticBatcher.Merge([(r, box, Matrix4x4.CreateTranslation(px, py, pz))], [House]));

        Assert.Equal(drawn, !House.Hides(new Vector3(ex, ey, ez), batch.Bounds, batch.Room == 0));
    }

    [Fact]
    public void From_outside_a_batch_merged_for_the_room_but_reaching_out_through_a_wall_is_drawn()
    {
        var r = new SceneObject("part").AddComponent<MeshRenderer>();
        var box = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build("box");
        var batches = StaticBatcher.Merge([(r, box, Matrix4x4.CreateTranslation(8.8f, 1f, 3f))], [House]);

        var room = Assert.Single(batches, b => b.Room == 0);
        Assert.True(room.Bounds.Max.X > 9f);
        Assert.False(House.Hides(new Vector3(20f, 1f, 3f), room.Bounds, partOfRoom: true));
    }

    [Fact]
    public void Triangles_of_one_mesh_inside_and_outside_the_room_are_merged_apart()
    {
        var r = new SceneObject("part").AddComponent<MeshRenderer>();
        var inside = new MeshBuilder().Box(Vector3.One, Matrix4x4.CreateTranslation(5f, 1f, -4f));
        var both = inside.Box(Vector3.One, Matrix4x4.CreateTranslation(5f, 1f, -8f)).Build("two boxes");

        var batches = StaticBatcher.Merge([(r, both, Matrix4x4.Identity)], [House]);

        Assert.Equal([-1, 0], batches.Select(b => b.Room).Order());
        Assert.All(batches, b => Assert.Equal(12, b.Mesh.TriangleCount));
        Assert.Equal(-8.5f, batches.Single(b => b.Room == -1).Bounds.Min.Z);
    }
}
