/*
 * Checks how StaticBatcher.Merge sorts the triangles of placed meshes into batches by material,
 * map region and the rooms they touch, and how Serves then chooses between fine and coarse batches
 * for an eye position. Tests build their input with Part and read the batches' meshes, bounds,
 * cells and room bits. One test asks SceneRenderer.Seen instead, to hold moving parts to the same
 * switching distance as the static ones.
 */
using System.Numerics;
using Housecat.Desktop.Render;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat.Desktop.Tests.Render;

public sealed class StaticBatcherTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// runtime, disposed of when it ends.
    /// </summary>
    private readonly Runtime runtime = new(new RuntimeOptions { RethrowErrors = true });

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Parts_merge_per_material_and_region_in_world_space()
    {
        var wood = new Material("wood");
        var box = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build("box");
        // Three batches come of four parts: the wood boxes at x = 1 and 3 share a region, the
        // stone one differs in material, and the last wood box lies one region further east.
        var batches = StaticBatcher.Merge(
        [
            Part(wood, box, Matrix4x4.CreateTranslation(1f, 0f, 1f)),
            Part(wood, box, Matrix4x4.CreateTranslation(3f, 0f, 1f)),
            Part(new Material("stone"), box, Matrix4x4.CreateTranslation(2f, 0f, 2f)),
            Part(wood, box, Matrix4x4.CreateTranslation(StaticBatcher.RegionSize + 1f, 0f, 1f)),
        ]);

        Assert.Equal(3, batches.Count);
        var first = batches.Single(b => b.Material == wood && b.Bounds.Max.X < StaticBatcher.RegionSize);
        Assert.Equal(2 * box.Positions.Length, first.Mesh.Positions.Length);
        // Boxes one unit wide, centred on x = 1 and x = 3, together span 0.5 to 3.5.
        Assert.Equal((new Vector3(0.5f, -0.5f, 0.5f), new Vector3(3.5f, 0.5f, 1.5f)), (first.Bounds.Min, first.Bounds.Max));
    }

    [Fact]
    public void A_material_with_more_vertices_than_16_bit_indices_reach_is_split()
    {
        var ball = new MeshBuilder().Sphere(1f, Matrix4x4.Identity, 48, 40).Build("ball");
        var material = new Material("m");
        // The division rounds down, so one more ball takes the total past 70000 vertices, above
        // the 65535 that a single batch may hold here.
        var parts = Enumerable.Range(0, (70000 / ball.Positions.Length) + 1)
            .Select(i => Part(material, ball, Matrix4x4.CreateTranslation(i * 0.1f, 0f, 0f)))
            .ToList();

        var batches = StaticBatcher.Merge(parts);

        Assert.True(batches.Count >= 2);
        Assert.All(batches, b => Assert.True(b.Mesh.Positions.Length <= ushort.MaxValue));
        // The sum of triangles shows that the split neither loses nor repeats any.
        Assert.Equal(parts.Count * ball.TriangleCount, batches.Sum(b => b.Mesh.TriangleCount));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Merged_triangles_keep_facing_out_under_a_mirroring_placement(float mirrorX)
    {
        var box = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build("box");
        // With mirrorX = -1 the matrix flips the box inside out unless the merge also reverses the
        // order of its corners.
        var merged = StaticBatcher.Merge([Part(new Material("m"), box, Matrix4x4.CreateScale(mirrorX, 1f, 1f))])[0].Mesh;

        // The content's winding: the raw cross product of each triangle points into the surface.
        for (var i = 0; i < merged.Indices.Length; i += 3)
        {
            var a = merged.Positions[merged.Indices[i]];
            var b = merged.Positions[merged.Indices[i + 1]];
            var c = merged.Positions[merged.Indices[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), merged.Normals[merged.Indices[i]]) < 0f);
        }
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(StaticBatcher.FarDistance - 1f, false)]
    [InlineData(StaticBatcher.FarDistance + 1f, true)]
    [InlineData(200f, true)]
    public void A_region_shows_the_coarse_mesh_of_a_part_from_afar_and_its_own_from_near(float away, bool far)
    {
        var material = new Material("m");
        var fine = new MeshBuilder().Sphere(1f, Matrix4x4.Identity, 12, 8).Build("fine");
        fine.Far = new MeshBuilder().Sphere(1f, Matrix4x4.Identity, 6, 8).Build("coarse");
        var (r, _, world) = Part(material, fine, Matrix4x4.CreateTranslation(5f, 0f, 5f));
        // This box has no coarse mesh, so its 12 triangles must be drawn at near and far distances
        // alike.
        var plain = Part(material, new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build("box"), Matrix4x4.CreateTranslation(10f, 0f, 10f));

        var batches = StaticBatcher.Merge([(r, fine, world), plain]);
        // Both parts lie in the region that starts at x = 0, and the eye stands the given distance
        // beyond its east edge, so the switch is measured from the region and not from the ball.
        var eye = new Vector3(StaticBatcher.RegionSize + away, 1f, 10f);

        var drawn = batches.Where(b => b.Serves(eye)).Sum(b => b.Mesh.TriangleCount);
        // The sum would be too high if the fine and coarse batches both served this eye, and too
        // low if neither did.
        Assert.Equal((far ? fine.Far.TriangleCount : fine.TriangleCount) + 12, drawn);
    }

    [Theory]
    [InlineData(2f, StaticBatcher.FarDistance - 1f, false)]
    [InlineData(2f, StaticBatcher.FarDistance + 1f, true)]
    [InlineData(6f, StaticBatcher.FarDistance - 1f, false)]
    [InlineData(0.5f, StaticBatcher.FarDistance / 2f - 1f, false)]
    [InlineData(0.5f, StaticBatcher.FarDistance / 2f + 1f, true)]
    public void A_moving_part_shows_its_coarse_twin_from_as_far_off_as_the_static_world_or_nearer_if_small(float size, float away, bool far)
    {
        // A ball as wide across its box as the row says.
        var radius = size / 2f / MathF.Sqrt(3f);
        // The size is the diagonal of the bounding box: a ball of radius r has a box 2r wide and
        // 2r√3 from corner to corner, so size 2 gives a radius of about 0.577.
        var ball = new MeshBuilder().WithFar().Sphere(radius, Matrix4x4.Identity, 12, 8).Build("ball");
        var bounds = new Bounds(ball.BoundsMin, ball.BoundsMax);

        // The eye is the given distance from the box's east face. Sizes 2 and 6 switch at
        // FarDistance, while size 0.5 already switches at half of it.
        Assert.Same(far ? ball.Far : ball, SceneRenderer.Seen(ball, bounds, new Vector3(bounds.Max.X + away, 0f, 0f)));
    }

    [Theory]
    [InlineData(StaticBatcher.FarDistance - 1f, false)]
    [InlineData(StaticBatcher.FarDistance + 1f, true)]
    public void A_ground_turns_coarse_all_at_once_by_its_own_distance_never_region_by_region(float away, bool far)
    {
        // Four regions wide: from just beyond its east edge, some of its regions are far off and some near.
        var size = 4f * StaticBatcher.RegionSize;
        var ground = new MeshBuilder().WithFar().Terrain(new Vector2(size, size), 16, (x, z) => MathF.Sin(x * 0.3f), Matrix4x4.Identity).Build("ground");
        // Terrain is built around its centre, so moving it by half its size makes it cover 0 to
        // size on both axes, in line with the region grid.
        var (r, _, world) = Part(new Material("m"), ground, Matrix4x4.CreateTranslation(size / 2f, 0f, size / 2f));

        var batches = StaticBatcher.Merge([(r, ground, world)]);
        var drawn = batches.Where(b => b.Serves(new Vector3(size + away, 1f, size / 2f))).ToList();

        // The total must equal one whole mesh. A mix of fine and coarse regions would match
        // neither count, and would leave the edges between them open to cracks.
        Assert.Equal(far ? ground.Far!.TriangleCount : ground.TriangleCount, drawn.Sum(b => b.Mesh.TriangleCount));
        // The ground is still cut into several batches; only the choice of detail is made for all
        // of them together.
        Assert.True(drawn.Count > 1);
    }

    [Fact]
    public void A_round_part_across_a_region_edge_stays_whole_and_a_terrain_is_cut_along_it()
    {
        var material = new Material("m");
        var edge = StaticBatcher.RegionSize;
        var ball = new MeshBuilder().Sphere(1.5f, Matrix4x4.Identity, 10, 7).Build("ball");
        var ground = new MeshBuilder().Terrain(new Vector2(30f, 30f), 10, (_, _) => 0f, Matrix4x4.Identity).Build("ground");

        var balls = StaticBatcher.Merge([Part(material, ball, Matrix4x4.CreateTranslation(edge + 0.2f, 0f, 5f))]);
        // The ground is 30 wide and centred on the edge at z = 5, so it reaches 15 to either side
        // in x and from -10 to 20 in z, which crosses both x = edge and z = 0.
        var grounds = StaticBatcher.Merge([Part(material, ground, Matrix4x4.CreateTranslation(edge, 0f, 5f))]);

        Assert.Equal(ball.TriangleCount, Assert.Single(balls).Mesh.TriangleCount);
        // The ball reaches over the edge, from 1.3 west of it to 1.7 east, yet goes whole to the
        // cell that holds its centre.
        Assert.Equal((1, 0), balls[0].Cell);
        Assert.Equal([(0, -1), (0, 0), (1, -1), (1, 0)], grounds.Select(b => b.Cell).Order());
    }

    // Two rooms side by side and one over both; a flat pane of width × 2 m, stood up on its edge by a turn about Z.
    [Theory]
    [InlineData(4f, 0f, 2f, 6f, 0f, 0b011UL)] // a floor across both rooms below
    [InlineData(4f, 1.5f, 2f, 2f, 90f, 0b011UL)] // a sheet on the middle of the wall between them
    [InlineData(2f, 1f, 2f, 1f, 0f, 0b001UL)] // a pane inside the west room
    [InlineData(6f, 3f, 2f, 1f, 0f, 0b110UL)] // on the floor between the east room and the one above
    [InlineData(6f, 6.5f, 2f, 1f, 0f, 0UL)] // above them all
    public void A_triangle_goes_with_every_room_it_touches(float x, float y, float z, float width, float turn, ulong rooms)
    {
        // A room's place in this array is its bit in Rooms: the west room is 1, the east room 2
        // and the upper one 4, so 0b110 means the east and upper rooms.
        Room[] house =
        [
            new(new Bounds(new Vector3(0f, 0f, 0f), new Vector3(4f, 3f, 4f)), []),
            new(new Bounds(new Vector3(4f, 0f, 0f), new Vector3(8f, 3f, 4f)), []),
            new(new Bounds(new Vector3(0f, 3f, 0f), new Vector3(8f, 6f, 4f)), []),
        ];
        // At a turn of 90 the width becomes height: the sheet at y = 1.5, 2 wide, stands on the
        // plane x = 4 from y = 0.5 to 2.5.
        var pane = new MeshBuilder().Plane(new Vector2(width, 2f), MeshBuilder.At(new Vector3(x, y, z), new Vector3(0f, 0f, turn))).Build("pane");

        // Triangles with different room sets go to different batches, so a single batch means that
        // the whole pane touches the same rooms.
        var batch = Assert.Single(StaticBatcher.Merge([Part(new Material("m"), pane, Matrix4x4.Identity)], house));

        Assert.Equal(rooms, batch.Rooms);
    }

    /// <summary>
    /// The tuple carries no material, so the renderer must be given it here for Merge to group by.
    /// </summary>
    private (MeshRenderer, Mesh, Matrix4x4) Part(Material material, Mesh mesh, Matrix4x4 world)
    {
        var r = new SceneObject("part").AddComponent<MeshRenderer>();
        r.Material = material;
        r.Mesh = mesh;
        return (r, mesh, world);
    }
}
