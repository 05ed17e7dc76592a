using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A particle effect simulated on the CPU from game time; the host only draws <see cref="Particles"/>.
/// <para>
/// A play runs emission cycles of <see cref="Duration"/> seconds: each cycle starts with <see cref="BurstCount"/>
/// particles at once and then emits <see cref="EmissionRate"/> per second. A looping system runs cycles until
/// stopped; otherwise it stops emitting after one cycle and stops playing when its last particle dies. Particles
/// leave from a sphere of <see cref="ShapeRadius"/> in directions within <see cref="SpreadAngle"/> of the object's
/// up axis, fall with <see cref="GravityModifier"/> times 9.81 units/s², and die after their lifetime.
/// </para>
/// <para>
/// Play and stop reach the particle systems on the objects below this one too, unless told otherwise. Particles
/// live in an array sized once to <see cref="MaxParticles"/> (emissions beyond it are dropped), so a running
/// effect allocates nothing. Draws come from a random source of the system's own, never the game's.
/// </para>
/// </summary>
public sealed class ParticleSystem : Behaviour, ILiveSetMember
{
    public const float Gravity = 9.81f;

    // Shorter cycles would only spin the emission loop.
    private const float MinDuration = 0.01f;

    [NotCopied] private int liveSlot = -1;
    [NotCopied] private Particle[] particles = Array.Empty<Particle>();
    [NotCopied] private int count;
    [NotCopied] private bool playing;
    [NotCopied] private bool emitting;
    [NotCopied] private float cycleTime;
    [NotCopied] private float rateCarry;
    [NotCopied] private int playFrame = -1;
    [NotCopied] private RandomSource? random;

    /// <summary>Start playing each time the object becomes active.</summary>
    public bool PlayOnAwake;
    public bool Looping = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;
    public int MaxParticles = 100;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount;

    /// <summary>Particles per second over the cycle.</summary>
    public float EmissionRate = 10f;

    public ParticleRange StartLifetime = 5f;
    public ParticleRange StartSpeed = 5f;
    public ParticleRange StartSize = 1f;
    public ParticleColorRange StartColor = Color.White;

    /// <summary>Share of 9.81 units/s² pulling particles down the world's y axis.</summary>
    public float GravityModifier;

    /// <summary>Size at the end of life as a share of the start size, reached linearly.</summary>
    public float SizeAtEnd = 1f;

    /// <summary>Fade the alpha linearly to 0 over each particle's life.</summary>
    public bool FadeOut;

    /// <summary>Radius of the sphere around the object that particles start in; 0 starts them at its centre.</summary>
    public float ShapeRadius;

    /// <summary>Degrees from the object's up axis that start directions may lean: 0 straight up, 90 a hemisphere, 180 all round.</summary>
    public float SpreadAngle = 180f;

    /// <summary>Self: particles move with the object; World: once emitted they stay where they are in the world.</summary>
    public Space SimulationSpace = Space.Self;

    /// <summary>Look of a particle (its texture and colour tint the particle's colour).</summary>
    public Material? Material;

    /// <summary>Seed of the system's random source; 0 takes the next seed of its world.</summary>
    public int RandomSeed;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>From Play until Stop, or until a one-cycle play has emitted everything and its particles have died.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;

    /// <summary>Playing, or particles still in the air.</summary>
    public bool IsAlive => playing || count > 0;
    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Turns particle positions into world positions.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == Space.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Starts a play here (and below). A system already emitting goes on as it is; one whose emission is over starts a new cycle.</summary>
    public void Play(bool withChildren = true)
    {
        PlayThis();
        if (withChildren) ApplyBelow(Transform, Command.Play);
    }

