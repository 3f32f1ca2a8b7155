namespace Housecat.Engine;

/// <summary>The runtime's clock: game time (scaled), real time, frame and fixed-step counters.</summary>
public sealed class Clock
{
    /// <summary>The longest frame the game is allowed to see, so a stall never becomes a huge step.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>Fixed steps run per frame at most; the rest of the accumulator is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 16;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    public double Time { get; internal set; }

    public double RealTime { get; internal set; }

    public int FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }

    /// <summary>True while fixed updates and the physics step run; DeltaTime then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    internal double Accumulator;

    /// <summary>True in a frame whose game time stands still whatever the time scale (an ad holds the game).</summary>
    public bool Held { get; private set; }

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds; a held frame adds no game time.</summary>
    internal void BeginFrame(float realDelta, bool held = false)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxDeltaTime);
        RealTime += realDelta;
        Held = held;
        DeltaTime = held ? 0f : MathF.Min(realDelta * timeScale, MaxDeltaTime);
        Time += DeltaTime;
        Accumulator += DeltaTime;
    }
}
