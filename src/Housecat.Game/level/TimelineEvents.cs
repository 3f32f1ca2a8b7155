using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Sits on an object a cutscene keeps active for its whole length, so the cutscene's start and end
/// (played out or skipped) become two event hooks. A cutscene cut short by leaving the scene has no end:
/// the level it would carry on is going too.
/// </summary>
public sealed class TimelineEvents : Behaviour
{
    public EventHook OnTimelineStart { get; } = new();

    public EventHook OnTimelineEnd { get; } = new();

    protected override void OnEnable() => OnTimelineStart.Invoke();

    protected override void OnDisable()
    {
        if (!Runtime.Current.Scenes.IsUnloading)
        {
            OnTimelineEnd.Invoke();
        }
    }
}
