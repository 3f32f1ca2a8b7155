namespace Housecat.Engine.Services;

/// <summary>The runtime's outside-world services. Each is an interface with a local implementation and a recording double for tests.</summary>
public sealed class ServiceSet : IDisposable
{
    private readonly Runtime runtime;
    private readonly Queue<Action> mainThread = new();

    internal ServiceSet(Runtime runtime) => this.runtime = runtime;

    /// <summary>Queues work from another thread to run on the game thread at the end of a frame.</summary>
    public void Post(Action action)
    {
        lock (mainThread)
        {
            mainThread.Enqueue(action);
        }
    }

    internal void Pump()
    {
        while (true)
        {
            Action next;
            lock (mainThread)
            {
                if (mainThread.Count == 0)
                {
                    return;
                }

                next = mainThread.Dequeue();
            }

            try
            {
                next();
            }
            catch (Exception e) when (!runtime.Options.RethrowErrors)
            {
                runtime.Logger.Error($"Posted work threw: {e}");
            }
        }
    }

    public void Dispose()
    {
    }
}
