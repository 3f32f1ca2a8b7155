using System.Numerics;
using Housecat.Desktop.UI;
using Raylib_cs;

namespace Housecat.Desktop.Tests.UI;

public sealed class RadialWedgeTests
{
    [Theory]
    [InlineData(100, 100, 0.125f, 3, 100, 0)] // up to the top-right corner, not past it
    [InlineData(100, 100, 0.25f, 4, 100, 50)]
    [InlineData(100, 100, 0.5f, 5, 50, 100)]
    [InlineData(100, 100, 0.62f, 5, 3.05f, 100)] // just short of the bottom-left corner
    [InlineData(100, 100, 1f, 7, 50, 0)] // all four corners and back to the top
    [InlineData(200, 100, 0.25f, 4, 200, 50)] // a wide rect turns its corner later than 45 degrees
    [InlineData(200, 100, 0.1f, 3, 136.33f, 0)]
    public void The_wedge_sweeps_clockwise_from_the_top_along_the_rect(float width, float height, float fill, int count, float endX, float endY)
    {
        var points = new List<Vector2>();

        Draw2D.RadialWedge(new Rectangle(0, 0, width, height), fill, points);

        Assert.Equal(count, points.Count);
        Assert.Equal(new Vector2(width / 2f, height / 2f), points[0]);
        Assert.Equal(new Vector2(width / 2f, 0f), points[1]);
        Assert.Equal(endX, points[^1].X, 1);
        Assert.Equal(endY, points[^1].Y, 1);
    }
}
