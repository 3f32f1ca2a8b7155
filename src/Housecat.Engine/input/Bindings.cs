namespace Housecat.Engine.Input;

/// <summary>The game's actions that devices can trigger besides the on-screen buttons.</summary>
public enum InputAction
{
    Jump,
    Attack,
    Action,
    Run,
    Pause,
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Meow,
    Photo,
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
        map[InputAction.MoveForward] = new([Key.W, Key.Up], [GamepadButton.DPadUp]);
        map[InputAction.MoveBack] = new([Key.S, Key.Down], [GamepadButton.DPadDown]);
        map[InputAction.MoveLeft] = new([Key.A, Key.Left], [GamepadButton.DPadLeft]);
        map[InputAction.MoveRight] = new([Key.D, Key.Right], [GamepadButton.DPadRight]);
        map[InputAction.Meow] = new([Key.M], [GamepadButton.Select]);
        map[InputAction.Photo] = new([Key.P], []);
    }

    /// <summary>The action other than <paramref name="except"/> that <paramref name="key"/> already triggers, if any.</summary>
    public InputAction? OwnerOf(Key key, InputAction except) =>
        map.Where(p => p.Key != except && p.Value.Keys.Contains(key)).Select(p => (InputAction?)p.Key).FirstOrDefault();

    /// <summary>The action other than <paramref name="except"/> that <paramref name="button"/> already triggers, if any.</summary>
    public InputAction? OwnerOf(GamepadButton button, InputAction except) =>
        map.Where(p => p.Key != except && p.Value.Buttons.Contains(button)).Select(p => (InputAction?)p.Key).FirstOrDefault();

    /// <summary>1 while the positive action's key or button is held, -1 for the negative one, 0 for both or neither.</summary>
    internal float Axis(InputAction positive, InputAction negative, InputSnapshot s) =>
        (Held(positive, s) ? 1f : 0f) - (Held(negative, s) ? 1f : 0f);

    // A key pressed this frame counts even if already released, so a short tap still moves one frame.
    private bool Held(InputAction action, InputSnapshot s)
    {
        var b = map[action];
        return AnyIn(b.Keys, s.KeysDown) || AnyIn(b.Keys, s.KeysPressed) || AnyIn(b.Buttons, s.ButtonsDown);
    }

    internal bool IsHeld(InputAction action, InputSnapshot s, bool pointerOverUi)
    {
        var b = map[action];
        return AnyIn(b.Keys, s.KeysDown) || AnyIn(b.Buttons, s.ButtonsDown) ||
               (!pointerOverUi && s.IsMouseDown(b.MouseButton));
    }

    internal bool WasPressed(InputAction action, InputState state, bool pressBeganOnUi)
    {
        var b = map[action];
        var s = state.Snapshot;
        return AnyIn(b.Keys, s.KeysPressed) || AnyIn(b.Buttons, s.ButtonsPressed) ||
               (!pressBeganOnUi && state.WasMouseClicked(b.MouseButton));
    }

    // An indexed loop rather than LINQ: these run every frame, and a delegate or enumerator per call is garbage.
    private static bool AnyIn<T>(IReadOnlyList<T> items, IReadOnlySet<T> set)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (set.Contains(items[i]))
            {
                return true;
            }
        }

        return false;
    }
}
