/*
 * Drives an AudioSource frame by frame in a small World and checks two things against each other:
 * the state the source reports and the calls a recording backend received. Make builds the world,
 * the source and, if wanted, the backend. The source's own state changes at once when a test calls
 * it, while the device is told during a tick, so tests run a frame before they look at voices.
 * Voices are numbered from 1 in the order they start, which is how a test tells a restarted sound
 * from a continued one.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums such as 3 * 0.125 = 0.375 can be compared
    /// without a tolerance. A clip of one second lasts 8 such frames.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// The backend is null when withBackend is false. Tests that use the default may therefore
    /// write backend! on the result.
    /// </summary>
    private static (World World, AudioSource Source, RecordingAudioBackend? Backend) Make(float clipLength = 1f, bool withBackend = true)
    {
        var backend = withBackend ? new RecordingAudioBackend() : null;
        var world = new World(new WorldOptions { Seed = 1, AudioBackend = backend });
        var go = new GameObject("sound");
        var source = go.AddComponent<AudioSource>();
        source.Clip = new AudioClip("coin", clipLength);
        world.Scenes.Active.Add(go);
        return (world, source, backend);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no device: the state is the same
    public void Play_runs_the_clip_on_game_time_and_stop_ends_it(bool withBackend)
    {
        var (world, source, _) = Make(withBackend: withBackend);

        source.Play();
        Assert.True(source.IsPlaying);
        world.Run(3, Frame);
        Assert.Equal(0.375f, source.Time);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Runs on after the stop to show that the position stays at 0 and doesn't merely start
        // there.
        world.Run(3, Frame);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The expected time is frames * 0.125 * pitch, less the clip's length when a loop wraps. The
    /// last row gives 3 * 0.125 * 1.5 = 0.5625, and 0.5625 - 0.5 = 0.0625. A clip that doesn't loop
    /// has ended as soon as the product reaches its length.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 7, true, 0.875f)]
    [InlineData(1f, 1f, false, 8, false, 0f)]    // ends at the clip's length and goes back to 0
    [InlineData(1f, 1f, true, 8, true, 0f)]      // a loop wraps round
    [InlineData(1f, 1f, true, 11, true, 0.375f)]
    [InlineData(1f, 2f, false, 3, true, 0.75f)]  // pitch 2 runs twice as fast
    [InlineData(1f, 2f, false, 4, false, 0f)]
    [InlineData(1f, 0.5f, false, 15, true, 0.9375f)]
    [InlineData(1f, 0.5f, false, 16, false, 0f)]
    [InlineData(0.5f, 1.5f, true, 3, true, 0.0625f)]
    public void The_position_advances_by_game_time_times_pitch(float length, float pitch, bool loop, int frames, bool playing, float time)
    {
        var (world, source, _) = Make(length);
        source.Pitch = pitch;
        source.Loop = loop;

        source.Play();
        world.Run(frames, Frame);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.Time, 5);
    }

    /// <summary>
    /// Covers both update orders with both kinds of start, since a start made inside a frame must
    /// not count that frame's time whichever object updates first.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_start_during_a_frame_counts_from_the_next_frame(bool starterUpdatesFirst, bool delayed)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.Clip = new AudioClip("coin", 1f);
        var starter = new GameObject("starter").AddComponent<StartOnFrame>();
        starter.Target = source;
        starter.Delayed = delayed;
        // The order in which the objects join the scene is what sets the update order under test.
        if (starterUpdatesFirst) world.Scenes.Active.Add(starter.GameObject);
        world.Scenes.Active.Add(source.GameObject);
        if (!starterUpdatesFirst) world.Scenes.Active.Add(starter.GameObject);

        // StartOnFrame acts in the second of these frames, so the source has been started but has
        // no time behind it yet.
        world.Run(2, Frame);
        Assert.Equal(0f, source.Time);

        world.Run(3, Frame);
        // Three frames give 0.375. The delayed start spends two of them on its 0.25 second wait,
        // which leaves 0.125.
        Assert.Equal(delayed ? 0.125f : 0.375f, source.Time);
    }

    [Fact]
    public void Game_time_scale_sets_the_pace()
    {
        var (world, source, _) = Make();
        source.Play();

        // 2 frames * 0.25 * 1.2 = 0.6. The scale isn't exact in binary, hence the tolerance.
        Time.TimeScale = 1.2f;
        world.Run(2, 0.25f);
        Assert.Equal(0.6f, source.Time, 5);

        // At scale 0 the position stands still but the source still counts as playing; it is not
        // the same as a pause.
        Time.TimeScale = 0f;
        world.Run(5, 0.25f);
        Assert.Equal(0.6f, source.Time, 5);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_on_a_playing_source_restarts_it_and_the_device_hears_a_fresh_start()
    {
        var (world, source, backend) = Make();
        source.Play();
        world.Run(3, Frame);

        // The position is back at 0 at once, before the next tick tells the device.
        source.Play();
        Assert.Equal(0f, source.Time);
        world.Tick(Frame);

        var playing = Assert.Single(backend!.PlayingVoices());
        // The restart is a new voice: number 1 is stopped and number 2 starts from 0, rather than
        // number 1 being moved back.
        Assert.Equal(2, playing.Id);
        Assert.Equal(0f, playing.StartTime);
        Assert.True(backend.Voices[1].IsStopped);
        Assert.Equal(2, backend.CountCalls(AudioBackendCallKind.Start));
    }

    [Fact]
    public void Two_starts_in_one_frame_reach_the_device_as_one()
    {
        var (world, source, backend) = Make();

        // No tick lies between the two calls, so the device hears only the outcome: one start, and
        // no stop because no voice was sounding yet.
        source.Play();
        source.Play();
        world.Tick(Frame);

        Assert.Equal(1, backend!.CountCalls(AudioBackendCallKind.Start));
        Assert.Equal(0, backend.CountCalls(AudioBackendCallKind.Stop));
    }

    [Theory]
    [InlineData(0.5f, 3, false)]
    [InlineData(0.5f, 4, true)]
    [InlineData(0.3f, 3, true)] // the wait ends inside the third frame
    public void A_delayed_start_waits_its_game_seconds(float delay, int frames, bool started)
    {
        var (world, source, backend) = Make();

        source.PlayDelayed(delay);
        world.Run(frames, Frame);

        Assert.True(source.IsPlaying); // waiting counts as playing
        Assert.Equal(started ? 1 : 0, backend!.CountCalls(AudioBackendCallKind.Start));
        // What is left of the last frame after the wait goes into the position: a delay of 0.3
        // ends within frame 3, and 0.375 - 0.3 = 0.075. While the wait lasts the difference is
        // negative and the position is held at 0.
        float expectedTime = Math.Max(0f, frames * Frame - delay);
        Assert.Equal(expectedTime, source.Time, 5);
        if (started) Assert.Equal(0f, backend.Voices[1].StartTime); // the device plays it from its start
    }

    [Fact]
    public void Time_scale_0_holds_a_delayed_start()
    {
        var (world, source, backend) = Make();
        source.PlayDelayed(0.6f);

        Time.TimeScale = 0f;
        // Fifty frames would far outlast the wait if it ran on real time, so no start here shows
        // that the delay follows scaled time.
        world.Run(50, Frame);
        Assert.Equal(0, backend!.CountCalls(AudioBackendCallKind.Start));
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // Each frame now counts 0.125 * 1.2 = 0.15 seconds, and four of them use up the 0.6, none
        // of which was spent at scale 0.
        Time.TimeScale = 1.2f;
        world.Run(4, Frame); // 0.6 s of game time
        Assert.Equal(1, backend.CountCalls(AudioBackendCallKind.Start));
    }

    [Fact]
    public void A_delayed_start_on_a_playing_source_silences_it_while_waiting()
    {
        var (world, source, backend) = Make();
        source.Play();
        world.Tick(Frame);

        // The wait is two frames long. One frame in, the old voice must be gone and the new one
        // not yet there.
        source.PlayDelayed(0.25f);
        world.Tick(Frame);

        Assert.Empty(backend!.PlayingVoices());
        Assert.Equal(0f, source.Time);
        world.Run(2, Frame);
        // The sound comes back as voice 2, so the silenced voice was not resumed.
        Assert.Equal(2, Assert.Single(backend.PlayingVoices()).Id);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_there()
    {
        var (world, source, backend) = Make();
        source.Play();
        world.Run(2, Frame);

        source.Pause();
        // Four frames pass without moving the position from its 0.25, and the voice is paused, not
        // stopped.
        world.Run(4, Frame);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.25f, source.Time);
        Assert.True(backend!.Voices[1].IsPaused);

        source.UnPause();
        world.Run(2, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time);
        Assert.True(backend.Voices[1].IsPlaying);
        // Still a single start: the same voice goes on from 0.25, and two more frames bring it to
        // 0.5.
        Assert.Equal(1, backend.CountCalls(AudioBackendCallKind.Start));
    }

    [Fact]
    public void Pause_during_a_delayed_start_holds_the_wait()
    {
        var (world, source, backend) = Make();
        // The wait is 4 frames. Two pass before the pause, the ten paused ones don't count, and
        // one after it makes three, so the start comes only with the next.
        source.PlayDelayed(0.5f);
        world.Run(2, Frame);

        source.Pause();
        world.Run(10, Frame);
        source.UnPause();
        world.Run(1, Frame);
        Assert.Equal(0, backend!.CountCalls(AudioBackendCallKind.Start));

        world.Run(1, Frame);
        Assert.Equal(1, backend.CountCalls(AudioBackendCallKind.Start));
    }

    [Theory]
    [InlineData(0.25f, false, 0.25f)] // a cue set while stopped is where the next start begins
    [InlineData(0.25f, true, 0f)]     // a start of a playing source begins at 0
    public void Setting_the_time(float cue, bool playingFirst, float startsAt)
    {
        var (world, source, backend) = Make();
        if (playingFirst)
        {
            source.Play();
            world.Tick(Frame);
        }

        // On a stopped source this sets where the next Play begins. On a playing one it is a jump,
        // which the Play below then overrides with a start from 0.
        source.Time = cue;
        source.Play();
        world.Tick(Frame);

        // Voices are numbered from 1, so the count is also the number of the newest one.
        var voice = backend!.Voices[backend.Voices.Count];
        Assert.Equal(startsAt, voice.StartTime);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-2f, 0f)]
    public void The_time_stays_within_the_clip(float set, float expected)
    {
        var (_, source, _) = Make();

        // The clip is one second long, so 5 is cut to 1 and -2 is raised to 0 when the value is
        // set; no frame is needed.
        source.Time = set;

        Assert.Equal(expected, source.Time);
    }

    [Fact]
    public void Setting_the_time_while_playing_jumps_there()
    {
        var (world, source, backend) = Make(clipLength: 2f);
        source.Play();
        world.Tick(Frame);

        // The clip is 2 seconds here so that the jump and two more frames, 1.5 + 0.25 = 1.75, stay
        // short of its end. The device follows with a voice that starts at 1.5.
        source.Time = 1.5f;
        world.Run(2, Frame);

        Assert.Equal(1.75f, source.Time);
        Assert.Equal(1.5f, Assert.Single(backend!.PlayingVoices()).StartTime);
    }

    [Fact]
    public void Volume_pitch_and_loop_reach_the_playing_voice_once_a_frame_with_their_last_values()
    {
        var (world, source, backend) = Make();
        source.Play();
        world.Tick(Frame);
        // Drops the calls made by the start, so that the list compared below holds only what the
        // next tick sends.
        backend!.ClearCalls();

        source.Volume = 0.2f;
        source.Volume = 0.4f;
        source.Pitch = 1.3f;
        source.Loop = true;
        world.Tick(Frame);

        // Order and number of calls matter too: 0.2 never reaches the device because 0.4 replaced
        // it in the same frame. Loop is sent as a number, 1 for on.
        Assert.Equal(
            new[]
            {
                new AudioBackendCall(AudioBackendCallKind.SetVolume, 1, Value: 0.4f),
                new AudioBackendCall(AudioBackendCallKind.SetPitch, 1, Value: 1.3f),
                new AudioBackendCall(AudioBackendCallKind.SetLoop, 1, Value: 1f),
            },
            backend.Calls);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Volume_stays_within_0_and_1(float set, float expected)
    {
        var (_, source, _) = Make();

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void A_new_pitch_set_while_stopped_is_what_the_next_start_plays_at()
    {
        var (world, source, backend) = Make();
        source.Pitch = 1.3f;

        source.Play();
        world.Tick(Frame);

        Assert.Equal(1.3f, backend!.Voices[1].Pitch);
    }

    [Fact]
    public void A_source_switched_off_neither_plays_nor_keeps_playing()
    {
        var (world, source, backend) = Make();
        source.Play();
        world.Tick(Frame);

        // Switching the object off ends the sound for good at the source; the device's voice is
        // gone after the tick.
        source.GameObject.SetActive(false);
        world.Tick(Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(backend!.PlayingVoices());

        source.Play();
        Assert.False(source.IsPlaying);
        // Switched off before the object comes back on, so the last Play is refused because of the
        // component alone. The Play before it was refused because of the object.
        source.Enabled = false;
        source.GameObject.SetActive(true);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_sound()
    {
        var (world, source, backend) = Make();
        source.Play();
        world.Tick(Frame);

        // The new clip doesn't take over the playing state: the source is stopped and waits for
        // another Play.
        source.Clip = new AudioClip("garbage", 0.5f);
        world.Tick(Frame);

        Assert.False(source.IsPlaying);
        Assert.Empty(backend!.PlayingVoices());
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        var (world, source, backend) = Make();
        source.Clip = null;

        source.Play();
        world.Tick(Frame);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend!.CountCalls(AudioBackendCallKind.Start));
    }

    [Fact]
    public void Play_on_awake_starts_each_time_the_source_comes_on()
    {
        var (world, source, backend) = Make();
        source.PlayOnAwake = true;
        // Make has already put the active object in the scene, so it must go off and on again for
        // PlayOnAwake to take effect.
        source.GameObject.SetActive(false);

        source.GameObject.SetActive(true);
        world.Tick(Frame);

        Assert.True(source.IsPlaying);
        Assert.Single(backend!.PlayingVoices());
    }

    [Fact]
    public void A_one_shot_sounds_over_the_source_without_changing_its_state_and_stop_cuts_it()
    {
        var (world, source, backend) = Make();
        source.Volume = 0.5f;
        var bomb = new AudioClip("bomb", 0.5f);

        // The clip's volume is multiplied by the source's: 0.5 * 0.5 = 0.25 on the voice. The
        // source's own position and IsPlaying are left alone, and the sound shows up only in
        // OneShotCount.
        source.PlayOneShot(bomb, 0.5f);
        world.Tick(Frame);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        var voice = Assert.Single(backend!.PlayingVoices());
        Assert.Equal("bomb", voice.Clip.Name);
        Assert.Equal(0.25f, voice.Volume);
        Assert.Equal(1, source.OneShotCount);

        source.Stop();
        world.Tick(Frame);
        Assert.True(voice.IsStopped);
        Assert.Equal(0, source.OneShotCount);
    }

    /// <summary>
    /// At pitch 1 the half-second clip lasts 4 frames, so it is still counted after 3 and gone
    /// after 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 1)]
    [InlineData(1f, 4, 0)]
    [InlineData(2f, 2, 0)] // at pitch 2 a half-second clip lasts a quarter second
    public void One_shots_end_by_the_source_count(float pitch, int frames, int left)
    {
        var (world, source, _) = Make();
        source.Pitch = pitch;

        source.PlayOneShot(new AudioClip("bomb", 0.5f));
        world.Run(frames, Frame);

        Assert.Equal(left, source.OneShotCount);
    }

    /// <summary>
    /// Makes the start happen inside a frame's updates, which a test calling Play between ticks
    /// can't do. Target has to be set before the second frame.
    /// </summary>
    private sealed class StartOnFrame : Behaviour
    {
        public AudioSource? Target;
        public bool Delayed;

        protected internal override void Update()
        {
            // The exact comparison lets it act in one frame only; a later repeat would restart the
            // source and put its time back to 0.
            if (Time.FrameCount != 2) return;
            if (Delayed) Target!.PlayDelayed(0.25f);
            else Target!.Play();
        }
    }
}
