/*
 * Checks the curves behind Easing.Evaluate, which maps a progress t to an eased fraction, with no
 * world or tween involved. Known values pin the curve shapes at chosen points, while the other
 * tests check rules shared by a family: exact ends with clamping, the mirror between in and out,
 * and the limits of back and bounce. The end checks take their eases from the enum itself, so a
 * newly added ease joins them without an edit here.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Tweening;

public class EasingTests
{
    private const float Precision = 1e-5f;

    /// <summary>
    /// An in-out row at 0.25 is usually half the in value at 0.5: QuadIn gives 0.25, so QuadInOut
    /// gives 0.125. Elastic and back break that pattern, so their in-out numbers can't be derived
    /// from the in rows. BounceIn at 0.5 is the mirror of BounceOut: 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.SineIn, 0.5f, 0.2928932f)] // 1 - cos(pi/4)
    [InlineData(Ease.SineOut, 0.5f, 0.7071068f)]
    [InlineData(Ease.SineInOut, 0.25f, 0.1464466f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Ease.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Ease.QuartIn, 0.5f, 0.0625f)]
    [InlineData(Ease.QuartOut, 0.5f, 0.9375f)]
    [InlineData(Ease.QuartInOut, 0.25f, 0.03125f)]
    [InlineData(Ease.QuintIn, 0.5f, 0.03125f)]
    [InlineData(Ease.QuintOut, 0.5f, 0.96875f)]
    [InlineData(Ease.QuintInOut, 0.25f, 0.015625f)]
    [InlineData(Ease.ExpoIn, 0.5f, 0.03125f)] // 2^-5
    [InlineData(Ease.ExpoOut, 0.5f, 0.96875f)]
    [InlineData(Ease.ExpoInOut, 0.25f, 0.015625f)]
    [InlineData(Ease.ExpoInOut, 0.75f, 0.984375f)]
    [InlineData(Ease.CircIn, 0.5f, 0.1339746f)] // 1 - sqrt(3)/2
    [InlineData(Ease.CircOut, 0.5f, 0.8660254f)]
    [InlineData(Ease.CircInOut, 0.25f, 0.0669873f)]
    [InlineData(Ease.ElasticIn, 0.5f, -0.015625f)]
    [InlineData(Ease.ElasticIn, 0.9f, -0.25f)] // the last swing below the start before the snap
    [InlineData(Ease.ElasticOut, 0.1f, 1.25f)] // the first swing beyond the end
    [InlineData(Ease.ElasticOut, 0.5f, 1.015625f)]
    [InlineData(Ease.ElasticInOut, 0.25f, 0.0119694f)]
    [InlineData(Ease.ElasticInOut, 0.5f, 0.5f)]
    [InlineData(Ease.BackIn, 0.5f, -0.0876975f)] // pulled back below the start
    [InlineData(Ease.BackOut, 0.5f, 1.0876975f)] // overshooting the end
    [InlineData(Ease.BackInOut, 0.25f, -0.0996818f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Ease.BounceOut, 0.8f, 0.94f)]
    [InlineData(Ease.BounceOut, 1f / 2.75f, 1f)] // the first landing
    [InlineData(Ease.BounceOut, 2f / 2.75f, 1f)] // the second landing
    [InlineData(Ease.BounceOut, 2.5f / 2.75f, 1f)] // the third landing
    [InlineData(Ease.BounceIn, 0.5f, 0.234375f)]
    [InlineData(Ease.BounceInOut, 0.25f, 0.1171875f)]
    public void Eases_give_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), Precision);
    }

    public static TheoryData<Ease> EasesFromZeroToOne()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Punch ends back at 0 and Custom stands for a caller's own curve, so neither can
            // promise the 0 to 1 rule.
            if (ease is not (Ease.Punch or Ease.Custom)) data.Add(ease);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EasesFromZeroToOne))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one_clamping_beyond(Ease ease)
    {
        // The ends are compared without a tolerance, because a value that is merely close to 1
        // would leave a finished tween beside its end value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // No jump at the ends beyond what the curve itself does (expo starts at 2^-10).
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 0.002f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 0.002f);
    }

    [Theory]
    [InlineData(Ease.SineIn, Ease.SineOut, Ease.SineInOut)]
    [InlineData(Ease.QuadIn, Ease.QuadOut, Ease.QuadInOut)]
    [InlineData(Ease.CubicIn, Ease.CubicOut, Ease.CubicInOut)]
    [InlineData(Ease.QuartIn, Ease.QuartOut, Ease.QuartInOut)]
    [InlineData(Ease.QuintIn, Ease.QuintOut, Ease.QuintInOut)]
    [InlineData(Ease.ExpoIn, Ease.ExpoOut, Ease.ExpoInOut)]
    [InlineData(Ease.CircIn, Ease.CircOut, Ease.CircInOut)]
    [InlineData(Ease.ElasticIn, Ease.ElasticOut, Ease.ElasticInOut)]
    [InlineData(Ease.BackIn, Ease.BackOut, Ease.BackInOut)]
    [InlineData(Ease.BounceIn, Ease.BounceOut, Ease.BounceInOut)]
    public void Out_mirrors_in_and_in_out_is_point_symmetric_about_the_midpoint(Ease @in, Ease @out, Ease inOut)
    {
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), Precision);
        // The samples run 0.05, 0.15 and so on up to about 0.95, which keeps them off the ends and
        // the midpoint, checked separately.
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            // For QuadOut at 0.05: 1 - 0.95 * 0.95 = 0.0975. The looser 1e-4 leaves room for
            // rounding in t and 1 - t.
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 1e-4f);
            Assert.Equal(1f - Easing.Evaluate(inOut, 1f - t), Easing.Evaluate(inOut, t), 1e-4f);
        }
    }

    [Fact]
    public void Back_out_overshoots_the_end_by_a_tenth_and_back_in_dips_a_tenth_below_the_start()
    {
        // The seeds are the opposite extremes, so the first sample replaces both.
        float max = float.MinValue, min = float.MaxValue;
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f;
            max = MathF.Max(max, Easing.Evaluate(Ease.BackOut, t));
            min = MathF.Min(min, Easing.Evaluate(Ease.BackIn, t));
        }
        // Sampling in steps of 0.001 can miss the exact peak, which the 1e-3 tolerance absorbs.
        Assert.Equal(1.1f, max, 1e-3f);
        Assert.Equal(-0.1f, min, 1e-3f);
    }

    [Fact]
    public void Bounce_out_never_passes_the_end()
    {
        // The landings touch 1 exactly, so the upper bound allows a hair of float rounding above
        // it.
        for (int i = 0; i <= 1000; i++) Assert.InRange(Easing.Evaluate(Ease.BounceOut, i / 1000f), 0f, 1f + 1e-6f);
    }
}
