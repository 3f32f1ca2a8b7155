namespace Housecat.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Use the clip player's own wrap mode.</summary>
    Default,

    /// <summary>Plays once, holds its last pose and stops.</summary>
    Once,

    Loop,

    /// <summary>Plays forwards, then backwards, forever.</summary>
    PingPong,

    /// <summary>Holds its last pose and keeps playing (it stays "playing" until stopped).</summary>
    ClampForever,
}
