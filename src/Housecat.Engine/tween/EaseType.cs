namespace Housecat.Engine.Tweening;

/// <summary>The shape of a tween's progress over its time.</summary>
public enum EaseType
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,

    /// <summary>Overshoots and settles on the end value.</summary>
    Spring,

    /// <summary>Hits the end value and bounces back a few times (ease out).</summary>
    EaseOutBounce,
    EaseInBounce,
    EaseInOutBounce,
    EaseOutElastic,

    /// <summary>Shakes towards the end value and comes back to the start: the start is where it ends.</summary>
    Punch,
}
