using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Free mode's list of things to try, each with where it waits and whether it has been done in this
/// visit. The task panel lists them, the map marks them, and every job reports through <see cref="Done"/>.
/// </summary>
public sealed class FreePlay : Behaviour
{
    public const string Treadmill = "Treadmill";
    public const string Hedge = "Hedge";
    public const string Baby = "Baby";
    public const string Car = "Car";
    public const string CarWash = "Car wash";
    public const string HorseWash = "Horse wash";
    public const string CatShop = "Cat shop";
    public const string HouseShop = "House shop";

    /// <summary>The things to try, in the order the task panel lists them.</summary>
    /// <summary>The things to try, in the order the task panel lists them: where the cat stands to do each, and the line said there.</summary>
    public static readonly IReadOnlyList<(string Key, string Label, Vector3 At, string Hint)> Things =
    [
        (Treadmill, "Help the babysitter exercise", Level10.TreadmillStand, "Press E to help on the treadmill"),
        (Baby, "Say hello to the baby", Level10.BabyStand, "Press E or click the baby to say hello"),
        (Hedge, "Trim the front hedge", Level10.HedgeSpot, "Press E to trim the hedge"),
        (Car, "Drive your car", Level10.CarDoorSpot, "Press E to get in your car"),
        (CarWash, "Wash the muddy car", Housecat.CarWash.Controls, "Press E to use the car wash"),
        (CatShop, "Visit the cat shop", Level10.CatShopSpot, "Press E to open the cat shop"),
        (HouseShop, "Choose a cat house", Level10.HouseShopSpot, "Press E to open the house shop"),
        (HorseWash, "Wash the horse at the farm", Housecat.HorseWash.Front, "Press E to wash the horse"),
    ];

    /// <summary>The garden path where free play starts: the first place a lost cat is brought back to.</summary>
    public static readonly Vector3 PathStart = new(-3.5f, 0f, -10f);

    private readonly HashSet<string> done = [];

    public static FreePlay? Instance { get; private set; }

    /// <summary>Keys done so far in this visit.</summary>
    public IReadOnlyCollection<string> DoneKeys => done;

    public static void Done(string key)
    {
        if (Instance is { } play && play.done.Add(key))
        {
            Log.Info($"Free mode: {key} done ({play.done.Count} of {Things.Count}).");
        }
    }

    public bool IsDone(string key) => done.Contains(key);

    /// <summary>The thing to try whose spot is within <paramref name="reach"/> of <paramref name="at"/>, nearest first; null when none.</summary>
    public static (string Key, string Label, Vector3 At, string Hint)? Near(Vector3 at, float reach)
    {
        (string, string, Vector3, string)? best = null;
        var bestDistance = reach;
        foreach (var t in Things)
        {
            var d = Vector3.Distance(Flat(t.At), Flat(at));
            if (d <= bestDistance)
            {
                (best, bestDistance) = (t, d);
            }
        }

        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The task panel's text: one line per thing, ticked once done.</summary>
    public string TaskList() =>
        string.Join("\n", Things.Select(t => (done.Contains(t.Key) ? "[x] " : "[ ] ") + t.Label));

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