    /// <summary>Stops emitting here (and below); particles in the air live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        StopThis(clear);
        if (withChildren) ApplyBelow(Transform, clear ? Command.StopAndClear : Command.Stop);
    }

    /// <summary>Removes every live particle here (and below) without changing whether it plays.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ApplyBelow(Transform, Command.Clear);
    }

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        if (!CanRun()) return;
        EnsureReady();
        EmitNow(amount, Time.FrameCount);
    }

    /// <summary>
    /// Sets aside this system's particle buffer and random source now, as its first play would, so that an effect
    /// made in a busy frame does not allocate when it plays later. Does nothing outside a scene.
    /// </summary>
    public void Prepare()
    {
        if (World != null) EnsureReady();
    }

    protected internal override void OnEnable()
    {
        World!.Rendering.Of<ParticleSystem>().Add(this);
        if (PlayOnAwake) PlayThis();
    }

    protected internal override void OnDisable()
    {
        World!.Rendering.Of<ParticleSystem>().Remove(this);
        StopThis(clear: true);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        int frame = Time.FrameCount;
        if (count > 0) Simulate(dt, frame);
        // A play that began during this frame owes nothing for the time before it.
        if (emitting && playFrame != frame) AdvanceEmission(dt, frame);
        if (playing && !emitting && count == 0) playing = false;
    }

    private bool CanRun() => Enabled && !IsDestroyed && GameObject.IsLive;

    private void PlayThis()
    {
        if (emitting || !CanRun()) return;
        EnsureReady();
        playing = true;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        playFrame = Time.FrameCount;
        EmitNow(BurstCount, playFrame);
    }

    private void StopThis(bool clear)
    {
        emitting = false;
        playing = false;
        if (clear) count = 0;
    }

    private void EnsureReady()
    {
        random ??= new RandomSource(RandomSeed != 0 ? RandomSeed : ParticleSeeds.Next(World!));
        int capacity = Math.Max(0, MaxParticles);
        if (particles.Length == capacity) return;
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    private void AdvanceEmission(float dt, int frame)
    {
        float duration = Math.Max(Duration, MinDuration);
        float remaining = dt;
        while (remaining > 0f && emitting)
        {
            float left = duration - cycleTime;
            bool endsCycle = remaining >= left;
            float step = endsCycle ? left : remaining;
            cycleTime = endsCycle ? duration : cycleTime + step;
            remaining -= step;

            rateCarry += Math.Max(0f, EmissionRate) * step;
            int due = (int)rateCarry;
            rateCarry -= due;
            EmitNow(due, frame);

            if (!endsCycle) break;
            if (Looping)
            {
                cycleTime = 0f;
                EmitNow(BurstCount, frame);
            }
            else
            {
                emitting = false;
            }
        }
    }

    private void Simulate(float dt, int frame)
    {
        var fall = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == Space.Self && GravityModifier != 0f) fall = Transform.InverseTransformDirection(fall);
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            if (p.BornFrame == frame)
            {
                i++;
                continue;
            }
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            UpdateLook(ref p);
            i++;
        }
    }

    private void EmitNow(int amount, int frame)
    {
        amount = Math.Min(amount, particles.Length - count);
        if (amount <= 0) return;
        var rng = random!;
        bool inWorld = SimulationSpace == Space.World;
        var origin = inWorld ? Transform.Position : Vector3.Zero;
        var rotation = inWorld ? Transform.Rotation : Quaternion.Identity;
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * (MathF.PI / 180f));
        for (int n = 0; n < amount; n++)
        {
            var offset = ShapeRadius > 0f ? rng.InsideUnitSphere() * ShapeRadius : Vector3.Zero;
            var direction = DirectionInCone(rng, cosSpread);
            ref var p = ref particles[count++];
            p.Position = origin + Vector3.Transform(offset, rotation);
            p.Velocity = Vector3.Transform(direction, rotation) * StartSpeed.Pick(rng);
            p.Age = 0f;
            p.Lifetime = StartLifetime.Pick(rng);
            p.StartSize = StartSize.Pick(rng);
            p.Size = p.StartSize;
            p.StartColor = StartColor.Pick(rng);
            p.Color = p.StartColor;
            p.BornFrame = frame;
        }
    }

    // Uniform over the cap of the unit sphere around +y whose edge is cosSpread.
    private static Vector3 DirectionInCone(RandomSource rng, float cosSpread)
    {
        float y = 1f + (cosSpread - 1f) * rng.Value;
        float ring = MathF.Sqrt(Math.Max(0f, 1f - y * y));
        float angle = rng.Value * MathF.Tau;
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    private void UpdateLook(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.Size = p.StartSize * (1f + (SizeAtEnd - 1f) * t);
        p.Color = FadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - t)) : p.StartColor;
    }

    private enum Command
    {
        Play,
        Stop,
        StopAndClear,
        Clear,
    }

    // Walks every object below without allocating; one particle system per object, as the host draws them.
    private static void ApplyBelow(Transform t, Command command)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var system = child.GameObject.GetComponent<ParticleSystem>();
            if (system != null)
            {
                switch (command)
                {
                    case Command.Play: system.PlayThis(); break;
                    case Command.Stop: system.StopThis(clear: false); break;
                    case Command.StopAndClear: system.StopThis(clear: true); break;
                    case Command.Clear: system.count = 0; break;
                }
            }
            ApplyBelow(child, command);
        }
    }
}
