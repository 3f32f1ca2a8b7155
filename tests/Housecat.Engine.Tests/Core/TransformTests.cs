/*
 * Checks rotation conventions, parent-child placement and angle helpers. The expected vectors fix
 * the handedness: forward is +Z, and a positive yaw turns it towards +X. Comparisons allow small
 * tolerances for float rounding.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(80f, 270f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = MathX.ToEuler(MathX.Euler(x, y, z));
        // Compares the rotations, not the angles, because different triples can describe the same
        // rotation, such as 350 and -10 degrees about one axis.
        Assert.True(MathX.Angle(MathX.Euler(back), MathX.Euler(x, y, z)) < 0.05f, $"got {back}");
    }

    [Fact]
    public void YawOfNinetyTurnsForwardToTheRight()
    {
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.True(Vector3.Distance(o.Transform.Forward, Vector3.UnitX) < 1e-4f);
        // The same quarter turn carries right from +X to -Z.
        Assert.True(Vector3.Distance(o.Transform.Right, -Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirWorldPlacementWhenReparented()
    {
        var parent = new SceneObject("p", new Vector3(10f, 0f, 0f));
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        // The parent's yaw turns the local offset (0, 0, 2) into (2, 0, 0), and its position adds
        // 10 on X.
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(12f, 0f, 0f)) < 1e-4f);

        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(2f, 5f, 0f)) < 1e-4f);

        // With keepWorld the local values are recomputed, so the position stays and the parent's
        // 90-degree yaw becomes the child's own.
        child.Transform.SetParent(null, keepWorld: true);
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(2f, 5f, 0f)) < 1e-4f);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void LerpAnglePassesThroughZero()
    {
        // The short way from 350 to 10 is 20 degrees forward, so halfway is 360, which wraps to 0.
        // Plain interpolation would give 180.
        Assert.Equal(0f, MathX.Wrap360(MathX.LerpAngle(350f, 10f, 0.5f)), 3);
    }
}
