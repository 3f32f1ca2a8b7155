namespace Housecat.Engine.Services;

/// <summary>
/// The runtime's outside-world services: speech, links, analytics and the ad networks. Each is an
/// interface with a local implementation; tests set recording doubles in their place.
/// </summary>
public sealed class ServiceSet : IDisposable
{
    private readonly Runtime runtime;
    private readonly Queue<Action> mainThread = new();

    internal ServiceSet(Runtime runtime)
    {
        this.runtime = runtime;
        Speech = new EspeakSpeech(runtime.Logger, runtime.Options.NoSpeech, notices: runtime.Notices);
        Links = new SystemLinks(runtime.Logger);
        Analytics = new LocalAnalytics(this, runtime.Logger, runtime.Options.DataDirectory);
        Ads = new AdNetworks(runtime);
    }

    public ISpeech Speech { get; set; }

    public ILinks Links { get; set; }

    public IAnalytics Analytics { get; set; }

    public AdNetworks Ads { get; }

    /// <summary>See <see cref="Screen.SleepTimeout"/>.</summary>
    public int SleepTimeout { get; set; } = Screen.SystemSetting;

    public string ApplicationIdentifier { get; set; } = "games.housecat.desktop";

    /// <summary>Queues work from another thread to run on the game thread at the end of a frame.</summary>
    public void Post(Action action)
    {
        lock (mainThread)
        {
            mainThread.Enqueue(action);
        }
    }

    /// <summary>Called at the end of every frame: the ad networks advance, then posted work runs.</summary>
    internal void Pump()
    {
        Ads.Tick();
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

    public void Dispose() => Speech.Stop();
}
