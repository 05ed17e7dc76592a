/*
 * Covers Ease.Punch, the ease that swings out and returns to its start instead of ending at 1. The
 * first tests sample the bare curve for its ends, peak and decay; the last one runs it on a real
 * scale through a TweenScene.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Tweening;

public class PunchEasingTests
{
    [Fact]
    public void Punch_starts_and_ends_at_the_start_and_its_first_swing_reaches_the_end()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 0f));
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 1f));
        // Past the end the progress is clamped, and the end value of this curve is 0, not 1.
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 2f));
        float max = 0f, argMax = 0f;
        for (int i = 0; i <= 10000; i++)
        {
            float t = i / 10000f, v = Easing.Evaluate(Ease.Punch, t);
            // The strict comparison keeps the earliest sample that reaches the maximum, which
            // gives the time of the peak.
            if (v > max) (max, argMax) = (v, t);
        }
        Assert.Equal(1f, max, 1e-4f);
        Assert.Equal(PunchEasing.PeakTime, argMax, 1e-3f);
        Assert.InRange(argMax, 0.05f, 0.15f); // a kick, early in the tween
    }

    /// <summary>
    /// Each mid-point is about -0.3 times the one before: 0.9312, then -0.2805, then 0.0845.
    /// </summary>
    [Theory]
    // Mid-points of the five half swings: alternately towards the end and back past the start, each smaller.
    [InlineData(0.1f, 0.9312f)]
    [InlineData(0.3f, -0.2805f)]
    [InlineData(0.5f, 0.0845f)]
    [InlineData(0.7f, -0.0254f)]
    [InlineData(0.9f, 0.0077f)]
    // It crosses the start value between them.
    [InlineData(0.2f, 0f)]
    [InlineData(0.4f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.8f, 0f)]
    public void Punch_swings_with_a_decaying_oscillation(float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(Ease.Punch, t), 1e-3f);
    }

    [Fact]
    public void Punch_settles_within_three_percent_in_its_last_four_tenths()
    {
        for (int i = 600; i <= 1000; i++) Assert.InRange(Easing.Evaluate(Ease.Punch, i / 1000f), -0.03f, 0.03f);
    }

    [Fact]
    public void A_punched_scale_kicks_towards_its_end_and_finishes_exactly_at_its_start()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        t.TweenLocalScale(new Vector3(1, 1.3f, 1), 1f).SetEase(Ease.Punch);

        float peak = 0f;
        for (int i = 0; i < 50; i++)
        {
            scene.World.Tick(0.02f);
            peak = MathF.Max(peak, t.LocalScale.Y);
            Assert.Equal(1f, t.LocalScale.X);
        }
        // A full swing gives 1 + 0.3 * 1 = 1.3. Frames of 0.02 s can step over the exact peak,
        // hence the lower bound of 1.29.
        Assert.InRange(peak, 1.29f, 1.3f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(0, scene.World.Tweens.Count);
    }
}
