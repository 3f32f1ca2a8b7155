/*
 * Checks the healing screen, whose health fills tick by tick and whose items light up in turn, and
 * the hurdle that lets the shark rise. Each test opens its own Sim before it makes scene objects
 * and disposes it at the end. Screen wires a healingController by hand and returns it with a log
 * of its Healed event. The fill test calls the controller directly without stepping, while the
 * other two depend on simulated time or on bodies entering a volume.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Creatures;

public sealed class HealingTests
{
    private static healingController Screen(float fill, out List<string> log)
    {
        var canvas = Ui.Canvas().SceneObject;
        var bar = Ui.Panel(canvas, "Health bar", Anchor.Top, Vector2.Zero, new Vector2(400f, 40f), Color.White);
        // Made inactive so that the controller gets its fields before it wakes; SetActive at the
        // end of this method starts it fully wired.
        var o = new SceneObject("Healing", active: false);
        var healing = o.AddComponent<healingController>();
        healing.sharkHealth = Ui.Panel(bar.SceneObject, "Health", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);
        healing.sharkHealth.FillAmount = fill;
        healing.spark = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        healing.spark.Loop = true;
        healing.explosion = new SceneObject("Burst").AddComponent<ParticleEmitter>();
        healing.hand = new SceneObject("Hand");
        for (var i = 0; i < 3; i++)
        {
            var item = new SceneObject($"Item {i}");
            // The pulses start switched off, so an enabled one marks an item the controller has
            // lit.
            item.AddComponent<ScaleUp>().Enabled = false;
            healing.btn.Add(item);
        }

        var fired = new List<string>();
        healing.Healed.AddPersistentListener(() => fired.Add("healed"));
        log = fired;
        o.SetActive(true);
        return healing;
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9799f)]
    [InlineData(healingController.Full)]
    public void TicksFillTheHealthToFullThenTheSparksStopAndItStaysFull(float start)
    {
        using var sim = new Sim();
        var healing = Screen(start, out var log);
        var ticks = 0;

        // The limit of 1000 ends the loop if the fill stalls, and the checks below then fail
        // instead of the test hanging.
        while (healing.sharkHealth!.FillAmount < 1f && ticks < 1000)
        {
            healing.cottonhealing();
            ticks++;
            // Below Full the sparks must still play; between Full and 1 either state is accepted.
            if (healing.sharkHealth.FillAmount < healingController.Full)
            {
                Assert.True(healing.spark!.IsPlaying);
            }
        }

        Assert.Equal(1f, healing.sharkHealth.FillAmount);
        Assert.False(healing.spark!.IsPlaying);
        // Allows the ticks that the missing health needs at one Step each, plus two for the
        // truncated division and rounding. A start at Full still needs at least one tick.
        Assert.InRange(ticks, 1, (int)((1f - start) / healingController.Step) + 2);
        // Ticks on a full bar must neither move it nor raise Healed a second time.
        healing.cottonhealing();
        healing.cottonhealing();
        Assert.Equal(1f, healing.sharkHealth.FillAmount);
        Assert.Equal(["healed"], log);
    }

    [Fact]
    public void TheItemsLightUpInTurn()
    {
        using var sim = new Sim();
        var healing = Screen(0.3f, out _);
        Assert.False(healing.hand!.ActiveSelf);
        Assert.Same(healing, healingController.instance);
        bool Pulsing(int i) => healing.btn[i].GetComponent<ScaleUp>()!.Enabled;

        // Brackets the first item's delay: unlit at 2.9 s, lit by 3.1 s.
        sim.Seconds(2.9f);
        Assert.False(Pulsing(0));
        sim.Seconds(0.2f);
        Assert.True(Pulsing(0));

        healing.StartRoutine(healing.medicinetrue());
        sim.Seconds(0.15f);
        Assert.True(Pulsing(1));

        healing.StartRoutine(healing.lastItem());
        // Brackets the delay of lastItem in the same way: the flag is still down after 0.9 s and
        // up by 1.05 s.
        sim.Seconds(0.9f);
        Assert.False(healing.last);
        sim.Seconds(0.15f);
        Assert.True(healing.last);
        Assert.True(Pulsing(2));

        healing.StartRoutine(healing.bandagetrue());
        sim.Step();
        Assert.NotEmpty(healing.explosion!.Particles);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Shark", false)]
    public void PastTheHurdleTheSharkMayRiseAndTheHookFires(string tag, bool frees)
    {
        using var sim = new Sim();
        var shark = LevelRig.Body("Shark", "Shark", new Vector3(0f, 0f, 30f));
        var body = shark.GetComponent<Rigidbody>()!;
        // Two flags are set so the test can tell lifting the Y freeze from clearing all
        // constraints: RotationX must stay frozen in both cases.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX;
        var hurdle = LevelRig.Volume<hurdleDestroy>("Hurdle", Vector3.Zero);
        hurdle.shark = shark;
        var fired = 0;
        hurdle.triggerEvent.AddPersistentListener(() => fired++);
        // The body that crosses carries the tag under test, while the shark itself waits at z 30,
        // outside the volume.
        var swimmer = LevelRig.Body("Swimmer", tag, new Vector3(0f, 0f, -20f));

        LevelRig.Put(sim, swimmer, Vector3.Zero);

        Assert.Equal(frees ? 1 : 0, fired);
        Assert.Equal(frees ? RigidbodyConstraints.FreezeRotationX : RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX, body.Constraints);
    }
}
