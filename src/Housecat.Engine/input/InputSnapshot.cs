using System.Numerics;

namespace Housecat.Engine.Input;

/// <summary>
/// Everything the host's devices said this frame, sampled once and read by the whole frame.
/// Screen positions are in pixels with the origin at the top left and Y pointing down; stick Y points up.
/// Build one with <see cref="InputBuilder"/> or object initialisers.
/// </summary>
public sealed class InputSnapshot
{
    // Declared before Empty: static fields initialise in order and Empty needs these.
    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();
    private static readonly IReadOnlySet<GamepadButton> NoButtons = new HashSet<GamepadButton>();

    /// <summary>No keys, no buttons, no pointer.</summary>
    public static readonly InputSnapshot Empty = new();

    /// <summary>Keys held at the moment of sampling.</summary>
    public IReadOnlySet<Key> KeysDown { get; init; } = NoKeys;

    /// <summary>Keys pressed since the last frame, from the key queue: a tap shorter than a frame is here though not held.</summary>
    public IReadOnlySet<Key> KeysPressed { get; init; } = NoKeys;

    /// <summary>Pointer position in screen pixels; (-1, -1) when there is no pointer.</summary>
    public Vector2 MousePosition { get; init; } = new(-1f, -1f);

    /// <summary>Pointer movement since the last frame in screen pixels.</summary>
    public Vector2 MouseDelta { get; init; }

    /// <summary>Wheel movement since the last frame; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public MouseButtons MouseDown { get; init; }

    /// <summary>Buttons pressed since the last frame, latched so a click inside one frame is kept.</summary>
    public MouseButtons MousePressed { get; init; }

    /// <summary>Buttons released since the last frame, latched likewise.</summary>
    public MouseButtons MouseReleased { get; init; }

    public Vector2 LeftStick { get; init; }

    public Vector2 RightStick { get; init; }

    public IReadOnlySet<GamepadButton> ButtonsDown { get; init; } = NoButtons;

    public IReadOnlySet<GamepadButton> ButtonsPressed { get; init; } = NoButtons;

    public bool IsMouseDown(int button) => (MouseDown & Flag(button)) != 0;

    public bool WasMousePressed(int button) => (MousePressed & Flag(button)) != 0;

    public bool WasMouseReleased(int button) => (MouseReleased & Flag(button)) != 0;

    /// <summary>The flag of mouse button <paramref name="button"/> (0 left, 1 right, 2 middle); none for any other index.</summary>
    public static MouseButtons Flag(int button) => button is >= 0 and <= 2 ? (MouseButtons)(1 << button) : MouseButtons.None;
}
