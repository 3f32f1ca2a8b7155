namespace Housecat.Engine.Input;

/// <summary>Everything the host's devices said this frame, sampled once and read by the whole frame.</summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new();
}
