using System.Numerics;
using Housecat.Engine.Input;

namespace Housecat.Engine.Hosting;

/// <summary>What a script adds to one frame's input.</summary>
public sealed class ScriptInput
{
    /// <summary>Keys tapped this frame (pressed and released within it).</summary>
    public List<Key> Taps { get; } = new();

    /// <summary>Axes held this frame and their values.</summary>
    public Dictionary<string, float> Axes { get; } = new();

    /// <summary>Pointer position in reference canvas coordinates while a drag runs or ends; null leaves the pointer alone.</summary>
    public Vector2? Pointer { get; set; }

    public bool PointerDown { get; set; }

    public void Clear()
    {
        Taps.Clear();
        Axes.Clear();
        Pointer = null;
        PointerDown = false;
    }

    /// <summary>
    /// Adds this frame's script input to the device state: taps as key presses, Horizontal/Vertical as
    /// the left stick, Mouse X/Y as pointer movement, drags as the left button at the scaled position.
    /// </summary>
    public void ApplyTo(InputBuilder devices, Vector2 screenSize, float canvasScale)
    {
        foreach (var key in Taps)
        {
            devices.Tap(key);
        }

        var stick = devices.LeftStick;
        if (Axes.TryGetValue("Horizontal", out var h))
        {
            stick.X = h;
        }

        if (Axes.TryGetValue("Vertical", out var v))
        {
            stick.Y = v;
        }

        devices.LeftStick = stick;
        if (Axes.TryGetValue("Mouse X", out var mx) | Axes.TryGetValue("Mouse Y", out var my))
        {
            if (devices.MousePosition.X < 0f)
            {
                devices.MoveMouse(screenSize * 0.5f);
            }

            devices.MoveMouse(devices.MousePosition + (new Vector2(mx, -my) / InputState.MouseSensitivity));
        }

        if (Pointer is { } p)
        {
            devices.MoveMouse(p * canvasScale);
            if (PointerDown)
            {
                devices.PressMouse(0);
            }
            else
            {
                devices.ReleaseMouse(0);
            }
        }
    }
}
