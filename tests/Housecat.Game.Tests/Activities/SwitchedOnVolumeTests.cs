/*
 * Checks that a volume switched on around a cat already standing there still notices it, shows its
 * button or panel and answers a press. Build makes the volume inactive and returns it with two
 * functions, one reading what it shows and one reading whether the press had its effect. An
 * earlier automatic volume switches it on when the cat arrives, as in a chain of level steps. The
 * last test covers a related case: a model used in the same moment it is switched on.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

/// <summary>Volumes that a level step switches on while the cat already stands in them.</summary>
public sealed class SwitchedOnVolumeTests
{
    private static readonly Vector3 Spot = new(0f, 0f, 0f);

    // The volume (still off), whether it shows what it should, and whether its press has run.
    private static (SceneObject Volume, Func<bool> Shows, Func<bool> Ran) Build(string kind, LevelRig rig)
    {
        // Captured by Run and by the returned functions, so a hook that fires long after Build has
        // returned is still seen by the test.
        var ran = false;
        void Run() => ran = true;
        Func<bool> button = () => rig.Action.SceneObject.ActiveSelf;
        switch (kind)
        {
            case nameof(TriggerEnterEvent):
                var enter = LevelRig.Volume<TriggerEnterEvent>(kind, Spot, active: false);
                enter.TriggerEvents.AddPersistentListener(Run);
                return (enter.SceneObject, button, () => ran);
            case nameof(WaitTrigger):
                var wait = LevelRig.Volume<WaitTrigger>(kind, Spot, active: false);
                wait.TriggerEvents.AddPersistentListener(Run);
                return (wait.SceneObject, button, () => ran);
            case nameof(itemEventTrigger):
                // The tag decides whether this kind offers the button at all, so the volume needs
                // an item tag such as "c1" here.
                var item = LevelRig.Volume<itemEventTrigger>(kind, Spot, tag: "c1", active: false);
                item.TriggerEvents.AddPersistentListener(Run);
                return (item.SceneObject, button, () => ran);
            case nameof(triggerController):
                var basket = LevelRig.Volume<triggerController>(kind, Spot, active: false);
                basket.TriggerEvents.AddPersistentListener(Run);
                return (basket.SceneObject, button, () => ran);
            case nameof(CoinsCollect):
                var coins = LevelRig.Volume<CoinsCollect>(kind, Spot, active: false);
                coins.TriggerEvents.AddPersistentListener(Run);
                return (coins.SceneObject, button, () => ran);
            case nameof(DoorOpenClose):
                var door = LevelRig.Volume<DoorOpenClose>(kind, Spot, active: false);
                // The volume serves as its own door, so the animator added to the same object is
                // the one that receives "Open". This kind is checked through that flag, not
                // through a hook.
                door.door = door.SceneObject;
                var anim = door.SceneObject.AddComponent<Animator>();
                return (door.SceneObject, button, () => anim.GetBool("Open"));
            default:
                var hint = LevelRig.Volume<JumpAppear>(kind, Spot, active: false);
                // The jump hint has nothing to press: it is judged by its panel, and the check
                // after the click is met from the start.
                return (hint.SceneObject, () => rig.Gm.JumpPanel!.ActiveSelf, () => true);
        }
    }

    [Theory]
    [InlineData(nameof(TriggerEnterEvent))]
    [InlineData(nameof(WaitTrigger))]
    [InlineData(nameof(itemEventTrigger))]
    [InlineData(nameof(triggerController))]
    [InlineData(nameof(CoinsCollect))]
    [InlineData(nameof(DoorOpenClose))]
    [InlineData(nameof(JumpAppear))]
    public void AVolumeSwitchedOnAroundTheCatShowsTheButtonAndAPressRunsIt(string kind)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var (volume, shows, ran) = Build(kind, rig);

        // As in a level: reaching one volume switches on the next, which the cat already stands in.
        var before = LevelRig.Volume<TriggerEnterEvent>("Earlier step", Spot);
        // An automatic volume runs its hook on entry and leaves the action button hidden, so a
        // button seen afterwards comes from the volume under test.
        before.mode = TriggerEnterEvent.Mode.AutoPlay;
        before.TriggerEvents.AddPersistentListener(() => volume.SetActive(true));
        // Sets up the earlier volume while the other is still off, so that one first wakes during
        // the slow frame below.
        sim.Step();

        // Placed directly, not with Put, whose three steps would let the volume start before the
        // slow frame could happen.
        rig.Cat.Transform.Position = Spot;
        sim.Runtime.Frame(0.1f, sim.Input); // a slow frame: several physics steps before the next Start
        sim.Step(2);
        // Checked first, so that a failure of the earlier volume is not mistaken for a volume that
        // misses the cat.
        Assert.True(volume.ActiveSelf);
        Assert.True(shows(), "nothing shown");

        rig.Action.Click();
        sim.Step();
        Assert.True(ran(), "the press did nothing");
    }

    [Fact]
    public void AModelSwitchedOnByAHookCanBeAnimatedAndPlacedAtOnce()
    {
        using var sim = new Sim();
        var actor = new SceneObject("Actor", active: false);
        var anim = actor.AddComponent<Animator>();
        var models = actor.AddComponent<ModelsAnimator>();
        var mark = new SceneObject("Mark", new Vector3(2f, 0f, 3f)).Transform;
        sim.Step();

        // No step runs between switching the actor on and using it. Both calls therefore have to
        // work before its behaviours have had a frame, or a hook that does all three at once would
        // lose the pose or the position.
        actor.SetActive(true);
        models.Animationtrue("Sit");
        models.ModelPositionAndRotation(mark);

        Assert.True(anim.GetBool("Sit"));
        Assert.Equal(mark.Position, actor.Transform.Position);
    }
}
