namespace Housecat.Engine.Tweening;

/// <summary>What a tween does when its time is up.</summary>
public enum LoopType
{
    /// <summary>Ends on the end value.</summary>
    None,

    /// <summary>Starts again from the start value, forever.</summary>
    Loop,

    /// <summary>Goes back and forth between the start and end values, forever.</summary>
    PingPong,
}
