namespace Housecat.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    /// <summary>The activity number to store before the first scene starts.</summary>
    public int? Activity { get; init; }

    public bool Headless { get; init; }

    public double? Seconds { get; init; }

    public int? Frames { get; init; }

    public string? ScriptPath { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Null: headless runs use 1, window runs pick one from the clock.</summary>
    public int? Seed { get; init; }

    public bool Mute { get; init; }

    public bool NoSpeech { get; init; }

    public bool Help { get; init; }
}
