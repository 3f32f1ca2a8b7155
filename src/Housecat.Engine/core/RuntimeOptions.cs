using Housecat.Engine.Audio;

namespace Housecat.Engine;

/// <summary>How a runtime is set up by its host.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Where prefs, logs and analytics live; null keeps everything in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Why no data directory could be used (with <see cref="DataDirectory"/> null): values then live in memory and the player is told.</summary>
    public string? UnsavedReason { get; init; }

    /// <summary>Seed of the runtime's random generator; the same seed and script replay exactly.</summary>
    public int Seed { get; init; } = 1;

    public bool LogToStandardError { get; init; }

    /// <summary>Rethrow exceptions from behaviours instead of logging them (tests want to see them).</summary>
    public bool RethrowErrors { get; init; }

    /// <summary>The audio output; null uses the silent backend.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>Silences the speech service.</summary>
    public bool NoSpeech { get; init; }
}
