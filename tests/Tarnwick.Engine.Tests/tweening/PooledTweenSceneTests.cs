/*
 * Guards against a leak: tweens returned to the world's pool must not hold on to objects of a
 * scene that has been replaced. The test plays pooled tweens in a first scene, ends them in one of
 * three ways, loads a second scene, uses the pool again, and then asks a weak reference whether
 * the old root was collected.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Tweening;

/// <summary>The tween pool lives as long as the world; the scenes its tweens moved must not.</summary>
public class PooledTweenSceneTests
{
    public enum Ending
    {
        Completed,
        Stopped,
        TargetDestroyed,
    }

    [Theory]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.TargetDestroyed)]
    public void A_pooled_tween_back_in_the_pool_keeps_no_scene_it_moved_reachable(Ending ending)
    {
        var world = new World();
        world.Scenes.Register(0, "first", _ => { });
        world.Scenes.Register(1, "second", _ => { });
        world.Scenes.LoadScene(0);
        var first = PlayInFirstScene(world, ending);

        world.Scenes.LoadScene(1);
        world.Run(2, 0.25f);
        // A tween taken from the pool in the new scene: the pool is in use, not just left alone.
        var next = new GameObject("next");
        world.Scenes.Active.Add(next);
        PooledTweens.Move(next.Transform, Vector3.One, 0.5f, Ease.Linear);
        world.Run(4, 0.25f);

        Collect();
        Assert.False(first.IsAlive, "the first scene's object is still reachable after the second scene loaded");
    }

    /// <summary>
    /// Without inlining, root and child stay locals of this frame, so no leftover stack slot in the
    /// test keeps them alive during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayInFirstScene(World world, Ending ending)
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        world.Scenes.Active.Add(root);
        for (int i = 0; i < 3; i++)
        {
            PooledTweens.Scale(child.Transform, new Vector3(2f), 1f, Ease.Linear, delay: i * 0.25f);
            PooledTweens.RotateLocal(child.Transform, new Vector3(0, 90, 0), 1f, Ease.SineInOut);
        }
        // After 0.5 s the tweens are under way, so a stop or destroy hits them in mid-flight. The
        // longest needs 0.5 + 1 = 1.5 s, well within the 2.5 s run in total.
        world.Run(2, 0.25f);
        if (ending == Ending.Stopped) child.Transform.StopTweens();
        if (ending == Ending.TargetDestroyed) GameObject.Destroy(child);
        world.Run(8, 0.25f);
        return new WeakReference(root);
    }

    private static void Collect()
    {
        // Objects with finalizers need a further collection after those have run, hence the
        // repeats.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
