using System.Numerics;
using Housecat.Engine;
using Housecat.Game.Tests.Support;

namespace Housecat.Game.Tests.Activities;

/// <summary>The order and timing of the hooks of the volumes that collect something.</summary>
public sealed class HookOrderTests
{
    private static readonly Vector3 Spot = new(0f, 0f, 0f);

    [Theory]
    // volume, whether the cat presses, hooks at once, hooks a second later
    [InlineData("coins", true, "t", "t,w,w1")]
    [InlineData("wait trigger, no press", false, "t", "t,w")]
    public void HooksRunInOrderAndTheButtonStaysHidden(string kind, bool press, string now, string later)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var log = new List<string>();
        if (kind == "coins")
        {
            var coins = LevelRig.Volume<CoinsCollect>(kind, Spot);
            coins.waitTime = 1f;
            LevelRig.Record(coins.TriggerEvents, log, "t");
            LevelRig.Record(coins.waitEvent, log, "w");
            LevelRig.Record(coins.waitEvents1, log, "w1");
        }
        else
        {
            var wait = LevelRig.Volume<WaitTrigger>(kind, Spot);
            wait.Interactable = false;
            wait.eventwait = 1f;
            LevelRig.Record(wait.TriggerEvents, log, "t");
            LevelRig.Record(wait.WaitEvent, log, "w");
        }

        sim.Step();
        LevelRig.Put(sim, rig.Cat, Spot);
        Assert.Equal(press, rig.Action.SceneObject.ActiveSelf);
        if (press)
        {
            rig.Action.Click();
        }

        Assert.Equal(now, string.Join(',', log));
        Assert.False(rig.Action.SceneObject.ActiveSelf);
        sim.Seconds(0.9f);
        Assert.Equal(now, string.Join(',', log));
        sim.Seconds(0.2f);
        Assert.Equal(later, string.Join(',', log));
    }
}
