using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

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

    private const float ArrowHeight = 0.46f;

    // The paw-print path from the basket to the fruit bowl.
    private static readonly Vector3[] Trail = [new(-7.3f, 0f, -5.1f), new(-3f, 0f, -5f), new(-1.3f, 0f, -2f), new(1f, 0f, -2f), new(1.75f, 0f, -3.05f)];

    public static void Build(LevelScene level)
    {
        var world = World.Current();
        if (world is null)
        {
            Log.Warning("Level 1 needs the family home; its root stays empty.");
            return;
        }

        var gm = level.Game;
        var root = level.Root.Transform;
        var wake = level.Root.AddComponent<Activity>(); // the root is the first step: the chain switches it on
        var eat = Step(root, "Eat");
        var fish = Step(root, "Fetch the fish");
        var deliver = Step(root, "Deliver");
        var cat = MorningCat(root, world);
        var (guide, arrow) = Guide(root, cat, wake);
        var controller = cat.Root.GetComponent<Controller>()!;
        Actors(root, world);

        // The cutscenes' end hooks are wired when this level reaches them, so other levels never trip them.
        // Wake up: this level's cat takes over from the package cat, then the opening scene plays.
        wake.OnInit.AddPersistentListener(() =>
        {
            Cats.TakeOver(gm, cat);
            level.CutsceneHooks(Cutscene.Level1StartTimeLine).OnTimelineEnd.AddListener(() =>
            {
                guide.SetActive(true);
                gm.LevelTask();
            });
            level.Timelines.PlayFromTimelines(Cutscene.Level1StartTimeLine);
        });
        wake.OnComplete.AddPersistentListener(() =>
        {
            guide.SetActive(false);
            arrow.SetActive(false);
            eat.SceneObject.SetActive(true);
        });

        // Breakfast at the fruit bowl.
        var bowl = Press<TriggerEnterEvent>(root, "Fruit bowl volume", world.FruitBowl.Position, new Vector3(1.3f, 1f, 1.3f));
        var bowlRing = Markers.Ring(bowl.Transform, "Fruit bowl ring", world.FruitBowl.Position, 0.5f);
        var hearts = Hearts(root, world.FruitBowl.Position + new Vector3(-0.35f, 0.35f, 0.35f));
        var effects = level.Root.AddComponent<particleManager>();
        bowl.waittime = 1.6f;
        bowl.TriggerEvents.AddPersistentListener(() =>
        {
            gm.Animationtrue("IsEating");
            controller.OnEatFun();
            effects.partPlay(hearts);
            bowlRing.SetActive(false);
        });
        bowl.waitEvents.AddPersistentListener(() => eat.ActivityComplete(0f));
        eat.OnInit.AddPersistentListener(() =>
        {
            bowl.SceneObject.SetActive(true);
            level.Dialogue.ShowObjectives("Yummy! Have some fruit from the bowl.");
        });
        eat.OnComplete.AddPersistentListener(() =>
        {
            bowl.SceneObject.SetActive(false);
            fish.SceneObject.SetActive(true);
        });

        // Grandma's fish: open the fridge, pick the three fish one press at a time.
        var fridgeRing = Markers.Ring(root, "Fridge ring", world.FridgeFront.Position, 0.55f, active: false);
        var picker = Picker(root, world, cat, gm.ActionButton!);
        fish.OnInit.AddPersistentListener(() =>
        {
            level.CutsceneHooks(Cutscene.Level1ConvoTimeLine).OnTimelineEnd.AddListener(() =>
            {
                world.UseActionButton(gm.ActionButton!);
                fridgeRing.SetActive(true);
                picker.SceneObject.SetActive(true);
                level.Dialogue.ShowObjectives("Please open the fridge and bring me the fish, one at a time!");
            });
            level.Timelines.PlayFromTimelines(Cutscene.Level1ConvoTimeLine);
        });
        picker.Endevents.AddPersistentListener(() =>
        {
            picker.SceneObject.SetActive(false);
            fridgeRing.SetActive(false);
            fish.ActivityComplete(0.3f);
        });
        fish.OnComplete.AddPersistentListener(() => deliver.SceneObject.SetActive(true));

        // Into Grandma's basket, then the closing scene and the win.
        var basket = Press<TriggerEnterEvent>(root, "Basket volume", world.Basket.Position, new Vector3(1.3f, 1f, 1.3f));
        var basketRing = Markers.Ring(basket.Transform, "Basket ring", world.Basket.Position, 0.5f);
        basket.waittime = 1.2f;
        basket.TriggerEvents.AddPersistentListener(() =>
        {
            foreach (var carried in picker.PickFoods)
            {
                carried.SetActive(false);
            }

            foreach (var delivered in world.BasketFish)
            {
                delivered.SetActive(true);
            }

            // Its own object stays on until the wait is over: switching it off would drop the wait.
            basket.GetComponent<BoxCollider>()!.Enabled = false;
            basketRing.SetActive(false);
        });
        basket.waitEvents.AddPersistentListener(() =>
        {
            basket.SceneObject.SetActive(false);
            level.Timelines.PlayFromTimelines(Cutscene.Level1EndTimeLine);
        });
        deliver.OnInit.AddPersistentListener(() =>
        {
            basket.SceneObject.SetActive(true);
            level.Dialogue.ShowObjectives("Take the fish to Grandma's basket by her armchair.");
            level.CutsceneHooks(Cutscene.Level1EndTimeLine).OnTimelineEnd.AddListener(() => deliver.ActivityComplete(0f));
        });
        deliver.OnComplete.AddPersistentListener(() => gm.ActivityCompleted(0.5f));
    }

    private static ParticleEmitter Hearts(Transform root, Vector3 at)
    {
        var o = new SceneObject("Happy hearts", root);
        o.Transform.Position = at;
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Kind = ParticleKind.Heart;
        fx.Color = Engine.Rendering.Color.Hex("#ff6b8b");
        fx.BurstCount = 7;
        fx.Speed = 0.45f;
        fx.Size = 0.045f;
        fx.Lifetime = 1f;
        fx.Gravity = new Vector3(0f, 0.3f, 0f);
        return fx;
    }

    private static Activity Step(Transform root, string name) => new SceneObject(name, root).AddComponent<Activity>();

    private static T Press<T>(Transform root, string name, Vector3 at, Vector3 size)
        where T : Behaviour, new()
    {
        var o = new SceneObject(name, root);
        o.Transform.Position = at;
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        volume.Center = new Vector3(0f, size.Y / 2f, 0f);
        var behaviour = o.AddComponent<T>();
        o.SetActive(false);
        return behaviour;
    }

    private static CatModel MorningCat(Transform root, WorldPlaces world)
    {
        var cat = Cats.LevelCat(root, "Morning cat", world.CatBed.Position + new Vector3(0f, 0.06f, 0f), 88f);
        var controller = cat.Root.GetComponent<Controller>()!;
        controller.FruitCol = world.Fruit[0].GetComponent<Collider>();
        controller.Pickclip = SoundLibrary.Get(SoundLibrary.Eat);
        return cat;
    }

    // The cutscenes' own cat (the player's is hidden while one plays) and Grandma by her armchair.
    private static void Actors(Transform root, WorldPlaces world)
    {
        var actor = CatModel.Build(root, Cats.StoredCoat(), ActorCat);
        actor.Root.SetActive(false);
        var grandma = Prefabs.Grandmother(root);
        grandma.Name = Grandma;
        grandma.Transform.Position = Kitchen.GrandmaSpot;
        grandma.Transform.EulerAngles = new Vector3(0f, 225f, 0f);
        var solid = new SceneObject("Grandma solid", grandma.Transform);
        solid.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.6f, 0.5f);
    }

    /// <summary>The paw-print trail, the zone rings along it and the guide arrow over the cat's head.</summary>
    private static (SceneObject Guide, SceneObject Arrow) Guide(Transform root, CatModel cat, Activity wake)
    {
        var guide = new SceneObject("Guide", root, active: false);
        var trail = new SceneObject("Paw trail", guide.Transform);
        var steps = 0;
        for (var s = 0; s < Trail.Length - 1; s++)
        {
            var from = Trail[s];
            var to = Trail[s + 1];
            var dir = Vector3.Normalize(to - from);
            var side = new Vector3(dir.Z, 0f, -dir.X);
            var yaw = MathF.Atan2(dir.X, dir.Z) * MathX.Rad2Deg;
            for (var d = 0.3f; d < Vector3.Distance(from, to); d += 0.65f)
            {
                var step = new SceneObject($"Step {steps++}", trail.Transform);
                step.Transform.Position = from + (dir * d) + new Vector3(0f, 0.012f, 0f);
                Markers.Print(step.Transform, "Left", (side * -0.07f) + (dir * -0.08f), yaw);
                Markers.Print(step.Transform, "Right", (side * 0.07f) + (dir * 0.08f), yaw);
            }
        }

        trail.AddComponent<Trails>().wait = 0.09f;

        var arrow = Markers.Arrow(cat.Root.Transform, new Vector3(0f, ArrowHeight, 0.05f));
        arrow.SceneObject.SetActive(false);
        var zones = guide.AddComponent<ZoneParitcles>();
        zones.arrow = arrow;
        Vector3[] spots = [Trail[1], Trail[3], Trail[4]];
        for (var i = 0; i < spots.Length; i++)
        {
            // The zone's origin is at the arrow's height, so the arrow pointing at it stays level.
            var zone = new SceneObject($"Zone {i}", guide.Transform, active: i == 0);
            zone.Transform.Position = spots[i] + new Vector3(0f, ArrowHeight, 0f);
            var volume = zone.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(1.4f, 1f, 1.4f);
            volume.Center = new Vector3(0f, 0.5f - ArrowHeight, 0f);
            var arrive = zone.AddComponent<TriggerEnterEvent>();
            arrive.mode = TriggerEnterEvent.Mode.AutoPlay;
            if (i < spots.Length - 1)
            {
                arrive.TriggerEvents.AddPersistentListener(zones.ActivateNextParticle);
            }
            else
            {
                arrive.TriggerEvents.AddPersistentListener(() => wake.ActivityComplete(0f));
            }

            Markers.Ring(zone.Transform, $"Zone ring {i}", spots[i], 0.45f);
            zones.Paritcles.Add(zone);
        }

        arrow.target = zones.Paritcles[0].Transform;
        guide.AddComponent<EnvActivator>().Env = [arrow.SceneObject]; // the arrow shows up with the trail

        // A meow as the cat sets off, and a few coins along the way.
        var meow = new SceneObject("Meow corner", guide.Transform);
        meow.Transform.Position = new Vector3(-6.2f, 0f, -5.05f);
        var meowVolume = meow.AddComponent<BoxCollider>();
        meowVolume.IsTrigger = true;
        meowVolume.Size = new Vector3(0.8f, 1f, 1.2f);
        meowVolume.Center = new Vector3(0f, 0.5f, 0f);
        meow.AddComponent<CatMeowSound>();

        foreach (var at in new[] { new Vector3(-5.4f, 0f, -5.05f), new Vector3(-2.15f, 0f, -3.5f), new Vector3(0.2f, 0f, -2f) })
        {
            Markers.Coin(root, at, 10);
        }

        return (guide, arrow.SceneObject);
    }

    /// <summary>The fish picker inside the fridge: each press moves one fish from the shelf to the cat's mouth.</summary>
    private static Activator Picker(Transform root, WorldPlaces world, CatModel cat, Button action)
    {
        var o = new SceneObject("Fish picker", root, active: false);
        o.Transform.Position = new Vector3(8.5f, 0f, -4.95f);
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.6f, 0.8f, 1f);
        volume.Center = new Vector3(0f, 0.4f, 0f);
        var picker = o.AddComponent<Activator>();
        picker.FoodPickButton = action;
        picker.PickFoodFalse = world.FridgeFish;
        picker.PickFoods = new SceneObject[world.FridgeFish.Length];
        for (var i = 0; i < picker.PickFoods.Length; i++)
        {
            var carried = Kitchen.FishModel(cat.Head, $"Carried fish {i}", active: false);
            carried.Transform.LocalPosition = new Vector3(-0.05f + (i * 0.05f), -0.02f + (i * 0.025f), 0.16f);
            carried.Transform.LocalEulerAngles = new Vector3(0f, 90f, 15f * (i - 1));
            carried.Transform.LocalScale = new Vector3(0.8f);
            picker.PickFoods[i] = carried;
        }

        return picker;
    }
}
