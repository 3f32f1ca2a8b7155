/*
 * Checks two small behaviours that act on their own transform: one travels to a goal at a steady
 * speed, the other turns towards a target. Both need just a Sim to advance time, and no level
 * around them.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

public sealed class MoveAndPointTests
{
    [Fact]
    public void MoveHelperArrivesAfterDistanceOverSpeedThenStops()
    {
        using var sim = new Sim();
        var goal = new SceneObject("Goal", new Vector3(0f, 0f, 10f));
        var mover = new SceneObject("Mover").AddComponent<MoveHelper>();
        mover.moveObj = goal;
        mover.speed = 2f;
        mover.isMove = true;

        // At 2 units a second, 4.9 s covers 9.8 of the 10 units. The next 0.15 s passes the 5 s
        // arrival, where the mover must land exactly on the goal without overshooting.
        sim.Seconds(4.9f);
        Assert.True(mover.isMove);
        Assert.InRange(mover.Transform.Position.Z, 9.7f, 9.9f);

        sim.Seconds(0.15f);
        Assert.False(mover.isMove);
        Assert.Equal(goal.Transform.Position, mover.Transform.Position);
    }

    [Fact]
    public void PointerFacesItsTargetAndKeepsItsRotationWithoutOne()
    {
        using var sim = new Sim();
        var arrow = new SceneObject("Arrow").AddComponent<pointer>();
        var start = MathX.Euler(0f, 33f, 0f);
        arrow.Transform.Rotation = start;

        sim.Step(3);
        Assert.Equal(start, arrow.Transform.Rotation);

        arrow.target = new SceneObject("Target", new Vector3(5f, 0f, 0f)).Transform;
        sim.Step();
        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Transform.Forward) < 1e-4f);
    }
}
