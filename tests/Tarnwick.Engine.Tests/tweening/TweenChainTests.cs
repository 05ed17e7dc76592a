using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Tweening;

public class TweenChainTests
{
    /// <summary>
    /// x: 0 to 1 over [0, 1]; pause until 1.5; then x +2 (relative) over [1.5, 2.5] joined by a scale to 2 over
    /// [1.5, 2]; a scale back to 1 over [2.5, 3] after a step delay of 0.25 inside its place, so [2.75, 3.25].
    /// </summary>
    private static (TweenChain chain, Transform t, List<string> log) Build(TweenScene scene)
    {
        var t = scene.Add();
        var log = new List<string>();
        var chain = Tween.Chain()
            .Append(t.TweenLocalPosition(new Vector3(1, 0, 0), 1f))
            .AppendInterval(0.5f)
            .Append(t.TweenLocalPosition(new Vector3(2, 0, 0), 1f).SetRelative())
            .Join(t.TweenLocalScale(2f, 0.5f).OnComplete(() => log.Add("joined done")))
            .Append(t.TweenLocalScale(1f, 0.5f).SetDelay(0.25f))
            .OnComplete(() => log.Add("chain done"));
        return (chain, t, log);
    }

    [Theory]
    // seconds, x, uniform scale
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.25f, 1f, 1f)] // in the pause
    [InlineData(1.75f, 1.5f, 1.5f)] // the joined steps run together
    [InlineData(2.25f, 2.5f, 2f)] // the joined scale has ended, the move goes on
    [InlineData(2.75f, 3f, 2f)] // the last step waits out its own delay
    [InlineData(3f, 3f, 1.5f)]
    [InlineData(3.25f, 3f, 1f)]
    public void Steps_follow_each_other_with_pauses_and_joins(float seconds, float x, float scale)
    {
        var scene = new TweenScene();
        var (_, t, _) = Build(scene);
        scene.Run(seconds);
        VectorAssert.Near(new Vector3(x, 0, 0), t.LocalPosition);
        VectorAssert.Near(new Vector3(scale), t.LocalScale);
    }

    [Fact]
    public void The_chain_completes_after_its_last_step_and_reports_each_end_once()
    {
        var scene = new TweenScene();
        var (chain, _, log) = Build(scene);
        Assert.Equal(3.25f, chain.Duration, 1e-6f);
        scene.Run(3f);
        Assert.Equal(new[] { "joined done" }, log);
        Assert.True(chain.IsRunning);
        scene.Run(1f);
        Assert.Equal(new[] { "joined done", "chain done" }, log);
        Assert.True(chain.IsComplete);
        Assert.Equal(0, scene.World.Tweens.Count);
    }

    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(10f, 3f, 1f)]
    public void One_long_frame_runs_the_steps_in_order(float frame, float x, float scale)
    {
        // Each step still reads its start value from where the step before left it.
        var scene = new TweenScene();
        var (_, t, log) = Build(scene);
        scene.World.Tick(frame);
        VectorAssert.Near(new Vector3(x, 0, 0), t.LocalPosition);
        VectorAssert.Near(new Vector3(scale), t.LocalScale);
        Assert.Equal("joined done", log[0]);
    }

    [Fact]
    public void Steps_of_a_chain_are_run_by_the_chain_only()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        var step = t.TweenLocalPosition(new Vector3(1, 0, 0), 1f);
        Tween.Chain().AppendInterval(1f).Append(step);
        scene.Run(1f);
        Assert.Equal(Vector3.Zero, t.LocalPosition); // not moved during the pause in front of it
        Assert.Equal(1, scene.World.Tweens.Count);
        Assert.Throws<InvalidOperationException>(() => Tween.Chain().Append(step));
    }

    [Fact]
    public void A_chain_delay_holds_every_step()
    {
        var scene = new TweenScene();
        var t = scene.Add();
        Tween.Chain().Append(t.TweenLocalPosition(new Vector3(1, 0, 0), 0.5f)).SetDelay(0.5f);
        scene.Run(0.5f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        scene.Run(0.25f);
        VectorAssert.Near(new Vector3(0.5f, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void A_token_flight_rises_to_its_arc_top_and_lands_shrunk()
    {
        // Two steps on one transform, each moving position and scale together.
        var scene = new TweenScene();
        var token = scene.Add("token");
        token.LocalScale = Vector3.Zero;
        var top = new Vector3(2, 3, 1);
        var end = new Vector3(4, 1, 2);
        Tween.Chain()
            .Append(token.TweenPosition(top, 0.2f).SetEase(Ease.SineOut))
            .Join(token.TweenLocalScale(1f, 0.2f).SetEase(Ease.SineOut))
            .Append(token.TweenPosition(end, 0.2f).SetEase(Ease.SineIn))
            .Join(token.TweenLocalScale(0f, 0.2f).SetEase(Ease.SineIn));
        scene.World.Run(10, 0.02f);
        VectorAssert.Near(top, token.Position);
        VectorAssert.Near(Vector3.One, token.LocalScale);
        scene.World.Run(10, 0.02f);
        VectorAssert.Near(end, token.Position);
        VectorAssert.Near(Vector3.Zero, token.LocalScale);
    }
}
