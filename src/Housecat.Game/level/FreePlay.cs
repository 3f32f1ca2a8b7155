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
    public const string Ball = "Ball";
    public const string Bottles = "Bottles";
    public const string Crates = "Crates";
    public const string CoinDash = "Coin dash";
    public const string Sky = "Sky";
    public const string NextDoorCat = "Next door cat";
    public const string IceCream = "Ice cream";
    public const string Hunt = "Hunt";

    /// <summary>
    /// The things to try, in the order the task panel lists them: where the cat stands to do each, the
    /// way it faces when the map takes it there (degrees about y, 0 along +z), and the line said there.
    /// </summary>
    public static readonly IReadOnlyList<(string Key, string Label, Vector3 At, float Yaw, string Hint)> Things =
    [
        (Treadmill, "Help on the treadmill", Level10.TreadmillStand, 0f, "Press E to help on the treadmill"),
        (Baby, "Say hello to the baby", Level10.BabyStand, 0f, "Press E or click the baby to say hello"),
        (Hedge, "Trim the front hedge", Level10.HedgeSpot, 180f, "Press E to trim the hedge"),
        (Car, "Drive your car", Level10.CarDoorSpot, 180f, "Press E to get in your car"),
        (CarWash, "Wash the muddy car", Housecat.CarWash.Controls, 0f, "Press E to use the car wash"),
        (CatShop, "Visit the cat shop", Level10.CatShopSpot, 0f, "Press E to open the cat shop"),
        (HouseShop, "Choose a cat house", Level10.HouseShopSpot, 0f, "Press E to open the house shop"),
        (HorseWash, "Wash the farm horse", Housecat.HorseWash.Front, 0f, "Press E to wash the horse"),
        (Ball, "Kick the ball in goal", Level10.BallStand, 0f, "Press E to take the ball"),
        (Bottles, "Knock over bottles", FreeGarage.BottlesStand, 90f, "Walk up to a bottle and press F"),
        (Crates, "Smash the 24 crates", FreeGarage.CratesStand, 0f, "Walk up to a crate and press F"),
        (CoinDash, "Beat the coin clock", Level10.DashStart, -90f, "Press E to start the coin dash"),
        (Sky, "Change the sky", Level10.SkyStand, 0f, "Press E to change the sky"),
        (NextDoorCat, "Meow at the other cat", Level10.NextDoorRest, 0f, "Press M to meow to the cat"),
        (IceCream, "Get an ice cream", Level10.IceCreamStand, 180f, "Press E to get an ice cream"),
        (Hunt, "Go hunting", Level10.HuntSpot, 0f, "Creep up on prey and press F"),
    ];

    /// <summary>The garden path where free play starts: the first place a lost cat is brought back to.</summary>
    public static readonly Vector3 PathStart = new(-3.5f, 0f, -10f);

    private readonly HashSet<string> done = [];

    private static FreePlay? instance;

    /// <summary>Free play of the running game, if it is under way (a stale one from an earlier run is none).</summary>
    public static FreePlay? Instance => Live.Exists(instance) ? instance : null;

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
    public static (string Key, string Label, Vector3 At, float Yaw, string Hint)? Near(Vector3 at, float reach)
    {
        (string, string, Vector3, float, string)? best = null;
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

    /// <summary>The task panel's list of the things not yet done in this visit.</summary>
    public string TaskList()
    {
        var left = Things.Where(t => !done.Contains(t.Key)).Select(t => char.ToLowerInvariant(t.Label[0]) + t.Label[1..]).ToList();
        return left.Count == 0
            ? "You have tried everything. Well done, clever cat!"
            : $"Things to try: {string.Join(", ", left)}. The map (Tab) ticks off each one.";
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
