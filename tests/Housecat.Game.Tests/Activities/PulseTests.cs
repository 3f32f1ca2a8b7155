using System.Numerics;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

public sealed class PulseTests
{
    [Theory]
    [InlineData(0.25f, 1.5f)] // half way up
    [InlineData(0.5f, 2f)] // at the pulsed size
    [InlineData(1.0f, 1f)] // back at its own size
    [InlineData(1.45f, 1f)] // resting
    [InlineData(2.0f, 2f)] // the next pulse, 1.5 s later
    [InlineData(3.5f, 2f)]
    public void ScaleHelperPulsesEveryOneAndAHalfSeconds(float at, float expected)
    {
        using var sim = new Sim();
        var obj = new SceneObject("Ring", active: false);
        var pulse = obj.AddComponent<ScaleHelper>();
        pulse.FinalScale = new Vector3(2f);
        obj.SetActive(true);

        sim.Seconds(at);

        Assert.Equal(expected, obj.Transform.LocalScale.X, 1);
        Assert.Equal(Vector3.One, pulse.startScale);
    }

    [Fact]
    public void ScaleUpRestartsItsCycleAfterBeingDisabled()
    {
        using var sim = new Sim();
        var obj = new SceneObject("Marker");
        var pulse = obj.AddComponent<ScaleUp>();
        pulse.FinalScale = new Vector3(3f);

        sim.Seconds(1.5f);
        var frozen = obj.Transform.LocalScale.X;
        Assert.InRange(frozen, 1.8f, 2.2f);

        pulse.Enabled = false;
        sim.Seconds(2f);
        Assert.Equal(frozen, obj.Transform.LocalScale.X);

        pulse.Enabled = true;
        sim.Seconds(0.9f); // the fresh cycle waits its first second; the old tween never resumes
        Assert.Equal(frozen, obj.Transform.LocalScale.X);
        sim.Seconds(1.05f); // nearly through the grow tween, before the shrink begins
        Assert.InRange(obj.Transform.LocalScale.X, 2.9f, 3f);
    }

    [Fact]
    public void RotateHelperPausesWhileDisabledAndOnEnableTurnsAWholeTurnFromWhereItStopped()
    {
        using var sim = new Sim();
        var obj = new SceneObject("Fan");
        var spin = obj.AddComponent<RotateHelper>();
        float Yaw() => MathX.Wrap360(obj.Transform.LocalEulerAngles.Y);

        sim.Seconds(0.5f);
        Assert.InRange(Yaw(), 170f, 190f); // half a turn in half its second

        spin.Enabled = false;
        var stopped = Yaw();
        sim.Seconds(0.5f);
        Assert.Equal(stopped, Yaw(), 3);

        // The fresh turn takes over from the paused one and ends a whole turn on.
        spin.Enabled = true;
        sim.Seconds(0.25f);
        Assert.InRange(Yaw(), stopped + 80f, stopped + 100f);
        sim.Seconds(1.5f);
        Assert.InRange(Yaw(), stopped - 10f, stopped + 10f);
    }
}
