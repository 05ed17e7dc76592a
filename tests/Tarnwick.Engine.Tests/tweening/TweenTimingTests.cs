/*
 * Checks when tweens advance and when a sequence waiting on one resumes. Each test starts tweens
 * on transforms of a TweenScene, steps time with Run, then compares positions or the marks that
 * Presenter leaves. Within a frame the sequences run before the tweens, so a waiting sequence sees
 * the end of its tween one frame late. Constructing a TweenScene also makes its world the current
 * one, so the order of construction matters.
 */
using System.Collections;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private sealed class Presenter : Behaviour
    {
        public readonly List<string> Marks = new();

        public IEnumerator Present(bool yieldTheTweenItself)
        {
            var tween = Transform.TweenLocalPosition(new Vector3(8, 0, 0), 1f).SetEase(Ease.SineInOut);
            // Both forms of waiting must behave alike: yielding the tween itself, or the object
            // made by WaitForCompletion.
            yield return yieldTheTweenItself ? tween : tween.WaitForCompletion();
            Marks.Add($"{Time.TimeSinceStart:0.00} x={Transform.LocalPosition.X:0.###}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timed_sequence_waits_for_a_tween_and_resumes_the_frame_after_it_ends(bool yieldTheTweenItself)
    {
        var scene = new TweenScene();
        var presenter = scene.Add("camera").GameObject.AddComponent<Presenter>();
        presenter.StartSequence(presenter.Present(yieldTheTweenItself));

        scene.Run(1f);
        Assert.Empty(presenter.Marks); // the tween ended in this frame's tween step, after the sequences ran
        scene.Run(0.25f);
        // The resuming frame is 0.25 s long, so the mark reads 1.25 and not 1.00.
        Assert.Equal(new[] { "1.25 x=8" }, presenter.Marks);
    }

    [Fact]
    public void A_stopped_tween_releases_the_sequence_waiting_on_it()
    {
        var scene = new TweenScene();
        var presenter = scene.Add("camera").GameObject.AddComponent<Presenter>();
        presenter.StartSequence(presenter.Present(false));
        scene.Run(0.5f);
        Tween.StopAll(presenter.Transform);
        scene.Run(0.25f);
        // SineInOut is halfway at half time, so x is 8 * 0.5 = 4, and stopping leaves it there.
        Assert.Equal(new[] { "0.75 x=4" }, presenter.Marks);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_and_their_delays()
    {
        var scene = new TweenScene();
        var a = scene.Add("a");
        var b = scene.Add("b");
        a.TweenLocalPosition(new Vector3(1, 0, 0), 1f);
        b.TweenLocalPosition(new Vector3(1, 0, 0), 1f).SetDelay(0.5f);
        scene.Run(0.25f);

        Time.TimeScale = 0f;
        scene.Run(10f);
        VectorAssert.Near(new Vector3(0.25f, 0, 0), a.LocalPosition);
        Assert.Equal(Vector3.Zero, b.LocalPosition);

        Time.TimeScale = 1.2f; // 0.25 s of real time is 0.3 s of game time
        scene.Run(0.5f);
        // a has had 0.25 + 0.5 * 1.2 = 0.85 s of game time; b spent the first 0.5 s of that on its
        // delay.
        VectorAssert.Near(new Vector3(0.85f, 0, 0), a.LocalPosition);
        VectorAssert.Near(new Vector3(0.35f, 0, 0), b.LocalPosition);
    }

    [Fact]
    public void Tweens_run_in_the_world_of_their_target()
    {
        var first = new TweenScene();
        var t = first.Add();
        var second = new TweenScene(); // now the current world
        // Started while second is current, yet only stepping first may move it.
        t.TweenLocalScale(2f, 1f);
        second.Run(1f);
        Assert.Equal(Vector3.One, t.LocalScale);
        first.Run(1f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }
}
