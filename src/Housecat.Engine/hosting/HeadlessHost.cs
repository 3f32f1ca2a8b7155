using Housecat.Engine.Input;

namespace Housecat.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: fixed 1/60 s frames as fast as the machine allows, input only
/// from a script, nothing drawn. Ends after the frame limit or when the script ends.
/// </summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs until <paramref name="maxFrames"/> frames (null: no limit) or the end of the script; returns the exit status.</summary>
    public static int Run(Runtime runtime, ScriptRunner? script, int? maxFrames)
    {
        var devices = new InputBuilder();
        if (script is not null)
        {
            script.Screenshot = (path, line) => runtime.Logger.Info($"script line {line}: no screenshot of '{path}' in a headless run (nothing is drawn)");
        }

        while ((maxFrames is null || runtime.Clock.FrameCount < maxFrames) && !runtime.QuitRequested)
        {
            if (script is not null)
            {
                // A finished script's last input has had its frame; stop before the next one.
                if (script.Finished)
                {
                    break;
                }

                script.BeginFrame(runtime, runtime.Clock.RealTime);
                devices.LeftStick = default;
                script.Input.ApplyTo(devices, runtime.Ui.ScreenSize, ScriptRunner.CanvasScale(runtime));
            }

            runtime.Frame(FrameTime, devices.Next());
        }

        return ExitStatus(runtime, script);
    }

    /// <summary>Exit status of a finished run: 3 when the script failed, else 0.</summary>
    public static int ExitStatus(Runtime runtime, ScriptRunner? script)
    {
        if (script?.Failure is { } failure)
        {
            runtime.Logger.Error(failure);
            return 3;
        }

        return 0;
    }

    /// <summary>Frames that make up <paramref name="seconds"/> of headless time.</summary>
    public static int FramesFor(double seconds) => (int)Math.Ceiling((seconds / FrameTime) - 1e-6);
}
