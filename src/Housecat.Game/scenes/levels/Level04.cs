using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The root of activity 4, Career 5 "Rats in the house": night has fallen, rats scurry past the sleeping
/// cat, Grandma begs it to catch them, and the rats wake all over the ground floor; the cat hunts them
/// down with its paw (four strikes each, cash per rat) and the last one wins the level.
/// This level's cat walks on its own mover (turn and walk), like the first.
/// </summary>
public static class Level04
{
    public const string ActorCat = "L5 actor cat";
    public const string Grandma = "L5 Grandma";
    public const string CounterName = "RatCounter";
    public const int ActorRats = 3;

    public static readonly Vector3 GrandmaSpot = new(-2.2f, 0f, -0.2f);
    public static readonly Vector3 ConvoCat = new(-3.15f, 0f, -1.05f);

    /// <summary>Where each rat sleeps and wanders: two in the living room, two in the kitchen, one in the hall.</summary>
    public static readonly Vector3[] RatHomes =
    [
        new(-6.4f, 0f, -1.3f), new(-2.1f, 0f, -4.8f), new(2.1f, 0f, -4.2f), new(6.2f, 0f, -3.7f), new(-2.5f, 0f, 3f),
    ];

    public static string ActorRat(int i) => $"L5 actor rat {i}";

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var world = level.World;
        level.OwnCat("Night cat", world.CatBed.Position + new Vector3(0f, 0.06f, 0f), 88f);
        root.SceneObject.AddComponent<NightLook>(); // on the root: night only while this level plays
        Moon(root);

        // The cutscenes' own cat and rats, and Grandma in her nightgown by the hall door.
        LevelKit.ActorCat(root, ActorCat);
        for (var i = 0; i < ActorRats; i++)
        {
            Prefabs.Rat(root, ActorRat(i)).SetActive(false);
        }

        // Grandma is not about while the house sleeps.
        var grandma = LevelKit.Place(Prefabs.Grandmother(root), Grandma, GrandmaSpot, CutsceneShots.Yaw(GrandmaSpot, ConvoCat));
        LevelKit.Solid(grandma.Transform, "Grandma solid", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 0.5f));
        grandma.SetActive(false);

        // The kill count beside the task button, as the other levels' counters.
        var (counter, count, goal) = LevelKit.Counter(level.Ui, CounterName, IconShape.Paw, Color.Hex("#ffd166"));
        var rats = new List<SceneObject>();
        for (var i = 0; i < RatHomes.Length; i++)
        {
            var rat = Wildlife.Rat(root, $"Rat {i}", RatHomes[i], RatHomes.Length, count, goal);
            rat.AllKilledEvents.AddPersistentListener(() =>
            {
                counter.SetActive(false);
                level.Play(Cutscene.Level5EndTimeLine);
            });
            rats.Add(rat.SceneObject);
        }

        var waker = root.SceneObject.AddComponent<WaterScriptActive>();
        waker.Waterscript = rats;

        level.Chain(
            new Step("Night")
            {
                Cutscene = Cutscene.Level5StartTimeLine,
                ShowsTask = true,
                Done = Until.Seconds(0.5f),
                OnEnd = () => grandma.SetActive(true), // she comes in with her plea, and stays
            },
            new Step("Hunt")
            {
                Cutscene = Cutscene.Level5ConvoTimeLine,
                Show = [counter],
                OnStart = waker.Activescript, // all of them at once: the count is one for the whole hunt
                Objective = $"Catch all {RatHomes.Length} rats! Walk up to one and strike it with your paw.",
                Done = Until.LevelEnds,
            });
    }

    // A pale full moon low over the garden, drawn unlit so it glows against the night sky.
    private static void Moon(Transform root)
    {
        var moon = ModelKit.Prop(root, "Moon", MeshCache.Get("night.moon", b => b.Paint(Color.Hex("#f4f1de")).Sphere(6f, Matrix4x4.Identity, 18, 12)), material: new Material("moon") { Unlit = true });
        moon.Transform.Position = new Vector3(-60f, 55f, -120f);
    }
}
