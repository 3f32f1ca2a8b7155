using System.Numerics;

namespace Housecat.Engine.Input;

/// <summary>
/// Mutable device state for scripts, tests and the front end: change it as events arrive, then take
/// <see cref="Next"/> once per frame. Held keys and buttons carry over; presses, releases, pointer
/// movement and the wheel belong to the frame they happened in.
/// </summary>
public sealed class InputBuilder
{
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<GamepadButton> buttonsDown = new();
    private readonly HashSet<GamepadButton> buttonsPressed = new();
    private MouseButtons mouseDown;
    private MouseButtons mousePressed;
    private MouseButtons mouseReleased;
    private Vector2 mousePosition = new(-1f, -1f);
    private Vector2 mouseDelta;
    private bool hasPointer;
    private float wheel;

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public Vector2 MousePosition => mousePosition;

    public InputBuilder Press(Key key)
    {
        if (keysDown.Add(key))
        {
            keysPressed.Add(key);
        }

        return this;
    }

    public InputBuilder Release(Key key)
    {
        keysDown.Remove(key);
        return this;
    }

    /// <summary>A press and release within one frame: the key counts as pressed this frame but is not held.</summary>
    public InputBuilder Tap(Key key)
    {
        keysPressed.Add(key);
        return this;
    }

    public InputBuilder Press(GamepadButton button)
    {
        if (buttonsDown.Add(button))
        {
            buttonsPressed.Add(button);
        }

        return this;
    }

    public InputBuilder Release(GamepadButton button)
    {
        buttonsDown.Remove(button);
        return this;
    }

    /// <summary>Moves the pointer; the movement adds to this frame's delta (the first placement has none).</summary>
    public InputBuilder MoveMouse(Vector2 position)
    {
        if (hasPointer)
        {
            mouseDelta += position - mousePosition;
        }

        mousePosition = position;
        hasPointer = true;
        return this;
    }

    public InputBuilder PressMouse(int button = 0)
    {
        var flag = InputSnapshot.Flag(button);
        if ((mouseDown & flag) == 0)
        {
            mouseDown |= flag;
            mousePressed |= flag;
        }

        return this;
    }

    public InputBuilder ReleaseMouse(int button = 0)
    {
        var flag = InputSnapshot.Flag(button);
        if ((mouseDown & flag) != 0)
        {
            mouseDown &= ~flag;
            mouseReleased |= flag;
        }

        return this;
    }

    /// <summary>A press and release within one frame at the current pointer position.</summary>
    public InputBuilder ClickMouse(int button = 0) => PressMouse(button).ReleaseMouse(button);

    public InputBuilder Scroll(float amount)
    {
        wheel += amount;
        return this;
    }

    /// <summary>This frame's snapshot; the per-frame parts (presses, releases, movement, wheel) start again empty.</summary>
    public InputSnapshot Next()
    {
        var snapshot = new InputSnapshot
        {
            KeysDown = new HashSet<Key>(keysDown),
            KeysPressed = new HashSet<Key>(keysPressed),
            MousePosition = mousePosition,
            MouseDelta = mouseDelta,
            Wheel = wheel,
            MouseDown = mouseDown,
            MousePressed = mousePressed,
            MouseReleased = mouseReleased,
            LeftStick = LeftStick,
            RightStick = RightStick,
            ButtonsDown = new HashSet<GamepadButton>(buttonsDown),
            ButtonsPressed = new HashSet<GamepadButton>(buttonsPressed),
        };
        keysPressed.Clear();
        buttonsPressed.Clear();
        mousePressed = MouseButtons.None;
        mouseReleased = MouseButtons.None;
        mouseDelta = Vector2.Zero;
        wheel = 0f;
        return snapshot;
    }
}
