using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Free mode's garage: 24 crates to smash with the attack button (a counter shows while the cat is
/// inside), a row of bottles along the open front to knock over with the paw, and a few stood on
/// crates, which a smashed crate's boards knock down.
/// </summary>
public static class FreeGarage
{
    public const string CounterName = "Crate counter";
    public const int FloorBottles = 6;

    /// <summary>Where the cat starts along the bottle row, facing it (east).</summary>
    public static readonly Vector3 BottlesStand = new(19.3f, 0f, BottleRowZ);

    /// <summary>Just in front of the first column of crates, facing up it (north).</summary>
    public static readonly Vector3 CratesStand = new(19.3f, 0f, -16.05f);

    private const float BottleRowZ = -16.95f;

    // So many things to break point only while the camera is about the garage, not from across the world.
    private const float MarkerRange = 9f;

    // Bottles only break by the paw here; their target is out of reach on purpose, since free play has
    // no closing scene to play.
    private const int NoTarget = 99;

    private static readonly int[] BottleOnCrate = [2, 9, 15, 20];

    public static void Build(LevelScene level)
    {
        var root = new SceneObject("Garage play", level.Parent).Transform;
        var (counter, current, target) = LevelKit.Counter(level.Ui, CounterName, IconShape.RoundedRect, Color.Hex("#c99a5c"));
        var (dust, sound) = Breakables.CrateDust(root);
        var allDone = new SceneObject("All crates smashed", root).AddComponent<TriggerEnterEvent>();
        var cheer = LevelKit.Burst(root, "Garage sparkles", Garage.Entrance + new Vector3(0f, 1f, 2f), ParticleKind.Sparkle, Palette.Glow, count: 30, speed: 2f, size: 0.08f, lifetime: 1.2f);
        allDone.TriggerEvents.AddPersistentListener(() =>
        {
            cheer.Play();
            level.Dialogue.ShowObjectives("All 24 crates smashed! What a mess, you wild cat!");
            FreePlay.Done(FreePlay.Crates);
        });

        var spots = Garage.CrateSpots();
        for (var i = 0; i < spots.Length; i++)
        {
            var crate = Breakables.Crate(root, $"Crate {i}", spots[i], (i * 23f) % 20f - 10f);
            crate.currentitemCount = current;
            crate.TargetCount = target;
            crate.eventInvoke = allDone;
            crate.destroypart = dust;
            crate.destroyAudio = sound;
            crate.GetComponent<HudMarker>()!.Range = MarkerRange;
        }

        // The workbench is above a cat's reach: its bottles are only for show, and the ones to knock over
        // stand in a row on the floor.
        foreach (var at in Garage.BottleSpots())
        {
            Prefabs.Prop(root, PropKind.Bottle, at, at.X * 37f % 360f);
        }

        var row = new SceneObject("Bottle row", root).AddComponent<AllBroken>();
        for (var i = 0; i < FloorBottles; i++)
        {
            var at = new Vector3(20.1f + (i * 0.62f), 0.02f, BottleRowZ);
            var bottle = Breakables.Glass(root, $"Garage bottle {i}", i % 3 == 1 ? PropKind.Glass : PropKind.Bottle, at, NoTarget);
            bottle.GetComponent<HudMarker>()!.Range = MarkerRange;
            row.Items.Add(bottle);
        }

        row.BrokenEvents.AddPersistentListener(() =>
        {
            level.Dialogue.ShowObjectives("Crash, tinkle, smash! Every bottle knocked over.");
            FreePlay.Done(FreePlay.Bottles);
        });

        foreach (var i in BottleOnCrate)
        {
            var bottle = Breakables.Glass(root, $"Crate bottle {i}", PropKind.Bottle, spots[i] + new Vector3(0f, Breakables.CrateSize + 0.005f, 0f), NoTarget);
            bottle.GetComponent<HudMarker>()!.Range = MarkerRange;
        }

        // The counter shows while the cat is in the garage.
        var inside = LevelKit.Volume<RoomTrigger>(root, "Garage inside", new Vector3((Garage.X0 + Garage.X1) / 2f, 0f, (Garage.Z0 + Garage.Z1) / 2f), new Vector3(Garage.X1 - Garage.X0, 2f, Garage.Z1 - Garage.Z0));
        inside.Env = [counter];
    }
}
