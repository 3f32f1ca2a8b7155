namespace Housecat.Engine.Services;

/// <summary>Named analytics events. Logging does not wait for the set-up check.</summary>
public interface IAnalytics
{
    /// <summary>True once <see cref="CompleteSetUp"/> ran after a successful check.</summary>
    bool IsSetUp { get; }

    /// <summary>Checks the service's dependencies off the game thread; <paramref name="reportBack"/> then runs on the game thread with whether they are usable.</summary>
    void CheckDependencies(Action<bool> reportBack);

    /// <summary>Takes the service's default application object, which finishes the set-up.</summary>
    void CompleteSetUp();

    void LogEvent(string name);
}
