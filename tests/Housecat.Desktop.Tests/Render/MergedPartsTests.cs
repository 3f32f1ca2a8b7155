/*
 * Checks how MergedParts joins a list of mesh and matrix pairs into one set of world-space vertex
 * and index arrays. The tests call Lay with the parts first and Place after it, then compare the
 * merged arrays with the source meshes. Place also takes the matrices of the last placement, or
 * null when there are none, and returns how many parts it wrote.
 */
using System.Numerics;
using Housecat.Desktop.Render;
using Housecat.Engine.Rendering;

namespace Housecat.Desktop.Tests.Render;

public sealed class MergedPartsTests
{
    private static readonly Mesh Box = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).Build("box");
    private static readonly Mesh Ball = new MeshBuilder().Sphere(0.5f, Matrix4x4.Identity, 8, 6).Build("ball");

    [Fact]
    public void Parts_are_placed_in_world_space_one_after_another()
    {
        // With row vectors the left matrix acts first: the ball turns about its own centre, then
        // moves to x = 5.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        (Mesh, Matrix4x4)[] parts = [(Box, Matrix4x4.CreateTranslation(0f, 2f, 0f)), (Ball, turn)];
        var merged = new MergedParts();

        merged.Lay(parts);
        Assert.Equal(2, merged.Place(parts, null));

        Assert.Equal(Box.Positions.Length + Ball.Positions.Length, merged.VertexCount);
        Assert.Equal((Box.TriangleCount + Ball.TriangleCount) * 3, merged.IndexCount);
        // Parts lie in list order, so the ball's vertex i is found right after the box's, at b +
        // i.
        var b = Box.Positions.Length;
        for (var i = 0; i < Ball.Positions.Length; i++)
        {
            AssertNear(Vector3.Transform(Ball.Positions[i], turn), Read(merged.Positions, b + i));
            AssertNear(Vector3.TransformNormal(Ball.Normals[i], turn), Read(merged.Normals, b + i));
        }

        AssertNear(Box.Positions[0] + new Vector3(0f, 2f, 0f), Read(merged.Positions, 0));
        // A mesh counts its indices from zero, so the ball's must be raised by the box's vertex
        // count or they would point into the box.
        Assert.Equal(b + Ball.Indices[0], merged.Indices[Box.Indices.Length]);
    }

    [Fact]
    public void Only_the_parts_that_moved_are_placed_again()
    {
        var still = Matrix4x4.CreateTranslation(1f, 0f, 0f);
        (Mesh, Matrix4x4)[] first = [(Box, still), (Box, Matrix4x4.Identity)];
        (Mesh, Matrix4x4)[] next = [(Box, still), (Box, Matrix4x4.CreateTranslation(0f, 0f, 3f))];
        var merged = new MergedParts();
        merged.Lay(first);
        merged.Place(first, null);

        // The same matrices as last time write nothing; in the next call only the second part's
        // matrix differs, so one is written.
        Assert.Equal(0, merged.Place(first, [still, Matrix4x4.Identity]));
        Assert.Equal(1, merged.Place(next, [still, Matrix4x4.Identity]));
        AssertNear(Box.Positions[0] + new Vector3(0f, 0f, 3f), Read(merged.Positions, Box.Positions.Length));
        // The part that was skipped must still hold the vertices of the first placement.
        AssertNear(Box.Positions[0] + new Vector3(1f, 0f, 0f), Read(merged.Positions, 0));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Merged_triangles_keep_facing_out_under_a_mirroring_placement(float mirrorX)
    {
        (Mesh, Matrix4x4)[] parts = [(Box, Matrix4x4.Identity), (Box, Matrix4x4.CreateScale(mirrorX, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f))];
        var merged = new MergedParts();
        merged.Lay(parts);
        merged.Place(parts, null);

        // The content's winding: the raw cross product of each triangle points into the surface.
        for (var i = 0; i < merged.IndexCount; i += 3)
        {
            var a = Read(merged.Positions, merged.Indices[i]);
            var b = Read(merged.Positions, merged.Indices[i + 1]);
            var c = Read(merged.Positions, merged.Indices[i + 2]);
            // A scale of -1 on one axis reverses the winding, so two corners of each mirrored
            // triangle must trade places for this product to stay negative.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), Read(merged.Normals, merged.Indices[i])) < 0f);
        }
    }

    private static Vector3 Read(float[] xyz, int vertex) => new(xyz[vertex * 3], xyz[(vertex * 3) + 1], xyz[(vertex * 3) + 2]);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
