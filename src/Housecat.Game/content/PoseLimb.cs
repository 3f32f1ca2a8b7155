using System.Numerics;
using Housecat.Engine;

namespace Housecat;

public enum LimbKind
{
    /// <summary>Swings fore and aft with the gait.</summary>
    Leg,

    /// <summary>Swings against the legs; raised when angry.</summary>
    Arm,

    /// <summary>Flaps up from its folded rest while moving fast, jumping or flying.</summary>
    Wing,

    /// <summary>Paddles gently all the time.</summary>
    Fin,
}

/// <summary>One posable limb: its pivot, kind, place in the gait cycle (0..1) and side (−1 left, +1 right).</summary>
public sealed class PoseLimb(Transform transform, LimbKind kind, float phase, float side, bool front = true)
{
    public Transform Transform { get; } = transform;

    public LimbKind Kind { get; } = kind;

    public float Phase { get; } = phase;

    public float Side { get; } = side;

    /// <summary>Front legs reach forward in a jump, hind legs kick back.</summary>
    public bool Front { get; } = front;

    public Quaternion Rest { get; } = transform.LocalRotation;
}
