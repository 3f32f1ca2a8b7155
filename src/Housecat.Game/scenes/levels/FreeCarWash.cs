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
        var volume = LevelKit.Press(root, "Car wash volume", CarWash.Controls, new Vector3(2.4f, 1f, 1.8f));
        volume.SceneObject.SetActive(true); // the root stays off until free mode starts
        var ring = Markers.Ring(volume.Transform, "Car wash ring", CarWash.Controls, 0.7f);
        var machine = CarWash.Machine(root);
        var foam = LevelKit.Burst(machine.Transform, "Car wash foam", machine.Transform.Position + new Vector3(0f, 1.6f, 0f), ParticleKind.Bubble, Color.Hex("#e8f6ff"), size: 0.09f, speed: 1.2f);
        foam.Loop = true;
        foam.Rate = 50f;
        foam.Radius = 1.2f;
        var shine = LevelKit.Burst(root, "Car shine", CarWash.Bay + new Vector3(0f, 1.4f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 50, speed: 1.8f, size: 0.1f);

        var canvas = Ui.Canvas(Panel, 2, root);
        var panel = canvas.SceneObject;
        panel.SetActive(false);
        var card = Ui.Panel(panel, "Car wash card", Anchor.Bottom, new Vector2(0f, -170f), new Vector2(760f, 250f), MenuUi.Cream.WithAlpha(0.94f), 36f);
        card.Shadow = true;
        Ui.Text(card.SceneObject, "Car wash title", "Hold the button to wash the car", Anchor.Top, new Vector2(0f, 45f), new Vector2(700f, 50f), 36f, MenuUi.Ink, bold: true);
        var bar = Ui.Slider(card.SceneObject, "Car wash progress", Anchor.Top, new Vector2(-120f, 150f), new Vector2(420f, 40f), Color.Hex("#3b2a20").WithAlpha(0.5f), MenuUi.Teal);
        bar.Interactable = false;
        bar.SceneObject.SetActive(false);
        var button = Ui.Button(card.SceneObject, HoldButton, "Wash", Anchor.Top, new Vector2(230f, 150f), new Vector2(200f, 90f), MenuUi.Teal);
        var hold = button.SceneObject.AddComponent<PointerTrigger>();

        var wash = machine.AddComponent<machineMove>();
        wash.car = level.World.Vehicles.WashCar;
        wash.speed = 1.6f;
        wash.workSlider = bar;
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
        wash.waitEvent.AddPersistentListener(() =>
        {
            panel.SetActive(false);
            volume.SceneObject.SetActive(false);
        });
        volume.TriggerEvents.AddPersistentListener(() =>
        {
            panel.SetActive(true);
            ring.SetActive(false);
            level.Dialogue.ShowObjectives("Hold the Wash button to scrub the car.");
        });
    }
}
