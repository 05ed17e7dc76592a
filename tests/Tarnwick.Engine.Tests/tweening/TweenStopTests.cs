/*
 * Checks the ways a tween can end early: stopped by target, by scene object or through a chain, or
 * ended because its target was destroyed. It also checks what must survive, such as the tweens of
 * other targets and those that come after one that throws. A stop leaves values where they stand
 * unless completion is asked for, and then the end is written and the callback runs.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Tweening;

public class TweenStopTests
{
    [Theory]
    [InlineData(false, 2f, 0)] // left where it stood, no callback
    [InlineData(true, 4f, 1)] // moved to its end, callback run
    public void Stopping_one_target_leaves_the_others_running(bool complete, float stoppedX, int callbacks)
    {
        var scene = new TweenScene();
        var a = scene.Add("a");
        var b = scene.Add("b");
        var c = scene.Add("c");
        int bCallbacks = 0;
        foreach (var t in new[] { a, b, c })
        {
            var tween = t.TweenLocalPosition(new Vector3(4, 0, 0), 1f);
            if (t == b) tween.OnComplete(() => bCallbacks++);
        }
        b.TweenLocalScale(3f, 1f); // a second tween on the same target stops too

        scene.Run(0.5f);
        Tween.StopAll(b, complete);
        Assert.False(Tween.IsTweening(b));
        scene.Run(0.25f);

        VectorAssert.Near(new Vector3(stoppedX, 0, 0), b.LocalPosition);
        // Stopped half-way from 1 to 3 the scale is 2; completed it is 3.
        VectorAssert.Near(new Vector3(complete ? 3f : 2f), b.LocalScale);
        VectorAssert.Near(new Vector3(3, 0, 0), a.LocalPosition);
        VectorAssert.Near(new Vector3(3, 0, 0), c.LocalPosition);
        scene.Run(0.25f);
        Assert.Equal(new Vector3(4, 0, 0), a.LocalPosition);
        // Counted after the other tweens have finished too, so a late or repeated callback would
        // be noticed.
        Assert.Equal(callbacks, bCallbacks);
    }

    [Fact]
    public void Stopping_a_scene_object_stops_the_tweens_of_its_components()
    {
        var scene = new TweenScene();
        var a = scene.Add("a");
        var b = scene.Add("b");
        a.TweenLocalScale(2f, 1f);
        b.TweenLocalScale(2f, 1f);
        Tween.StopAll(a.GameObject);
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));
    }

    [Fact]
    public void A_delayed_tween_stopped_with_completion_reads_its_start_and_lands_on_its_end()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        t.LocalPosition = new Vector3(1, 0, 0);
        t.TweenLocalPosition(new Vector3(2, 0, 0), 1f).SetDelay(5f).SetRelative();
        // No frame has run and the 5 s delay is still pending, so the stop itself has to read the
        // start: 1 + 2 = 3.
        t.StopTweens(complete: true);
        Assert.Equal(new Vector3(3, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void Punching_again_after_stopping_never_piles_tweens_up()
    {
        // The vacuum's punch on every pickup: stop, reset the scale, punch.
        var scene = new TweenScene();
        var body = scene.Add("vacuumBody");
        for (int i = 0; i < 30; i++)
        {
            Tween.StopAll(body);
            // The reset has to come before the new punch, which returns to whatever scale it
            // starts from. Without it a body caught in mid-swing would settle at the wrong size.
            body.LocalScale = Vector3.One;
            body.TweenLocalScale(new Vector3(1, 1.3f, 1), 1f).SetEase(Ease.Punch);
            scene.World.Tick(0.1f);
            // The punch lasts ten of these frames, so earlier ones would still be counted here if
            // the stop had not removed them.
            Assert.Equal(1, scene.World.Tweens.Count);
        }
        scene.Run(1f);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void Stopping_the_target_of_any_step_stops_the_whole_chain()
    {
        var scene = new TweenScene();
        var a = scene.Add("a");
        var b = scene.Add("b");
        bool done = false;
        var chain = Tween.Chain()
            .Append(a.TweenLocalScale(2f, 1f))
            .Append(b.TweenLocalScale(2f, 1f))
            .OnComplete(() => done = true);
        scene.Run(0.5f);
        // The step on b has not begun yet; the chain is still in its first step, on a. Its target
        // counts all the same, and a stays at 1.5.
        Tween.StopAll(b);
        scene.Run(2f);
        Assert.Equal(TweenState.Stopped, chain.State);
        VectorAssert.Near(new Vector3(1.5f), a.LocalScale);
        Assert.Equal(Vector3.One, b.LocalScale);
        Assert.False(done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tweens_of_a_destroyed_object_end_by_themselves_without_their_callback(bool destroyComponentOnly)
    {
        var scene = new TweenScene();
        var t = scene.Add();
        var probe = t.GameObject.AddComponent<Probe>();
        float written = 0f;
        bool done = false;
        var onTransform = t.TweenLocalScale(2f, 1f).OnComplete(() => done = true);
        // This tween writes to a local variable, so the probe serves purely as the owner whose
        // destruction ends it.
        var onProbe = Tween.To(probe, () => written, v => written = v, 1f, 1f);
        scene.Run(0.25f);

        if (destroyComponentOnly) GameObject.Destroy(probe);
        else GameObject.Destroy(t.GameObject);
        scene.Run(1f);

        Assert.Equal(TweenState.Stopped, onProbe.State);
        Assert.Equal(0.25f, written, 1e-6f);
        // Destroying the probe alone leaves the transform alive, so its scale tween completes and
        // calls back. Destroying the object takes both.
        Assert.Equal(destroyComponentOnly ? TweenState.Completed : TweenState.Stopped, onTransform.State);
        Assert.Equal(destroyComponentOnly, done);
    }

    [Fact]
    public void A_chain_ends_when_the_object_of_a_step_is_destroyed_later_on()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        var chain = Tween.Chain().AppendInterval(0.5f).Append(t.TweenLocalScale(0f, 0.5f));
        // The destroy falls into the pause, before the scale step starts at 0.5 s, so the chain
        // has to notice a lost target ahead of that step.
        GameObject.Destroy(t.GameObject, 0.25f);
        scene.Run(0.5f);
        Assert.Equal(TweenState.Stopped, chain.State);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_and_one_that_throws_loses_no_others()
    {
        var scene = new TweenScene();
        var a = scene.Add("a");
        var b = scene.Add("b");
        var broken = scene.Add("broken");
        a.TweenLocalScale(2f, 0.5f).OnComplete(() => a.TweenLocalScale(3f, 0.5f));
        Tween.To(broken, () => 0f, _ => throw new InvalidOperationException("setter failed"), 1f, 0.5f);
        b.TweenLocalScale(2f, 1f);

        Assert.Throws<InvalidOperationException>(() => scene.World.Tick(0.25f));
        // Removes the broken tween, which would otherwise throw again in the next frame.
        Tween.StopAll(broken);
        scene.Run(0.5f);

        // The first tween ends at 0.5 s and its callback starts the second, which has 0.25 s of
        // its 0.5 s behind it: 2 + 1 * 0.5 = 2.5.
        VectorAssert.Near(new Vector3(2.5f), a.LocalScale); // the follow-up tween, half-way
        VectorAssert.Near(new Vector3(1.75f), b.LocalScale); // missed the failed frame, caught up since
        // What remains is the follow-up on a and the tween on b.
        Assert.Equal(2, scene.World.Tweens.Count);
    }
}
