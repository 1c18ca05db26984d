/*
 * Maps linear progress t to eased progress, where 0 stands for the start value and 1 for the end
 * value. Evaluate settles both ends first, then picks a formula by ease; the bounce, elastic,
 * flash and split in-out curves go through the private helpers. Back and elastic curves can leave
 * the 0 to 1 range on the way, so a caller must accept such values. There is no shared state, so
 * the result depends on the arguments alone.
 */
using static System.MathF;

namespace Quarrow.Engine.Tweening;

/// <summary>Evaluates the curves of <see cref="Ease"/> on t from 0 to 1.</summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot when no overshoot is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <param name="overshoot">For the back curves, how far they overshoot; for elastic, the amplitude; for flash, the number of flashes. NaN takes the default.</param>
    /// <param name="period">For elastic, the period of the swing; 0 takes the default.</param>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = 0f)
    {
        // The ends are returned exactly, since formulas such as the exponential ones only come
        // near them: InExpo would give 2^-10 at t = 0.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            // Flash is the exception at the end: with two flashes it finishes back at 0.
            return ease == Ease.Flash ? Flash(1f, overshoot) : 1f;
        }
        // Only the back curves use this default; elastic and flash receive the raw overshoot, so
        // that NaN selects their own defaults.
        var s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - Cos(t * PI / 2f),
            Ease.OutSine => Sin(t * PI / 2f),
            Ease.InOutSine => -(Cos(PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? Pow(2f, 20f * t - 10f) / 2f : (2f - Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - Sqrt(1f - t * t),
            Ease.OutCirc => Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - Sqrt(1f - 4f * t * t)) / 2f
                : (Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => t * t * ((s + 1f) * t - s),
            Ease.OutBack => 1f + (s + 1f) * Pow(t - 1f, 3) + s * Pow(t - 1f, 2),
            Ease.InOutBack => InOutBack(t, s * 1.525f),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t, overshoot, period),
            Ease.OutElastic => OutElastic(t, overshoot, period),
            Ease.InOutElastic => t < 0.5f
                ? (1f - OutElastic(1f - 2f * t, overshoot, period)) / 2f
                : (1f + OutElastic(2f * t - 1f, overshoot, period)) / 2f,
            Ease.Flash => Flash(t, overshoot),
            _ => t,
        };
    }

    /// <summary>
    /// Two mirrored halves that meet at 0.5. With power 2, t = 0.25 gives 2 · 0.0625 = 0.125 and t
    /// = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Both halves give 0.5 at t = 0.5 whatever s is, so changing the overshoot never causes a jump
    /// in the middle.
    /// </summary>
    private static float InOutBack(float t, float s) =>
        t < 0.5f
            ? Pow(2f * t, 2) * ((s + 1f) * 2f * t - s) / 2f
            : (Pow(2f * t - 2f, 2) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;

    /// <summary>
    /// Four parabolas of equal steepness, each shifted to its own centre and raised so that
    /// neighbours meet at 1. At t = 0.5 the second applies: t becomes about -0.0455, and the result
    /// is 0.015625 + 0.75 = 0.765625.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>A decaying sine swing about the end value.</summary>
    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return Math.Clamp(t, 0f, 1f);
        }
        var p = period > 0f ? period : 0.3f;
        // An amplitude below 1 would put 1 / a outside the domain of Asin and yield NaN, so it is
        // raised to 1.
        var a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        // This shift makes the sine equal -1 / a at t = 0, so the curve starts at 0; with a = 1 it
        // is a quarter of the period.
        var phase = p / (2f * PI) * Asin(1f / a);
        return a * Pow(2f, -10f * t) * Sin((t - phase) * 2f * PI / p) + 1f;
    }

    /// <summary>Each flash runs out to the end value or back, fast at first and slowing into its turn.</summary>
    private static float Flash(float t, float flashes)
    {
        var n = float.IsNaN(flashes) || flashes < 1f ? 1 : (int)Round(flashes);
        var scaled = t * n;
        // The cap keeps t = 1 in the last flash. With three flashes, t = 0.5 scales to 1.5: index
        // 1, local 0.75, and the odd index turns it into 0.25.
        var index = Math.Min((int)scaled, n - 1);
        var local = 1f - (1f - (scaled - index)) * (1f - (scaled - index));
        return index % 2 == 0 ? local : 1f - local;
    }
}
