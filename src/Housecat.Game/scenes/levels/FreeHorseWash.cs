/*
 * Joins a hold-to-wash station to the horse: pressing starts the washing and the water, letting go
 * stops both, and the HorseWashing component works on the station's own bar. Its AfterWash event
 * brings the sparkle, sound and message, while the separate waitEvent closes the station.
 */
using System.Numerics;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Free mode's horse wash: in front of the stall the action button opens the wash panel, and holding its
/// button showers the horse until the bar is full; the horse shines and the panel closes.
/// </summary>
public static class FreeHorseWash
{
    public const string Panel = "Horse wash panel";
    public const string HoldButton = "HorseWashButton";
    /// <summary>
    /// Passed to both onClick and onclickUp; the two calls must name the same string, or the
    /// release won't match the press.
    /// </summary>
    private const string Enjoying = "IsEating";

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var horse = level.World.Horse;
        var station = HoldStation.Build(level, "Horse wash", HorseWash.Front, new Vector3(1.8f, 1f, 1.8f), 0.6f,
            "Hold the button to wash the horse", HoldButton, MenuUi.Blue, "Hold the Wash button to shower the horse.");
        var water = LevelKit.Burst(root, "Horse shower", horse.Transform.Position + new Vector3(0f, 1.5f, 0f), ParticleKind.Bubble, Color.Hex("#bfe8ff"), size: 0.06f, speed: 0.8f);
        // Looped, so the shower runs until something calls Stop.
        water.Loop = true;
        water.Rate = 40f;
        var shine = LevelKit.Burst(root, "Horse shine", horse.Transform.Position + new Vector3(0f, 1.2f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 40, speed: 1.4f, size: 0.08f);

        var wash = station.Panel.AddComponent<HorseWashing>();
        wash.brushSlider = station.Bar;
        wash.Character = horse.GetComponent<Animator>();
        wash.waitTime = 2f;
        station.Hold.OnDown.AddPersistentListener(() =>
        {
            wash.onClick(Enjoying);
            water.Play();
        });
        station.Hold.OnUp.AddPersistentListener(() =>
        {
            wash.onclickUp(Enjoying);
            water.Stop();
        });
        wash.AfterWash.AddPersistentListener(() =>
        {
            // The wash can end with the button still held, before OnUp has run, so the water must
            // be stopped here as well.
            water.Stop();
            shine.Play();
            level.Game.MeowSound();
            level.Dialogue.ShowObjectives("The horse is sparkling clean! Thank you!");
        });
        wash.waitEvent.AddPersistentListener(station.Close);
    }
}
