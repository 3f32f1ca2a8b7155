using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode in the real gameplay scene: the cat on its own mover meets the pond and the parked cars.</summary>
public sealed class FreeModeTests
{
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
        var (target, approach) = hazard switch
        {
            "water" => (world.Pond.Position, -4.5f),
            "cars" => (world.ParkedCars[0].Transform.Position, 3.4f),
            _ => (world.FoodCorner.Transform.Position, -1.8f),
        };

        // A couple of metres short of it, facing it; then walk on the stick.
        var from = target + new Vector3(0f, 0f, approach);
        cat.Transform.Position = from;
        cat.GetComponent<Controller>()!.targetRotation = MathX.LookRotation(target - from);
        cat.Transform.Rotation = cat.GetComponent<Controller>()!.targetRotation;
        game.Gm.PlayerFill!.FillAmount = health;
        game.Run(0.2f);
        game.Sim.Input = new InputBuilder { LeftStick = new Vector2(0f, 1f) }.Next();
        game.Run(2f);
        game.Sim.Input = InputSnapshot.Empty;
        game.Run(3f);

        Assert.Equal(lost, !SceneObject.Exists(cat));
        Assert.Equal(lost, game.Gm.LevelFailPanel!.ActiveSelf);
        Assert.Equal(lost ? ["Levelfailed10"] : Array.Empty<string>(), game.Events);
        if (hazard == "foodCorner")
        {
            Assert.Same(world.FoodCorner.GetComponent<Engine.Physics.BoxCollider>(), cat.GetComponent<Controller>()!.housecolinfo);
            Assert.True(world.FoodCorner.ActiveSelf);
        }
    }
}
