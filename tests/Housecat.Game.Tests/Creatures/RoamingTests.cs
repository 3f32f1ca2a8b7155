/*
 * Checks what moves about by itself: animals between waypoints, animals that turn on a cat, street
 * walkers with their spawner, end volume and park points, and a body that goes limp. The
 * constructor supplies a sim and a floor, and each test adds the creatures it needs. Targets steps
 * the sim and notes where an animal heads, which turns a walk into a list of legs. Walkers come
 * from Walker, which counts its calls per template so that the spawner's choices can be read. Most
 * checks depend on simulated time, so their waits have to cover the delays they test.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Creatures;

public sealed class RoamingTests : IDisposable
{
    private readonly Sim sim = new();
    private readonly Transform world = new SceneObject("Wild").Transform;

    public RoamingTests()
    {
        // Its top lies at y 0, level with the waypoints and the animals.
        var floor = new SceneObject("Floor", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(80f, 1f, 80f);
    }

    public void Dispose() => sim.Dispose();

    /// <summary>
    /// Four points, though an animal should use only the first three; the last, at z -12, is there
    /// to be ignored.
    /// </summary>
    private static readonly Vector3[] Square = [new(4f, 0f, 0f), new(-4f, 0f, 0f), new(0f, 0f, 4f), new(0f, 0f, -12f)];

    /// <summary>Every target the animal heads for over <paramref name="seconds"/>, in order.</summary>
    private List<Transform?> Targets(AnimalAI ai, float seconds)
    {
        var seen = new List<Transform?>();
        for (var i = 0; i < seconds * 60f; i++)
        {
            sim.Step();
            if (seen.Count == 0 || seen[^1] != ai.Target)
            {
                seen.Add(ai.Target);
            }
        }

        return seen;
    }

    [Fact]
    public void AnAnimalWandersOnlyBetweenItsFirstThreeWaypointsAndNeverPicksTheOneItReached()
    {
        var prey = Wildlife.Prey(world, PreyKind.Rabbit, Vector3.Zero, Square);
        var ai = prey.GetComponent<AnimalAI>()!;
        var targets = Targets(ai, 40f);

        var firstThree = ai.AnimalWayPoint.Take(3).ToList();
        // Guards the check below, which would pass on a very short list without showing much.
        Assert.True(targets.Count >= 5, $"only {targets.Count} legs walked");
        Assert.All(targets, t => Assert.Contains(t!, firstThree));
        for (var i = 1; i < targets.Count; i++)
        {
            Assert.NotSame(targets[i - 1], targets[i]);
        }

        Assert.True(prey.GetComponent<Animator>()!.GetBool("enemyMove"));
    }

    /// <summary>
    /// Distinct points count, not entries: three copies of one transform are still one place, so
    /// there is nowhere else to go.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)] // the same transform three times
    public void AnAnimalWithFewerThanTwoDistinctWaypointsStands(int copies)
    {
        var prey = Wildlife.Prey(world, PreyKind.Duck, Vector3.Zero, []);
        var ai = prey.GetComponent<AnimalAI>()!;
        var point = Wildlife.Waypoint(world, "only", new Vector3(0.2f, 0f, 0f));
        // Added after the prey is built with none, so the same transform can be repeated in the
        // list.
        ai.AnimalWayPoint.AddRange(Enumerable.Repeat(point, copies));

        sim.Seconds(2f);
        Assert.Null(ai.Target);
        Assert.Equal(Vector3.Zero, prey.Transform.Position);
    }

    [Fact]
    public void TheAnimalTurnsOnAnAttackingCatRunsWhenItLeavesAndGivesUpPastTenUnits()
    {
        var rig = new LevelRig();
        var hunter = Wildlife.Reach(rig.Cat);
        hunter.ReadKey = false;
        var prey = Wildlife.Prey(world, PreyKind.Chicken, new Vector3(0f, 0f, 2f), Square);
        var ai = prey.GetComponent<AnimalAI>()!;
        var agent = prey.GetComponent<NavAgent>()!;
        // Any value but 0 would do; it lets the reset at the end of the chase be seen.
        Prefs.SetInt(AnimalAI.FollowPlayerKey, 7);

        // In its volume but not attacking: the cat is no draw.
        LevelRig.Put(sim, rig.Cat, prey.Transform.Position + new Vector3(1f, 0f, 0f));
        Assert.DoesNotContain(rig.Cat.Transform, Targets(ai, 1f));

        hunter.Attacked = true;
        sim.Step(2);
        Assert.Same(rig.Cat.Transform, ai.Target);
        Assert.Equal(AnimalAI.CreepSpeed, agent.Speed);

        LevelRig.Put(sim, rig.Cat, prey.Transform.Position + new Vector3(6f, 0f, 0f));
        Assert.True(ai.PlayerOut);
        Assert.Equal(AnimalAI.RunSpeed, agent.Speed);

        LevelRig.Put(sim, rig.Cat, prey.Transform.Position + new Vector3(20f, 0f, 0f));
        Assert.False(ai.PlayerOut);
        // Giving up also clears the cat's own attack flag, so the animal does not turn on it again
        // straight away.
        Assert.False(hunter.Attacked);
        Assert.Equal(AnimalAI.WanderSpeed, agent.Speed);
        Assert.Equal(0, Prefs.GetInt(AnimalAI.FollowPlayerKey));
        Assert.Contains(ai.Target!, ai.AnimalWayPoint.Take(3));
    }

    [Fact]
    public void WithoutAHunterInTheSceneTheAnimalIgnoresTheCat()
    {
        var rig = new LevelRig();
        var prey = Wildlife.Prey(world, PreyKind.Squirrel, Vector3.Zero, Square);
        var ai = prey.GetComponent<AnimalAI>()!;
        // This cat has no reach component. The animal still records it as player below but does
        // not head for it.
        LevelRig.Put(sim, rig.Cat, new Vector3(0.5f, 0f, 0f));
        sim.Seconds(1f);
        Assert.Same(rig.Cat, ai.player);
        Assert.NotSame(rig.Cat.Transform, ai.Target);
    }

    [Fact]
    public void ASpawnerOfTwoGivesTheFirstTheFirstSetAndSpawnsOnlyItFromTheSecondFrameOn()
    {
        var built = new int[2];
        var own = new AnimatorController("own");
        var spawner = new SceneObject("Spawner").AddComponent<SPAWNER>();
        spawner.F_anim = new AnimatorController("F");
        spawner.M_anim = new AnimatorController("M");
        // Each factory keeps its own i and adds to its own slot of built, so the counts tell which
        // template was spawned.
        spawner.characters = [.. Enumerable.Range(0, 2).Select(i => (Func<SceneObject>)(() => Walker(built, i, own)))];

        // Nothing may be spawned on the first step; the first walker comes on the second.
        sim.Step();
        Assert.Equal(0, built.Sum());
        sim.Step();
        Assert.Equal(1, built[0]);
        sim.Seconds(20f);
        Assert.True(built[0] >= 5);
        Assert.Equal(0, built[1]);
        Assert.Same(spawner.F_anim, spawner.SetOf(0));
        // The second template gets no set, while the walkers of the first have their own
        // controller replaced by F_anim.
        Assert.Null(spawner.SetOf(1));
        Assert.All(spawner.Live, w => Assert.Same(spawner.F_anim, w.GetComponent<Animator>()!.Controller));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 3)]
    public void ASpawnerKeepsToItsCapAndAnEmptyOneSpawnsNothing(int templates, int cap)
    {
        // At least one slot, so that built[^1] below is valid when there are no templates.
        var built = new int[Math.Max(templates, 1)];
        var spawner = new SceneObject("Spawner").AddComponent<SPAWNER>();
        spawner.MaxLive = cap;
        // Far more than the one unit either way that the positions are held to below.
        spawner.deviation = 30f;
        spawner.characters = [.. Enumerable.Range(0, templates).Select(i => (Func<SceneObject>)(() => Walker(built, i, null)))];
        sim.Seconds(40f);
        Assert.Equal(cap, spawner.Live.Count);
        Assert.Equal(cap, built.Sum());
        // With five templates the last one is never used, even when the cap leaves room for
        // several walkers.
        Assert.Equal(0, built[^1]);
        Assert.All(spawner.Live, w => Assert.InRange(w.Transform.Position.X, -1f, 1f));
    }

    private static SceneObject Walker(int[] built, int index, AnimatorController? own)
    {
        built[index]++;
        var o = new SceneObject($"Walker {index}");
        o.AddComponent<Animator>().Controller = own;
        return o;
    }

    /// <summary>
    /// The tag decides alone: walkers and untagged bodies are removed, and the player survives.
    /// </summary>
    [Theory]
    [InlineData("AI", false)]
    [InlineData("Untagged", false)]
    [InlineData("Player", true)]
    public void ADestroyerRemovesWhateverWalksInButThePlayer(string tag, bool stays)
    {
        var destroyer = LevelRig.Volume<DESTROYER>("Street end", new Vector3(5f, 0f, 0f));
        var walker = LevelRig.Body("Walker", tag, Vector3.Zero);
        LevelRig.Put(sim, walker, destroyer.Transform.Position);
        Assert.Equal(stays, walker.IsAlive);
    }

    [Fact]
    public void AParkPointSendsAWalkerOnToTheNextAndSwapsWhichIsShown()
    {
        // The points name each other as target, and B starts hidden. The walker can turn back at B
        // only because reaching A has shown it.
        var next = LevelRig.Volume<AiParkPosition>("Point B", new Vector3(8f, 0f, 0f), active: false);
        var first = LevelRig.Volume<AiParkPosition>("Point A", new Vector3(3f, 0f, 0f));
        first.target = next.Transform;
        next.target = first.Transform;
        var walker = new SceneObject("Walker") { Tag = "AI" };
        // The walker needs a collider for the point volumes to notice it.
        walker.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.6f, 0.4f);
        var driver = walker.AddComponent<CharacterDriver>();
        driver.Target = first.Transform;

        sim.RunUntil(() => driver.Target == next.Transform, 10f);
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.False(first.SceneObject.ActiveSelf);
        sim.RunUntil(() => driver.Target == first.Transform, 10f);
        Assert.True(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARagDollGoesLimpBetweenOneAndFourSeconds()
    {
        var body = new SceneObject("Walker");
        var animator = body.AddComponent<Animator>();
        var doll = body.AddComponent<RagDoll>();
        sim.Step();
        // The delay is read from the doll after its first step and used to place the two checks
        // below.
        Assert.InRange(doll.time, 1f, 4f);
        // Stops 0.1 s short of the delay, and the next wait ends 0.1 s past it. The step already
        // taken shifts both by about 0.017 s, which the margins absorb.
        sim.Seconds(doll.time - 0.1f);
        Assert.True(animator.Enabled);
        sim.Seconds(0.2f);
        Assert.False(animator.Enabled);
    }
}
