namespace Housecat.Engine.Input;

/// <summary>The game's actions that devices can trigger besides the on-screen buttons.</summary>
public enum InputAction
{
    Jump,
    Attack,
    Action,
    Run,
    Pause,
}

/// <summary>
/// The one table from actions to keys and gamepad buttons, so a settings screen can rebind them.
/// A mouse-bound action fires on a click (a press let go without dragging, so a drag can turn the
/// camera instead) and ignores clicks that began on the UI, so tapping a button never also attacks.
/// </summary>
public sealed class Bindings
{
    private readonly Dictionary<InputAction, ActionBinding> map = new();

    public Bindings() => ResetToDefaults();

    public ActionBinding this[InputAction action]
    {
        get => map[action];
        set => map[action] = value;
    }

    public void ResetToDefaults()
    {
        map[InputAction.Jump] = new([Key.Space], [GamepadButton.South]);
        map[InputAction.Attack] = new([Key.F], [GamepadButton.West], MouseButton: 0);
        map[InputAction.Action] = new([Key.E, Key.Enter], [GamepadButton.North]);
        map[InputAction.Run] = new([Key.LeftShift, Key.RightShift], [GamepadButton.RightShoulder]);
        map[InputAction.Pause] = new([Key.Escape], [GamepadButton.Start]);
    }

    internal bool IsHeld(InputAction action, InputSnapshot s, bool pointerOverUi)
    {
        var b = map[action];
        return b.Keys.Any(s.KeysDown.Contains) || b.Buttons.Any(s.ButtonsDown.Contains) ||
               (!pointerOverUi && s.IsMouseDown(b.MouseButton));
    }

    internal bool WasPressed(InputAction action, InputState state, bool pressBeganOnUi)
    {
        var b = map[action];
        var s = state.Snapshot;
        return b.Keys.Any(s.KeysPressed.Contains) || b.Buttons.Any(s.ButtonsPressed.Contains) ||
               (!pressBeganOnUi && state.WasMouseClicked(b.MouseButton));
    }
}
