using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Stored values that break a rule of their own (negative cash, an unlock index below the first level)
/// are read as their nearest valid value, with one warning each, when the game starts.
/// </summary>
public static class StoredValueRules
{
    private static readonly (string Key, int Min, int Max)[] Ranges =
    [
        ("Cash", 0, int.MaxValue),
        ("Points", 0, int.MaxValue),
        ("UnlockedLevel", 0, int.MaxValue),
        ("UnlockedAdventureLevel", 0, int.MaxValue),
    ];

    public static void Apply(PrefStore store, Logger log)
    {
        foreach (var (key, min, max) in Ranges)
        {
            if (!store.HasKey(key))
            {
                continue;
            }

            var value = store.GetInt(key);
            var valid = Math.Clamp(value, min, max);
            if (valid != value)
            {
                log.Warning($"Preference '{key}' was {value}, which it can never be; it reads as {valid}.");
                store.SetInt(key, valid);
            }
        }
    }
}
