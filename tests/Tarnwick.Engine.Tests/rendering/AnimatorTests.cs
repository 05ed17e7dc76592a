/*
 * Checks how an Animator picks, advances and switches states and when it calls the events placed
 * on them. Most tests go through Make, which sets up the animator before its object joins a world,
 * then run frames of fixed length and compare NormalizedTime, where 1 is one full pass of the
 * state. EventLog sits on the same object and receives the events by method name, noting the time
 * at each call. SwitchOnFrame changes state from another object's update, to test the effect of
 * update order.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so sums such as four frames giving
    /// 0.5 can be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// Setup runs before the object is added to the scene, so the states already exist when the
    /// animator is enabled and the first of them can start playing.
    /// </summary>
    private static (World World, Animator Animator, EventLog Log) Make(Action<Animator> setup)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var go = new GameObject("model");
        var animator = go.AddComponent<Animator>();
        var log = go.AddComponent<EventLog>();
        setup(animator);
        world.Scenes.Active.Add(go);
        return (world, animator, log);
    }

    [Fact]
    public void Parameters_are_kept_by_name_and_read_0_until_set()
    {
        var (_, animator, _) = Make(_ => { });

        Assert.Equal(0f, animator.GetFloat("Speed"));
        animator.SetFloat("Speed", 0.75f);
        // Differs from the earlier name just in case, and must be stored as a separate parameter.
        animator.SetFloat("speed", 2f);

        Assert.Equal(0.75f, animator.GetFloat("Speed"));
        Assert.Equal(2f, animator.GetFloat("speed"));
    }

    [Fact]
    public void Copies_keep_parameters_of_their_own_and_share_the_states()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var template = new GameObject("worker");
        var a = template.AddComponent<Animator>();
        a.AddState("walk", 1f);
        a.SetFloat("Speed", 0.5f);

        var copy = GameObject.Instantiate(template).GetComponent<Animator>()!;
        copy.SetFloat("Speed", 1f);

        Assert.Equal(0.5f, a.GetFloat("Speed"));
        Assert.Equal(1f, copy.GetFloat("Speed"));
        // The same state object must be behind both animators, so an edit to a state through one
        // copy would show in the other. Parameters, by contrast, must not leak across.
        Assert.Same(a.States[0], copy.States[0]);
        Assert.Equal("walk", copy.CurrentStateName);
    }

    [Fact]
    public void The_first_state_plays_when_enabled_and_a_switch_starts_the_new_state_from_0()
    {
        var (world, animator, _) = Make(a =>
        {
            a.AddState("sad", 1f);
            a.AddState("happy", 1f);
        });
        Assert.Equal("sad", animator.CurrentStateName);

        world.Run(4, Frame);
        Assert.Equal(0.5f, animator.NormalizedTime);

        animator.Play("happy");
        Assert.True(animator.IsInState("happy"));
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Theory]
    [InlineData(false, 0.75f)] // asking for the playing state again changes nothing
    [InlineData(true, 0.25f)]  // asking for it at a time jumps there
    public void Asking_again_for_the_playing_state(bool withTime, float expected)
    {
        // Four frames bring the state to 0.5. Left alone, two more give 0.75. Restarted at 0, they
        // give 0.25.
        var (world, animator, _) = Make(a => a.AddState("sad", 1f));
        world.Run(4, Frame);

        if (withTime) animator.Play("sad", 0f);
        else animator.Play("sad");
        world.Run(2, Frame);

        Assert.Equal(expected, animator.NormalizedTime);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, null, 0f, 0.5f)]
    [InlineData(2f, 1f, 1f, null, 0f, 1.0f)]
    [InlineData(0.5f, 1f, 2f, null, 0f, 0.125f)]
    [InlineData(1f, 2f, 1f, null, 0f, 1.0f)]   // the state's own rate
    [InlineData(0f, 1f, 1f, null, 0f, 0f)]     // speed 0 freezes
    [InlineData(1f, 1f, 1f, "Speed", 0.5f, 0.25f)]
    [InlineData(1f, 1f, 1f, "Speed", 0f, 0f)]  // a walk with its speed parameter at 0 stands still
    [InlineData(-1f, 1f, 1f, null, 0f, 0f)]    // negative rates hold
    public void The_state_advances_by_game_time_times_the_speeds(float speed, float stateSpeed, float length, string? parameter, float parameterValue, float expected)
    {
        // Elapsed time is 4 * 0.125 = 0.5, and the expected value is that times the animator's
        // speed, the state's speed and the parameter if one is named, divided by the length. In
        // the third row this is 0.5 * 0.5 / 2 = 0.125. A negative product is held at 0 and does
        // not run backwards.
        var (world, animator, _) = Make(a =>
        {
            a.States.Add(new AnimatorState("walk", length) { Speed = stateSpeed, SpeedParameter = parameter });
            a.Speed = speed;
            if (parameter != null) a.SetFloat(parameter, parameterValue);
        });

        world.Run(4, Frame);

        Assert.Equal(expected, animator.NormalizedTime, 5);
    }

    [Theory]
    [InlineData(true, 12, 1.5f, 0.5f)]
    [InlineData(false, 12, 1.0f, 1.0f)]
    public void A_looping_state_wraps_and_a_single_one_holds_at_its_end(bool loop, int frames, float normalized, float cycle)
    {
        // Twelve frames make 1.5 passes. NormalizedTime keeps counting across loops while
        // CycleTime is the place within the current one, 0.5. Without looping both stop at 1.
        var (world, animator, _) = Make(a => a.AddState("wave", 1f, loop));

        world.Run(frames, Frame);

        Assert.Equal(normalized, animator.NormalizedTime, 5);
        Assert.Equal(cycle, animator.CycleTime, 5);
    }

    [Fact]
    public void Game_time_scale_drives_the_state()
    {
        var (world, animator, _) = Make(a => a.AddState("walk", 1f));

        Time.TimeScale = 0f;
        world.Run(4, Frame);
        Assert.Equal(0f, animator.NormalizedTime);

        // With the scale at 2, two frames of 0.125 count as 0.5. The paused frames before must not
        // have added anything.
        Time.TimeScale = 2f;
        world.Run(2, Frame);
        Assert.Equal(0.5f, animator.NormalizedTime);
    }

    [Theory]
    [InlineData(0.5f, true, 4, 0)]   // 0.5 reached, not yet passed
    [InlineData(0.5f, true, 5, 1)]
    [InlineData(0.5f, true, 8, 1)]
    [InlineData(0.5f, true, 16, 2)]  // two loops, once in each
    [InlineData(0.5f, true, 21, 3)]
    [InlineData(0f, true, 1, 1)]     // an event at the start fires as the state starts moving
    [InlineData(0f, true, 9, 2)]     // and again at the start of every loop
    [InlineData(1f, false, 8, 1)]    // at the end of a single state: once, when the end is reached
    [InlineData(1f, false, 40, 1)]
    [InlineData(0.25f, false, 40, 1)]
    public void An_event_fires_once_per_loop_at_its_time(float at, bool loop, int frames, int expectedCalls)
    {
        // A frame covers the times from its start up to but not including its end. With the event
        // at 0.5, four frames end exactly on it and do not fire, while the fifth starts there and
        // does. After 21 frames the state is at 2.625, past 0.5, 1.5 and 2.5, hence three calls.
        // The end of a single state is the exception, since no later frame could pass it.
        var (world, animator, log) = Make(a => a.AddState("walk", 1f, loop).AddEvent(at, nameof(EventLog.FootStep)));

        world.Run(frames, Frame);

        Assert.Equal(expectedCalls, log.Calls.Count);
    }

    [Fact]
    public void Events_fire_in_order_at_their_times_and_a_long_frame_fires_each_loop_it_passes()
    {
        // The events are added in reverse order on purpose, to show that their times decide the
        // firing order. The length of 0.5 doubles the pace, so a tick of 0.125 advances the state
        // by 0.25.
        var (world, animator, log) = Make(a => a.AddState("walk", 0.5f)
            .AddEvent(0.5f, nameof(EventLog.RightFoot))
            .AddEvent(0f, "LeftFoot")); // a private receiver is found too

        world.Tick(0.125f); // 0 -> 0.25: the left foot at 0
        Assert.Equal(new[] { "LeftFoot@0.25" }, log.Calls);

        world.Tick(0.125f); // 0.25 -> 0.5: the right foot is not passed yet
        world.Tick(0.125f); // 0.5 -> 0.75
        Assert.Equal(new[] { "LeftFoot@0.25", "RightFoot@0.75" }, log.Calls);

        log.Calls.Clear();
        // The stretch from 0.75 to 2.75 passes 1.0, 1.5, 2.0 and 2.5, so left and right alternate.
        // All four note 2.75, because the time is already moved to the frame's end when the events
        // are called.
        world.Tick(1.0f);   // 0.75 -> 2.75: two more loops in one frame
        Assert.Equal(new[] { "LeftFoot@2.75", "RightFoot@2.75", "LeftFoot@2.75", "RightFoot@2.75" }, log.Calls);
    }

    [Fact]
    public void An_event_that_switches_the_state_ends_the_old_state_events()
    {
        var (world, animator, log) = Make(a =>
        {
            a.AddState("open", 1f, loop: false)
                .AddEvent(0.5f, nameof(EventLog.GoIdle))
                .AddEvent(0.6f, nameof(EventLog.FootStep));
            a.AddState("idle", 1f);
        });

        // One tick passes both events of "open". The first switches to "idle", so FootStep at 0.6
        // must be dropped, and the new state must start at 0 without taking over the rest of the
        // frame.
        world.Tick(1f);

        Assert.Equal(new[] { "GoIdle@1" }, log.Calls);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_state_entered_during_a_frame_starts_moving_with_the_next_frame(bool switcherUpdatesFirst)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var model = new GameObject("model");
        var animator = model.AddComponent<Animator>();
        var log = model.AddComponent<EventLog>();
        animator.AddState("idle", 1f);
        animator.AddState("walk", 1f).AddEvent(0f, nameof(EventLog.FootStep));
        var switcher = new GameObject("switcher").AddComponent<SwitchOnFrame>();
        switcher.Target = animator;
        // The switch happens in the second tick, after "idle" has already moved for a frame.
        switcher.Frame = 2;
        // The two objects join the scene in either order, so the switch can come before or after
        // the animator's own update. The outcome must be the same in both cases.
        if (switcherUpdatesFirst) world.Scenes.Active.Add(switcher.GameObject);
        world.Scenes.Active.Add(model);
        if (!switcherUpdatesFirst) world.Scenes.Active.Add(switcher.GameObject);

        world.Tick(Frame);
        world.Tick(Frame);
        // The new state must be playing but unmoved, so its event at 0 is still waiting and fires
        // in the next tick.
        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Empty(log.Calls);

        world.Tick(Frame);
        Assert.Equal(0.125f, animator.NormalizedTime);
        Assert.Single(log.Calls);
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_time()
    {
        var (world, animator, _) = Make(a =>
        {
            a.AddState("idle", 1f);
            a.AddState("walk", 1f);
        });
        // Plays the second state, so that falling back to the first one on being enabled again
        // would be noticed. Two frames before and one after give 0.375, with the four disabled
        // frames not counted.
        animator.Play("walk");
        world.Run(2, Frame);

        animator.Enabled = false;
        world.Run(4, Frame);
        animator.Enabled = true;
        world.Run(1, Frame);

        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Equal(0.375f, animator.NormalizedTime);
    }

    [Fact]
    public void An_event_without_a_receiver_names_the_missing_method()
    {
        // A tick of 0.5 passes the event at 0.1. The failure surfaces from Tick, not from
        // AddEvent, because the receiver is looked up when the event fires.
        var (world, _, _) = Make(a => a.AddState("walk", 1f).AddEvent(0.1f, "PlayFootStep"));

        var e = Assert.Throws<InvalidOperationException>(() => world.Tick(0.5f));
        Assert.Contains("PlayFootStep", e.Message);
    }

    [Fact]
    public void Playing_a_state_it_does_not_have_is_refused()
    {
        var (_, animator, _) = Make(a => a.AddState("sad", 1f));

        var e = Assert.Throws<ArgumentException>(() => animator.Play("happy"));
        Assert.Contains("happy", e.Message);
        // The refused call must leave the playing state as it was.
        Assert.Equal("sad", animator.CurrentStateName);
    }

    /// <summary>
    /// Receives the animator's events. The method names are part of the tests, because events find
    /// their receivers by name.
    /// </summary>
    private sealed class EventLog : Behaviour
    {
        public readonly List<string> Calls = new();

        private Animator Animator => GetComponent<Animator>()!;

        public void FootStep() => Note(nameof(FootStep));
        public void RightFoot() => Note(nameof(RightFoot));
        private void LeftFoot() => Note(nameof(LeftFoot));

        /// <summary>
        /// The note must come before the switch, since Play resets the time and the log would
        /// otherwise show 0.
        /// </summary>
        public void GoIdle()
        {
            Note(nameof(GoIdle));
            Animator.Play("idle");
        }

        private void Note(string name) => Calls.Add($"{name}@{Animator.NormalizedTime}");
    }

    /// <summary>
    /// Target and Frame must be set before the chosen frame comes, because Target is used there
    /// without a null check.
    /// </summary>
    private sealed class SwitchOnFrame : Behaviour
    {
        public Animator? Target;
        public int Frame;

        protected internal override void Update()
        {
            if (Time.FrameCount == Frame) Target!.Play("walk");
        }
    }
}
