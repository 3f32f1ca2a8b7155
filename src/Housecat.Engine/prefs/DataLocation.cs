namespace Housecat.Engine;

/// <summary>The data directory chosen (null when none can be used, with the <see cref="Problem"/>) and where the choice came from.</summary>
public readonly record struct DataLocation(string? Path, string? Problem, string Source)
{
    public bool FromFlag => Source == DataDirectory.Flag;
}
