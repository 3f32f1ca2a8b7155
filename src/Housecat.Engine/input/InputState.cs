namespace Housecat.Engine.Input;

/// <summary>The runtime's input for the current frame.</summary>
public sealed class InputState
{
    public InputSnapshot Snapshot { get; private set; } = InputSnapshot.Empty;

    internal void Begin(InputSnapshot snapshot, Clock clock)
    {
        _ = clock;
        Snapshot = snapshot;
    }
}
