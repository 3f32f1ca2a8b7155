using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Adventure level 1 "The dog" in the real gameplay scene: the chase with the package cat's paw, the treatment screen.</summary>
public sealed class DogLevelTests : IDisposable
{
    private readonly LevelGame game = new(activity: 5, mode: "Adventure", levels: Levels.All);
    private readonly InputBuilder input = new();

    public void Dispose() => game.Dispose();

    private DogAI Dog => game.Object(Level05.DogName).GetComponent<DogAI>()!;

    private void StartChase()
    {
        game.RunUntilActive("CutsceneSkipButton", 5f);
        game.Press("CutsceneSkipButton");
        game.RunUntilActive("TaskOkButton", 5f);
        game.Press("TaskOkButton");
    }

    private void Tap(Key key)
    {
        input.Tap(key);
        game.Sim.Input = input.Next();
        game.Sim.Step();
        game.Sim.Input = InputSnapshot.Empty;
    }

    [Fact]
    public void The_dog_charges_the_cat_and_each_paw_strike_takes_one_tenth_of_its_health()
    {
        StartChase();
        var cat = game.Gm.player!.Transform;
        game.Sim.RunUntil(() => Dog.CatDistance is > 0f and < 0.8f, 6f);
        game.Run(0.5f);
        Assert.True(Dog.CatDistance > 0.4f, "the dog stops beside the cat, not inside it");

        for (var strike = 1; strike <= 9; strike++)
        {
            Tap(Key.F);
            game.Run(0.6f);
            Assert.Equal(1f - (0.1f * strike), Dog.Heathvalue, 3);
        }

        Assert.False(Dog.Attack);
        Assert.True(Vector3.Distance(cat.Position, Level6Cutscenes.CatSpot) < 0.5f);
    }
}
