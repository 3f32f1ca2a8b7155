using System.Numerics;

namespace Housecat.Engine.Hosting;

public enum ScriptAction
{
    Press,
    Hold,
    Key,
    Drag,
    Screenshot,
    Quit,
    Wait,
    WaitScene,
    WaitActive,
}

/// <summary>One command of an input script, with the line it came from.</summary>
public sealed record ScriptLine(int Number, ScriptAction Action)
{
    /// <summary>Seconds after the start of its section (the script's start or the last wait) at which it runs; null runs it when reached.</summary>
    public double? At { get; init; }

    /// <summary>Object, scene, key, axis or file name.</summary>
    public string Name { get; init; } = "";

    /// <summary>Axis value of a hold.</summary>
    public float Value { get; init; }

    /// <summary>Length of a hold, a drag or a timed wait, in seconds.</summary>
    public double Duration { get; init; }

    /// <summary>Drag start and end in reference canvas coordinates (1920×1080, origin top left).</summary>
    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    /// <summary>Seconds a drag stays pressed at its end point before it lets go.</summary>
    public double Stay { get; init; }

    /// <summary>Points a drag passes on its way from <see cref="From"/> to <see cref="To"/>, at an even speed along the whole path.</summary>
    public IReadOnlyList<Vector2> Through { get; init; } = [];

    /// <summary>The point a drag has reached after <paramref name="t"/> (0..1) of its time.</summary>
    public Vector2 DragPoint(float t)
    {
        if (Through.Count == 0)
        {
            return Vector2.Lerp(From, To, t);
        }

        Vector2[] path = [From, .. Through, To];
        var total = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            total += Vector2.Distance(path[i - 1], path[i]);
        }

        var left = t * total;
        for (var i = 1; i < path.Length; i++)
        {
            var leg = Vector2.Distance(path[i - 1], path[i]);
            if (left <= leg && leg > 0f)
            {
                return Vector2.Lerp(path[i - 1], path[i], left / leg);
            }

            left -= leg;
        }

        return To;
    }
}
