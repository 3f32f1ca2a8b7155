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
}
