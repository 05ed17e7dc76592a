/*
 * Covers a tween whose setter throws. With CatchBehaviourExceptions on, the world logs the error
 * and carries on; with default options the exception leaves Tick and so fails the test.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Tweening;

public class TweenErrorTests
{
    [Fact]
    public void In_the_players_game_a_throwing_tween_is_logged_and_dropped_while_the_others_go_on()
    {
        var world = new World(new WorldOptions { CatchBehaviourExceptions = true });
        var target = new object();
        Tween.To(target, () => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        var mover = world.Scenes.Active.Add(new GameObject("mover")).Transform;
        mover.TweenPosition(new Vector3(10, 0, 0), 1f);

        world.Run(25, 0.02f);

        Assert.Contains(world.Log.Lines, l => l.Contains("broken setter"));
        // One log line over 25 frames shows that the tween was dropped after its first throw
        // instead of being run again.
        Assert.Single(world.Log.Lines, l => l.Contains("broken setter"));
        Assert.Equal(5f, mover.Position.X, 2);
    }

    [Fact]
    public void In_tests_a_throwing_tween_fails_the_frame()
    {
        var world = new World();
        Tween.To(new object(), () => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        Assert.Throws<InvalidOperationException>(() => world.Tick(0.02f));
    }
}
