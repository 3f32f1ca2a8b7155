namespace Housecat.Engine.Input;

/// <summary>The keys, gamepad buttons and (optionally) mouse button that trigger one <see cref="InputAction"/>.</summary>
public sealed record ActionBinding(IReadOnlyList<Key> Keys, IReadOnlyList<GamepadButton> Buttons, int MouseButton = -1);
