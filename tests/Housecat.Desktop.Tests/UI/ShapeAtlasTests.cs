using Housecat.Desktop.UI;
using Raylib_cs;

namespace Housecat.Desktop.Tests.UI;

public sealed class ShapeAtlasTests
{
    [Theory]
    [InlineData(400, 300, 60, 1, 72)] // a big rounded panel: its corners fade along its own curve
    [InlineData(300, 60, 30, 1, 42)] // a pill button
    [InlineData(100, 100, 50, 1, 62)] // a round button: all corner, a round shadow
    [InlineData(100, 100, 80, 1, 62)] // a radius past half the side is a circle still
    [InlineData(200, 100, 0, 1, 12)] // square corners keep only the blur
    [InlineData(400, 300, 60, 0.5f, 66)]
    public void The_shadow_corners_follow_the_element_corner_radius(float width, float height, float radius, float scale, float corner)
    {
        var (outer, k) = ShapeAtlas.ShadowLayout(new Rectangle(10, 20, width, height), radius, scale);

        Assert.Equal(corner, k, 3);
        var spread = 12f * MathF.Max(0.5f, scale);
        Assert.Equal((width + (2 * spread), height + (2 * spread)), (outer.Width, outer.Height));
        Assert.True(outer.Y > 20 - spread, "the shadow falls a little below the element");
    }
}
