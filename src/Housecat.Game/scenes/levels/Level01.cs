using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The root of activity 1, Career 2 "Egg hunt": in the farm yard Grandma asks for five eggs the hens
/// have scattered; two lie in the hens' run, behind a fence the cat must jump. Each egg is picked up
/// with the action button and pressed into her basket; after the fifth she thanks the cat and the
/// farewell view wins the level.
/// </summary>
public static class Level01
{
    public const string EggsName = "Loose eggs";

    private static readonly string[] ToGo = ["Four more eggs to find!", "Three more eggs. The hens' run has some too!", "Two more eggs to go!", "Just one more egg!"];

    public static void Build(LevelScene level)
    {
        var farm = level.World.Farm;
        var root = level.Parent;
        var startYaw = CutsceneShots.Yaw(Level2Cutscenes.CatStart, Level2Cutscenes.GrandmaAt);
        var cat = level.OwnCat("Egg cat", Level2Cutscenes.CatStart, startYaw);

        LevelKit.ActorCat(root, Level2Cutscenes.ActorCat);
        var grandma = LevelKit.Place(Prefabs.Grandmother(root), Level2Cutscenes.Grandma, Level2Cutscenes.GrandmaAt, Level2Cutscenes.GrandmaYaw);
        LevelKit.Solid(grandma.Transform, "Grandma solid", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.5f));

        // The egg in the cat's mouth while it carries one, and the five that end up in the basket.
        var carried = Egg(cat.Head, "Carried egg", Vector3.Zero, 1.3f);
        carried.Transform.LocalPosition = new Vector3(0f, -0.03f, 0.16f);
        carried.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        carried.SetActive(false);
        var inBasket = new SceneObject[farm.EggSpots.Length];
        for (var i = 0; i < inBasket.Length; i++)
        {
            var a = i * MathF.Tau / inBasket.Length;
            inBasket[i] = Egg(root, $"Basket egg {i}", farm.Basket.Position + new Vector3(MathF.Sin(a) * 0.08f, 0.1f + (0.02f * (i % 2)), MathF.Cos(a) * 0.08f), 1.2f);
            inBasket[i].SetActive(false);
        }

        // Grandma's basket takes one egg per press, only while the cat carries one.
        var basket = LevelKit.Volume<triggerController>(root, "Basket volume", farm.Basket.Position, new Vector3(3f, 1f, 3f), active: false);
        var basketVolume = basket.GetComponent<BoxCollider>()!;
        basketVolume.Enabled = false;
        var basketRing = Markers.Ring(basket.Transform, "Basket ring", farm.Basket.Position, 0.9f, active: false);
        var eggs = new SceneObject(EggsName, root, active: false);
        basket.ParentEgg = eggs;
        basket.basketEgg = inBasket;

        void Carry(bool on)
        {
            carried.SetActive(on);
            basketVolume.Enabled = on;
            basketRing.SetActive(on);
            basket.boxtrue(!on);
        }

        for (var i = 0; i < farm.EggSpots.Length; i++)
        {
            var spot = farm.EggSpots[i];
            var egg = LevelKit.Volume<TriggerEnterEvent>(eggs.Transform, $"Egg {i}", spot.Position, new Vector3(1.8f, 0.8f, 1.8f));
            Egg(egg.Transform, "Shell", spot.Position, 1.5f);
            Markers.Ring(egg.Transform, "Egg ring", spot.Position, 0.55f);
            egg.SceneObject.AddComponent<HudMarker>().Height = 0.45f;
            egg.TriggerEvents.AddPersistentListener(() =>
            {
                Carry(true);
                egg.SceneObject.SetActive(false);
            });
        }

        basket.TriggerEvents.AddPersistentListener(() =>
        {
            Carry(false);
            basket.eggtrue();
        });
        basket.waitEvent.AddPersistentListener(() =>
        {
            var left = farm.EggSpots.Length - level.Game.triggerCount;
            if (left >= 1 && left <= ToGo.Length)
            {
                level.Dialogue.ShowObjectives(ToGo[ToGo.Length - left]);
            }
        });

        // The run's fence: the jump hint shows near it, and the first visit shows how to get over.
        var hint = LevelKit.Volume<JumpAppear>(root, "Jump hint", new Vector3((Farm.Run.X0 + Farm.Run.X1) / 2f, 0f, (Farm.Run.Z0 + Farm.Run.Z1) / 2f), new Vector3(Farm.Run.X1 - Farm.Run.X0 + 3f, 1.5f, Farm.Run.Z1 - Farm.Run.Z0 + 3f), active: false);
        var showJump = LevelKit.Auto(root, "Jump lesson", farm.RunFence.Position, new Vector3(Farm.Run.X1 - Farm.Run.X0 + 2f, 1f, 2.4f), active: false);
        showJump.TriggerEvents.AddPersistentListener(() =>
        {
            showJump.GetComponent<BoxCollider>()!.Enabled = false;
            level.Play(Cutscene.Level2JumpTimeLine);
        });

        level.Chain(
            new Step("Egg hunt")
            {
                Cutscene = Cutscene.Level2StartTimeLine,
                Show = [eggs, basket.SceneObject, hint.SceneObject, showJump.SceneObject],
                ShowsTask = true,
                Objective = "Find an egg and press the hand button to pick it up.",
                Done = Until.Hook(basket.endEvents),
                Hide = [eggs, basket.SceneObject, hint.SceneObject, showJump.SceneObject],
            },
            new Step("Thank you")
            {
                Cutscene = Cutscene.Level2ThanksTimeLine,
                OnStart = () => level.Play(Cutscene.Level2EndTimeLine),
                Done = Until.CutsceneEnds(Cutscene.Level2EndTimeLine),
                WinDelay = 0.5f,
            });
    }

    private static SceneObject Egg(Transform parent, string name, Vector3 at, float scale)
    {
        var egg = Prefabs.Prop(parent, PropKind.Egg, Vector3.Zero);
        egg.Name = name;
        egg.Transform.Position = at;
        egg.Transform.LocalScale = new Vector3(scale);
        return egg;
    }
}
