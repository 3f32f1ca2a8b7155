using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Free mode's car wash: at the bay's mouth the action button opens the wash panel; holding its button
/// sends the brush machine wandering over the muddy car while the bar fills, the car starts to gleam
/// part way, and when the bar is full the wash ends and the panel closes.
/// </summary>
public static class FreeCarWash
{
    public const string Panel = "Car wash panel";
    public const string HoldButton = "CarWashButton";

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var station = HoldStation.Build(level, "Car wash", CarWash.Controls, new Vector3(2.4f, 1f, 1.8f), 0.7f,
            "Hold the button to wash the car", HoldButton, MenuUi.Teal, "Hold the Wash button to scrub the car.");
        var machine = CarWash.Machine(root);
        var foam = LevelKit.Burst(machine.Transform, "Car wash foam", machine.Transform.Position + new Vector3(0f, 1.6f, 0f), ParticleKind.Bubble, Color.Hex("#e8f6ff"), size: 0.09f, speed: 1.2f);
        foam.Loop = true;
        foam.Rate = 50f;
        foam.Radius = 1.2f;
        var shine = LevelKit.Burst(root, "Car shine", CarWash.Bay + new Vector3(0f, 1.4f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 50, speed: 1.8f, size: 0.1f);
        var hold = station.Hold;

        var wash = machine.AddComponent<machineMove>();
        wash.car = level.World.Vehicles.WashCar;
        wash.speed = 1.6f;
        wash.workSlider = station.Bar;
        foreach (var (x, z) in new[] { (-2.6f, -0.6f), (2.6f, 0.6f), (-1f, 0.8f), (1.2f, -0.8f) })
        {
            wash.waypoints.Add(new SceneObject("Wash point", CarWash.Bay + new Vector3(x, 0f, z), root));
        }

        hold.OnDown.AddPersistentListener(() =>
        {
            wash.onClick();
            foam.Play();
        });
        hold.OnUp.AddPersistentListener(() =>
        {
            wash.onclickUp();
            foam.Stop();
        });
        wash.afterWash.AddPersistentListener(() =>
        {
            foam.Stop();
            shine.Play();
            level.Game.MeowSound();
            level.Dialogue.ShowObjectives("Sparkling clean! What a shiny car.");
        });
        wash.waitEvent.AddPersistentListener(station.Close);
    }
}
