using System.Numerics;

namespace Housecat.Engine.Input;

/// <summary>Static view of the current runtime's input for this frame.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    private static InputSnapshot Snap => Runtime.Current.Input.Snapshot;

    /// <summary>"Horizontal", "Vertical" (keyboard smoothed, or the left stick), "Mouse X", "Mouse Y".</summary>
    public static float GetAxis(string name) => S.GetAxis(name);

    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);

    public static bool GetKey(Key key) => S.GetKey(key);

    /// <summary>True in the frame the key was pressed, even if it was released again within that frame.</summary>
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    public static bool GetMouseButton(int button) => Snap.IsMouseDown(button);

    public static bool GetMouseButtonDown(int button) => Snap.WasMousePressed(button);

    public static bool GetMouseButtonUp(int button) => Snap.WasMouseReleased(button);

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public static Vector2 MousePosition => Snap.MousePosition;

    public static Vector2 MouseDelta => Snap.MouseDelta;

    public static float MouseWheel => Snap.Wheel;

    public static Vector2 LeftStick => Snap.LeftStick;

    public static Vector2 RightStick => Snap.RightStick;

    public static bool GetButton(GamepadButton button) => Snap.ButtonsDown.Contains(button);

    public static bool GetButtonDown(GamepadButton button) => Snap.ButtonsPressed.Contains(button);

    public static Bindings Bindings => S.Bindings;

    /// <summary>True since a gamepad was last used, false since the keyboard or the mouse was.</summary>
    public static bool GamepadInUse => S.GamepadInUse;

    /// <summary>True while any key or button bound to <paramref name="action"/> is held.</summary>
    public static bool GetAction(InputAction action) => S.Bindings.IsHeld(action, Snap, Runtime.Current.Ui.IsPointerOverUi);

    /// <summary>True in the frame any key or button bound to <paramref name="action"/> was pressed.</summary>
    public static bool GetActionDown(InputAction action) => S.Bindings.WasPressed(action, S, Runtime.Current.Ui.PressBeganOnUi);

    /// <summary>Screen pixels the pointer has moved since mouse button <paramref name="button"/> was pressed.</summary>
    public static float MouseTravel(int button) => S.MouseTravel(button);
}
