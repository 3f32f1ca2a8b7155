/*
 * Maps a tween's linear progress to the fraction that blends its start and end values. Evaluate
 * settles progress at or beyond either end itself, then picks a formula by type. Ease-out curves
 * mirror ease-in ones as 1 - f(1 - t), and the piecewise in-out curves join two half-size copies
 * at 0.5. Back, spring, elastic and punch curves can leave 0..1, so callers must not clamp the
 * result. No state is kept.
 */
namespace Housecat.Engine.Tweening;

/// <summary>Ease curves: progress 0..1 in, eased fraction out, exactly 0 at the start and 1 at the end (0 for punch).</summary>
public static class Ease
{
    public static float Evaluate(EaseType type, float t)
    {
        // The formulas alone can miss the ends: EaseInExpo would give 2^-10, about 0.001, at 0.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return type == EaseType.Punch ? 0f : 1f;
        }

        // EaseInOutQuad at 0.75 gives 1 - 2 * 0.25 * 0.25 = 0.875; an unlisted type falls back to
        // linear.
        return type switch
        {
            EaseType.Linear => t,
            EaseType.EaseInQuad => t * t,
            EaseType.EaseOutQuad => t * (2f - t),
            EaseType.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            EaseType.EaseInCubic => t * t * t,
            EaseType.EaseOutCubic => 1f - Cube(1f - t),
            EaseType.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (4f * Cube(1f - t)),
            EaseType.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.EaseInOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            EaseType.EaseInExpo => MathF.Pow(2f, 10f * (t - 1f)),
            EaseType.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.EaseInOutExpo => t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : 1f - (MathF.Pow(2f, 10f - (20f * t)) / 2f),
            EaseType.EaseInBack => BackIn(t),
            EaseType.EaseOutBack => 1f - BackIn(1f - t),
            EaseType.EaseInOutBack => t < 0.5f ? BackIn(2f * t) / 2f : 1f - (BackIn(2f - (2f * t)) / 2f),
            EaseType.Spring => Spring(t),
            EaseType.EaseOutBounce => BounceOut(t),
            EaseType.EaseInBounce => 1f - BounceOut(1f - t),
            EaseType.EaseInOutBounce => t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f,
            EaseType.EaseOutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * 2f * MathF.PI / 0.3f)) + 1f,
            EaseType.Punch => Punch(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// The coefficients differ by 1, so it ends at 1; it dips to about -0.1 near t = 0.42.
    /// </summary>
    private static float BackIn(float t) => (2.70158f * t * t * t) - (1.70158f * t * t);

    /// <summary>
    /// The oscillation fades through (1 - t)^2.2, which would be NaN for t above 1.
    /// </summary>
    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f)) + t + (1.2f * (1f - t) * t * t);

    private static float BounceOut(float t)
    {
        // 2.75 squared, which makes neighbouring arcs meet at exactly 1.
        const float n = 7.5625f;
        if (t < 1f / 2.75f)
        {
            return n * t * t;
        }

        if (t < 2f / 2.75f)
        {
            // Centres the arc on its low point: 0.5 becomes about -0.045, giving 0.7656.
            t -= 1.5f / 2.75f;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / 2.75f;
        return (n * t * t) + 0.984375f;
    }

    // A damped shake: out to the full amount early, then dying away to nothing.
    private static float Punch(float t) => MathF.Pow(2f, -8f * t) * MathF.Sin(t * 6f * MathF.PI) * 1.6f;
}
