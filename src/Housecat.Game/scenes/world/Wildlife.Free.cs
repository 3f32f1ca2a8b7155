using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;

namespace Housecat;

// Where Free mode's player meets the prey and the walkers, by the places of the world map.
public static partial class Wildlife
{
    /// <summary>How many of the street's spawned walkers are about at once.</summary>
    public const int StreetWalkers = 6;

    /// <summary>The prey of Free mode, each kind where it lives; the lake's and the park's stand on the ground there until those places are built.</summary>
    public static readonly (PreyKind Kind, Vector3 At)[] FreePrey =
    [
        // The garden and backyard of the home plot.
        (PreyKind.Squirrel, new(-16f, 0f, 14f)), (PreyKind.Squirrel, new(17f, 0f, 18f)),
        (PreyKind.Rabbit, new(8f, 0f, 16f)), (PreyKind.Rabbit, new(-9f, 0f, 21f)), (PreyKind.Eagle, new(-19f, 0f, -4f)),

        // Indoors: the house and the garage.
        (PreyKind.Mouse, new(6.5f, 0f, -3.8f)), (PreyKind.Spider, new(-4.2f, 0f, 3.2f)),
        (PreyKind.Mouse, new(20.5f, 0f, -12f)), (PreyKind.Spider, new(22.8f, 0f, -14.6f)),

        // The park.
        (PreyKind.Squirrel, new(-89f, 0f, 20f)), (PreyKind.Rabbit, new(-82f, 0f, 17f)), (PreyKind.Eagle, new(-50f, 0f, -15f)),

        // The lake shore.
        (PreyKind.Frog, new(-12f, 0f, 47f)), (PreyKind.Duck, new(0f, 0f, 48f)), (PreyKind.Turtle, new(9f, 0f, 47f)),
        (PreyKind.Lobster, new(17f, 0f, 46.5f)), (PreyKind.Snake, new(-21f, 0f, 46.5f)),

        // The farm yard.
        (PreyKind.Chicken, new(53f, 0f, -1f)), (PreyKind.Chicken, new(63f, 0f, -3.5f)),
    ];

    /// <summary>Free mode's prey, each wandering a small triangle of waypoints round its spot.</summary>
    public static void FreeMode(Transform parent)
    {
        var wild = new SceneObject("Wildlife", parent).Transform;
        foreach (var (kind, at) in FreePrey)
        {
            var size = kind is PreyKind.Mouse or PreyKind.Spider ? 1.2f : 2.4f;
            Vector3[] corners = [at + new Vector3(size, 0f, 0f), at + new Vector3(-size * 0.5f, 0f, size * 0.87f), at + new Vector3(-size * 0.5f, 0f, -size * 0.87f)];
            Prey(wild, kind, at, corners);
        }
    }

    /// <summary>
    /// The walkers: two strollers going round the park's paths from point to point, a nap on the park lawn,
    /// and people sent along the street's south pavement from its west end to its east end, where they go.
    /// </summary>
    public static void Walkers(Transform parent)
    {
        var people = new SceneObject("Walkers", parent).Transform;
        // One round the hill by the park's paths (clear of the benches), one round the fair's square: each its own ring of points.
        Vector3[] hill = [new(-58f, 0f, -15.5f), new(-47f, 0f, -4f), new(-47f, 0f, 11f), new(-52f, 0f, 28f), new(-80f, 0f, 28f), new(-85.5f, 0f, 11f), new(-85.5f, 0f, -4f), new(-70f, 0f, -15.5f)];
        Vector3[] fair = [new(-50f, 0f, 31f), new(-50f, 0f, 38f), new(-86f, 0f, 38f), new(-86f, 0f, 31f)];
        Stroller(people, Prefabs.Boy(people), "Park stroller 0", hill);
        Stroller(people, Prefabs.Babysitter(people), "Park stroller 1", fair);

        var napper = LevelKit.Place(Prefabs.Babysitter(people), "Park napper", new Vector3(-90f, 0f, 26f), 120f);
        napper.GetComponent<Animator>()!.SetBool("die", true);
        napper.AddComponent<RagDoll>();

        var end = LevelKit.Volume<DESTROYER>(people, "Street end", new Vector3(25f, 0f, -23.6f), new Vector3(1.5f, 2f, 3f));
        var spawner = new SceneObject("Street spawner", people);
        spawner.Transform.SetPositionAndRotation(new Vector3(-25f, 0f, -23.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        var spawn = spawner.AddComponent<SPAWNER>();
        spawn.deviation = 8f;
        spawn.MaxLive = StreetWalkers;
        spawn.F_anim = new AnimatorController("stroll");
        spawn.M_anim = new AnimatorController("stride");
        spawn.characters =
        [
            () => Walker(Prefabs.Babysitter(people), "Street walker", end.Transform, 1.2f),
            () => Walker(Prefabs.Grandmother(people), "Street walker", end.Transform, 0.9f),
            () => Walker(Prefabs.Boy(people), "Street walker", end.Transform, 1.5f),
            () => Walker(Prefabs.Boy(people), "Street walker", end.Transform, 1.5f),
        ];
    }

    // A walker of a point chain: it starts at the ring's last point, heading for the first.
    private static void Stroller(Transform parent, SceneObject body, string name, Vector3[] loop)
    {
        var points = new AiParkPosition[loop.Length];
        for (var i = 0; i < loop.Length; i++)
        {
            points[i] = LevelKit.Volume<AiParkPosition>(parent, $"{name} point {i}", loop[i], new Vector3(1.2f, 2f, 1.2f), active: i == 0);
        }

        for (var i = 0; i < loop.Length; i++)
        {
            points[i].target = points[(i + 1) % loop.Length].Transform;
        }

        LevelKit.Place(body, name, loop[^1], 0f);
        Walker(body, name, points[0].Transform, 1.1f);
    }

    private static SceneObject Walker(SceneObject body, string name, Transform target, float speed)
    {
        body.Name = name;
        body.Tag = "AI";
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, 1.6f, 0.45f);
        box.Center = new Vector3(0f, 0.8f, 0f);
        body.AddComponent<NavAgent>().Speed = speed;
        body.AddComponent<CharacterDriver>().Target = target;
        return body;
    }
}
