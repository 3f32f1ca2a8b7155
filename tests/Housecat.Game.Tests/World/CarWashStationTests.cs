using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode's car wash in the real gameplay scene: the action button at the bay opens the panel, holding its button washes the car.</summary>
public sealed class CarWashStationTests
{
    [Fact]
    public void HoldingTheWashButtonScrubsTheCarTillItGleamsAndThePanelCloses()
    {
        using var game = FreeStations.OpenAt(CarWash.Controls, FreeCarWash.Panel);
        var panel = game.Object(FreeCarWash.Panel);
        var hold = game.Object(FreeCarWash.HoldButton).GetComponent<PointerTrigger>()!;
        var car = game.World.Vehicles.WashCar;
        var muddy = car.GetComponent<MeshRenderer>()!.Material;
        var machine = game.Runtime.FindAll<machineMove>().Single();
        var parked = machine.Transform.Position;

        // Part of the wash; letting go stops the brushes and keeps the bar.
        hold.OnDown.Invoke();
        game.Run(4f);
        hold.OnUp.Invoke();
        var part = machine.workSlider!.Value;
        Assert.InRange(part, 0.4f, 0.55f);
        Assert.NotEqual(parked, machine.Transform.Position);
        Assert.False(car.GetComponent<ChangeMaterial>()!.Enabled);
        var stopped = machine.Transform.Position;
        game.Run(1f);
        Assert.Equal(part, machine.workSlider.Value);
        Assert.Equal(stopped, machine.Transform.Position);

        hold.OnDown.Invoke();
        game.Run(4.5f);
        Assert.True(car.GetComponent<ChangeMaterial>()!.Enabled);
        Assert.Contains(game.Speech.Spoken, s => s.Text.Contains("Sparkling clean", StringComparison.Ordinal));
        game.Run(4f);
        Assert.NotSame(muddy, car.GetComponent<MeshRenderer>()!.Material); // it gleams
        Assert.False(panel.ActiveSelf);
        Assert.False(game.Object("Car wash volume").ActiveSelf);
    }
}
