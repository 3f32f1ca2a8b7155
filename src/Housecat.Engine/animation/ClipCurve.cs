using System.Numerics;

namespace Housecat.Engine.Animation;

/// <summary>What a clip curve drives: local position, local rotation (Euler degrees) or local scale.</summary>
public enum ClipProperty
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Key frames of one property of the clip player's object (empty path) or of a named descendant; linear between keys.</summary>
public sealed class ClipCurve(string path, ClipProperty property)
{
    private readonly List<(float Time, Vector3 Value)> keys = new();

    public string Path { get; } = path;

    public ClipProperty Property { get; } = property;

    public IReadOnlyList<(float Time, Vector3 Value)> Keys => keys;

    /// <summary>Adds a key, keeping the keys in time order.</summary>
    public void Add(float time, Vector3 value)
    {
        var i = keys.FindIndex(k => k.Time > time);
        keys.Insert(i < 0 ? keys.Count : i, (time, value));
    }

    /// <summary>The value at <paramref name="time"/>: the first or last key outside them, linear between.</summary>
    public Vector3 Sample(float time)
    {
        if (keys.Count == 0)
        {
            return Vector3.Zero;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return Vector3.Lerp(v0, v1, (time - t0) / (t1 - t0));
            }
        }

        return keys[^1].Value;
    }
}
