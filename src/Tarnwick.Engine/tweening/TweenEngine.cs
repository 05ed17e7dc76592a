using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// The running tweens and chains of one world, advanced once per frame by the frame's game time (so time scale 0
/// holds them). The tween clock starts at 0 with the world and moves only in <see cref="Update"/>; a tween
/// counts from the clock's value when it is made, so one started during a frame's updates already moves in that
/// frame's tween step, and one started after it (or from a completion callback) moves from the next frame.
/// Tweens run in the order they were started, and a later tween of the same value wins within a frame.
/// </summary>
public sealed class TweenEngine
{
    /// <summary>
    /// Pooled tweens made with the world: a field filling grows every piece in with one, and pickups, tokens and tufts
    /// run a few each, so a busy moment would otherwise make new ones in the middle of play.
    /// </summary>
    public const int PooledTweensReady = 256;

    private readonly List<TweenBase> running = new(256);
    private readonly Stack<TransformTweener> transformPool = new(2 * PooledTweensReady);
    private double time;

    internal TweenEngine(World world)
    {
        World = world;
        // Made aimed at a placeholder and let go of at once, as a tween that has ended waits in the pool.
        var placeholder = new GameObject("pooled tween").Transform;
        for (int i = 0; i < PooledTweensReady; i++)
        {
            var tween = new TransformTweener(placeholder, TransformProperty.Position, Vector3.Zero, 0f);
            tween.Release();
            transformPool.Push(tween);
        }
    }

    public World World { get; }

    /// <summary>Game seconds the tween clock has run.</summary>
    public double Now => time;

    /// <summary>Tweens and chains still running (steps of a chain count as their chain).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (t.IsRunning && t.Chain == null) n++;
            }
            return n;
        }
    }

    /// <summary>An empty chain, started now; fill it with steps right away.</summary>
    public TweenChain Chain() => Run(new TweenChain());

    /// <summary>
    /// Ends every running tween and chain of <paramref name="target"/>: left where they stand, or with
    /// <paramref name="complete"/> moved to their ends with their completion callbacks. For a scene object this
    /// includes the tweens of its components (its transform, for one).
    /// </summary>
    public void StopAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Stop is idempotent, and tweens started by completion callbacks (past the first count) are left alone.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (t.IsRunning && t.Chain == null && t.AppliesTo(target)) t.Stop(complete);
        }
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsRunning && t.Chain == null && t.AppliesTo(target)) return true;
        }
        return false;
    }

    /// <summary>A transform tween from the pool (or a new one while the pool is empty), started now.</summary>
    internal TransformTweener RunPooled(Transform transform, TransformProperty property, Vector3 end, float duration)
    {
        TransformTweener tween;
        if (transformPool.TryPop(out var reused))
        {
            reused.Reset(transform, property, end, duration);
            tween = reused;
        }
        else
        {
            tween = new TransformTweener(transform, property, end, duration);
        }
        tween.Pooled = true;
        return Run(tween);
    }

    internal T Run<T>(T tween)
        where T : TweenBase
    {
        tween.BaseTime = time;
        running.Add(tween);
        return tween;
    }

    /// <summary>
    /// When set (the player's game), a tween whose setter or callback throws is reported here and dropped, and the
    /// other tweens go on; when null (tests), the exception propagates.
    /// </summary>
    internal Action<TweenBase, Exception>? ErrorSink { get; set; }

    internal void Update(float deltaTime)
    {
        if (deltaTime > 0f) time += deltaTime;

        // Compacts in place as it goes. Tweens started by callbacks land past `count` and wait for the next frame.
        int count = running.Count;
        int write = 0;
        int read = 0;
        try
        {
            for (; read < count; read++)
            {
                var tween = running[read];
                bool ended;
                if (ErrorSink == null)
                {
                    ended = tween.Chain != null || tween.Advance(time);
                }
                else
                {
                    try
                    {
                        ended = tween.Chain != null || tween.Advance(time);
                    }
                    catch (Exception e)
                    {
                        ErrorSink(tween, e);
                        ended = true;
                    }
                }
                if (ended)
                {
                    if (tween.Pooled && tween is TransformTweener pooled)
                    {
                        pooled.Release();
                        transformPool.Push(pooled);
                    }
                    continue;
                }
                if (write != read) running[write] = tween; // while nothing ends, nothing moves
                write++;
            }
        }
        finally
        {
            // After an exception in a callback or setter, keep what was not visited so the list stays whole.
            if (read < count)
            {
                var failed = running[read];
                if (failed.IsRunning && failed.Chain == null) running[write++] = failed;
                read++;
            }
            for (; read < running.Count; read++) running[write++] = running[read];
            if (write < running.Count) running.RemoveRange(write, running.Count - write);
        }
    }
}
