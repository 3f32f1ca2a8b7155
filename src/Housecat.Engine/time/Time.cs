namespace Housecat.Engine;

/// <summary>Static view of the current runtime's <see cref="Clock"/>.</summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    /// <summary>1 is normal speed, 0 stops game time (Update still runs with a zero DeltaTime).</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime => C.FixedDeltaTime;

    /// <summary>Game seconds since start.</summary>
    public static float Seconds => (float)C.Time;

    public static float RealTime => (float)C.RealTime;

    public static int FrameCount => C.FrameCount;
}
