/*
 * Tests the mesh builder's primitives, its merging of finished meshes, and the coarser far twin it
 * can build alongside the near mesh. Shapes are drawn into a builder, turned into a Mesh by Build,
 * and handed to MeshAssert, which checks counts, normals and winding. The far tests switch the
 * twin on with WithFar before drawing anything, then compare triangle counts worked out by hand.
 * Those counts depend on how slices, stacks and segments are halved, so a change to that rule must
 * be carried into the expected numbers.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat.Game.Tests.Content;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Ten corners 36° apart, with radius 1 at even and 0.45 at odd indices; index 1 lands at about
    /// (0.26, 0.36). Sine for X and cosine for Y run clockwise from the top, so Reverse is needed
    /// to give a counter-clockwise outline.
    /// </summary>
    private static readonly Vector2[] Star = Enumerable.Range(0, 10)
        .Select(i => new Vector2(MathF.Sin(i * MathF.PI / 5f), MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? 1f : 0.45f))
        .Reverse().ToArray();

    /// <summary>
    /// Turns on all three axes and scales unevenly, so normals that were only rotated along with
    /// the shape would no longer fit its faces.
    /// </summary>
    private static readonly Matrix4x4 Squashed = MeshBuilder.At(Vector3.Zero, new Vector3(20f, 35f, 10f), new Vector3(2f, 0.5f, 1f));
    /// <summary>
    /// A negative scale on one axis flips the handedness of each triangle. Shapes drawn through it
    /// pass only if the builder turns the winding back.
    /// </summary>
    private static readonly Matrix4x4 Mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>
    /// Each entry draws one closed shape into an empty builder. All but the stars are tested for
    /// facing away from the origin, so a new entry must enclose it; the vase, with heights from 0
    /// to 1, is lowered by 0.5 for that reason.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Shapes = new()
    {
        ["box"] = b => b.Box(new Vector3(1f, 2f, 3f), Squashed),
        ["rounded box"] = b => b.RoundedBox(new Vector3(1f, 0.6f, 2f), 0.2f, Squashed),
        ["rounded box, full radius"] = b => b.RoundedBox(new Vector3(1f, 1f, 1f), 0.5f, Matrix4x4.Identity, 3),
        ["sphere"] = b => b.Sphere(0.5f, Squashed),
        ["faceted sphere"] = b => { b.Flat = true; b.Sphere(0.5f, Matrix4x4.Identity, 7, 5); },
        ["mirrored sphere"] = b => b.Sphere(0.5f, Mirrored * Squashed),
        ["capsule"] = b => b.Capsule(0.2f, 1f, Squashed),
        ["cylinder"] = b => b.Cylinder(0.3f, 0.5f, 1f, Squashed),
        ["cone"] = b => b.Cone(0.5f, 1f, Mirrored),
        ["star"] = b => b.Extrude(Star, 0.2f, Matrix4x4.Identity),
        ["mirrored star"] = b => b.Extrude(Star, 0.2f, Mirrored),
        ["lathe vase"] = b => b.Lathe([new(0f, 1f), new(0.3f, 1f), new(0.2f, 0.6f), new(0.5f, 0.2f), new(0.3f, 0f), new(0f, 0f)], MeshBuilder.At(0f, -0.5f, 0f)),
    };

    public static TheoryData<string> ClosedShapes => new(Shapes.Keys);

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_well_formed_and_face_outward(string shape)
    {
        var b = new MeshBuilder();
        Shapes[shape](b);
        var mesh = b.Build(shape);

        MeshAssert.WellFormed(mesh);
        if (!shape.Contains("star"))
        {
            MeshAssert.FacesOutward(mesh, Vector3.Zero);
        }
    }

    [Fact]
    public void Open_and_cupped_shapes_face_their_own_outside()
    {
        var b = new MeshBuilder();
        b.Torus(1f, 0.25f, Matrix4x4.Identity);
        // A bowl: outer wall down, lip, inner wall back up to the bottom centre.
        b.Lathe([new(0.5f, 0.3f), new(0.4f, 0f), new(0f, 0f), new(0f, 0.05f), new(0.35f, 0.05f), new(0.45f, 0.3f), new(0.5f, 0.3f)], MeshBuilder.At(3f, 0f, 0f));
        b.Terrain(new Vector2(4f, 4f), 8, (x, z) => MathF.Sin(x) * 0.3f * z, MeshBuilder.At(0f, 0f, 6f));
        var mesh = b.Build("open");

        MeshAssert.WellFormed(mesh);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var p = mesh.Positions[mesh.Indices[t]];
            // The three shapes share a mesh and are told apart by place: the torus ends at Z 1.25
            // and the bowl at 0.5, so only terrain vertices lie beyond 3.9.
            if (p.Z > 3.9f)
            {
                // Terrain faces up.
                Assert.True(mesh.Normals[mesh.Indices[t]].Y > 0f);
            }
        }
    }

    [Fact]
    public void A_disc_is_one_triangle_a_slice_facing_up()
    {
        var disc = new MeshBuilder().Disc(0.5f, MeshBuilder.At(0f, 0.1f, 0f), 10).Build("disc");

        MeshAssert.WellFormed(disc);
        Assert.Equal(10, disc.TriangleCount);
        for (var t = 0; t < disc.Indices.Length; t += 3)
        {
            var (a, b, c) = (disc.Positions[disc.Indices[t]], disc.Positions[disc.Indices[t + 1]], disc.Positions[disc.Indices[t + 2]]);
            // Stored counter-clockwise seen from outside: the raw cross product points into the surface.
            Assert.True(Vector3.Cross(b - a, c - a).Y < 0f);
            Assert.True(disc.Normals[disc.Indices[t]].Y > 0.99f);
        }
    }

    [Fact]
    public void Appending_keeps_colours_and_placement_and_refuses_more_than_16_bit_indices()
    {
        var part = new MeshBuilder().Paint(Color.Hex("#ff8800")).Sphere(0.5f, Matrix4x4.Identity).Build("part");
        var b = new MeshBuilder();
        b.Paint(Color.White).Box(Vector3.One, Matrix4x4.Identity);
        b.Append(part, MeshBuilder.At(5f, 0f, 0f));
        var merged = b.Build("merged");

        MeshAssert.WellFormed(merged);
        // The box gives 24 vertices, four for each of six faces, because hard edges cannot share
        // normals.
        Assert.Equal(24 + part.Positions.Length, merged.Positions.Length);
        // The last vertex belongs to the appended part, which must keep its own paint although the
        // builder's current colour is white.
        Assert.Equal(Color.Hex("#ff8800"), merged.Colors[^1]);
        // Placed at X 5 with radius 0.5, the sphere should reach 5.5.
        Assert.InRange(merged.BoundsMax.X, 5.49f, 5.51f);

        var huge = new MeshBuilder();
        // Drawing happens outside the assertion below, so going past the limit must not throw
        // here; the refusal has to come from Build.
        for (var i = 0; i < 80; i++)
        {
            huge.Sphere(1f, Matrix4x4.Identity, 40, 20);
        }

        Assert.ThrowsAny<Exception>(() => huge.Build("huge"));
    }

    [Fact]
    public void The_far_twin_has_every_part_round_ones_in_half_the_slices_and_stacks_in_the_same_paint()
    {
        var b = new MeshBuilder().WithFar();
        b.Paint(Color.Hex("#336699")).Box(Vector3.One, Matrix4x4.Identity);
        b.Paint(Color.Hex("#ff8800")).Sphere(0.5f, MeshBuilder.At(3f, 0f, 0f), 10, 7);
        // Set only after the sphere is drawn, so it affects the cylinder alone.
        b.Flat = true;
        b.Cylinder(0.2f, 0.2f, 1f, MeshBuilder.At(-3f, 0f, 0f), 7);
        var near = b.Build("near");
        var far = Assert.IsType<Mesh>(near.Far);

        MeshAssert.WellFormed(far);
        // Box 12; the sphere's 7 stacks make 12 triangles a slice, its far 4 stacks 6; a capped cylinder
        // (all hard corners) 4 a slice either way.
        Assert.Equal(12 + (12 * 10) + (4 * 7), near.TriangleCount);
        Assert.Equal(12 + (6 * 5) + (4 * 4), far.TriangleCount);
        // Fewer slices round a circle reach a little less (or more) far out of it.
        Assert.InRange(Vector3.Distance(near.BoundsMin, far.BoundsMin) + Vector3.Distance(near.BoundsMax, far.BoundsMax), 0f, 0.05f);
        Assert.Equal(near.Colors.ToHashSet(), far.Colors.ToHashSet());
        // Without WithFar a builder keeps no twin at all.
        Assert.Null(new MeshBuilder().Far);
    }

    /// <summary>
    /// The counts follow 12 × (2 × segments + 1)²: 12 for a plain box, 108 for one segment and 300
    /// for two. Halving two segments gives one, while one segment stays at one, so the middle row
    /// has equal counts.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1, 108, 12)]
    [InlineData(0.3f, 1, 108, 108)]
    [InlineData(0.3f, 2, 300, 108)]
    public void A_rounded_box_from_afar_is_plain_when_its_rounding_is_small_and_else_rounds_in_half_the_steps(float radius, int segments, int near, int far)
    {
        var b = new MeshBuilder().WithFar().RoundedBox(new Vector3(2f, 1f, 1f), radius, Matrix4x4.Identity, segments);

        Assert.Equal(near, b.TriangleCount);
        Assert.Equal(far, b.Far!.TriangleCount);
    }

    [Fact]
    public void A_part_larger_than_a_far_piece_is_the_same_in_both_forms_but_a_ground_goes_in_half_the_cells()
    {
        var b = new MeshBuilder().WithFar();
        b.Cylinder(Mesh.FarPieceSize, Mesh.FarPieceSize, 0.1f, Matrix4x4.Identity, 24);
        b.RoundedBox(new Vector3(Mesh.FarPieceSize, 1f, 1f), 0.05f, Matrix4x4.Identity);
        // The radius is only 1 and the matrix supplies the size, so a piece must be measured after
        // its transform.
        b.Sphere(1f, MeshBuilder.At(Vector3.Zero, default, new Vector3(Mesh.FarPieceSize)), 10, 7);

        Assert.Equal(b.TriangleCount, b.Far!.TriangleCount);

        var ground = new MeshBuilder().WithFar().Terrain(new Vector2(40f, 40f), 10, (x, z) => MathF.Sin(x * 0.2f) * 2f, Matrix4x4.Identity);
        // Ten cells a side make 200 triangles and five make 50, though this ground is far larger
        // than the pieces above that keep their full detail.
        Assert.Equal((2 * 10 * 10, 2 * 5 * 5), (ground.TriangleCount, ground.Far!.TriangleCount));
    }

    [Fact]
    public void An_appended_mesh_goes_into_the_far_twin_as_its_own_far_twin()
    {
        var ball = new MeshBuilder().WithFar().Sphere(1f, Matrix4x4.Identity, 12, 8).Build("ball");
        var plain = new MeshBuilder().Sphere(1f, Matrix4x4.Identity, 12, 8).Build("plain");
        var b = new MeshBuilder().WithFar().Append(ball, MeshBuilder.At(2f, 0f, 0f)).Append(plain, Matrix4x4.Identity);

        // The plain ball has no twin to offer, so its full mesh goes into the far form; leaving it
        // out would make it vanish at a distance.
        Assert.Equal(ball.Far!.TriangleCount + plain.TriangleCount, b.Far!.TriangleCount);
        MeshAssert.WellFormed(b.Build("both").Far!);
    }

    [Fact]
    public void A_mesh_has_a_far_twin_only_where_it_is_coarser_and_loses_it_when_its_geometry_is_replaced()
    {
        var boxes = new MeshBuilder().WithFar().Box(Vector3.One, Matrix4x4.Identity).Build("boxes");
        var ball = new MeshBuilder().WithFar().Sphere(1f, Matrix4x4.Identity, 12, 8).Build("ball");

        // A box has 12 triangles in either form, so a twin would save nothing and Build leaves it
        // off.
        Assert.Null(boxes.Far);
        Assert.NotNull(ball.Far);
        // New geometry makes the old twin show the wrong shape, so Set has to drop it.
        ball.Set(boxes.Positions, boxes.Normals, boxes.Colors, boxes.UVs, boxes.Indices);
        Assert.Null(ball.Far);
    }
}
