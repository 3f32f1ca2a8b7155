/*
 * Records analytics events in memory and, when a data directory was given, as lines in a file.
 * Set-up runs in two stages: CheckDependencies probes the directory on a pool thread and posts the
 * result to the game thread, then CompleteSetUp turns IsSetUp on only if that probe passed.
 * LogEvent does not consult IsSetUp, so events are recorded before set-up too.
 */
using System.Globalization;
using System.Text.Json;

namespace Housecat.Engine.Services;

/// <summary>
/// Analytics kept on this machine: each event is appended as one JSON line to <c>analytics.jsonl</c> in
/// the data directory, or only kept in memory when there is none.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly ServiceSet services;
    private readonly Logger log;
    private readonly string? path;
    private readonly List<string> events = new();
    private bool checkPassed;

    public LocalAnalytics(ServiceSet services, Logger log, string? dataDirectory)
    {
        this.services = services;
        this.log = log;
        path = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);
    }

    public bool IsSetUp { get; private set; }

    /// <summary>Names logged during this run, in order.</summary>
    public IReadOnlyList<string> Events => events;

    public void CheckDependencies(Action<bool> reportBack) =>
        Task.Run(() =>
        {
            // With no path there is nothing to probe, so memory-only analytics passes the check.
            var ok = path is null || CanWrite(Path.GetDirectoryName(path)!);
            services.Post(() =>
            {
                // Stored before the callback runs, so reportBack may call CompleteSetUp directly.
                checkPassed = ok;
                reportBack(ok);
            });
        });

    public void CompleteSetUp()
    {
        if (checkPassed)
        {
            IsSetUp = true;
            log.Info("Analytics ready.");
        }
    }

    public void LogEvent(string name)
    {
        // Added before any file work, so a failed write still leaves the name in Events.
        events.Add(name);
        if (path is null)
        {
            return;
        }

        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            ["event"] = name,
        });
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Analytics event '{name}' not written to {path}: {e.Message}");
        }
    }

    private static bool CanWrite(string directory)
    {
        try
        {
            // Also creates a missing directory, which File.AppendAllText would not do.
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
