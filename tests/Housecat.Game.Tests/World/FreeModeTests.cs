/*
 * Starts free mode past its task panel, then puts the cat, a mouse or the passing of time to work
 * and reads the outcome from the scene. Start gives each test a fresh game that the test must
 * dispose. Positions and health are set directly to save the walk there, but hazards are met by
 * walking and prey is hunted with the real attack button. Outcomes are read from the game
 * manager's panels, the event list, the stored points and the live objects.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode in the real gameplay scene: the cat on its own mover meets the pond and the parked cars.</summary>
public sealed class FreeModeTests
{
    /// <summary>
    /// The task panel has to be dismissed first, and the short run afterwards gives free play time
    /// to settle before a test looks at it. Ownership of the game passes to the caller.
    /// </summary>
    private static LevelGame Start()
    {
        var game = new LevelGame(activity: 10, mode: "FreeMode", levels: Levels.All);
        game.RunUntilActive("TaskPanel", 3f);
        game.Press("TaskOkButton");
        game.Run(0.2f);
        return game;
    }

    [Fact]
    public void TheFreeCatTakesOverOnTheGardenPathWithTheCameraAndItsPaw()
    {
        using var game = Start();
        var cat = game.Object(Level10.FreeCat);

        Assert.Same(cat, game.Gm.player);
        Assert.Same(cat.Transform, game.Gm.PlayerCamera!.GetComponent<FollowCamera>()!.target);
        Assert.Equal(game.World.Garden.Position.Z, cat.Transform.Position.Z, 1);
        Assert.NotNull(cat.GetComponent<Controller>());

        // The attack button strikes with its paw for half a second.
        var paw = cat.GetComponent<ThirdPersonInput>()!.caps!;
        // The two samples fall at 0.3 and 0.6 seconds after the press, on either side of the half
        // second.
        game.Press("AttackButton");
        game.Run(0.3f);
        Assert.True(paw.Enabled);
        game.Run(0.3f);
        Assert.False(paw.Enabled);
    }

    [Theory]
    // what the cat walks into, its health, whether the level is lost
    [InlineData("water", 1f, true)]
    [InlineData("cars", 0f, true)]
    [InlineData("cars", 1f, false)]
    [InlineData("foodCorner", 0f, false)] // outside the first level the corner only stays noted
    public void TheCatMeetsThePondTheParkedCarsAndTheFoodCorner(string hazard, float health, bool lost)
    {
        using var game = Start();
        var cat = game.Object(Level10.FreeCat);
        var world = game.World;
        // The second value is an offset along Z, and its sign picks the side. The pond is
        // approached from 4.5 on its negative side, the car from 3.4 on its positive side.
        var (target, approach) = hazard switch
        {
            "water" => (world.Pond.Position, -4.5f),
            "cars" => (world.ParkedCars[0].Transform.Position, 3.4f),
            _ => (world.FoodCorner.Transform.Position, -1.8f),
        };

        // A couple of metres short of it, facing it; then walk on the stick.
        var from = target + new Vector3(0f, 0f, approach);
        cat.Transform.Position = from;
        // The mover keeps a target rotation of its own, so it is set along with the transform.
        // With just one of them changed the two would disagree about which way the cat faces.
        cat.GetComponent<Controller>()!.targetRotation = MathX.LookRotation(target - from);
        cat.Transform.Rotation = cat.GetComponent<Controller>()!.targetRotation;
        // The fill of the player's bar serves as the health here. It decides the car cases: at 0
        // the level is lost, at 1 the cat survives.
        game.Gm.PlayerFill!.FillAmount = health;
        game.Run(0.2f);
        // This one snapshot stays in force for the whole two-second walk. The three seconds after
        // it, with empty input, leave time for the fail panel and the event.
        game.Sim.Input = new InputBuilder { LeftStick = new Vector2(0f, 1f) }.Next();
        game.Run(2f);
        game.Sim.Input = InputSnapshot.Empty;
        game.Run(3f);

        // A loss shows in three places that must agree: the cat is gone, the fail panel is up and
        // exactly one event was logged. Without a loss the event list must be empty.
        Assert.Equal(lost, !SceneObject.Exists(cat));
        Assert.Equal(lost, game.Gm.LevelFailPanel!.ActiveSelf);
        Assert.Equal(lost ? ["Levelfailed10"] : Array.Empty<string>(), game.Events);
        if (hazard == "foodCorner")
        {
            Assert.Same(world.FoodCorner.GetComponent<Engine.Physics.BoxCollider>(), cat.GetComponent<Controller>()!.housecolinfo);
            Assert.True(world.FoodCorner.ActiveSelf);
        }
    }
    [Fact]
    public void EveryKindOfPreyLivesSomewhereAndTheAttackButtonHuntsItForPoints()
    {
        using var game = Start();
        var prey = game.Runtime.FindAll<AnimalAI>().Select(a => a.SceneObject).ToList();
        // Comparing the distinct tags as whole sorted lists catches a kind with no animal as well
        // as an animal whose tag belongs to no kind.
        Assert.Equal(Enum.GetValues<PreyKind>().Select(Attack.TagOf).Order(), prey.Select(p => p.Tag).Distinct().Order());
        Assert.All(prey, p => Assert.NotNull(Attack.HealthFill(p)));
        Assert.All(prey, p => Assert.True(p.GetComponent<AnimalAI>()!.AnimalWayPoint.Count >= 2, $"{p.Name} has nowhere to wander"));

        // A mouse in front of the free cat: 25 presses of the attack button, 50 points on the label.
        var cat = game.Object(Level10.FreeCat);
        var mouse = prey.First(p => p.Tag == "mouse");
        // The mouse is moved through its navigation agent, not its transform, so that the agent's
        // own position goes with it.
        mouse.GetComponent<Engine.Navigation.NavAgent>()!.Warp(cat.Transform.Position + (cat.Transform.Forward * 0.35f));
        game.Run(0.1f);
        for (var i = 0; i < 25; i++)
        {
            game.Press("AttackButton");
            game.Sim.Step();
        }

        // Death comes in two stages: the AnimalAI goes with the last press, while the object stays
        // in the scene until RemoveAfter has passed.
        Assert.Null(mouse.GetComponent<AnimalAI>());
        Assert.Equal(Attack.PointsPerEntry, Prefs.GetInt(Attack.PointsKey));
        Assert.Equal("50", game.Gm.GamePlayEarnings!.Value);
        game.Run(Attack.RemoveAfter + 0.2f);
        Assert.False(mouse.IsAlive);
    }

    [Fact]
    public void StreetWalkersComeAndGoWithinTheirCapAndTheParkStrollersKeepWalking()
    {
        using var game = Start();
        var spawner = game.Object("Street spawner").GetComponent<SPAWNER>()!;
        var stroller = game.Object("Park stroller 0");
        var from = stroller.Transform.Position;
        var driver = stroller.GetComponent<Engine.Navigation.CharacterDriver>()!;
        var firstPoint = driver.Target;
        var most = 0;
        SceneObject? early = null;
        // Samples the street once a second for 90 seconds. Reaching the cap exactly shows both
        // that walkers keep coming and that no sample held more than allowed.
        for (var s = 0; s < 90; s++)
        {
            game.Run(1f);
            most = Math.Max(most, spawner.Live.Count);
            // Keeps the first walker seen even after it has left the live list, so that its end
            // can be checked later.
            early ??= spawner.Live.FirstOrDefault();
        }

        // The cap is reached, and the first walker out has reached the street's end and gone.
        Assert.Equal(Wildlife.StreetWalkers, most);
        Assert.False(early!.IsAlive);
        Assert.NotSame(firstPoint, driver.Target);
        Assert.True(Vector3.Distance(from, stroller.Transform.Position) > 5f);
        Assert.DoesNotContain(game.Runtime.FindAll<SPAWNER>(), x => x.Live.Count > x.MaxLive);
    }
}
