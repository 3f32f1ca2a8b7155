using Housecat.Engine;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode's horse wash in the real gameplay scene: the action button in front of the stall opens the panel, holding its button washes the horse.</summary>
public sealed class HorseWashTests
{
    [Fact]
    public void HoldingTheWashButtonCleansTheHorseOnceAndThePanelCloses()
    {
        using var game = new LevelGame(activity: 10, mode: "FreeMode", levels: Levels.All);
        game.RunUntilActive("TaskPanel", 3f);
        game.Press("TaskOkButton");
        game.Run(0.2f);
        var cat = game.Object(Level10.FreeCat);
        var panel = game.Object(FreeHorseWash.Panel);
        var wash = panel.GetComponent<HorseWashing>()!;
        var hold = game.Object(FreeHorseWash.HoldButton).GetComponent<PointerTrigger>()!;

        cat.Transform.Position = HorseWash.Front;
        game.Run(0.3f);
        Assert.False(panel.ActiveSelf);
        game.Press("ActionButton");
        game.Run(0.2f);
        Assert.True(panel.ActiveSelf);

        // Half the wash, a pause that keeps the bar, then the rest.
        hold.OnDown.Invoke();
        game.Run(3f);
        hold.OnUp.Invoke();
        var half = wash.brushSlider!.Value;
        Assert.InRange(half, 0.4f, 0.5f);
        Assert.True(game.World.Horse.GetComponent<Engine.Animation.Animator>()!.GetBool("IsEating") is false);
        game.Run(1f);
        Assert.Equal(half, wash.brushSlider.Value);

        hold.OnDown.Invoke();
        game.Run(3.5f);
        Assert.False(wash.endBrush);
        Assert.Contains(game.Speech.Spoken, s => s.Text.Contains("sparkling clean", StringComparison.Ordinal));
        game.Run(2.2f);
        Assert.False(panel.ActiveSelf);
        Assert.False(game.Object("Horse wash volume").ActiveSelf);
    }
}
