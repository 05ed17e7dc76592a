/*
 * Measures one world tick with particles, animators and sounds all active. Setup builds the scene
 * once and runs it until the load is steady; each OneFrame call then changes a volume, restarts a
 * finished sound if its turn has come, and ticks the same world. State therefore carries over from
 * call to call.
 */
using BenchmarkDotNet.Attributes;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Rendering;

/// <summary>
/// Cost of one frame of effects: 40 looping particle systems kept full (3,200 live particles, gravity, fading),
/// 20 animators with footstep events and 11 sound sources whose volumes change every frame, on one world with
/// no other behaviours. The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class EffectsFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private World world = null!;
    private AudioSource[] sources = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1 });
        for (int i = 0; i < 40; i++)
        {
            var system = new GameObject($"fx {i}").AddComponent<ParticleSystem>();
            system.Looping = true;
            system.Duration = 1f;
            system.BurstCount = 20;
            // At 120 a second and a mean life of 0.75 s about 90 particles would be alive, above
            // the cap of 80, so each system stays full: 40 x 80 = 3,200.
            system.EmissionRate = 120f;
            system.StartLifetime = new ParticleRange(0.5f, 1f);
            system.StartSpeed = new ParticleRange(1f, 3f);
            system.GravityModifier = 0.5f;
            system.FadeOut = true;
            system.SizeAtEnd = 0.3f;
            system.MaxParticles = 80;
            system.PlayOnAwake = true;
            world.Scenes.Active.Add(system.GameObject);
        }
        for (int i = 0; i < 20; i++)
        {
            var model = new GameObject($"walker {i}");
            var animator = model.AddComponent<Animator>();
            // The events name their handler by string, so nameof keeps them in step with
            // FootSteps.Step.
            animator.AddState("walk", 0.6f).AddEvent(0.25f, nameof(FootSteps.Step)).AddEvent(0.75f, nameof(FootSteps.Step));
            model.AddComponent<FootSteps>();
            world.Scenes.Active.Add(model);
        }
        sources = new AudioSource[11];
        for (int i = 0; i < sources.Length; i++)
        {
            var source = new GameObject($"sound {i}").AddComponent<AudioSource>();
            source.Clip = new AudioClip($"clip {i}", 0.4f + i * 0.1f);
            // Only source 0 loops; the others last 0.5 to 1.4 s and are started again in OneFrame.
            source.Loop = i == 0;
            world.Scenes.Active.Add(source.GameObject);
            sources[i] = source;
        }
        // Two seconds of frames, longer than the longest particle life of 1 s, so measuring starts
        // with full systems.
        world.Run(120, Frame);
    }

    [Benchmark]
    public void OneFrame()
    {
        frame++;
        sources[0].Volume = (frame & 1) == 0 ? 0.4f : 0.6f;
        // Picks sources 1 to 10 in turn and never the looping one; frame 23 gives source 4.
        var shot = sources[1 + frame % 10];
        if (!shot.IsPlaying) shot.Play();
        world.Tick(Frame);
    }

    public sealed class FootSteps : Behaviour
    {
        public int Count;

        public void Step() => Count++;
    }
}
