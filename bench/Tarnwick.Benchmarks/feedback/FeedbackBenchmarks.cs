/*
 * Measures two separate worlds built once in Setup: one where a manager throws tokens, one filled
 * with small looping animators. Each benchmark makes its own world current before touching it,
 * because both live in the same process. The burst world carries over from one invocation to the
 * next, so each burst must run to its end before the next starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Benchmarks.Feedback;

/// <summary>
/// What the feedback layer costs: a 20-token three-point burst from the throw to the last removal (1.8 s at
/// 60 frames a second), and one frame of 200 ambient animators, whose allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class FeedbackBenchmarks
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// 1.8 s at 60 frames a second is 108 frames; one more leaves a margin for the last removal.
    /// </summary>
    private const int BurstFrames = 109;

    private World burstWorld = null!;
    private ParticleManager manager = null!;
    private World animatorWorld = null!;

    [GlobalSetup]
    public void Setup()
    {
        burstWorld = new World(new WorldOptions { Seed = 1 });
        var go = new GameObject("ParticleManager");
        manager = go.AddComponent<ParticleManager>();
        manager.coinMat = Token("coin token");
        manager.recycleMat = Token("garbage token");
        burstWorld.Scenes.Active.Add(go);
        // Ten frames run here so that first-frame work stays out of the measurements.
        burstWorld.Run(10, Frame);

        animatorWorld = new World(new WorldOptions { Seed = 1 });
        // 40 rounds of five components, each on its own object, make the 200 animators.
        for (int i = 0; i < 40; i++)
        {
            Add<SineMovement>(i).posAxis = new Vector3(0, 0.3f, 0);
            Add<SineRotate>(i).rotAxis = new Vector3(0, 10, 0);
            Add<SineScale>(i).size = new Vector3(0.1f);
            Add<HeartBit>(i);
            Add<Rotator>(i).axis = Vector3.UnitY;
        }
        animatorWorld.Run(10, Frame);
    }

    [Benchmark]
    public int ThreePointBurstOf20()
    {
        burstWorld.MakeCurrent();
        for (int i = 0; i < 20; i++)
        {
            // The middle points lie on a unit circle at height 1.5, one radian apart, so the 20
            // paths differ.
            manager.PlayCoinMat(Vector3.Zero, new Vector3(MathF.Cos(i), 1.5f, MathF.Sin(i)), new Vector3(4, 1, 6));
        }
        burstWorld.Run(BurstFrames, Frame);
        return burstWorld.Scenes.Active.RootObjects.Count;
    }

    [Benchmark]
    public void AmbientAnimatorsFrame()
    {
        animatorWorld.MakeCurrent();
        animatorWorld.Tick(Frame);
    }

    private static GameObject Token(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MatParticle>();
        return go;
    }

    private T Add<T>(int i) where T : Behaviour, new()
    {
        var go = new GameObject($"{typeof(T).Name} {i}");
        var component = go.AddComponent<T>();
        animatorWorld.Scenes.Active.Add(go);
        return component;
    }
}
