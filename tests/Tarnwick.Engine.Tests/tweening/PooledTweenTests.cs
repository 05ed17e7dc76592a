/*
 * Checks that a tween reused from the pool carries nothing over from its earlier use. One
 * transform's pooled tween runs first and goes back to the pool; then a pooled tween and an
 * ordinary new tween with the same settings move two identical transforms side by side, and their
 * values must match frame by frame. A second test covers stopping a pooled tween through its
 * transform.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Tweening;

public class PooledTweenTests
{
    public enum Kind
    {
        Move,
        Scale,
        RotateLocal,

        /// <summary>A scale along <see cref="Overshoot"/>.</summary>
        CurvedScale,
    }

    /// <summary>
    /// Rises to 1.3 at 0.6 before settling at 1, so a scale that wrongly used a plain ease, or kept
    /// this curve too long, would differ clearly in mid-tween.
    /// </summary>
    private static readonly AnimationCurve Overshoot = AnimationCurve.Smooth((0f, 0f), (0.6f, 1.3f), (1f, 1f));

    [Theory]
    // what the pooled tween did before (ended, or stopped half-way), then what the reused one does
    [InlineData(Kind.RotateLocal, Ease.BackIn, 0.25f, false, Kind.Move, Ease.Linear, 0f)]
    [InlineData(Kind.Scale, Ease.Linear, 0f, false, Kind.RotateLocal, Ease.SineInOut, 0.5f)]
    [InlineData(Kind.Move, Ease.QuadOut, 0.5f, true, Kind.Scale, Ease.BackOut, 0.25f)]
    [InlineData(Kind.RotateLocal, Ease.Linear, 0f, true, Kind.RotateLocal, Ease.QuadIn, 0f)]
    // a curve is the tween's own: it does not outlive it, nor does an earlier ease reach it
    [InlineData(Kind.CurvedScale, Ease.Custom, 0.25f, false, Kind.Scale, Ease.QuadOut, 0f)]
    [InlineData(Kind.Move, Ease.BackIn, 0f, true, Kind.CurvedScale, Ease.Custom, 0.25f)]
    public void A_pooled_tween_taken_again_moves_exactly_as_a_new_tween_would(
        Kind firstKind, Ease firstEase, float firstDelay, bool stopFirst, Kind kind, Ease ease, float delay)
    {
        var scene = new TweenScene();
        var first = scene.Add("first");
        Start(first, firstKind, new Vector3(3, 40, 3), 1f, firstEase, firstDelay);
        scene.Run(0.5f);
        if (stopFirst) first.StopTweens();
        scene.Run(2f); // ended, and back in the pool

        var pooled = scene.Add("pooled");
        var fresh = scene.Add("fresh");
        foreach (var t in new[] { pooled, fresh })
        {
            // Both transforms need identical starts, as a tween reads its start value from its
            // target. The y angle of 350 lies across the wrap from the end of 30, so the rotation
            // cases also cover the short way round.
            t.Position = new Vector3(2, 0, 0);
            t.LocalScale = new Vector3(2, 2, 2);
            t.LocalEulerAngles = new Vector3(0, 350, 0);
        }
        var end = new Vector3(6, 30, 6);
        Start(pooled, kind, end, 1f, ease, delay);
        var freshTween = Fresh(fresh, kind, end, 1f).SetDelay(delay);
        // For CurvedScale the ease in the test data is ignored, here and in Start; the curve takes
        // its place.
        if (kind == Kind.CurvedScale) freshTween.SetEase(Overshoot);
        else freshTween.SetEase(ease);

        // Eight frames make 2 s, past the longest case of 0.5 s delay plus 1 s duration, so
        // waiting, moving and resting are all compared. Equality is exact because both sides
        // should do the same arithmetic.
        for (int frame = 0; frame < 8; frame++)
        {
            scene.Run(0.25f);
            Assert.Equal(fresh.Position, pooled.Position);
            Assert.Equal(fresh.LocalScale, pooled.LocalScale);
            Assert.Equal(fresh.LocalEulerAngles, pooled.LocalEulerAngles);
        }
        Assert.False(Tween.IsTweening(pooled));
    }

    [Fact]
    public void Stopping_a_transforms_tweens_stops_its_pooled_tween_where_it_stands()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        PooledTweens.Move(t, new Vector3(4, 0, 0), 1f, Ease.Linear);
        scene.Run(0.5f);
        Assert.True(Tween.IsTweening(t));

        t.StopTweens();
        scene.Run(1f);

        // Half of the way to 4 after 0.5 s; the further second must not move it.
        Assert.Equal(2f, t.Position.X, 4);
        Assert.False(Tween.IsTweening(t));
    }

    private static void Start(Transform t, Kind kind, Vector3 end, float duration, Ease ease, float delay)
    {
        switch (kind)
        {
            case Kind.Move:
                PooledTweens.Move(t, end, duration, ease, delay);
                break;
            case Kind.Scale:
                PooledTweens.Scale(t, end, duration, ease, delay);
                break;
            case Kind.CurvedScale:
                PooledTweens.Scale(t, end, duration, Overshoot, delay);
                break;
            default:
                PooledTweens.RotateLocal(t, end, duration, ease, delay);
                break;
        }
    }

    /// <summary>
    /// Ease and delay are left to the caller, which sets them on the returned tween.
    /// </summary>
    private static Tweener Fresh(Transform t, Kind kind, Vector3 end, float duration) => kind switch
    {
        Kind.Move => t.TweenPosition(end, duration),
        Kind.Scale or Kind.CurvedScale => t.TweenLocalScale(end, duration),
        _ => t.TweenLocalEulerAngles(end, duration),
    };
}
