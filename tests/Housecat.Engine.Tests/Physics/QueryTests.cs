/*
 * Checks ray, sphere cast and overlap queries against a row of three boxes that the constructor
 * places along +Z. The expected distances follow from the box faces, which lie 0.5 either side of
 * the centres. Theories vary start, mask, reach and trigger handling; the last two tests change a
 * collider, run fixed steps so the physics world takes it in, and query again.
 */
using System.Numerics;
using Housecat.Engine.Physics;
using Housecat.Testing;
using PhysicsApi = Housecat.Engine.Physics.Physics;

namespace Housecat.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private const int All = PhysicsApi.AllLayers;
    private readonly Sim sim = new();

    /// <summary>Along +Z from the origin: a trigger at 2, a box on layer 3 at 5, a box on layer 0 at 10 (all 1 deep).</summary>
    public QueryTests()
    {
        Scene.Box("trigger", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        Scene.Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 3);
        Scene.Box("far", new Vector3(0, 0, 10), Vector3.One);
    }

    public void Dispose() => sim.Dispose();

    /// <summary>
    /// "near" begins at 4.5, so a reach of 4.4 misses it. Masking out layer 3 leaves "far" at 9.5,
    /// and from z 5 that is 4.5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, All, 100f, false, "near", 4.5f)]
    [InlineData(0f, All, 100f, true, "trigger", 1.5f)]
    [InlineData(0f, ~(1 << 3), 100f, false, "far", 9.5f)]
    [InlineData(0f, 1 << 3, 100f, false, "near", 4.5f)]
    [InlineData(0f, 1 << 5, 100f, false, null, 0f)]
    [InlineData(0f, All, 4.4f, false, null, 0f)]
    [InlineData(5f, All, 100f, false, "far", 4.5f)] // starts inside "near": skipped
    public void RaycastHonoursMaskDistanceAndTriggers(float startZ, int mask, float maxDistance, bool triggers, string? expected, float distance)
    {
        // The direction has length 2 on purpose: distances must still come out in world units, not
        // in multiples of the vector.
        var hit = PhysicsApi.Raycast(new Vector3(0, 0, startZ), new Vector3(0, 0, 2), maxDistance, out var info, mask, triggers);

        Assert.Equal(expected is not null, hit);
        if (hit)
        {
            Assert.Equal(expected, info.SceneObject.Name);
            Assert.Equal(distance, info.Distance, 3);
            Assert.Equal(startZ + distance, info.Point.Z, 3);
            // The normal points back towards the start of the ray.
            Assert.Equal(-1f, info.Normal.Z, 3);
        }
    }

    [Theory]
    [InlineData(false, "near far")]
    [InlineData(true, "trigger near far")]
    public void RaycastAllListsHitsNearestFirst(bool triggers, string expected)
    {
        var hits = PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, All, triggers);
        Assert.Equal(expected, string.Join(' ', hits.Select(h => h.SceneObject.Name)));
    }

    /// <summary>
    /// Distance is how far the centre travels: 4.5 - 0.4 = 4.1 head on. At x 0.8 the box edge is
    /// 0.3 to the side, so radius 0.4 touches at 4.5 - √(0.16 - 0.09) = 4.2354, while radius 0.2
    /// passes by. Mask 1 selects layer 0 only.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, All, "near", 4.1f)]
    [InlineData(0.8f, 0.4f, All, "near", 4.2354f)] // grazes the box edge, which a ray would miss
    [InlineData(0.8f, 0.2f, All, null, 0f)]
    [InlineData(0f, 0.4f, 1, "far", 9.1f)]
    public void SphereCastFindsTheFirstShapeItWouldTouch(float x, float radius, int mask, string? expected, float distance)
    {
        var hit = PhysicsApi.SphereCast(new Vector3(x, 0, 0), radius, Vector3.UnitZ, out var info, 100f, mask);
        Assert.Equal(expected, hit ? info.SceneObject.Name : null);
        Assert.Equal(distance, hit ? info.Distance : 0f, 3);
    }

    /// <summary>
    /// From z 4 the face of "near" is 0.5 away, between radius 0.4 and 0.6. The corner case is 0.45
    /// off on both axes, so 0.636 away. From 7.5 both solid boxes are 2 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0.6f, All, "near")]
    [InlineData(0f, 4f, 0.6f, ~(1 << 3), "")]
    [InlineData(0f, 4f, 0.4f, All, "")]
    [InlineData(0.95f, 4.05f, 0.6f, All, "")] // by the box corner: inside its bounds, outside the box
    [InlineData(0f, 7.5f, 2.6f, All, "far near")]
    public void OverlapSphereFindsShapesItTouches(float x, float z, float radius, int mask, string expected)
    {
        var found = PhysicsApi.OverlapSphere(new Vector3(x, 0, z), radius, mask);
        // Names are sorted so the check doesn't depend on the order in which the query returns
        // shapes.
        Assert.Equal(expected, string.Join(' ', found.Select(c => c.Name).Order()));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ABrokenSizeIsLoggedAndTheWorldRunsOn(float size)
    {
        var box = Scene.Box("broken", new Vector3(0, 0.3f, 3), Vector3.One); // off the ray once made flat
        box.Size = new Vector3(1, size, 1);
        sim.FixedSteps(2);
        // The log entry has to name both the collider type and its object.
        Assert.True(sim.Runtime.Logger.Contains("BoxCollider on 'broken'"));
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        // The broken box stands at z 3, in front of "near", so this also shows that it doesn't
        // stop the ray.
        Assert.Equal("near", hit.SceneObject.Name);
    }

    [Fact]
    public void QueriesFollowAStaticColliderThatMoved()
    {
        sim.Runtime.Find("near")!.Transform.Position = new Vector3(0, 0, 7);
        // One fixed step is enough for the moved box to count; its front face is then at 7 - 0.5 =
        // 6.5.
        sim.FixedSteps(1);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal(6.5f, hit.Distance, 3);
    }
}
