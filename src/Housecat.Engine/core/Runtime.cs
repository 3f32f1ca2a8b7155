using Housecat.Engine.Audio;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.Services;
using Housecat.Engine.Tweening;
using Housecat.Engine.UI;

namespace Housecat.Engine;

/// <summary>
/// All engine state of one running game: clock, objects, scenes, preferences, physics, input, UI,
/// tweens, cutscenes and services. The static facades (<see cref="Time"/>, <see cref="Prefs"/>,
/// <see cref="SceneManager"/>, ...) read <see cref="Current"/>, so a test builds a fresh runtime and
/// nothing leaks from the previous one.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    /// <summary>The key of the lasting notice shown while progress cannot be saved.</summary>
    public const string SaveNoticeKey = "save";

    /// <summary>How long the player is shown what became of a damaged preferences file.</summary>
    public const float LoadNoticeSeconds = 12f;

    [ThreadStatic]
    private static Runtime? current;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        current = this;
        Logger = new Logger(Options.DataDirectory, Options.LogToStandardError);
        Notices = new Notices(Clock, Logger);
        Random = new GameRandom(Options.Seed);
        Prefs = Options.DataDirectory is null ? PrefStore.InMemory(Options.UnsavedReason) : PrefStore.Open(Options.DataDirectory, Logger);
        ShowSaveProblem();
        if (Prefs.LoadNotice is { } damaged)
        {
            Notices.Toast(damaged, LoadNoticeSeconds);
        }

        Scenes = new SceneLoader(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState();
        Ui = new UiSystem(this);
        Tweens = new TweenSystem(this);
        Cutscenes = new CutsceneSystem(this);
        Audio = Options.Audio ?? new SilentAudio();
        Mixer = new AudioMixer(() => Audio);
        Services = new ServiceSet(this);
    }

    /// <summary>The runtime of the calling thread (the game thread).</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public static bool HasCurrent => current is not null;

    public RuntimeOptions Options { get; }

    public Clock Clock { get; } = new();

    public Logger Logger { get; }

    /// <summary>Messages for the player drawn over every scene.</summary>
    public Notices Notices { get; }

    public GameRandom Random { get; }

    public PrefStore Prefs { get; }

    public SceneLoader Scenes { get; }

    public PhysicsWorld Physics { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public TweenSystem Tweens { get; }

    public CutsceneSystem Cutscenes { get; }

    public IAudioBackend Audio { get; set; }

    /// <summary>The global volume the game sets, and the duck over it.</summary>
    public AudioMixer Mixer { get; }

    public ServiceSet Services { get; }

    /// <summary>True once the game asked to close; the host ends its loop after the frame, and the preferences are flushed as at any exit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Asks the host to save a picture of the next frame, as F12 does (a host that draws nothing ignores it).</summary>
    public void RequestScreenshot() => ScreenshotRequested = true;

    /// <summary>True once per request of <see cref="RequestScreenshot"/>; the host calls it each frame.</summary>
    public bool TakeScreenshotRequest()
    {
        var asked = ScreenshotRequested;
        ScreenshotRequested = false;
        return asked;
    }

    private bool ScreenshotRequested { get; set; }

    /// <summary>Makes this runtime the current one of the calling thread again.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Marks every object gone, flushes the preferences and ends the services; call once at exit.</summary>
    public void Dispose()
    {
        // Game singletons are static and outlive the runtime: its objects must read as gone.
        foreach (var o in AllObjects().ToList())
        {
            o.IsAlive = false;
            foreach (var c in o.Components)
            {
                c.IsAlive = false;
            }
        }

        Prefs.Flush(Clock.RealTime);
        Services.Dispose();
        Physics.Dispose();
        Logger.Dispose();
        if (current == this)
        {
            current = null;
        }
    }
}
