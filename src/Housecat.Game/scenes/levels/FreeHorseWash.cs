using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Free mode's horse wash: in front of the stall the action button opens the wash panel, and holding its
/// button showers the horse until the bar is full; the horse shines and the panel closes.
/// </summary>
public static class FreeHorseWash
{
    public const string Panel = "Horse wash panel";
    public const string HoldButton = "HorseWashButton";
    private const string Enjoying = "IsEating";

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var horse = level.World.Horse;
        var volume = LevelKit.Press(root, "Horse wash volume", HorseWash.Front, new Vector3(1.8f, 1f, 1.8f));
        volume.SceneObject.SetActive(true); // the root stays off until free mode starts
        var ring = Markers.Ring(volume.Transform, "Horse wash ring", HorseWash.Front, 0.6f);
        var water = LevelKit.Burst(root, "Horse shower", horse.Transform.Position + new Vector3(0f, 1.5f, 0f), ParticleKind.Bubble, Color.Hex("#bfe8ff"), size: 0.06f, speed: 0.8f);
        water.Loop = true;
        water.Rate = 40f;
        var shine = LevelKit.Burst(root, "Horse shine", horse.Transform.Position + new Vector3(0f, 1.2f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 40, speed: 1.4f, size: 0.08f);

        var canvas = Ui.Canvas(Panel, 2, root);
        var panel = canvas.SceneObject;
        panel.SetActive(false);
        var card = Ui.Panel(panel, "Horse wash card", Anchor.Bottom, new Vector2(0f, -170f), new Vector2(760f, 250f), MenuUi.Cream.WithAlpha(0.94f), 36f);
        card.Shadow = true;
        Ui.Text(card.SceneObject, "Horse wash title", "Hold the button to wash the horse", Anchor.Top, new Vector2(0f, 45f), new Vector2(700f, 50f), 36f, MenuUi.Ink, bold: true);
        var bar = Ui.Slider(card.SceneObject, "Horse wash progress", Anchor.Top, new Vector2(-120f, 150f), new Vector2(420f, 40f), Color.Hex("#3b2a20").WithAlpha(0.5f), MenuUi.Blue);
        bar.Interactable = false;
        bar.SceneObject.SetActive(false);
        var button = Ui.Button(card.SceneObject, HoldButton, "Wash", Anchor.Top, new Vector2(230f, 150f), new Vector2(200f, 90f), MenuUi.Blue);
        var hold = button.SceneObject.AddComponent<PointerTrigger>();

        var wash = panel.AddComponent<HorseWashing>();
        wash.brushSlider = bar;
        wash.Character = horse.GetComponent<Animator>();
        wash.waitTime = 2f;
        hold.OnDown.AddPersistentListener(() =>
        {
            wash.onClick(Enjoying);
            water.Play();
        });
        hold.OnUp.AddPersistentListener(() =>
        {
            wash.onclickUp(Enjoying);
            water.Stop();
        });
        wash.AfterWash.AddPersistentListener(() =>
        {
            water.Stop();
            shine.Play();
            level.Game.MeowSound();
            level.Dialogue.ShowObjectives("The horse is sparkling clean! Thank you!");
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
            level.Dialogue.ShowObjectives("Hold the Wash button to shower the horse.");
        });
    }
}
