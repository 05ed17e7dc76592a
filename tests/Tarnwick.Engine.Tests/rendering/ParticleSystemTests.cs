/*
 * Checks the life of a particle system: bursts, steady emission, ageing, motion, child systems,
 * copying and memory use. Most tests call Make, which applies plain settings, lets the test
 * override them and only then adds the object to the scene; after that they call Play and advance
 * the world by fixed frames. Play emits the burst at once, and later frames age particles and add
 * those due from the rate. Emitting and playing are separate states, because particles can outlive
 * the emission. Worlds are seeded, so a run repeats its numbers.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    // A quarter second is exact in binary, so ages add up without rounding.
    private const float Frame = 0.25f;

    /// <summary>
    /// Starts from one 1-second cycle with no steady emission and 10-second lifetimes, so that a
    /// test sees just the effect it switches on. The setup runs before the object joins the scene,
    /// which lets PlayOnAwake set there take effect on the Add.
    /// </summary>
    private static (World World, ParticleSystem System) Make(Action<ParticleSystem> setup, string name = "fx")
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var go = new GameObject(name);
        var system = go.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 1f;
        system.EmissionRate = 0f;
        system.StartLifetime = 10f;
        setup(system);
        world.Scenes.Active.Add(go);
        return (world, system);
    }

    [Theory]
    [InlineData(10, 100, 10)]
    [InlineData(1, 100, 1)]
    [InlineData(0, 100, 0)]
    [InlineData(150, 100, 100)] // the buffer never grows: the rest of the burst is dropped
    public void A_play_bursts_its_count_at_once_within_the_buffer(int burst, int max, int expected)
    {
        var (_, system) = Make(s =>
        {
            s.BurstCount = burst;
            s.MaxParticles = max;
        });

        system.Play();

        Assert.Equal(expected, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1, 5)]
    [InlineData(false, 10, 5)]
    [InlineData(true, 3, 5)]   // 0.75 s: still the first cycle
    [InlineData(true, 4, 10)]  // 1.0 s: the second cycle bursts
    [InlineData(true, 10, 15)] // 2.5 s: bursts at 0, 1 and 2 s
    public void Every_cycle_of_a_looping_system_bursts_again(bool looping, int frames, int expected)
    {
        var (world, system) = Make(s =>
        {
            s.BurstCount = 5;
            s.Looping = looping;
        });

        system.Play();
        world.Run(frames, Frame);

        // The 10-second lifetime outlasts the longest run of 2.5 s, so the count equals the total
        // emitted so far.
        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// Fractions carry over between frames: a rate of 6 adds 1.5 a frame and reaches 6 after four,
    /// while a rate of 3 has 0.75 after one frame and 1.5 after two, which gives 0 and then 1 whole
    /// particle.
    /// </summary>
    [Theory]
    [InlineData(10f, 2, 5)]
    [InlineData(10f, 4, 10)]
    [InlineData(10f, 12, 10)] // one cycle only
    [InlineData(6f, 4, 6)]
    [InlineData(3f, 1, 0)]    // 0.75 of a particle so far
    [InlineData(3f, 2, 1)]
    public void The_rate_spreads_emission_over_the_cycle(float rate, int frames, int expected)
    {
        var (world, system) = Make(s => s.EmissionRate = rate);

        system.Play();
        world.Run(frames, Frame);

        Assert.Equal(expected, system.ParticleCount);
        // Four frames of 0.25 s make up the 1-second duration, and emission has ended on reaching
        // it, not one frame later.
        Assert.Equal(frames < 4, system.IsEmitting);
    }

    /// <summary>
    /// A particle is gone once its age equals its lifetime, as with 1 s after four frames. For the
    /// range 0.3 to 0.7, ages of 0.25 and 0.75 lie outside it on either side, so the result does
    /// not hang on the random draw; two frames, at 0.5 s, would.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3, 5)]
    [InlineData(1f, 1f, 4, 0)]
    [InlineData(0.5f, 0.5f, 1, 5)]
    [InlineData(0.5f, 0.5f, 2, 0)]
    [InlineData(0.3f, 0.7f, 1, 5)]
    [InlineData(0.3f, 0.7f, 3, 0)]
    public void Particles_die_when_their_lifetime_is_up(float minLife, float maxLife, int frames, int expectedAlive)
    {
        var (world, system) = Make(s =>
        {
            s.BurstCount = 5;
            s.StartLifetime = new ParticleRange(minLife, maxLife);
        });

        system.Play();
        world.Run(frames, Frame);

        Assert.Equal(expectedAlive, system.ParticleCount);
        foreach (var p in system.Particles) Assert.True(p.Age < p.Lifetime);
    }

    [Fact]
    public void A_one_cycle_play_stops_playing_when_its_last_particle_dies()
    {
        var (world, system) = Make(s =>
        {
            s.BurstCount = 3;
            s.Duration = 0.5f;
            s.StartLifetime = 1f;
        });

        system.Play();
        world.Run(2, Frame);
        // Emission ends at 0.5 s, but the burst lives until 1 s, so the system still counts as
        // playing in between.
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);

        world.Run(2, Frame);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsAlive);
    }

    /// <summary>
    /// The two rows add the objects in opposite orders, so the ages must come out the same whether
    /// Play is called before or after the system has had its turn in that frame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_played_during_a_frame_starts_ageing_with_the_next_frame(bool playerUpdatesFirst)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var fx = new GameObject("fx");
        var system = fx.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.EmissionRate = 4f;
        system.BurstCount = 4;
        system.StartLifetime = 0.5f;
        var playerObject = new GameObject("player");
        var player = playerObject.AddComponent<PlayOnFrame>();
        player.Target = system;
        // The first Tick runs with a frame count of 1, so the burst is played there and has aged
        // by one frame after the second Tick.
        player.Frame = 1;
        if (playerUpdatesFirst) world.Scenes.Active.Add(playerObject);
        world.Scenes.Active.Add(fx);
        if (!playerUpdatesFirst) world.Scenes.Active.Add(playerObject);

        world.Tick(Frame);
        world.Tick(Frame);
        // Sorted because the order of particles in the buffer is not part of what is checked.
        var ages = system.Particles.ToArray().Select(p => p.Age).OrderBy(a => a).ToArray();
        Assert.Equal(new[] { 0f, 0.25f, 0.25f, 0.25f, 0.25f }, ages); // the burst, and one for 0.25 s at 4 a second

        // The two left are the particle emitted in the second frame, now 0.25 s old, and a new one
        // from this frame.
        world.Tick(Frame);
        Assert.Equal(2, system.ParticleCount); // the burst has lived its 0.5 s
    }

    [Fact]
    public void A_running_system_allocates_nothing_and_keeps_within_its_buffer()
    {
        var (world, system) = Make(s =>
        {
            s.Looping = true;
            s.Duration = 0.5f;
            s.BurstCount = 40;
            s.EmissionRate = 300f;
            s.StartLifetime = new ParticleRange(0.2f, 0.9f);
            s.StartSpeed = new ParticleRange(1f, 4f);
            s.GravityModifier = 1f;
            s.FadeOut = true;
            s.SizeAtEnd = 0.2f;
            s.ShapeRadius = 0.5f;
            s.MaxParticles = 120;
        });
        system.Play();
        // One second of warm-up keeps first-use costs, such as compiling methods and filling the
        // buffer, out of the measurement.
        world.Run(60, 1 / 60f);

        int most = 0;
        // Counts this thread's allocations alone, so other tests running in parallel do not
        // disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            world.Tick(1 / 60f);
            most = Math.Max(most, system.ParticleCount);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At 300 a second and a middle lifetime of 0.55 s, about 165 particles would be alive even
        // without bursts, so the limit of 120 is sure to be tested.
        Assert.Equal(120, most); // the buffer filled up and held
    }

    /// <summary>
    /// With false, the calls on the parent must leave the child and grandchild alone. The true row
    /// also shows that the call goes down more than one level and passes over an inactive child.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Child_systems_play_and_stop_with_their_parent(bool withChildren, bool childrenFollow)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var parent = NewSystem("parent");
        var child = NewSystem("child");
        var grandchild = NewSystem("grandchild");
        var hidden = NewSystem("hidden");
        child.Transform.SetParent(parent.Transform);
        grandchild.Transform.SetParent(child.Transform);
        hidden.Transform.SetParent(parent.Transform);
        hidden.GameObject.SetActive(false);
        world.Scenes.Active.Add(parent.GameObject);

        parent.Play(withChildren);

        Assert.True(parent.IsPlaying);
        Assert.Equal(childrenFollow, child.IsPlaying);
        Assert.Equal(childrenFollow, grandchild.IsPlaying);
        // No frame is run in this test, so the counts come from bursts of 2 alone.
        Assert.Equal(childrenFollow ? 2 : 0, grandchild.ParticleCount);
        Assert.False(hidden.IsPlaying);

        // Children started on their own stop only when the parent's stop reaches them.
        child.Play(withChildren: true);
        parent.Stop(withChildren);

        Assert.False(parent.IsEmitting);
        Assert.Equal(!childrenFollow, child.IsEmitting);
        Assert.Equal(!childrenFollow, grandchild.IsEmitting);
        Assert.Equal(2, grandchild.ParticleCount); // stopping lets particles live out

        // Clearing follows the same reach as stopping: without children, the grandchild keeps its
        // 2 particles.
        parent.Stop(withChildren, clear: true);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(childrenFollow ? 0 : 2, grandchild.ParticleCount);

        static ParticleSystem NewSystem(string name)
        {
            var s = new GameObject(name).AddComponent<ParticleSystem>();
            s.Looping = true;
            s.BurstCount = 2;
            s.EmissionRate = 0f;
            return s;
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f)]  // +90 about x turns up into forward
    [InlineData(0f, 0f, 90f, -1f, 0f)] // +90 about z turns up into -x
    public void Particles_leave_along_the_object_up_axis_with_no_spread(float x, float y, float z, float dirX, float dirZ)
    {
        var (_, system) = Make(s =>
        {
            s.BurstCount = 3;
            s.SpreadAngle = 0f;
            s.StartSpeed = 2f;
            // World space lets position and velocity be compared directly with world values, with
            // no conversion from the object's own axes.
            s.SimulationSpace = Space.World;
            s.Transform.Position = new Vector3(1, 2, 3);
            s.Transform.EulerAngles = new Vector3(x, y, z);
        });

        system.Play();

        foreach (var p in system.Particles)
        {
            AssertNear(new Vector3(1, 2, 3), p.Position);
            // Each direction lies along one axis, so Y is 1 when X and Z are both 0, and 0 when
            // either is 1 or -1.
            float dirY = 1f - MathF.Abs(dirX) - MathF.Abs(dirZ);
            AssertNear(new Vector3(dirX, dirY, dirZ) * 2f, p.Velocity);
        }
    }

    [Fact]
    public void Gravity_pulls_particles_down_the_world_y_axis()
    {
        var (world, system) = Make(s =>
        {
            s.BurstCount = 1;
            s.StartSpeed = 0f;
            s.GravityModifier = 0.5f;
            s.SimulationSpace = Space.World;
        });

        system.Play();
        world.Run(4, Frame);

        var p = system.Particles[0];
        // Four frames make one second, so the speed gained equals the scaled acceleration.
        AssertNear(new Vector3(0, -0.5f * ParticleSystem.Gravity, 0), p.Velocity);
        float g = 0.5f * ParticleSystem.Gravity;
        // Adding speed before moving gives 0.0625 * (1 + 2 + 3 + 4) = 0.625 g over the four steps,
        // and the exact curve gives 0.5 g. Moving before adding speed would give 0.375 g and fail.
        Assert.InRange(p.Position.Y, -g, -0.5f * g); // between one step's full fall and the exact curve
        Assert.Equal(0f, p.Position.X);
    }

    [Fact]
    public void Start_values_are_drawn_within_their_ranges_and_vary()
    {
        var low = new Color(0.1f, 0.2f, 0.3f, 1f);
        var high = new Color(0.5f, 0.6f, 0.7f, 1f);
        var (_, system) = Make(s =>
        {
            s.BurstCount = 200;
            // Raised together with the burst so that the buffer limit cannot cut the sample short.
            s.MaxParticles = 200;
            s.StartLifetime = new ParticleRange(1f, 2f);
            s.StartSpeed = new ParticleRange(3f, 4f);
            s.StartSize = new ParticleRange(0.2f, 0.4f);
            s.StartColor = new ParticleColorRange(low, high);
            s.ShapeRadius = 0.5f;
        });

        system.Play();

        var lifetimes = new HashSet<float>();
        foreach (var p in system.Particles)
        {
            Assert.InRange(p.Lifetime, 1f, 2f);
            // Speed is measured as the length of a computed vector, so the bounds allow for
            // rounding.
            Assert.InRange(p.Velocity.Length(), 3f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(p.Size, 0.2f, 0.4f);
            Assert.InRange(p.Color.R, 0.1f - 1e-6f, 0.5f + 1e-6f);
            Assert.InRange(p.Position.Length(), 0f, 0.5f + 1e-5f);
            lifetimes.Add(p.Lifetime);
        }
        // Shows that lifetimes are drawn per particle and not once per burst, with room for chance
        // duplicates among the 200.
        Assert.True(lifetimes.Count > 150);
    }

    [Fact]
    public void Effects_never_draw_from_the_game_random_source()
    {
        var quiet = new World(new WorldOptions { Seed = 7 });
        // The first value of a source seeded with 7 that no effect has been near.
        float expected = quiet.Random.Value;

        var (world, system) = Make(s =>
        {
            s.BurstCount = 50;
            s.Looping = true;
            s.EmissionRate = 100f;
        });
        // Must come before Play: it puts the source at the same start as the quiet world, so a
        // single draw by the burst or the later frames would shift the value read at the end.
        world.Random.Reseed(7);
        system.Play();
        world.Run(10, Frame);

        Assert.Equal(expected, world.Random.Value);
    }

    [Theory]
    [InlineData(Space.Self, 5f)]
    [InlineData(Space.World, 0f)]
    public void Local_particles_move_with_their_object_and_world_particles_stay(Space space, float expectedWorldX)
    {
        var (_, system) = Make(s =>
        {
            s.BurstCount = 1;
            s.StartSpeed = 0f;
            s.SimulationSpace = space;
        });
        system.Play();

        // No frame runs after the move, so the stored position is unchanged and the difference
        // comes from SimulationToWorld: it adds the 5 for local particles and leaves world ones at
        // 0.
        system.Transform.Position = new Vector3(5, 0, 0);

        var world = Vector3.Transform(system.Particles[0].Position, system.SimulationToWorld);
        Assert.Equal(expectedWorldX, world.X, 5);
    }

    [Fact]
    public void Switching_the_object_off_clears_it_and_play_on_awake_starts_it_again()
    {
        var (world, system) = Make(s =>
        {
            s.BurstCount = 3;
            s.PlayOnAwake = true;
        });
        // Play is not called here; adding the object to the scene inside Make started the system.
        Assert.Equal(3, system.ParticleCount);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.Play();
        Assert.False(system.IsPlaying); // an inactive system does not play

        system.GameObject.SetActive(true);
        Assert.True(system.IsPlaying);
        // Exactly 3 shows that the restart begins with a new burst and brings none of the old
        // particles back.
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void A_play_after_the_emission_ended_starts_a_new_cycle_and_one_while_emitting_does_not()
    {
        var (world, system) = Make(s =>
        {
            s.BurstCount = 4;
            s.Duration = 0.5f;
        });

        system.Play();
        // Ignored because the first cycle is still emitting; a restart would give 8 particles
        // here.
        system.Play();
        Assert.Equal(4, system.ParticleCount);

        world.Run(2, Frame); // the cycle ends; the particles still fly
        system.Transform.Position = new Vector3(10, 0, 0);
        system.Play();

        // The 4 old particles live for 10 s and remain beside the 4 of the new burst, so starting
        // a new cycle does not clear the buffer.
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void A_copy_of_a_template_runs_its_own_particles()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var template = new GameObject("burst");
        var t = template.AddComponent<ParticleSystem>();
        t.Looping = false;
        t.BurstCount = 6;
        t.PlayOnAwake = true;

        // Each copy becomes active on Instantiate and plays at once, while the template stays
        // outside the scene and holds no particles.
        var first = GameObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var second = GameObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        // Read before the Stop below, which clears the particle away.
        var firstVelocity = first.Particles[0].Velocity;
        first.Stop(clear: true);

        Assert.Equal(0, first.ParticleCount);
        Assert.Equal(6, second.ParticleCount);
        Assert.Equal(0, t.ParticleCount);
        Assert.NotEqual(firstVelocity, second.Particles[0].Velocity); // each copy draws its own numbers
    }

    /// <summary>
    /// Compares by distance, so a NaN in the result fails too, because a comparison with NaN is
    /// false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Calls Play from within a frame's Update, which a test cannot do from outside Tick. Target
    /// must be set before the chosen frame comes.
    /// </summary>
    private sealed class PlayOnFrame : Behaviour
    {
        public ParticleSystem? Target;
        /// <summary>
        /// Inside this class the name means this field and hides the frame-length constant of the
        /// outer class.
        /// </summary>
        public int Frame;

        protected internal override void Update()
        {
            if (Time.FrameCount == Frame) Target!.Play();
        }
    }
}
