using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Sits on an object a cutscene keeps active for its whole length, so the cutscene's start and end
/// (played out or skipped) become two event hooks.
/// </summary>
public sealed class TimelineEvents : Behaviour
{
    public EventHook OnTimelineStart { get; } = new();

    public EventHook OnTimelineEnd { get; } = new();

    protected override void OnEnable() => OnTimelineStart.Invoke();

    protected override void OnDisable() => OnTimelineEnd.Invoke();
}
