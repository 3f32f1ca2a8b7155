namespace Housecat.Engine;

/// <summary>The screen the game draws on: its size in pixels and whether it may dim while nobody touches it.</summary>
public static class Screen
{
    /// <summary>A <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves it to the system's setting.</summary>
    public const int SystemSetting = -2;

    public static int Width => (int)Runtime.Current.Ui.ScreenSize.X;

    public static int Height => (int)Runtime.Current.Ui.ScreenSize.Y;

    /// <summary>Seconds without input before the screen may sleep, or one of the constants above; the front end honours it.</summary>
    public static int SleepTimeout
    {
        get => Runtime.Current.Services.SleepTimeout;
        set => Runtime.Current.Services.SleepTimeout = value;
    }
}
