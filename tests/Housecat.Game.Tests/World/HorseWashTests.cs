using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode's horse wash in the real gameplay scene: the action button in front of the stall opens the panel, holding its button washes the horse.</summary>
public sealed class HorseWashTests
{
    [Fact]
    public void HoldingTheWashButtonCleansTheHorseOnceAndThePanelCloses()
    {
        using var game = FreeStations.OpenAt(HorseWash.Front, FreeHorseWash.Panel);
        var panel = game.Object(FreeHorseWash.Panel);
        var wash = panel.GetComponent<HorseWashing>()!;
        var hold = game.Object(FreeHorseWash.HoldButton).GetComponent<PointerTrigger>()!;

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
