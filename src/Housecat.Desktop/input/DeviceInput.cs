using System.Numerics;
using Housecat.Engine.Input;
using Raylib_cs;
using EngineButton = Housecat.Engine.Input.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Housecat.Desktop.Input;

/// <summary>
/// Samples keyboard, mouse and the first gamepad into the engine's input once per frame. Key taps come
/// from the key queue and clicks from <see cref="MouseLatch"/>, so a press and release between two
/// frames still counts as pressed.
/// </summary>
internal sealed class DeviceInput
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = BuildKeyMap();

    private static readonly (RaylibButton From, EngineButton To)[] Buttons =
    [
        (RaylibButton.RightFaceDown, EngineButton.South),
        (RaylibButton.RightFaceRight, EngineButton.East),
        (RaylibButton.RightFaceLeft, EngineButton.West),
        (RaylibButton.RightFaceUp, EngineButton.North),
        (RaylibButton.LeftTrigger1, EngineButton.LeftShoulder),
        (RaylibButton.RightTrigger1, EngineButton.RightShoulder),
        (RaylibButton.MiddleRight, EngineButton.Start),
        (RaylibButton.MiddleLeft, EngineButton.Select),
        (RaylibButton.LeftFaceUp, EngineButton.DPadUp),
        (RaylibButton.LeftFaceDown, EngineButton.DPadDown),
        (RaylibButton.LeftFaceLeft, EngineButton.DPadLeft),
        (RaylibButton.LeftFaceRight, EngineButton.DPadRight),
    ];

    private static readonly MouseButton[] Mouse = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>The device state; scripts add to it before <see cref="InputBuilder.Next"/>.</summary>
    public InputBuilder Builder { get; } = new();

    /// <summary>Reads the devices; with <paramref name="mouse"/> false the pointer is left as it was.</summary>
    public void Sample(bool mouse = true)
    {
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (Keys.TryGetValue((KeyboardKey)k, out var key))
            {
                if (Raylib.IsKeyDown((KeyboardKey)k))
                {
                    Builder.Press(key);
                }
                else
                {
                    Builder.Tap(key);
                }
            }
        }

        foreach (var (raylibKey, key) in Keys)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                Builder.Press(key);
            }
            else
            {
                Builder.Release(key);
            }
        }

        if (mouse)
        {
            SampleMouse();
        }
        else
        {
            // Clicks made while something else owns the pointer must not land once it lets go.
            foreach (var button in Mouse)
            {
                MouseLatch.TakePresses((int)button);
            }
        }

        SampleGamepad();
    }

    private void SampleMouse()
    {
        Builder.MoveMouse(Raylib.GetMousePosition());
        Builder.Scroll(Raylib.GetMouseWheelMove());
        for (var i = 0; i < Mouse.Length; i++)
        {
            var latched = MouseLatch.TakePresses((int)Mouse[i]);
            ApplyMouse(Builder, i, Raylib.IsMouseButtonDown(Mouse[i]), MouseLatch.Installed ? latched > 0 : Raylib.IsMouseButtonPressed(Mouse[i]));
        }
    }

    /// <summary>
    /// One mouse button's state this frame: held now, and whether it went down since the last frame
    /// (which, with the latch, is also true for a click already over).
    /// </summary>
    internal static void ApplyMouse(InputBuilder builder, int button, bool down, bool pressed)
    {
        if (down)
        {
            // A release and a new press since the last frame still make a fresh press.
            if (pressed)
            {
                builder.ReleaseMouse(button);
            }

            builder.PressMouse(button);
        }
        else
        {
            builder.ReleaseMouse(button);
            if (pressed)
            {
                builder.ClickMouse(button);
            }
        }
    }

    private void SampleGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            Builder.LeftStick = Vector2.Zero;
            Builder.RightStick = Vector2.Zero;
            return;
        }

        // Raylib's stick Y points down; the engine's points up.
        Builder.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        Builder.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        foreach (var (from, to) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(0, from) || Raylib.IsGamepadButtonPressed(0, from))
            {
                Builder.Press(to);
            }
            else
            {
                Builder.Release(to);
            }
        }
    }

    private static Dictionary<KeyboardKey, Key> BuildKeyMap()
    {
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.LeftShift] = Key.LeftShift,
            [KeyboardKey.RightShift] = Key.RightShift,
            [KeyboardKey.LeftControl] = Key.LeftControl,
            [KeyboardKey.RightControl] = Key.RightControl,
            [KeyboardKey.LeftAlt] = Key.LeftAlt,
            [KeyboardKey.RightAlt] = Key.RightAlt,
        };
        for (var i = 0; i < 26; i++)
        {
            map[KeyboardKey.A + i] = Key.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        }

        for (var i = 0; i < 12; i++)
        {
            map[KeyboardKey.F1 + i] = Key.F1 + i;
        }

        return map;
    }
}
