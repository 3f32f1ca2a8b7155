namespace Housecat.Engine.Input;

/// <summary>Mouse buttons as flags; index 0 is the left button, 1 the right, 2 the middle.</summary>
[Flags]
public enum MouseButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
