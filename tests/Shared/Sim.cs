using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat.Testing;

/// <summary>A fresh headless runtime for one test: fixed 1/60 s frames, in-memory prefs, errors rethrown.</summary>
public sealed class Sim : IDisposable
{
    public const float Frame = 1f / 60f;

    public Sim(int seed = 1, string? dataDirectory = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, DataDirectory = dataDirectory, RethrowErrors = true });

        // Tests never reach the outside world: speech and links are recorded, not run.
        Links = new Housecat.Engine.Services.RecordingLinks(Runtime.Logger);
        Runtime.Services.Speech = Speech;
        Runtime.Services.Links = Links;
    }

    public Housecat.Engine.Services.RecordingSpeech Speech { get; } = new();

    public Housecat.Engine.Services.RecordingLinks Links { get; }

    public Runtime Runtime { get; }

    /// <summary>Input handed to the next frames; tests change it between steps.</summary>
    public InputSnapshot Input { get; set; } = InputSnapshot.Empty;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(Frame, Input);
        }
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling((seconds / Frame) - 1e-3f));

    /// <summary>Steps until the condition holds; fails the test after <paramref name="timeoutSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 30f)
    {
        var frames = (int)(timeoutSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Runtime.Frame(Frame, Input);
        }

        Assert.Fail($"Condition not met within {timeoutSeconds} s.");
    }

    public void Dispose() => Runtime.Dispose();
}
