/*
 * Tries four kinds of door with a visitor that LevelRig.Put moves in and out of their trigger
 * volumes, and reads the result from animator flags or states and, for one kind, the sound clip.
 * Two kinds wait for a press of the rig's action button; the other two answer to the visitor's
 * coming and going alone. In each test the Sim is made first, then the rig and the door, and only
 * then does the visitor move.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

public sealed class DoorTests
{
    /// <summary>
    /// Well outside the door volumes, which stand at most 3 units from the origin, so a move here
    /// counts as leaving.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -50f);

    private static (DoorOpenClose Door, Animator Anim, AudioSource Sound, AudioClip Open, AudioClip Close) PressDoor()
    {
        var door = LevelRig.Volume<DoorOpenClose>("Door", Vector3.Zero);
        var sound = door.SceneObject.AddComponent<AudioSource>();
        door.door = door.SceneObject;
        // The clip names end up in the expected strings: "closed+close" is a cleared Open flag
        // together with the clip named close.
        door.dooropen = new AudioClip("open", new float[441]);
        door.doorclose = new AudioClip("close", new float[441]);
        return (door, door.SceneObject.AddComponent<Animator>(), sound, door.dooropen, door.doorclose);
    }

    [Theory]
    [InlineData(false, "open+open,closed+close,open+open")]
    // An event hook opened it, but the press state was still "closed": the press opens again.
    [InlineData(true, "open+open,closed+close,open+open")]
    public void PressesAlternateOpenAndClosedWithTheirSounds(bool hookOpensFirst, string expected)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var (door, anim, sound, open, _) = PressDoor();
        sim.Step();
        if (hookOpensFirst)
        {
            door.doorOpen();
            Assert.True(anim.GetBool("Open"));
            Assert.Same(open, sound.Clip);
        }

        LevelRig.Put(sim, rig.Cat, Vector3.Zero);
        var seen = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            // No step runs between the click and the reading, so the flag and the clip must change
            // during the click itself. The button stays up for the next press as long as the cat
            // stands there.
            rig.Action.Click();
            seen.Add((anim.GetBool("Open") ? "open+" : "closed+") + sound.Clip!.Name);
            Assert.True(rig.Action.SceneObject.ActiveSelf);
        }

        Assert.Equal(expected, string.Join(',', seen));
        LevelRig.Put(sim, rig.Cat, Away);
        Assert.False(rig.Action.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TwoSidedDoorOpensTheWayOfTheSidePressedAndClosesTheOther()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var anim = new SceneObject("Door").AddComponent<Animator>();
        var inside = LevelRig.Volume<NewDoorController>("Inside", new Vector3(-3f, 0f, 0f));
        var outside = LevelRig.Volume<NewDoorController>("Outside", new Vector3(3f, 0f, 0f));
        (inside.door, outside.door) = (NewDoorController.Door.DoorInside, NewDoorController.Door.DoorOutside);
        (inside.newDoorController, outside.newDoorController) = (outside, inside);
        // Both sides use one button and one animator, and each holds the other as its partner, so
        // a press on one side can also clear the flag of the other.
        foreach (var side in new[] { inside, outside })
        {
            side.ActionBtn = rig.Action;
            side.DoorAnimator = anim;
        }

        // Gives the two flags as digits, DoorInside first, read after the cat has left again, so
        // leaving must not change them.
        string Press(Vector3 at)
        {
            LevelRig.Put(sim, rig.Cat, at);
            rig.Action.Click();
            Assert.False(rig.Action.SceneObject.ActiveSelf);
            LevelRig.Put(sim, rig.Cat, Away);
            return $"{(anim.GetBool("DoorInside") ? 1 : 0)}{(anim.GetBool("DoorOutside") ? 1 : 0)}";
        }

        // The inside press gives 10. The outside press then sets its own flag and clears the
        // other, 01, and a second press from outside clears that too, 00.
        Assert.Equal("10", Press(new Vector3(-3f, 0f, 0f)));
        Assert.Equal("01", Press(new Vector3(3f, 0f, 0f)));
        Assert.Equal("00", Press(new Vector3(3f, 0f, 0f)));
        // Leaving must take the handlers off the shared button; one left behind would also answer
        // a press meant for the other side.
        Assert.Equal(0, rig.Action.OnClick.ListenerCount);
    }

    [Fact]
    public void WalkThroughDoorStartsOpenAndFollowsTheCat()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var door = LevelRig.Volume<opencloseDoor>("Door", Vector3.Zero);
        var anim = door.SceneObject.AddComponent<Animator>();
        door.Door = door.SceneObject;

        var seen = new List<bool>();
        sim.Step();
        seen.Add(anim.GetBool("Open"));
        foreach (var at in new[] { Vector3.Zero, Away, Vector3.Zero })
        {
            LevelRig.Put(sim, rig.Cat, at);
            seen.Add(anim.GetBool("Open"));
        }

        // Open before the cat has come, still open as it enters, closed when it leaves and open
        // again on its return.
        Assert.Equal(new[] { true, true, false, true }, seen);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("in")]
    public void AutomaticDoorSlidesForTheCatAndTheSecondActor(string tag)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var door = LevelRig.Volume<doorHandler>("Door", Vector3.Zero);
        door.anim = door.SceneObject.AddComponent<Animator>();
        // Both visitors take the same path; only the tag differs. The second actor starts at Away,
        // so its move to the origin is a true entry.
        var visitor = tag == "Player" ? rig.Cat : LevelRig.Body("Boy", tag, Away);

        LevelRig.Put(sim, visitor, Vector3.Zero);
        Assert.Equal("AutomaticDoor", door.anim.CurrentState);
        LevelRig.Put(sim, visitor, Away);
        Assert.Equal("AutomaticDoor1", door.anim.CurrentState);
    }
}
