using System.Numerics;
using Housecat.Desktop.Render;

namespace Housecat.Desktop.Tests.Render;

public sealed class FrustumTests
{
    // A camera at the origin looking along +Z (left-handed: +X is to the right), 60° high, 16:9.
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY) * GlProjection.Perspective(60f, 16f / 9f, 0.1f, 100f));

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(-40f, 0f, 10f, false)]
    [InlineData(0f, 9f, 10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 0.05f, true)]
    public void Boxes_outside_the_view_are_culled(float x, float y, float z, bool visible)
    {
        var c = new Vector3(x, y, z);
        Assert.Equal(visible, View.Intersects(new Bounds(c - Vector3.One, c + Vector3.One)));
    }

    // Every line of sight starts at the eye: a doorway nearer than the near plane can still be looked through.
    [Theory]
    [InlineData(0f, 0f, 0.05f, false, true)] // before the near plane
    [InlineData(0f, 0f, 10f, true, true)]
    [InlineData(0f, 0f, -1f, false, false)] // behind the eye
    [InlineData(2f, 0f, 0.05f, false, false)] // beside it, outside the side planes
    [InlineData(0f, 0f, 150f, false, false)] // past the far plane
    public void A_box_before_the_near_plane_is_reached_though_not_drawn(float x, float y, float z, bool intersects, bool reaches)
    {
        var c = new Vector3(x, y, z);
        var box = new Bounds(c - new Vector3(0.02f), c + new Vector3(0.02f));

        Assert.Equal((intersects, reaches), (View.Intersects(box), View.Reaches(box)));
    }

    // What the fog hides past its end is not drawn: the distance is to the box's nearest point.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, -0.5f, 0f)]
    [InlineData(4f, 0f, 0f, 3f)]
    [InlineData(4f, 5f, 0f, 5f)]
    [InlineData(-1f, -1f, -3f, 2f)]
    public void A_box_is_as_far_as_its_nearest_point(float x, float y, float z, float distance)
    {
        var box = new Bounds(-Vector3.One, Vector3.One);
        Assert.Equal(distance, box.DistanceTo(new Vector3(x, y, z)), 4);
    }

    [Fact]
    public void Plus_x_lands_on_the_right_of_the_screen_and_depth_grows_away()
    {
        var vp = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY) * GlProjection.Perspective(60f, 1f, 0.1f, 100f);
        Vector3 Ndc(Vector3 p)
        {
            var v = Vector4.Transform(new Vector4(p, 1f), vp);
            return new Vector3(v.X, v.Y, v.Z) / v.W;
        }

        Assert.True(Ndc(new Vector3(1f, 0f, 5f)).X > 0f);
        Assert.True(Ndc(new Vector3(0f, 1f, 5f)).Y > 0f);
        Assert.Equal(-1f, Ndc(new Vector3(0f, 0f, 0.1f)).Z, 4);
        Assert.Equal(1f, Ndc(new Vector3(0f, 0f, 100f)).Z, 4);
    }
}
