/*
 * Checks the curves of Easing.Evaluate by calling it directly, with no harness, clock or running
 * tween. One theory compares stored points of the curves, the next takes the eases from the enum
 * and checks the rules they share at and beyond both ends, and the last passes overshoot and
 * period explicitly. The first two use the call without those parameters, so they also pin its
 * defaults.
 */
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>
/// Most eases are sampled at 0.2 and 0.7, one on each side of the middle, so an in-out curve is
/// checked in both halves: InOutQuad gives 2 · 0.2² = 0.08 and 1 − 2 · 0.3² = 0.82. Results may
/// leave the range 0 to 1, as InBack does at 0.2 and OutBack at 0.7. With default parameters the
/// flash eases follow the linear and quadratic curves: at 0.3 InFlash gives 0.3² = 0.09 and
/// OutFlash 1 − 0.7² = 0.51.
/// </summary>
public class TweensEaseTests
{
    // Expected values from the textbook formulas (default back overshoot 1.70158, elastic period 0.3 / 0.45).
    [Theory]
    [InlineData(Ease.Linear, 0.2, 0.2000000000)]
    [InlineData(Ease.Linear, 0.7, 0.7000000000)]
    [InlineData(Ease.InSine, 0.2, 0.0489434837)]
    [InlineData(Ease.InSine, 0.7, 0.5460095003)]
    [InlineData(Ease.OutSine, 0.2, 0.3090169944)]
    [InlineData(Ease.OutSine, 0.7, 0.8910065242)]
    [InlineData(Ease.InOutSine, 0.2, 0.0954915028)]
    [InlineData(Ease.InOutSine, 0.7, 0.7938926261)]
    [InlineData(Ease.InQuad, 0.2, 0.0400000000)]
    [InlineData(Ease.InQuad, 0.7, 0.4900000000)]
    [InlineData(Ease.OutQuad, 0.2, 0.3600000000)]
    [InlineData(Ease.OutQuad, 0.7, 0.9100000000)]
    [InlineData(Ease.InOutQuad, 0.2, 0.0800000000)]
    [InlineData(Ease.InOutQuad, 0.7, 0.8200000000)]
    [InlineData(Ease.InCubic, 0.2, 0.0080000000)]
    [InlineData(Ease.InCubic, 0.7, 0.3430000000)]
    [InlineData(Ease.OutCubic, 0.2, 0.4880000000)]
    [InlineData(Ease.OutCubic, 0.7, 0.9730000000)]
    [InlineData(Ease.InOutCubic, 0.2, 0.0320000000)]
    [InlineData(Ease.InOutCubic, 0.7, 0.8920000000)]
    [InlineData(Ease.InQuart, 0.2, 0.0016000000)]
    [InlineData(Ease.InQuart, 0.7, 0.2401000000)]
    [InlineData(Ease.OutQuart, 0.2, 0.5904000000)]
    [InlineData(Ease.OutQuart, 0.7, 0.9919000000)]
    [InlineData(Ease.InOutQuart, 0.2, 0.0128000000)]
    [InlineData(Ease.InOutQuart, 0.7, 0.9352000000)]
    [InlineData(Ease.InQuint, 0.2, 0.0003200000)]
    [InlineData(Ease.InQuint, 0.7, 0.1680700000)]
    [InlineData(Ease.OutQuint, 0.2, 0.6723200000)]
    [InlineData(Ease.OutQuint, 0.7, 0.9975700000)]
    [InlineData(Ease.InOutQuint, 0.2, 0.0051200000)]
    [InlineData(Ease.InOutQuint, 0.7, 0.9611200000)]
    [InlineData(Ease.InExpo, 0.2, 0.0039062500)]
    [InlineData(Ease.InExpo, 0.7, 0.1250000000)]
    [InlineData(Ease.OutExpo, 0.2, 0.7500000000)]
    [InlineData(Ease.OutExpo, 0.7, 0.9921875000)]
    [InlineData(Ease.InOutExpo, 0.2, 0.0078125000)]
    [InlineData(Ease.InOutExpo, 0.7, 0.9687500000)]
    [InlineData(Ease.InCirc, 0.2, 0.0202041029)]
    [InlineData(Ease.InCirc, 0.7, 0.2858571571)]
    [InlineData(Ease.OutCirc, 0.2, 0.6000000000)]
    [InlineData(Ease.OutCirc, 0.7, 0.9539392014)]
    [InlineData(Ease.InOutCirc, 0.2, 0.0417424305)]
    [InlineData(Ease.InOutCirc, 0.7, 0.9000000000)]
    [InlineData(Ease.InBack, 0.2, -0.0464505600)]
    [InlineData(Ease.InBack, 0.7, 0.0928677400)]
    [InlineData(Ease.OutBack, 0.2, 0.7058022400)]
    [InlineData(Ease.OutBack, 0.7, 1.0801995400)]
    [InlineData(Ease.InOutBack, 0.2, -0.0925556560)]
    [InlineData(Ease.InOutBack, 0.7, 1.0788334840)]
    [InlineData(Ease.InElastic, 0.2, -0.0019531250)]
    [InlineData(Ease.InElastic, 0.7, 0.1250000000)]
    [InlineData(Ease.OutElastic, 0.2, 1.1250000000)]
    [InlineData(Ease.OutElastic, 0.7, 1.0039062500)]
    [InlineData(Ease.InOutElastic, 0.2, -0.0039062500)]
    [InlineData(Ease.InOutElastic, 0.7, 0.9760611112)]
    [InlineData(Ease.InBounce, 0.2, 0.0600000000)]
    [InlineData(Ease.InBounce, 0.7, 0.3193750000)]
    [InlineData(Ease.OutBounce, 0.2, 0.3025000000)]
    [InlineData(Ease.OutBounce, 0.7, 0.9306250000)]
    [InlineData(Ease.InOutBounce, 0.2, 0.1137500000)]
    [InlineData(Ease.InOutBounce, 0.7, 0.9550000000)]
    [InlineData(Ease.Flash, 0.3, 0.3)]
    [InlineData(Ease.InFlash, 0.3, 0.09)]
    [InlineData(Ease.OutFlash, 0.3, 0.51)]
    [InlineData(Ease.InOutFlash, 0.3, 0.18)]
    public void Ease_matches_its_formula(Ease ease, double t, double expected)
    {
        // The last argument is the number of decimals compared, so the digits beyond the sixth in
        // the table have no effect beyond rounding.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 6);
    }

    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static IEnumerable<object[]> AllEases() =>
        Enum.GetValues<Ease>().Where(e => e != Ease.Unset).Select(e => new object[] { e });

