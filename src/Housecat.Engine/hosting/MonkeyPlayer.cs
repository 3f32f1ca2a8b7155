using System.Numerics;
using Housecat.Engine.Input;
using Housecat.Engine.Services;
using Housecat.Engine.UI;

namespace Housecat.Engine.Hosting;

/// <summary>
/// A seeded random player for soak runs: every so often it presses one of the visible buttons (which
/// takes it through pauses, restarts, menus, levels and Free mode), closes an ad, taps a key, holds an
/// axis, drags across the screen or sits idle. Buttons that would end the run or leave the game (quit,
/// links out) are never pressed, nor those <paramref name="keepOff"/> names (a run that must stay in one place).
/// </summary>
public sealed class MonkeyPlayer(int seed, Func<string, bool>? keepOff = null)
{
    private static readonly Key[] Keys = [Key.Space, Key.Enter, Key.Escape, Key.E, Key.F, Key.Tab, Key.LeftShift, Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly Random random = new(seed);
    private readonly ScriptInput input = new();
    private readonly List<(string Axis, float Value, double Until)> holds = [];
    private (Vector2 From, Vector2 To, double Start, double End)? drag;
    private double nextAction;
    private double played;

    /// <summary>How many of each kind of action the player has taken.</summary>
    public Dictionary<string, int> Actions { get; } = [];

    /// <summary>Buttons whose press ends the run or opens something outside the game.</summary>
    public static bool IsOffLimits(string name) =>
        name.Contains("Quit", StringComparison.OrdinalIgnoreCase) || name.Contains("Exit", StringComparison.OrdinalIgnoreCase);

    /// <summary>Plays headless for <paramref name="seconds"/> of game time; <paramref name="everySecond"/> is called once per second of it.</summary>
    public void Run(Runtime runtime, double seconds, Action<int>? everySecond = null)
    {
        var devices = new InputBuilder();
        var frames = HeadlessHost.FramesFor(seconds);
        var from = played;
        for (var frame = 0; frame < frames && !runtime.QuitRequested; frame++)
        {
            var now = from + (frame * (double)HeadlessHost.FrameTime);
            Decide(runtime, now);
            devices.LeftStick = default;
            input.ApplyTo(devices, runtime.Ui.ScreenSize, ScriptRunner.CanvasScale(runtime));
            runtime.Frame(HeadlessHost.FrameTime, devices.Next());
            if ((frame + 1) % 60 == 0)
            {
                everySecond?.Invoke((frame + 1) / 60);
            }
        }

        // The player's own clock runs on, so a player that carries on in a second run keeps its pace.
        played = from + (frames * (double)HeadlessHost.FrameTime);
    }

    private void Decide(Runtime runtime, double now)
    {
        input.Clear();
        if (now >= nextAction)
        {
            Act(runtime, now);
        }

        holds.RemoveAll(h => now >= h.Until);
        foreach (var (axis, value, _) in holds)
        {
            input.Axes[axis] = value;
        }

        if (drag is { } d)
        {
            var t = (float)Math.Clamp((now - d.Start) / (d.End - d.Start), 0, 1);
            input.Pointer = Vector2.Lerp(d.From, d.To, t);
            input.PointerDown = now < d.End;
            if (now >= d.End)
            {
                drag = null;
            }
        }
    }

    private void Act(Runtime runtime, double now)
    {
        nextAction = now + 0.15 + (random.NextDouble() * 1.2);
        var roll = random.Next(100);
        if (roll < 40)
        {
            PressSomething(runtime);
        }
        else if (roll < 48)
        {
            Count(runtime.Services.Ads.Press(AdNetworks.CloseButtonName) ? "ad closed" : "idle");
        }
        else if (roll < 62)
        {
            input.Taps.Add(Keys[random.Next(Keys.Length)]);
            Count("key");
        }
        else if (roll < 82)
        {
            var axis = InputScript.Axes[random.Next(InputScript.Axes.Length)];
            holds.RemoveAll(h => h.Axis == axis);
            holds.Add((axis, (float)((random.NextDouble() * 2) - 1), now + 0.2 + (random.NextDouble() * 3)));
            Count("hold");
        }
        else if (roll < 92)
        {
            drag ??= (Point(), Point(), now, now + 0.1 + random.NextDouble());
            Count("drag");
        }
        else
        {
            // A player who stops to look: nothing for a few seconds.
            nextAction = now + 2 + (random.NextDouble() * 4);
            Count("idle");
        }
    }

    private void PressSomething(Runtime runtime)
    {
        var buttons = runtime.AllObjects()
            .Where(o => o.ActiveInHierarchy && !IsOffLimits(o.Name) && keepOff?.Invoke(o.Name) != true && o.GetComponent<Button>() is { IsInteractable: true })
            .ToList();
        if (buttons.Count == 0)
        {
            Count("idle");
            return;
        }

        buttons[random.Next(buttons.Count)].GetComponent<Button>()!.Click();
        Count("press");
    }

    /// <summary>A point on the reference canvas (1920×1080).</summary>
    private Vector2 Point() => new((float)random.NextDouble() * 1920f, (float)random.NextDouble() * 1080f);

    private void Count(string action) => Actions[action] = Actions.GetValueOrDefault(action) + 1;
}
