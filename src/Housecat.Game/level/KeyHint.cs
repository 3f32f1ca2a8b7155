using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The little label on an on-screen button naming the key (or, once a gamepad is used, the pad
/// button) that does the same, read from the bindings so it follows any rebinding.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public InputAction Action;
    public Text? Label;

    /// <summary>The first key or pad button bound to <paramref name="action"/>, as a player reads it.</summary>
    public static string For(InputAction action, bool gamepad)
    {
        var binding = Input.Bindings[action];
        if (gamepad)
        {
            return binding.Buttons.Count > 0 ? PadName(binding.Buttons[0]) : "";
        }

        return binding.Keys.Count > 0 ? KeyName(binding.Keys[0]) : "";
    }

    protected override void Update()
    {
        var name = For(Action, Input.GamepadInUse);
        if (Label is not null && Label.Value != name)
        {
            Label.Value = name;
        }
    }

    /// <summary>A key as a player reads it ("Esc", "Shift", "7").</summary>
    public static string KeyName(Key key) => key switch
    {
        Engine.Input.Key.Escape => "Esc",
        Engine.Input.Key.LeftShift or Engine.Input.Key.RightShift => "Shift",
        Engine.Input.Key.LeftControl or Engine.Input.Key.RightControl => "Ctrl",
        Engine.Input.Key.LeftAlt or Engine.Input.Key.RightAlt => "Alt",
        >= Engine.Input.Key.Digit0 and <= Engine.Input.Key.Digit9 => ((int)(key - Engine.Input.Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>A pad button by the letter most pads print on it.</summary>
    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.DPadUp => "Up",
        GamepadButton.DPadDown => "Down",
        GamepadButton.DPadLeft => "Left",
        GamepadButton.DPadRight => "Right",
        _ => button.ToString(),
    };
}
