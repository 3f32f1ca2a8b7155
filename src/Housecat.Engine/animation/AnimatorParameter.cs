namespace Housecat.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Trigger,
    Float,
    Int,
}

/// <summary>The value of one animator parameter (bools and triggers read 1 or 0) and the game time it was last set.</summary>
public readonly record struct AnimatorParameter(AnimatorParameterType Type, float Value, float SetAt)
{
    public bool IsSet => Value != 0f;
}
