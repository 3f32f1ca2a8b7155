using Housecat.Engine;

namespace Housecat;

/// <summary>
/// The player's achievements, kept with the preferences: each earned one is an int key set to 1, and
/// the ones that gather (prey kinds, rooms meowed in, levels won) keep their list under a key of their
/// own. Earning one shows a toast once; earning it again does nothing.
/// </summary>
public static class Achievements
{
    public const int Levels = 10;

    /// <summary>Every achievement, in the order the page lists them: key, title and what earns it.</summary>
    public static readonly (string Id, string Title, string Text)[] All = BuildList();

    /// <summary>The rooms of the family home a meow counts in.</summary>
    public static readonly string[] Rooms = ["living room", "kitchen", "hall", "bathroom", "bedroom", "boy's room"];

    public static bool Has(string id) => Prefs.GetInt(Key(id)) == 1;

    /// <summary>How many of <see cref="All"/> are earned.</summary>
    public static int Earned => All.Count(a => Has(a.Id));

    /// <summary>A prey of <paramref name="kind"/> was caught.</summary>
    public static void Hunted(PreyKind kind)
    {
        Earn("FirstHunt");
        if (Gather("PreyCaught", kind.ToString()) == Enum.GetValues<PreyKind>().Length)
        {
            Earn("EveryPrey");
        }
    }

    /// <summary>Career or Adventure level <paramref name="activity"/> (0 to 9) was won.</summary>
    public static void Won(int activity)
    {
        if (activity is < 0 or >= Levels)
        {
            return;
        }

        Earn("Won" + activity);
        if (Gather("LevelsWon", activity.ToString(System.Globalization.CultureInfo.InvariantCulture)) == Levels)
        {
            Earn("AllLevels");
        }
    }

    /// <summary>The cat meowed at <paramref name="at"/>; inside the home it counts for its room.</summary>
    public static void Meowed(System.Numerics.Vector3 at)
    {
        if (RoomAt(at) is { } room && Gather("MeowRooms", room) == Rooms.Length)
        {
            Earn("MeowEveryRoom");
        }
    }

    /// <summary>An accessory of every kind has been worn (the shop's selected flags say so).</summary>
    public static void CheckWorn()
    {
        if (AccessoryKind.All.All(k => Enumerable.Range(0, 16).Any(i => Prefs.GetInt(AccessoryKind.Key(k.SelectedWord, i)) == 1)))
        {
            Earn("EveryAccessory");
        }
    }

    public static void PhotoTaken() => Earn("Photo");

    /// <summary>The room of the family home at <paramref name="at"/>, if it is inside.</summary>
    public static string? RoomAt(System.Numerics.Vector3 at)
    {
        if (at.X is < -9f or > 9f || at.Z is < -6f or > 6f || at.Y is < -0.5f or > 5.8f)
        {
            return null;
        }

        if (at.Y >= 2.9f)
        {
            return at.X < 0f ? "bedroom" : "boy's room";
        }

        return (at.X, at.Z) switch
        {
            ( < 0f, < 1f) => "living room",
            (_, < 1f) => "kitchen",
            ( < 3f, _) => "hall",
            _ => "bathroom",
        };
    }

    private static void Earn(string id)
    {
        if (Has(id))
        {
            return;
        }

        Prefs.SetInt(Key(id), 1);
        var title = All.First(a => a.Id == id).Title;
        Platform.Notices.Toast($"Achievement: {title}!");
    }

    /// <summary>Adds <paramref name="item"/> to the list under <paramref name="key"/>; how many the list holds now.</summary>
    private static int Gather(string key, string item)
    {
        var items = Prefs.GetString(key).Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        if (items.Add(item))
        {
            Prefs.SetString(key, string.Join('|', items.Order(StringComparer.Ordinal)));
        }

        return items.Count;
    }

    private static string Key(string id) => "Achievement" + id;

    private static (string, string, string)[] BuildList()
    {
        var list = new List<(string, string, string)>
        {
            ("FirstHunt", "First catch", "Catch your first prey."),
            ("EveryPrey", "Great hunter", "Catch one of every kind of prey."),
            ("EveryAccessory", "Dressed up", "Wear a hat, glasses, a bow tie and shoes."),
        };
        for (var i = 0; i < Levels; i++)
        {
            var name = i < 5 ? $"Career level {i + 1}" : $"Adventure level {i - 4}";
            list.Add(("Won" + i, name, $"Win {name}."));
        }

        list.Add(("AllLevels", "Champion", "Win every level."));
        list.Add(("MeowEveryRoom", "Voice of the house", "Meow in every room of the home."));
        list.Add(("Photo", "Cat photographer", "Take a picture in photo mode."));
        return [.. list];
    }
}
