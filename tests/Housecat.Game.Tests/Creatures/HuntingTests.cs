/*
 * Checks how the cat's reach picks a prey, wears down its health and pays points. The constructor
 * lays a floor, wires the points label and puts the cat at the origin; Prey then places an animal
 * and steps until the reach has noticed it. Strike calls the attack directly, so the number of
 * blows is exact and owes nothing to key presses. Points are read from Prefs, which the tests also
 * seed to tell a payment from a starting balance. The reach remembers one prey of each kind it has
 * met, and the payment rule depends on that memory.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Creatures;

/// <summary>The cat's reach on a "Player" body at the origin facing +z, on a floor, with the points label of a level controller.</summary>
public sealed class HuntingTests : IDisposable
{
    /// <summary>
    /// Keep this above world: field initializers run from top to bottom, and the sim should exist
    /// before a scene object is made.
    /// </summary>
    private readonly Sim sim = new();
    private readonly LevelRig rig;
    private readonly Attack hunter;
    private readonly Transform world = new SceneObject("Wild").Transform;

    public HuntingTests()
    {
        // One unit thick and centred at -0.5, so its top lies at y 0, where the cat and the prey
        // stand.
        var floor = new SceneObject("Floor", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(60f, 1f, 60f);
        rig = new LevelRig();
        rig.Gm.GamePlayEarnings = Ui.Text(rig.Gm.Earnings!.SceneObject.Transform.Parent!.SceneObject, "Points", "", Anchor.TopLeft, Vector2.Zero, new Vector2(200f, 60f));
        rig.Cat.AddComponent<Animator>();
        hunter = Wildlife.Reach(rig.Cat);
        hunter.ReadKey = false;
        LevelRig.Put(sim, rig.Cat, Vector3.Zero);
    }

    public void Dispose() => sim.Dispose();

    /// <summary>
    /// The kill test expects 0 before the first payment, so each test has to start without saved
    /// points.
    /// </summary>
    private static int Points => Prefs.GetInt(Attack.PointsKey);

    /// <summary>A prey with no waypoints (it stands), put in reach or at <paramref name="at"/>.</summary>
    private SceneObject Prey(PreyKind kind, Vector3? at = null)
    {
        var prey = Wildlife.Prey(world, kind, at ?? new Vector3(0f, 0f, 0.35f), []);
        // The steps let the prey's colliders meet the reach; without them enemycolinfo would not
        // yet point at it.
        sim.Step(3);
        return prey;
    }

    /// <summary>
    /// Lands all the blows within one frame, then steps once so that removed components are gone
    /// before the caller looks.
    /// </summary>
    private void Strike(int times)
    {
        for (var i = 0; i < times; i++)
        {
            hunter.OnAttack();
        }

        sim.Step();
    }

    /// <summary>
    /// The counts pin each kind's share of health per blow. For the squirrel, 37 blows leave some
    /// and the 38th leaves none, so from a full bar its share lies between 1/38 and 1/37, about
    /// 0.0263 to 0.027.
    /// </summary>
    [Theory]
    [InlineData(PreyKind.Squirrel, 38)]
    [InlineData(PreyKind.Spider, 34)]
    [InlineData(PreyKind.Snake, 29)]
    [InlineData(PreyKind.Lobster, 29)]
    [InlineData(PreyKind.Mouse, 25)]
    [InlineData(PreyKind.Frog, 29)]
    [InlineData(PreyKind.Turtle, 40)]
    [InlineData(PreyKind.Duck, 34)]
    [InlineData(PreyKind.Eagle, 34)]
    [InlineData(PreyKind.Chicken, 34)]
    [InlineData(PreyKind.Rabbit, 34)]
    public void EachKindDiesOnTheStrikeItsShareSaysAndPaysFiftyPoints(PreyKind kind, int strikes)
    {
        var prey = Prey(kind);
        Assert.Same(prey.GetComponent<BoxCollider>(), hunter.enemycolinfo);
        var fill = Attack.HealthFill(prey)!;
        // The bar stays hidden until the first blow.
        Assert.False(fill.SceneObject.ActiveInHierarchy);

        Strike(strikes - 1);
        Assert.True(fill.FillAmount > 0f, $"dead after {strikes - 1}");
        Assert.True(fill.SceneObject.ActiveInHierarchy);
        Assert.True(hunter.Attacked);
        Assert.NotNull(prey.GetComponent<AnimalAI>());
        Assert.Equal(0, Points);

        Strike(1);
        Assert.Equal(0f, fill.FillAmount);
        // Death removes the AI and the colliders but leaves the body in the scene, with its agent
        // off and its die flag set.
        Assert.Null(prey.GetComponent<AnimalAI>());
        Assert.Null(prey.GetComponent<BoxCollider>());
        Assert.Null(prey.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>());
        Assert.False(prey.GetComponent<NavAgent>()!.Enabled);
        Assert.True(prey.GetComponent<Animator>()!.GetBool("enemyDie"));
        Assert.Null(hunter.enemycolinfo);
        Assert.False(hunter.Attacked);
        Assert.Equal(Attack.PointsPerEntry, Points);
        Assert.Equal("50", rig.Gm.GamePlayEarnings!.Value);

        // The dead prey is no target: attacking again changes nothing.
        Strike(3);
        Assert.Equal(Attack.PointsPerEntry, Points);
    }

    [Fact]
    public void AnAttackWithNothingInReachOnlySwingsThePaw()
    {
        Prefs.SetInt(Attack.PointsKey, 120);
        hunter.OnAttack();
        var cat = rig.Cat.GetComponent<Animator>()!;
        Assert.True(cat.GetBool("IsAttacking"));
        Assert.False(hunter.Attacked);
        // The swing flag goes up at once and drops by itself within 0.6 s.
        sim.Seconds(0.6f);
        Assert.False(cat.GetBool("IsAttacking"));
        Assert.Equal(120, Points);
    }

    [Fact]
    public void AKillPaysForEveryRememberedPreyStillDyingButNotForOnesLongGone()
    {
        Prefs.SetInt(Attack.PointsKey, 1000);
        var squirrel = Prey(PreyKind.Squirrel);
        Strike(38);
        Assert.Equal(1050, Points);
        // The height just after death, kept to show below that the body has sunk from it.
        var sunk = squirrel.Transform.Position.Y;

        // Within five seconds the dead squirrel sinks and still counts: the mouse kill pays twice.
        var mouse = Prey(PreyKind.Mouse, new Vector3(0.1f, 0f, 0.4f));
        Strike(25);
        Assert.Equal(1150, Points);
        Assert.True(squirrel.Transform.Position.Y < sunk);

        // Five seconds on the bodies are gone and the kinds forget them.
        sim.Seconds(5.2f);
        Assert.False(squirrel.IsAlive);
        Assert.False(mouse.IsAlive);
        Assert.False(hunter.squirrelDead);
        Assert.Null(hunter.squirrel);
        // The counters stay at one each: the mouse kill paid for the squirrel again without
        // counting it again.
        Assert.Equal(1, hunter.squirrelDeadcount);
        Assert.Equal(1, hunter.mouseDeadcount);

        // A live squirrel of later does not sink, and a new kill pays only for itself.
        var live = Prey(PreyKind.Squirrel, new Vector3(0.2f, 0f, 0.4f));
        Assert.Same(live, hunter.squirrel);
        // The spider enters last and so takes over as target, though the live squirrel is still in
        // reach.
        var spider = Prey(PreyKind.Spider, new Vector3(-0.2f, 0f, 0.3f));
        Strike(34);
        Assert.Null(spider.GetComponent<AnimalAI>());
        var before = live.Transform.Position.Y;
        sim.Seconds(2f);
        Assert.Equal(before, live.Transform.Position.Y, 3);
        Assert.Equal(1150 + (2 * Attack.PointsPerEntry), Points); // the spider and the remembered live squirrel, as the rule says
    }

    [Fact]
    public void APreyThatWalksOutOfReachStaysTheTargetUntilAnotherComesIn()
    {
        var mouse = Prey(PreyKind.Mouse);
        // Ten of the 25 blows a mouse takes, so it is wounded but alive when it leaves.
        Strike(10);
        mouse.GetComponent<NavAgent>()!.Warp(new Vector3(5f, 0f, 5f));
        sim.Step(3);
        Assert.Same(mouse.GetComponent<BoxCollider>(), hunter.enemycolinfo);

        var rabbit = Prey(PreyKind.Rabbit);
        Assert.Same(rabbit.GetComponent<BoxCollider>(), hunter.enemycolinfo);
        // Collider and damage must change together, or the rabbit would be hit with the mouse's
        // share.
        Assert.Equal(Attack.DamageOf(PreyKind.Rabbit), hunter.enemyDamage);
        Assert.Same(mouse, hunter.mouse);
    }
}
