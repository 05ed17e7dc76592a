using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)] // before the first key: the first value
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)] // after the last key: the last value
    public void A_curve_with_straight_tangents_runs_straight_between_keys(float time, float expected)
    {
        // Up and down again, with the tangent of each straight piece on its side of the middle key.
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, 2f, 2f),
            new Keyframe(1f, 0f, -2f, -2f),
            new Keyframe(0.5f, 1f, 2f, -2f)); // given out of order on purpose
        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)] // 3s^2 - 2s^3
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 1e-5f);
    }

    [Fact]
    public void A_smooth_curve_passes_through_its_points_without_corners()
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0.5f));
        Assert.Equal(1f, curve.Evaluate(0.5f), 1e-6f);
        Assert.Equal(0.5f, curve.Evaluate(1f), 1e-6f);
        // Slopes just either side of the middle key agree (the neighbours' slope, 0.5).
        float left = (curve.Evaluate(0.5f) - curve.Evaluate(0.499f)) / 0.001f;
        float right = (curve.Evaluate(0.501f) - curve.Evaluate(0.5f)) / 0.001f;
        Assert.Equal(0.5f, left, 0.02f);
        Assert.Equal(0.5f, right, 0.02f);
    }

    [Fact]
    public void A_tween_with_a_custom_curve_follows_the_curve()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        var curve = AnimationCurve.Linear(0f, 0f, 0.5f, 1f); // there in half the time, then holding
        var tween = t.TweenLocalPosition(new Vector3(4, 0, 0), 1f).SetEase(curve);
        Assert.Equal(Ease.Custom, tween.Ease);

        scene.Run(0.25f);
        Assert.Equal(2f, t.LocalPosition.X, 1e-5f);
        scene.Run(0.5f);
        Assert.Equal(4f, t.LocalPosition.X, 1e-5f);
        Assert.True(tween.IsRunning);
        scene.Run(0.25f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_custom_ease_without_a_curve_is_refused()
    {
        var scene = new TweenScene();
        var tween = scene.Add().TweenLocalScale(2f, 1f);
        Assert.Throws<ArgumentException>(() => tween.SetEase(Ease.Custom));
    }
}