    /// <summary>
    /// Ending at 1 is a rule of the default parameters: a Flash with overshoot 2 ends at 0, as the
    /// next theory shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_and_clamps_time(Ease ease)
    {
        // Nine decimals rule out a bare exponential: 2^(10(t − 1)) is about 0.00098 at t = 0, so
        // InExpo has to return a true 0 there.
        Assert.Equal(0, Easing.Evaluate(ease, 0), 9);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 9);
        // Without clamping, InQuad would give 2.25 at 1.5, and 0.25 at −0.5 in the line below.
        Assert.Equal(Easing.Evaluate(ease, 1), Easing.Evaluate(ease, 1.5), 9);
        Assert.Equal(Easing.Evaluate(ease, 0), Easing.Evaluate(ease, -0.5), 9);
    }

    /// <summary>
    /// The InBack row works out as 4 · 0.125 − 3 · 0.25 = −0.25. Three flashes go up, down and up
    /// again, so an odd count ends at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 3.0, 0.0, 0.5, -0.25)]         // (s+1)t³ - s t² with s = 3
    [InlineData(Ease.OutElastic, 1.0, 0.5, 0.1, 0.8454915)] // 1 + 2^-1 sin((0.1 - p/4) 2π/p), p = 0.5
    [InlineData(Ease.Flash, 2.0, 0.0, 0.75, 0.5)]           // two swings: up in the first half, down in the second
    [InlineData(Ease.Flash, 2.0, 0.0, 1.0, 0.0)]            // an even number of flashes ends back at the start
    [InlineData(Ease.Flash, 3.0, 0.0, 1.0, 1.0)]
    public void Ease_parameters_change_the_curve(Ease ease, double overshoot, double period, double t, double expected)
    {
        // Overshoot comes before period. The back and flash rows pass 0 as period, which their
        // curves do not use.
        Assert.Equal(expected, Easing.Evaluate(ease, t, overshoot, period), 6);
    }
}
