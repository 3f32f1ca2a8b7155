using System.Globalization;
using Housecat.Desktop.Audio;
using Housecat.Desktop.Input;
using Housecat.Desktop.Render;
using Housecat.Desktop.UI;
using Housecat.Engine;
using Housecat.Engine.Hosting;
using Housecat.Engine.Input;
using Raylib_cs;
using Camera = Housecat.Engine.Rendering.Camera;

namespace Housecat.Desktop;

/// <summary>
/// The desktop host: a resizable window at 60 frames per second. Each frame samples the devices (plus
/// any script), runs the engine frame, renders the 3D scene at low resolution, stretches it over the
/// window and draws the UI and the ads on top at full resolution.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    private readonly Runtime runtime;
    private readonly RaylibAudio? audio;
    private readonly DeviceInput devices = new();
    private readonly GpuCache uiTextures = new();
    private readonly SceneRenderer scene = new();
    private readonly UiRenderer ui;
    private readonly List<string> captures = new();

    // The player's own pictures (F12): each says in a toast where it went.
    private readonly HashSet<string> announced = new();

    public WindowHost(Runtime runtime, RaylibAudio? audio)
    {
        this.runtime = runtime;
        this.audio = audio;
        ui = new UiRenderer(new Fonts(runtime.Logger), uiTextures);
    }

    public SceneRenderer Scene => scene;

    /// <summary>Saves the next drawn frame, interface included, to <paramref name="path"/>.</summary>
    public void Screenshot(string path) => captures.Add(path);

    /// <summary>Opens the window; call before anything else touches Raylib.</summary>
    public static void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(1280, 720, "Housecat");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
    }

    public static int Run(LaunchOptions options, DataLocation data, ScriptRunner? script)
    {
        // The scene is built before the window opens, so a bad scene name never flashes a window.
        var audio = options.Mute ? null : RaylibAudio.TryOpen();
        using var runtime = Boot.CreateRuntime(options, data, audio);
        if (runtime is null)
        {
            audio?.Dispose();
            return 2;
        }

        OpenWindow();
        MouseLatch.Install(runtime.Logger);

        if (!options.Mute && audio is null)
        {
            runtime.Logger.Info("No sound device; the game runs silent.");
        }

        int status;
        using (var host = new WindowHost(runtime, audio))
        {
            status = host.Loop(options, script);
        }

        audio?.Dispose();
        Raylib.CloseWindow();
        return status;
    }

    private int Loop(LaunchOptions options, ScriptRunner? script)
    {
        if (script is not null)
        {
            script.Screenshot = (path, _) => captures.Add(path);
        }

        var captured = false;
        while (!Raylib.WindowShouldClose())
        {
            Step(script);
            var last = runtime.Clock.FrameCount >= (options.Frames ?? int.MaxValue) ||
                       runtime.Clock.RealTime >= (options.Seconds ?? double.PositiveInfinity) ||
                       script?.Finished == true || runtime.QuitRequested;
            if (last && options.ScreenshotPath is { } path)
            {
                captures.Add(path);
                captured = true;
            }

            Draw();
            if (last)
            {
                break;
            }
        }

        if (options.ScreenshotPath is { } final && !captured)
        {
            // Closed by the player: draw the state once more for the picture.
            captures.Add(final);
            Draw();
        }

        return HeadlessHost.ExitStatus(runtime, script);
    }

    /// <summary>One engine frame with this frame's device and script input.</summary>
    public void Step(ScriptRunner? script)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        runtime.Ui.ScreenSize = new(width, height);
        Camera.ScreenSize = new(width, height);
        // While a script drags, it owns the pointer; the real mouse would release its press every frame.
        script?.BeginFrame(runtime, runtime.Clock.RealTime);
        devices.Sample(mouse: script?.Input.Pointer is null);
        script?.Input.ApplyTo(devices.Builder, runtime.Ui.ScreenSize, ScriptRunner.CanvasScale(runtime));
        var input = devices.Builder.Next();

        // The window's own keys, from the player or a script.
        if (input.KeysPressed.Contains(Key.F11))
        {
            GameSettings.FullScreen = !GameSettings.FullScreen;
        }

        // The settings screen or F11 changed it, or it was stored so at the last exit.
        if (GameSettings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        scene.SceneHeight = SceneRenderer.HeightFor(GameSettings.RenderScale);

        if (input.KeysPressed.Contains(Key.F12) || runtime.TakeScreenshotRequest())
        {
            var shot = ScreenshotPath(runtime.Options.DataDirectory ?? ".", DateTime.UtcNow);
            captures.Add(shot);
            announced.Add(shot);
        }

        // A scripted run steps the fixed headless frame, so the window replays the headless run exactly
        // (frame-time jitter would otherwise drift everything random or physical).
        runtime.Frame(script is null ? Raylib.GetFrameTime() : HeadlessHost.FrameTime, input);
        audio?.Tick();
    }

    /// <summary>Where F12 saves: screenshot-&lt;UTC time&gt;.png in <paramref name="directory"/>, numbered when that second has one already.</summary>
    internal static string ScreenshotPath(string directory, DateTime utc)
    {
        var stamp = $"screenshot-{utc.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var path = Path.Combine(directory, stamp + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(directory, $"{stamp}-{n}.png");
        }

        return path;
    }

    /// <summary>Renders and presents the current state; pictures asked for this frame are saved (UI included) just before it is shown.</summary>
    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        uiTextures.BeginFrame();
        Raylib.BeginDrawing();
        scene.Draw(runtime, width, height);

        // On a high-DPI screen the interface is drawn in window units onto more pixels; text picks its atlas by the pixels.
        ui.PixelScale = Raylib.GetRenderHeight() / (float)Math.Max(1, height);
        ui.Draw(runtime);
        foreach (var path in captures)
        {
            Capture(path);
        }

        captures.Clear();

        Raylib.EndDrawing();
    }

    private unsafe void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        byte* png = null;
        try
        {
            fixed (byte* type = ".png"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            var problem = png is null || size <= 0 ? "the picture could not be encoded" : ScreenshotFile.Write(path, new ReadOnlySpan<byte>(png, size));
            if (problem is null)
            {
                runtime.Logger.Info($"Screenshot written to {path}");
            }
            else
            {
                runtime.Logger.Error($"Could not write the screenshot {path}: {problem}");
            }

            if (announced.Remove(path))
            {
                runtime.Notices.Toast(problem is null ? $"Screenshot saved to {Path.GetFullPath(path)}" : $"The screenshot could not be saved: {problem}");
            }
        }
        finally
        {
            if (png is not null)
            {
                Raylib.MemFree(png);
            }

            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        scene.Dispose();
        ui.Dispose();
        uiTextures.Dispose();
    }
}
