using System.Numerics;
using Housecat.Engine.Physics;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>The park, the hills and the airfield in the real gameplay scene: what is drawn is what the cat and the aircraft meet.</summary>
public sealed class FlyingPlacesTests
{
    // Points on the park's slide hill, the four hills east of the farm and the airfield past the shared ground.
    [Theory]
    [InlineData(-62f, 5f)]
    [InlineData(-58f, 20f)]
    [InlineData(113f, -4f)]
    [InlineData(120f, 5f)]
    [InlineData(124f, 30f)]
    [InlineData(108f, 22f)]
    [InlineData(129f, -26f)]
    [InlineData(225f, 30f)]
    public void TheGroundUnderfootIsTheGroundDrawn(float x, float z)
    {
        using var game = new LevelGame();
        var drawn = MathF.Max(Dome.SurfaceAt(Hills.Domes, x, z), Park.Hill.SurfaceAt(x, z));

        Assert.True(Physics.Raycast(new Vector3(x, 60f, z), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal(drawn, hit.Point.Y, 1);
    }

    [Fact]
    public void TheSlideRunsFromTheHillTopDownToTheFairAboveTheGround()
    {
        var path = Park.SlidePath();

        Assert.Equal(Park.Hill.X, path[0].X);
        Assert.InRange(path[0].Y, Park.Hill.Height, Park.Hill.Height + 0.6f);
        Assert.True(path[^1].Z > Park.Hill.Z + Park.Hill.Footprint, "the chute ends past the hill's foot");
        for (var i = 0; i < path.Length; i++)
        {
            Assert.True(path[i].Y >= Park.Hill.SurfaceAt(path[i].X, path[i].Z) + 0.3f, $"point {i} sinks into the hill");
            Assert.True(i == 0 || path[i].Y <= path[i - 1].Y + 1e-4f, $"point {i} climbs");
        }
    }

    [Fact]
    public void EveryRingOfTheCourseClearsTheHillsBelowIt()
    {
        foreach (var ring in Level09.Course)
        {
            Assert.True(ring.Y - Dome.SurfaceAt(Hills.Domes, ring.X, ring.Z) > 6f, $"ring at {ring} is too low over the hills");
        }
    }
}
