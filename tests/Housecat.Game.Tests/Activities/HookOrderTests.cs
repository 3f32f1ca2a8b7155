/*
 * Walks a cat into collecting volumes in a simulated level and checks which hooks have run, in
 * what order and after how many simulated seconds. Both tests build the Sim, then the LevelRig,
 * then the volume with its wait times, and step once before the cat goes in. In the first, the
 * hooks append short marks to one log, so a single joined string proves order and count together.
 * The second follows a delivery through the speech to the win and times both from the moment of
 * entry.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Testing;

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
            // With Interactable off, entry itself must run the hook: this row expects a hidden
            // button and "t" in the log without a click.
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
        // The two runs straddle the 1 s wait: at 0.9 s the log is unchanged, at 1.1 s the wait
        // hooks have been added.
        sim.Seconds(0.9f);
        Assert.Equal(now, string.Join(',', log));
        sim.Seconds(0.2f);
        Assert.Equal(later, string.Join(',', log));
    }

    [Fact]
    public void TheFifthDeliveryCongratulatesTwoSecondsAfterItsWaitAndWinsFourSecondsLaterOnce()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var panel = new SceneObject("Dialogue panel");
        panel.AddComponent<Engine.Animation.Animator>();
        var talk = new SceneObject("Dialogue", active: false).AddComponent<DialogueManager>();
        talk.DialoguePanel = panel;
        talk.Dialogue = Engine.UI.Ui.Text(Engine.UI.Ui.Canvas().SceneObject, "Text", "", Engine.UI.Anchor.Top, Vector2.Zero, new Vector2(800f, 100f));
        // The dialogue object is created inactive so that its panel and text are assigned before
        // it is switched on.
        talk.SceneObject.SetActive(true);
        var place = LevelRig.Volume<itemEventTrigger>("Barn place", Spot, tag: "place");
        place.waitTime = 1f;
        rig.Gm.triggerCount = 4; // four tools delivered
        sim.Step();

        LevelRig.Put(sim, rig.Cat, Spot);
        var entered = Time.Seconds;
        sim.RunUntil(() => sim.Speech.Spoken.Count > 0, 5f);
        // The volume's own 1 s wait plus 2 s makes 3 s; the range leaves room for whole frames.
        Assert.InRange(Time.Seconds - entered, 2.95f, 3.1f);
        Assert.Equal("Congratulations you have done your work.", sim.Speech.Spoken[0].Text);

        // Back in again before the win: nothing more happens.
        LevelRig.Put(sim, rig.Cat, new Vector3(0f, 0f, -50f));
        LevelRig.Put(sim, rig.Cat, Spot);
        sim.RunUntil(() => rig.Won, 6f);
        Assert.InRange(Time.Seconds - entered, 7.95f, 8.1f); // 4 s to the completion, then the win panel's own second
        Assert.Equal(4, rig.Gm.triggerCount);
        Time.TimeScale = 1f;
        // Four more seconds outlast the 3 s a congratulation takes, so a second one still pending
        // would have been spoken by the last check.
        sim.Seconds(4f);
        Assert.Single(sim.Speech.Spoken);
    }
}
