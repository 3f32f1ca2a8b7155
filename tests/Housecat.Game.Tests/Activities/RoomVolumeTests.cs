/*
 * Moves bodies into and out of volumes that switch something in the scene, and checks that the
 * right visitor alone has an effect. For the switching volumes, Build makes the volume with the
 * thing it controls and returns a function that reads that thing's state. The test calls this
 * function after each move, so one body of checks serves five different kinds. The clock volume
 * has no lasting state, so its hook is recorded in a log instead.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

/// <summary>Volumes that change the scene while the cat is inside them, and back (or not) as it leaves.</summary>
public sealed class RoomVolumeTests
{
    private static readonly Vector3 Spot = new(0f, 0f, 0f);
    private static readonly Vector3 Away = new(0f, 0f, -50f);

    /// <summary>
    /// Returns a function, not a value, because the state has to be read afresh after each move.
    /// The caller must step once after this so that the new behaviours are set up before a body
    /// enters.
    /// </summary>
    private static Func<bool> Build(string kind, LevelRig rig)
    {
        switch (kind)
        {
            case "room":
                var room = LevelRig.Volume<RoomTrigger>(kind, Spot);
                var lamp = new SceneObject("Lamp", active: false);
                room.Env = [lamp];
                return () => lamp.ActiveSelf;
            case "room UI":
                var hint = LevelRig.Volume<RoomTrigger>(kind, Spot);
                hint.mode = RoomTrigger.Mode.UI;
                var pulse = rig.Gm.jumpButton!.SceneObject.AddComponent<Animator>();
                // Starts disabled, so finding it enabled later shows that the volume did it.
                pulse.Enabled = false;
                return () => pulse.Enabled;
            case "off" or "on":
                // The props start in the opposite state to the one the volume's tag asks for:
                // shown for "off", hidden for "on". Both rows therefore need a real change on
                // entry.
                var props = new SceneObject("Props", active: kind == "off");
                LevelRig.Volume<Finaltrigger>(kind, Spot, tag: kind).houseProps = props;
                return () => props.ActiveSelf;
            default:
                var grandma = LevelRig.Volume<GrandMother>(kind, Spot);
                var anim = grandma.SceneObject.AddComponent<Animator>();
                var voice = grandma.SceneObject.AddComponent<AudioSource>();
                voice.Enabled = false;
                return () => anim.GetBool("Angry") && voice.Enabled;
        }
    }

    [Theory]
    // volume, state with the cat inside, state after it left
    [InlineData("room", true, false)]
    [InlineData("room UI", true, false)]
    [InlineData("off", false, false)]
    [InlineData("on", true, true)]
    [InlineData("grandma", true, false)]
    public void TheCatWalkingInAndOutSwitchesWhatTheVolumeLooksAfter(string kind, bool inside, bool after)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var state = Build(kind, rig);
        var stranger = LevelRig.Body("Dog", "Dog", Away);
        sim.Step();
        // Read after the first step, so a change made during set-up is not blamed on the dog.
        var before = state();

        LevelRig.Put(sim, stranger, Spot); // only the cat counts
        Assert.Equal(before, state());
        LevelRig.Put(sim, stranger, Away);

        LevelRig.Put(sim, rig.Cat, Spot);
        Assert.Equal(inside, state());
        LevelRig.Put(sim, rig.Cat, Away);
        Assert.Equal(after, state());
    }

    [Theory]
    [InlineData("Speed", true)]
    [InlineData("Player", false)]
    public void TheClockVolumeAnswersOnlyTheTimedRunner(string tag, bool fires)
    {
        using var sim = new Sim();
        var clock = LevelRig.Volume<ClockEventTrigger>("Clock", Spot);
        var log = new List<string>();
        LevelRig.Record(clock.TriggerEvents, log, "tick");
        var runner = LevelRig.Body("Runner", tag, Away);
        sim.Step();

        LevelRig.Put(sim, runner, Spot);
        sim.Step();

        // Comparing the whole list also proves a single firing, although the runner stays inside
        // for several steps.
        Assert.Equal(fires ? new[] { "tick" } : [], log);
    }
}
