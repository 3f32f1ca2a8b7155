using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The root of activity 2, Career 3 "Farm helper": the tractor drives in, and Grandma's five tools lie
/// about the farm. Each is picked up with the action button and carried to the shelf by the barn door
/// (the barn place), where it goes on its hook; a coin lies by each tool. The fifth delivery wins.
/// </summary>
public static class Level02
{
    public const string PlaceName = "Barn place";

    private static readonly (PropKind Kind, string Name)[] Tools =
    [
        (PropKind.Shovel, "shovel"), (PropKind.WateringCan, "watering can"), (PropKind.Pitchfork, "pitchfork"), (PropKind.Bucket, "bucket"), (PropKind.Rake, "rake"),
    ];

    // A coin beside each tool, on the barn side, where the cat steps to pick the tool up.
    private const float CoinAlong = 0.3f;

    public static void Build(LevelScene level)
    {
        var farm = level.World.Farm;
        var root = level.Parent;
        var cat = level.OwnCat("Farm cat", Level3Cutscenes.CatStart, CutsceneShots.Yaw(Level3Cutscenes.CatStart, Level3Cutscenes.GrandmaAt));

        LevelKit.ActorCat(root, Level3Cutscenes.ActorCat);
        var grandma = LevelKit.Place(Prefabs.Grandmother(root), Level3Cutscenes.Grandma, Level3Cutscenes.GrandmaAt, CutsceneShots.Yaw(Level3Cutscenes.GrandmaAt, Level3Cutscenes.CatStart));
        LevelKit.Solid(grandma.Transform, "Grandma solid", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.5f));

        // The shelf: one place volume for every delivery, live only while the cat carries a tool.
        var place = LevelKit.Volume(root, PlaceName, farm.BarnPlace.Position + new Vector3(0f, 0f, -0.5f), new Vector3(3.4f, 1f, 2.6f), tag: "place").AddComponent<itemEventTrigger>();
        var placeVolume = place.GetComponent<BoxCollider>()!;
        placeVolume.Enabled = false;
        place.waitTime = 0.6f;
        place.waitTime1 = 0.4f;
        var placeRing = Markers.Ring(place.Transform, "Shelf ring", farm.BarnPlace.Position + new Vector3(0f, 0f, -0.3f), 1.1f, active: false);
        var placeMarker = new SceneObject("Shelf marker", placeRing.Transform);
        placeMarker.Transform.Position = farm.BarnPlace.Position;
        placeMarker.AddComponent<HudMarker>().Height = 1.6f;
        var cheer = LevelKit.Burst(root, "Shelf sparkles", farm.BarnPlace.Position + new Vector3(0f, 1.2f, 0.6f), Engine.Rendering.ParticleKind.Sparkle, Palette.Glow, count: 16, speed: 1.2f);

        var onShelf = new SceneObject[Tools.Length];
        var carried = new SceneObject[Tools.Length];
        var pickups = new itemEventTrigger[Tools.Length];
        for (var i = 0; i < Tools.Length; i++)
        {
            var (kind, name) = Tools[i];
            onShelf[i] = ShelfTool(root, kind, farm.ShelfSlots[i]);
            carried[i] = CarriedTool(cat, kind);
            var spot = farm.ToolSpots[i];
            var pickup = LevelKit.Volume(root, $"Tool {i + 1}", spot.Position, new Vector3(1.8f, 1f, 1.8f), tag: $"c{i + 1}", active: false).AddComponent<itemEventTrigger>();
            var lying = Prefabs.Prop(pickup.Transform, kind, Vector3.Zero);
            lying.Transform.Position = spot.Position + new Vector3(0f, 0.06f, 0f);
            lying.Transform.EulerAngles = Long(kind) ? new Vector3(0f, spot.EulerAngles.Y, 90f) : spot.EulerAngles;
            Markers.Ring(pickup.Transform, "Tool ring", spot.Position, 0.6f);
            pickup.SceneObject.AddComponent<HudMarker>().Height = 0.7f;
            var index = i;
            pickup.TriggerEvents.AddPersistentListener(() =>
            {
                lying.SetActive(false);
                pickup.GetComponent<BoxCollider>()!.Enabled = false;
                pickup.GetComponent<HudMarker>()!.Enabled = false;
                carried[index].SetActive(true);
                placeVolume.Enabled = true;
                placeRing.SetActive(true);
                level.Dialogue.ShowObjectives($"Got the {name}! Take it to the shelf by the barn door.");
            });
            if (i == Tools.Length - 1)
            {
                pickup.afterWaitEvent.AddPersistentListener(() => level.Play(Cutscene.Level3EndTimeLine));
            }

            pickups[i] = pickup;
            var coinAt = Vector3.Lerp(spot.Position, farm.BarnPlace.Position, CoinAlong / Vector3.Distance(spot.Position, farm.BarnPlace.Position));
            // Picked up from a little way off, as the cat comes for the tool.
            Markers.Coin(pickup.Transform, coinAt, 10).GetComponent<SphereCollider>()!.Radius = 0.6f;
        }

