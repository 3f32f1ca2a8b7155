/*
 * Runs the people, animals and prey through one shared life cycle: build, check meshes, walk, die.
 * Names feeds the theory with plain strings and Make turns each back into a scene object inside
 * the running Sim. Poses are driven through the Animator and read back from the limbs and weights
 * of the CreaturePoser. The rat is also driven by clips on its child, and the shark's jaw by a
 * trigger, since those take other routes to the same kind of result.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using Housecat.Testing;

namespace Housecat.Game.Tests.Content;

public sealed class CharacterTests
{
    /// <summary>
    /// Holds factories rather than finished objects, so that nothing is built until a test has
    /// opened its own Sim and each test gets a fresh character.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject>> Makers = new()
    {
        ["boy"] = () => Prefabs.Boy(null),
        ["grandmother"] = () => Prefabs.Grandmother(null),
        ["baby"] = () => Prefabs.Baby(null),
        ["babysitter"] = () => Prefabs.Babysitter(null),
        ["dog"] = () => Prefabs.Dog(null),
        ["shark"] = () => Prefabs.Shark(null),
        ["rat"] = () => Prefabs.Rat(null),
        ["kitten"] = () => Prefabs.Kitten(null, CatCoat.Calico).Root,
    };

    public static TheoryData<string> Names => new(Makers.Keys.Concat(Enum.GetNames<PreyKind>()));

    /// <summary>
    /// Names missing from Makers are taken as PreyKind members; one that is neither makes
    /// Enum.Parse throw.
    /// </summary>
    private static SceneObject Make(string name) =>
        Makers.TryGetValue(name, out var make) ? make() : Prefabs.Prey(null, Enum.Parse<PreyKind>(name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Characters_are_sound_meshes_that_move_their_parts_when_walking_and_fall_on_die(string name)
    {
        using var sim = new Sim();
        var root = Make(name);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            MeshAssert.WellFormed(r.Mesh!);
        }

        // The match is case-sensitive, so only the exact enum spelling counts as prey, while the
        // tag is expected in lower case.
        if (Enum.TryParse<PreyKind>(name, out var kind))
        {
            // Hunting looks for the box collider on child 0 and the health bar under child 1.
            Assert.Equal(kind.ToString().ToLowerInvariant(), root.Tag);
            Assert.Equal("Hitbox", root.Transform.GetChild(0).SceneObject.Name);
            Assert.Equal("HealthBar", root.Transform.GetChild(1).SceneObject.Name);
        }

        var poser = root.GetComponent<CreaturePoser>()!;
        var animator = root.GetComponent<Animator>()!;
        var parts = poser.Limbs.Select(l => l.Transform).Concat(poser.Tail).ToList();
        sim.Step();
        var rest = parts.Select(p => p.LocalRotation).ToList();

        animator.SetBool(name == "shark" ? "Run" : "enemyMove", true);
        var moved = 0f;
        for (var i = 0; i < 45; i++)
        {
            sim.Step();
            // Takes the largest turn of any part in any frame, so one limb or tail piece passing
            // 10° is enough. Max throws on an empty list, so a character without limbs and tail
            // fails here.
            moved = MathF.Max(moved, parts.Select((p, j) => MathX.Angle(rest[j], p.LocalRotation)).Max());
        }

        Assert.True(moved > 10f, $"{name}: limbs moved only {moved}°");

        // The walking parameter is still set, so dying has to win over the gait.
        animator.SetBool("die", true);
        sim.Step(40);
        Assert.Equal(1f, poser.DieWeight);
        Assert.True(MathX.Angle(poser.Rig!.LocalRotation, Quaternion.Identity) > 80f, $"{name} did not fall over");
    }

    [Fact]
    public void A_rat_walks_and_dies_by_the_clips_on_its_first_child()
    {
        using var sim = new Sim();
        var rat = Prefabs.Rat(null);
        var clips = rat.Transform.GetChild(0).SceneObject.GetComponent<ClipPlayer>()!;
        var poser = rat.GetComponent<CreaturePoser>()!;

        Assert.True(clips.Play(Characters.RatWalkClips[0]));
        // Half a second must be enough for the weight to arrive at exactly 1, and below, with a
        // 0.2 second cross-fade, to return to exactly 0.
        sim.Seconds(0.5f);
        Assert.Equal(1f, poser.GaitWeight);

        Assert.True(clips.CrossFade(Characters.RatIdleClips[0], 0.2f));
        sim.Seconds(0.5f);
        Assert.Equal(0f, poser.GaitWeight);

        Assert.True(clips.Play(Characters.RatDeathClip));
        sim.Seconds(3f);
        Assert.Equal(1f, poser.DieWeight);
    }

    [Fact]
    public void The_shark_snaps_its_jaw_once_per_attack_trigger()
    {
        using var sim = new Sim();
        var shark = Prefabs.Shark(null);
        var jaw = shark.Transform.Find("Jaw")!;
        var animator = shark.GetComponent<Animator>()!;
        sim.Step();

        // Advances the Sim as it measures, so the order of calls matters: the first window of 40
        // frames must contain the whole snap, and the second starts where it ended. Angles are
        // taken from the identity rotation, which is the closed jaw.
        float Widest(int frames)
        {
            var most = 0f;
            for (var i = 0; i < frames; i++)
            {
                sim.Step();
                most = MathF.Max(most, MathX.Angle(Quaternion.Identity, jaw.LocalRotation));
            }

            return most;
        }

        animator.SetTrigger("Attack");
        Assert.True(Widest(40) > 20f, "the jaw did not open");
        Assert.True(Widest(60) < 1f, "the jaw kept snapping without a new trigger");
    }
}
