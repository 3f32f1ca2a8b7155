/*
 * Keeps two lists of one-argument callbacks; Invoke hands the same value to the persistent ones
 * first, then to the run-time ones.
 */
namespace Housecat.Engine;

/// <summary>An <see cref="EventHook"/> whose listeners take one argument.</summary>
public sealed class EventHook<T>
{
    private readonly List<Action<T>> persistent = new();
    private readonly List<Action<T>> runtime = new();

    public int PersistentCount => persistent.Count;

    public int ListenerCount => runtime.Count;

    public void AddPersistentListener(Action<T> listener) => persistent.Add(listener);

    public void AddListener(Action<T> listener) => runtime.Add(listener);

    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        foreach (var l in persistent.ToArray())
        {
            l(value);
        }

        // Copied only now, so a run-time listener added by a persistent one above is still called
        // this time.
        foreach (var l in runtime.ToArray())
        {
            l(value);
        }
    }
}