        // Each delivery hangs the carried tool on its hook; the next tool then shows up.
        place.TriggerEvents.AddPersistentListener(() =>
        {
            var k = Math.Min(level.Game.triggerCount, Tools.Length - 1);
            carried[k].SetActive(false);
            onShelf[k].SetActive(true);
            placeVolume.Enabled = false;
            placeRing.SetActive(false);
            cheer.Play();
        });
        place.afterWaitEvent.AddPersistentListener(() =>
        {
            var next = level.Game.triggerCount + 1;
            if (next >= Tools.Length)
            {
                return;
            }

            pickups[next].SceneObject.SetActive(true);
            if (next == 1)
            {
                level.Play(Cutscene.Level3WaterTimeLine);
            }

            level.Dialogue.ShowObjectives($"Now find the {Tools[next].Name}.");
        });

        level.Chain(
            new Step("Morning")
            {
                Cutscene = Cutscene.Level3StartTimeLine,
                ShowsTask = true,
                Done = Until.Seconds(0.2f),
            },
            new Step("Tractor")
            {
                Cutscene = Cutscene.Level3TractorTimeLine,
                Done = Until.Seconds(0.2f),
            },
            new Step("Tools")
            {
                Cutscene = Cutscene.Level3ToolTimeLine,
                Show = [pickups[0].SceneObject, place.SceneObject],
                Objective = $"Find the {Tools[0].Name} by its glowing ring.",
                Done = Until.LevelEnds,
            });
    }

    private static bool Long(PropKind kind) => kind is PropKind.Shovel or PropKind.Pitchfork or PropKind.Rake;

    // A tool on the shelf: long ones hang head down from their hook, the can and the bucket stand on the bottom board.
    private static SceneObject ShelfTool(Transform root, PropKind kind, Transform slot)
    {
        var tool = Prefabs.Prop(root, kind, Vector3.Zero);
        tool.Name = "Shelf " + kind;
        tool.Transform.Position = Long(kind) ? slot.Position + new Vector3(0f, 0.1f, 0f) : new Vector3(slot.Position.X, 0.38f, slot.Position.Z - 0.05f);
        tool.Transform.EulerAngles = Long(kind) ? new Vector3(180f, 0f, 0f) : new Vector3(0f, 180f, 0f);
        tool.SetActive(false);
        return tool;
    }

    // A tool in the cat's mouth, small enough to carry, held crosswise.
    private static SceneObject CarriedTool(CatModel cat, PropKind kind)
    {
        var tool = Prefabs.Prop(cat.Head, kind, Vector3.Zero);
        tool.Name = "Carried " + kind;
        tool.Transform.LocalPosition = Long(kind) ? new Vector3(0.2f, -0.04f, 0.15f) : new Vector3(0f, -0.12f, 0.17f);
        tool.Transform.LocalEulerAngles = Long(kind) ? new Vector3(0f, 0f, 90f) : Vector3.Zero;
        tool.Transform.LocalScale = new Vector3(Long(kind) ? 0.4f : 0.5f);
        tool.SetActive(false);
        return tool;
    }
}
