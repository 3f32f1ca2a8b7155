using System.Numerics;
using Housecat.Engine;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode's garage in the real gameplay scene: the crates, their counter, and the cat's paw on the same button.</summary>
public sealed class FreeGarageTests
{
    [Fact]
    public void The_free_cat_smashes_a_crate_and_still_strikes_with_the_attack_button()
    {
        using var game = new LevelGame(activity: 10, mode: "FreeMode", levels: Levels.All);
        game.RunUntilActive("TaskPanel", 3f);
        game.Press("TaskOkButton");
        game.Run(0.2f);
        Assert.Equal(24, game.Runtime.FindAll<ItemDestroy>().Count(c => c.SceneObject.ActiveInHierarchy));
        var counter = game.Object(FreeGarage.CounterName);
        Assert.False(counter.ActiveSelf);

        // Into the garage, up to the first crate: the counter shows and the button smashes that crate.
        var cat = game.Object(Level10.FreeCat);
        var crate = game.Object("Crate 0");
        cat.Transform.Position = crate.Transform.Position + new Vector3(0f, 0f, 0.55f);
        game.Run(0.2f);
        Assert.True(counter.ActiveSelf);
        var paw = cat.GetComponent<ThirdPersonInput>()!.caps!;
        game.Press("AttackButton");
        game.Run(0.3f);
        Assert.True(paw.Enabled);
        game.Run(0.5f);
        Assert.Equal(1, ItemDestroy.SmashCount);
        Assert.Null(crate.GetComponent<ItemDestroy>());
        Assert.Equal("1", game.Object(FreeGarage.CounterName + " count").GetComponent<Engine.UI.Text>()!.Value);

        // Away from the crates the same button is still the cat's own strike, and smashes nothing more.
        cat.Transform.Position = Garage.Entrance + new Vector3(0f, 0f, -3f);
        game.Run(1f);
        game.Press("AttackButton");
        game.Run(0.3f);
        Assert.True(paw.Enabled);
        game.Run(0.6f);
        Assert.Equal(1, ItemDestroy.SmashCount);
    }
}
