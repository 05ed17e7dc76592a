/*
 * Checks that a walk cycle raises step sounds and foot dust for the avatar and stays silent and
 * clean for a worker. AddWalker builds an animated object whose walk events call its
 * AnimationFunctions by method name. Each test then ticks the world frame by frame and polls the
 * two dust systems and the manager's foot-step source, because both effects are short and would be
 * over by the end of the run.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class AnimationFunctionsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a fresh world and
    /// Dispose puts the shared state back.
    /// </summary>
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A walking model whose walk cycle raises the step and foot events, as the animation data does.</summary>
    private (AnimationFunctions Feet, ParticleSystem Right, ParticleSystem Left) AddWalker(bool isMain)
    {
        var go = new GameObject(isMain ? "avatar" : "worker");
        var animator = go.AddComponent<Animator>();
        var walk = animator.AddState("Walk", 0.5f);
        // Event times are fractions of the 0.5 s cycle, not seconds: 0.7 falls at 0.35 s, while
        // 0.7 s would lie past the end of the cycle.
        walk.AddEvent(0.1f, "PlayFootStep");
        walk.AddEvent(0.2f, "RightFoot");
        walk.AddEvent(0.7f, "LeftFoot");
        var feet = go.AddComponent<AnimationFunctions>();
        feet.isMain = isMain;
        feet.rightFootParti = Dust(go, "right dust");
        feet.leftFootParti = Dust(go, "left dust");
        w.Add(go);
        animator.Play("Walk");
        return (feet, feet.rightFootParti, feet.leftFootParti);
    }

    private static ParticleSystem Dust(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var dust = go.AddComponent<ParticleSystem>();
        dust.Looping = false;
        dust.Duration = 0.1f;
        // With no steady emission, particles come from bursts alone; they live 0.3 s, about 15
        // frames, so a look once a frame catches them.
        dust.BurstCount = 3;
        dust.EmissionRate = 0f;
        dust.StartLifetime = 0.3f;
        return dust;
    }

    [Fact]
    public void A_worker_walking_makes_no_step_sound_and_no_dust()
    {
        var manager = w.AddAudioManager();
        var (_, right, left) = AddWalker(isMain: false);
        int emitted = 0;

        for (int i = 0; i < 50; i++)
        {
            w.Tick();
            emitted += right.ParticleCount + left.ParticleCount;
        }

        Assert.Equal(0, emitted);
        Assert.False(manager.footStep.aSource.IsPlaying);
        Assert.DoesNotContain(w.Sound.Voices.Values, v => v.Clip.Name == "footStep");
    }

    [Fact]
    public void The_avatar_walking_steps_with_a_varied_pitch_and_raises_dust_under_each_foot()
    {
        var manager = w.AddAudioManager();
        var (_, right, left) = AddWalker(isMain: true);
        var pitches = new HashSet<float>();
        bool rightDust = false, leftDust = false;

        // 100 frames of 0.02 s are 2 s, or four walk cycles, which gives the pitch several chances
        // to vary.
        for (int i = 0; i < 100; i++)
        {
            w.Tick();
            rightDust |= right.ParticleCount > 0;
            leftDust |= left.ParticleCount > 0;
            // The pitch is read only while the source plays, so the value it holds before the
            // first step is not counted as heard.
            if (manager.footStep.aSource.IsPlaying) pitches.Add(manager.footStep.aSource.Pitch);
        }

        Assert.True(rightDust && leftDust);
        Assert.True(pitches.Count >= 2, $"pitches heard: {pitches.Count}");
        Assert.All(pitches, p => Assert.InRange(p, 0.7f, 1.3f));
        Assert.Contains(pitches, p => p < 0.9f || p > 1.2f); // wider than the slots' usual range
    }
}
