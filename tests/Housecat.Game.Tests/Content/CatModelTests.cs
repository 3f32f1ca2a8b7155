/*
 * Checks that the cat prefab is built from the right parts, wears its coat through one shared
 * material, and moves as its animator and its own travel demand. The pose tests follow one
 * pattern: open a Sim, build a cat, step once, read a baseline, then set an Animator parameter or
 * move the root, step on and compare. Frames pass only when a test steps the Sim, and 60 steps
 * stand for one second. Peaks are kept along the way because a swinging limb may be back near its
 * rest on the last frame.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using Housecat.Testing;

namespace Housecat.Game.Tests.Content;

public sealed class CatModelTests
{
    [Theory]
    [InlineData(CatCoat.Ginger)]
    [InlineData(CatCoat.Tabby)]
    [InlineData(CatCoat.Tuxedo)]
    [InlineData(CatCoat.Calico)]
    public void Cat_has_its_points_a_CatHand_paw_one_shared_coat_and_sound_meshes(CatCoat coat)
    {
        using var sim = new Sim();
        var (cat, acc) = Prefabs.DressableCat(null, coat);
        var root = cat.Root.Transform;

        foreach (var point in new[] { "Hat", "Glasses", "BowTie", "ShoeFL", "ShoeFR", "ShoeBL", "ShoeBR" })
        {
            Assert.NotNull(root.Find(point));
        }

        Assert.Equal("CatHand", cat.Paw.Tag);
        Assert.Equal("LegFR", cat.Paw.Transform.Parent!.SceneObject.Name);
        Assert.All(acc.ShoeSlots, slot => Assert.Equal(Accessories.ShoeCount, slot.Transform.ChildCount));
        // Accessories exist from the start but switched off, so a newly built cat shows none of
        // them.
        Assert.All(acc.Hats.Concat(acc.Glasses).Concat(acc.BowTies), a => Assert.False(a.ActiveSelf));

        // Re-skinning goes through the first renderer; every fur part must follow it.
        var first = cat.Root.GetComponentInChildren<MeshRenderer>()!;
        Assert.Same(TextureFactory.Coat(coat), first.Material.MainTexture);
        // A main texture is what marks a renderer as fur here. The ten must hold the same Material
        // instance, not equal copies, or a part would keep its old coat after a change.
        var fur = cat.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material.MainTexture is not null).ToList();
        Assert.Equal(10, fur.Count);
        Assert.All(fur, r => Assert.Same(first.Material, r.Material));

        // Inactive objects are asked for by name of the argument, so that the switched-off
        // accessories have their meshes checked too.
        foreach (var r in cat.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            MeshAssert.WellFormed(r.Mesh!);
        }
    }

    [Fact]
    public void Coats_differ()
    {
        var pixels = Enum.GetValues<CatCoat>().Select(c => TextureFactory.Coat(c).Pixels).ToList();
        for (var i = 0; i < pixels.Count; i++)
        {
            for (var j = i + 1; j < pixels.Count; j++)
            {
                // A pixel counts as different when its red, green and blue gaps add up to more
                // than 0.2, so gaps of 0.1, 0.05 and 0.1 count. More than a quarter of the pixels
                // must differ for each pair of coats.
                var differing = pixels[i].Zip(pixels[j]).Count(p => MathF.Abs(p.First.R - p.Second.R) + MathF.Abs(p.First.G - p.Second.G) + MathF.Abs(p.First.B - p.Second.B) > 0.2f);
                Assert.True(differing > pixels[i].Length / 4, $"coats {i} and {j} look alike");
            }
        }
    }

    /// <summary>
    /// The least swing doubles as a switch: the negative value in the first row sends the test to
    /// the branch that demands stillness, under 1°.
    /// </summary>
    public static TheoryData<string, string, float> Gestures => new()
    {
        // parameter set, part watched, least swing in degrees away from its rest over a second
        { "", "LegFL", -1f },
        { "Walk", "LegFL", 15f },
        { "IsWalking", "LegBR", 15f },
        { "IsRunning", "LegFR", 30f },
        { "IsWalkBack", "LegBL", 15f },
        { "IsEating", "Head", 25f },
        { "Attack", "LegFR", 80f },
        { "die", "Rig", 80f },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Animator_parameters_pose_the_cat(string parameter, string part, float leastDegrees)
    {
        using var sim = new Sim();
        var cat = Prefabs.Cat(null, CatCoat.Ginger);
        var watched = cat.Root.Transform.Find(part)!;
        sim.Step();
        var rest = watched.LocalRotation;
        if (parameter != "")
        {
            cat.Root.GetComponent<Animator>()!.SetBool(parameter, true);
        }

        var most = 0f;
        for (var i = 0; i < 60; i++)
        {
            sim.Step();
            most = MathF.Max(most, MathX.Angle(rest, watched.LocalRotation));
        }

        if (leastDegrees < 0f)
        {
            // Standing still: the legs keep their rest pose.
            Assert.True(most < 1f, $"{part} moved {most}° with nothing set");
        }
        else
        {
            Assert.True(most >= leastDegrees, $"{part} swung only {most}° on {parameter}");
        }
    }

    [Theory]
    [InlineData(1.5f, 1, 1f)] // walked by something that sets no parameter (a navigation agent)
    [InlineData(10f, 20, 0f)] // placed somewhere new now and then: jump cuts, not a walk
    public void Motion_alone_drives_the_gait_but_a_placement_does_not(float metresPerSecond, int everyFrames, float gait)
    {
        using var sim = new Sim();
        var cat = Prefabs.Cat(null, CatCoat.Ginger);
        sim.Step();
        var most = 0f;
        for (var i = 1; i <= 60; i++)
        {
            if (i % everyFrames == 0)
            {
                // Each move covers the distance owed for the frames since the last one: 1.5 × 1 /
                // 60 = 0.025 every frame for the walker, but 10 × 20 / 60 ≈ 3.33 in one jump,
                // three times in the run, for the placed cat.
                cat.Root.Transform.Position += new System.Numerics.Vector3(0f, 0f, metresPerSecond * everyFrames / 60f);
            }

            sim.Step();
            most = MathF.Max(most, cat.Poser.GaitWeight);
        }

        Assert.Equal(gait, most, 2);
    }

    [Fact]
    public void Dying_lays_the_cat_down_and_a_strike_carries_the_paw_forward()
    {
        using var sim = new Sim();
        var dying = Prefabs.Cat(null, CatCoat.Tabby);
        var striking = Prefabs.Cat(null, CatCoat.Tabby);
        striking.Root.Transform.Position = new Vector3(3f, 0f, 0f);
        sim.Step();
        var bodyHeight = dying.Rig.Position.Y;
        // Measured in the cat's own space, so neither its offset of 3 along X nor its heading
        // enters into the reach.
        var pawStart = striking.Root.Transform.InverseTransformPoint(striking.Paw.Transform.Position);

        dying.Root.GetComponent<Animator>()!.SetBool("die", true);
        striking.Root.GetComponent<Animator>()!.SetBool("Attack", true);
        var reach = 0f;
        for (var i = 0; i < 20; i++)
        {
            sim.Step();
            var paw = striking.Root.Transform.InverseTransformPoint(striking.Paw.Transform.Position);
            reach = MathF.Max(reach, paw.Z - pawStart.Z);
        }

        // Brings the total to 60 frames, giving the dying cat a full second to sink before its
        // height is compared.
        sim.Step(40);
        Assert.True(reach > 0.1f, $"paw reached only {reach} forward");
        Assert.True(dying.Rig.Position.Y < bodyHeight - 0.08f, "the dead cat's body did not sink to the ground");
    }
}
