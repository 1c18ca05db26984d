/*
 * Checks Easing.Evaluate as a pure function, with known points on single curves and end-point
 * rules for the whole enum.
 */
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.Flash, 1f, 1f)]
    public void Easing_curves_hit_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    /// <summary>
    /// A new Ease value is covered as soon as it joins the enum. It must run from 0 to 1 at the
    /// default overshoot; a different overshoot may change the end, as Flash with 2 shows by ending
    /// at 0.
    /// </summary>
    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1_and_back_overshoots()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 1f, overshoot: 2f), 4);
    }
}
