using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>
/// Shows a button's "animation" being switched on: while the animator on the same object is enabled the
/// object beats gently in size; switched off, it eases back to its own size.
/// </summary>
public sealed class AnimatorPulse : Behaviour
{
    public float Amount = 0.12f;
    public float BeatsPerSecond = 1.6f;

    private Vector3 rest = Vector3.One;
    private float phase;
    private float weight;

    protected override void Awake() => rest = Transform.LocalScale;

    protected override void Update()
    {
        var on = GetComponent<Animator>() is { Enabled: true };
        weight = MathX.MoveTowards(weight, on ? 1f : 0f, 6f * Time.DeltaTime);
        phase = on || weight > 0f ? phase + (Time.DeltaTime * BeatsPerSecond) : 0f;
        var beat = 1f + (Amount * weight * (0.5f - (0.5f * MathF.Cos(phase * MathF.Tau))));
        Transform.LocalScale = rest * beat;
    }
}
