using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The root of activity 0, Career 1 "Good morning": the cat wakes in its basket, follows the paw prints
/// to the kitchen, eats from the fruit bowl, hears Grandma out, opens the fridge, picks the three fish
/// one press at a time and brings them to her basket; the closing scene leads to the win.
/// This level's cat walks on its own mover (turn and walk), not the third-person package.
/// </summary>
public static class Level00
{
    public const string ActorCat = "L1 actor cat";
    public const string Grandma = "Grandma";

    // The paw-print path from the basket to the fruit bowl, and the zones along it.
    private static readonly Vector3[] Trail = [new(-7.3f, 0f, -5.1f), new(-3f, 0f, -5f), new(-1.3f, 0f, -2f), new(1f, 0f, -2f), new(1.75f, 0f, -3.05f)];
    private static readonly Vector3[] Stops = [Trail[1], Trail[3], Trail[4]];
    private static readonly Vector3[] Coins = [new(-5.4f, 0f, -5.05f), new(-2.15f, 0f, -3.5f), new(0.2f, 0f, -2f)];

    public static void Build(LevelScene level)
    {
        var world = level.World;
        var root = level.Parent;
        var cat = level.OwnCat("Morning cat", world.CatBed.Position + new Vector3(0f, 0.06f, 0f), 88f);
        var controller = cat.Root.GetComponent<Controller>()!;
        controller.FruitCol = world.Fruit[0].GetComponent<Collider>();
        controller.Pickclip = SoundLibrary.Get(SoundLibrary.Eat);

        // The cutscenes' own cat and Grandma by her armchair.
        LevelKit.ActorCat(root, ActorCat);
        var grandma = LevelKit.Place(Prefabs.Grandmother(root), Grandma, Kitchen.GrandmaSpot, 225f);
        LevelKit.Solid(grandma.Transform, "Grandma solid", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.5f));

        // To the kitchen: a meow as the cat sets off, and a few coins along the way.
        var guide = LevelKit.Guide(root, cat.Root.Transform, Trail, Stops);
        LevelKit.Volume<CatMeowSound>(guide.Root.Transform, "Meow corner", new Vector3(-6.2f, 0f, -5.05f), new Vector3(0.8f, 1f, 1.2f));
        foreach (var at in Coins)
        {
            Markers.Coin(root, at, 10);
        }

        // Breakfast at the fruit bowl.
        var bowl = LevelKit.Press(root, "Fruit bowl volume", world.FruitBowl.Position, new Vector3(1.3f, 1f, 1.3f), wait: 1.6f);
        var bowlRing = Markers.Ring(bowl.Transform, "Fruit bowl ring", world.FruitBowl.Position, 0.5f);
        var hearts = LevelKit.Burst(root, "Happy hearts", world.FruitBowl.Position + new Vector3(-0.35f, 0.35f, 0.35f), ParticleKind.Heart, Color.Hex("#ff6b8b"), count: 7, speed: 0.45f, size: 0.045f, lifetime: 1f);
        hearts.Gravity = new Vector3(0f, 0.3f, 0f);
        bowl.TriggerEvents.AddPersistentListener(() =>
        {
            level.Game.Animationtrue("IsEating");
            controller.OnEatFun();
            hearts.Play();
            bowlRing.SetActive(false);
        });

        // Grandma's fish: each press in the open fridge moves one fish from the shelf to the cat's mouth.
        var fridgeRing = Markers.Ring(root, "Fridge ring", world.FridgeFront.Position, 0.55f, active: false);
        var picker = LevelKit.Picker(root, "Fish picker", new Vector3(8.5f, 0f, -4.95f), new Vector3(0.6f, 0.8f, 1f), level.Game.ActionButton!, world.FridgeFish, CarriedFish(cat, world.FridgeFish.Length));
        world.Fridge.stock = picker; // in front of the open fridge too, a press takes a fish

        // Into Grandma's basket; its own object stays on until the wait is over (switching it off would drop the wait).
        var basket = LevelKit.Press(root, "Basket volume", world.Basket.Position, new Vector3(1.3f, 1f, 1.3f), wait: 1.2f);
        var basketRing = Markers.Ring(basket.Transform, "Basket ring", world.Basket.Position, 0.5f);
        basket.TriggerEvents.AddPersistentListener(() =>
        {
            LevelKit.Switch(picker.PickFoods, false);
            LevelKit.Switch(world.BasketFish, true);
            basket.GetComponent<BoxCollider>()!.Enabled = false;
            basketRing.SetActive(false);
        });
        basket.waitEvents.AddPersistentListener(() => level.Play(Cutscene.Level1EndTimeLine));

        level.Chain(
            new Step("Wake up")
            {
                Cutscene = Cutscene.Level1StartTimeLine,
                Show = [guide.Root],
                ShowsTask = true,
                Done = Until.Hook(guide.Arrived),
                Hide = [guide.Root, guide.Arrow],
            },
            new Step("Eat")
            {
                Show = [bowl.SceneObject],
                Objective = "Yummy! Have some fruit from the bowl.",
                Done = Until.Hook(bowl.waitEvents),
                Hide = [bowl.SceneObject],
            },
            new Step("Fetch the fish")
            {
                Cutscene = Cutscene.Level1ConvoTimeLine,
                Show = [fridgeRing, picker.SceneObject],
                OnStart = level.LendActionButtonToDoors,
                Objective = "Please open the fridge and bring me the fish, one at a time!",
                Done = Until.Hook(picker.Endevents),
                CompleteDelay = 0.3f,
                Hide = [picker.SceneObject, fridgeRing],
            },
            new Step("Deliver")
            {
                Show = [basket.SceneObject],
                Objective = "Take the fish to Grandma's basket by her armchair.",
                Done = Until.CutsceneEnds(Cutscene.Level1EndTimeLine),
                Hide = [basket.SceneObject],
                WinDelay = 0.5f,
            });
    }

    private static SceneObject[] CarriedFish(CatModel cat, int count)
    {
        var fish = new SceneObject[count];
        for (var i = 0; i < fish.Length; i++)
        {
            fish[i] = Kitchen.FishModel(cat.Head, $"Carried fish {i}", active: false);
            fish[i].Transform.LocalPosition = new Vector3(-0.05f + (i * 0.05f), -0.02f + (i * 0.025f), 0.16f);
            fish[i].Transform.LocalEulerAngles = new Vector3(0f, 90f, 15f * (i - 1));
            fish[i].Transform.LocalScale = new Vector3(0.8f);
        }

        return fish;
    }
}
