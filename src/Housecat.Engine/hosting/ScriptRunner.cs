using System.Numerics;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat.Engine.Hosting;

/// <summary>
/// Plays an <see cref="InputScript"/> against a runtime, one host frame at a time. Lines run in order;
/// an <c>at</c> time counts from the script's start or from the end of the last wait. Holds and drags
/// run alongside the lines that follow them. Time is the runtime's real clock, so a paused game
/// (time scale 0) does not stop the script.
/// </summary>
public sealed class ScriptRunner(InputScript script)
{
    /// <summary>A wait for a scene or an object gives up after this long and fails the run.</summary>
    public const double WaitTimeout = 120;

    private readonly List<(string Axis, float Value, double Until)> holds = new();
    private int next;
    private double sectionStart;
    private double? waitingSince;
    private (ScriptLine Line, double Start)? drag;
    private Vector2? release;

    /// <summary>Called with the path of each <c>screenshot</c> line and its line number.</summary>
    public Action<string, int>? Screenshot { get; set; }

    /// <summary>Every line has run and every hold and drag has ended, or a <c>quit</c> line ran.</summary>
    public bool Finished { get; private set; }

    /// <summary>Set when a wait timed out; the run should end as failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>The input of this frame, valid after <see cref="BeginFrame"/>.</summary>
    public ScriptInput Input { get; } = new();

    /// <summary>Runs the lines that are due at real time <paramref name="now"/> and fills <see cref="Input"/> for the frame about to run.</summary>
    public void BeginFrame(Runtime runtime, double now)
    {
        Input.Clear();
        if (Finished)
        {
            return;
        }

        while (next < script.Lines.Count && !Finished)
        {
            var line = script.Lines[next];
            if (line.At is { } at && now < sectionStart + at - 1e-9)
            {
                break;
            }

            if (!Run(line, runtime, now))
            {
                break;
            }

            next++;
        }

        holds.RemoveAll(h => now >= h.Until - 1e-9);
        foreach (var h in holds)
        {
            Input.Axes[h.Axis] = h.Value;
        }

        PointerFrame(now);
        if (next >= script.Lines.Count && holds.Count == 0 && drag is null && release is null)
        {
            Finished = true;
        }
    }

    /// <summary>Runs one line; false while a wait still holds the script.</summary>
    private bool Run(ScriptLine line, Runtime runtime, double now)
    {
        switch (line.Action)
        {
            case ScriptAction.Press:
                if (!Click(runtime, line.Name))
                {
                    runtime.Logger.Warning($"script line {line.Number}: no active, interactable button on an object named '{line.Name}'");
                }

                return true;
            case ScriptAction.Key:
                Input.Taps.Add(Enum.Parse<Key>(line.Name));
                return true;
            case ScriptAction.Hold:
                holds.RemoveAll(h => h.Axis == line.Name);
                holds.Add((line.Name, line.Value, now + line.Duration));
                return true;
            case ScriptAction.Drag:
                drag = (line, now);
                return true;
            case ScriptAction.Screenshot:
                Screenshot?.Invoke(line.Name, line.Number);
                return true;
            case ScriptAction.Quit:
                Finished = true;
                return true;
            case ScriptAction.Wait:
                return Waited(now, now - (waitingSince ??= now) >= line.Duration - 1e-9, null);
            case ScriptAction.WaitScene:
                return Waited(now, runtime.Scenes.ActiveSceneName == line.Name, () => $"script line {line.Number}: scene '{line.Name}' did not start within {WaitTimeout} s");
            case ScriptAction.WaitActive:
                return Waited(now, IsActive(runtime, line.Name), () => $"script line {line.Number}: no active object named '{line.Name}' within {WaitTimeout} s");
            default:
                throw new InvalidOperationException(line.Action.ToString());
        }
    }

    private bool Waited(double now, bool done, Func<string>? timeout)
    {
        waitingSince ??= now;
        if (done)
        {
            waitingSince = null;
            sectionStart = now;
            return true;
        }

        if (timeout is not null && now - waitingSince.Value >= WaitTimeout)
        {
            Failure = timeout();
            Finished = true;
        }

        return false;
    }

    private void PointerFrame(double now)
    {
        if (release is { } r)
        {
            Input.Pointer = r;
            release = null;
        }

        if (drag is not { } d)
        {
            return;
        }

        var t = now <= d.Start ? 0f : d.Line.Duration <= 0 ? 1f : (float)Math.Min(1, (now - d.Start) / d.Line.Duration);
        Input.Pointer = d.Line.DragPoint(t);
        Input.PointerDown = true;
        if (t >= 1f && now >= d.Start + d.Line.Duration + d.Line.Stay)
        {
            // Held at the end point for this frame, released there on the next.
            drag = null;
            release = d.Line.To;
        }
    }

    /// <summary>Screen pixels per reference unit of the topmost canvas (the default canvas scaling when there is none).</summary>
    public static float CanvasScale(Runtime runtime)
    {
        if (runtime.Ui.TopCanvas is { } top)
        {
            return top.ScaleFactor;
        }

        var s = runtime.Ui.ScreenSize / Canvas.ReferenceSize;
        return MathF.Sqrt(s.X * s.Y);
    }

    /// <summary>Clicks an ad's button of that name, else the button on the first active object so named, as the player would.</summary>
    private static bool Click(Runtime runtime, string name)
    {
        if (runtime.Services.Ads.Press(name))
        {
            return true;
        }

        foreach (var o in runtime.AllObjects())
        {
            if (o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is { IsInteractable: true } button)
            {
                button.Click();
                return true;
            }
        }

        return false;
    }

    private static bool IsActive(Runtime runtime, string name)
    {
        foreach (var o in runtime.AllObjects())
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
