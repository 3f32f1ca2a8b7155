namespace Housecat.Engine;

/// <summary>
/// An editor-wired list of callbacks. Persistent listeners come from scene definitions and stay;
/// run-time listeners are added by code and are the only ones <see cref="RemoveAllListeners"/> removes.
/// </summary>
public sealed class EventHook
{
    private readonly List<Action> persistent = new();
    private readonly List<Action> runtime = new();

    public int PersistentCount => persistent.Count;

    public int ListenerCount => runtime.Count;

    /// <summary>Wires a listener as scene data would.</summary>
    public void AddPersistentListener(Action listener) => persistent.Add(listener);

    public void AddListener(Action listener) => runtime.Add(listener);

    public void RemoveListener(Action listener) => runtime.Remove(listener);

    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Calls the persistent listeners, then the run-time ones, each in the order added.</summary>
    public void Invoke()
    {
        // Listeners may rewire the hook while it runs; call the ones present when it began.
        foreach (var l in persistent.ToArray())
        {
            l();
        }

        foreach (var l in runtime.ToArray())
        {
            l();
        }
    }
}
