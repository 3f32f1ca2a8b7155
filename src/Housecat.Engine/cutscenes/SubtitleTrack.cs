namespace Housecat.Engine.Cutscenes;

/// <summary>Text lines over time spans; the player shows the line whose span holds the current time.</summary>
public sealed class SubtitleTrack(params SubtitleLine[] lines) : CutsceneTrack
{
    public IReadOnlyList<SubtitleLine> Lines { get; } = lines;

    public string? LineAt(float time) => SpanAt(time)?.Text;

    /// <summary>The whole line (with its span) showing at <paramref name="time"/>, or null.</summary>
    public SubtitleLine? SpanAt(float time)
    {
        foreach (var line in Lines)
        {
            if (time >= line.Start && time < line.End)
            {
                return line;
            }
        }

        return null;
    }

    internal override void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking) =>
        playback.Subtitle ??= SpanAt(time);
}
