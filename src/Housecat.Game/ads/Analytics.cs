using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat;

/// <summary>Named events to the analytics service. Callers reach it through <see cref="instance"/> and guard each call.</summary>
public sealed class Analytics : Behaviour
{
    public static Analytics? instance;

    private IAnalytics? service;

    /// <summary>Logs one event, without waiting for the service's set-up.</summary>
    public void LogEvent(string name)
    {
        // The service of the run that set this instance up; an instance left from an earlier run logs nowhere else.
        (service ?? throw new InvalidOperationException("Analytics has not started yet.")).LogEvent(name);
    }

    protected override void Start()
    {
        instance = this;
        service = Platform.Analytics;
        var own = service;
        Guarded.Run(() => own.CheckDependencies(ok =>
        {
            if (ok)
            {
                Guarded.Run(own.CompleteSetUp);
            }
            else
            {
                Log.Warning("Analytics dependencies are not available; events stay local.");
            }
        }));
    }
}
