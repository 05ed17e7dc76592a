/*
 * Pins down what each kind of start on an AudioObject does to its AudioSource: which clip it
 * draws, and which pitch and volume it sets or leaves. AddSound puts one source and one
 * AudioObject into the world. The tests call starts, tick frames so that the sound device sees
 * them, and compare the source's properties with the voices the recording backend holds.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class AudioObjectTests : IDisposable
{
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Without clips the list stays empty and starts play the source's "own" clip. The volume is
    /// set before the object enters the scene, and it is the value that starts without a volume
    /// argument go back to.
    /// </summary>
    private (AudioObject Sound, AudioSource Source) AddSound(float volume = 0.6f, params AudioClip[] clips)
    {
        var go = new GameObject("sound");
        var source = go.AddComponent<AudioSource>();
        source.Clip = new AudioClip("own", 1f);
        source.Volume = volume;
        var sound = go.AddComponent<AudioObject>();
        sound.clips.AddRange(clips);
        w.Add(go);
        return (sound, source);
    }

    [Fact]
    public void The_pitch_of_an_earlier_start_stays_for_the_starts_that_leave_pitch_alone()
    {
        var (sound, source) = AddSound();

        sound.StartPlayWithPitch(1.3f);
        w.Tick();
        sound.StartPlay();
        w.Tick();
        Assert.Equal(1.3f, source.Pitch);
        // Single throws unless exactly one voice plays, so this also shows that the second start
        // did not add a voice beside the first.
        Assert.Equal(1.3f, w.Sound.PlayingVoices().Single().Pitch);

        sound.StartPlayWithVolume(0.2f);
        w.Tick();
        Assert.Equal((1.3f, 0.2f), (source.Pitch, source.Volume));

        // Only the once-start with a fixed pitch puts it back to 1, and only on a source that has stopped.
        sound.Stop();
        sound.StartPlayOnce(varPitch: false);
        Assert.Equal(1f, source.Pitch);
    }

    [Fact]
    public void Starts_use_the_scene_volume_except_the_volume_start()
    {
        var (sound, source) = AddSound(volume: 0.6f);

        sound.StartPlayWithVolume(0f);
        Assert.Equal(0f, source.Volume);
        sound.StartPlayWithPitch();
        Assert.Equal(0.6f, source.Volume);
        sound.StartPlayWithVolume(0.9f);
        // The 0.9 of the start before must not carry over: a plain start writes the scene volume
        // again.
        sound.StartPlay();
        Assert.Equal(0.6f, source.Volume);
    }

    [Fact]
    public void StartPlayOnce_leaves_a_playing_source_alone_and_starts_a_stopped_one()
    {
        var a = new AudioClip("a", 1f);
        var b = new AudioClip("b", 1f);
        var (sound, source) = AddSound(0.6f, a, b);
        // 1.25 lies outside the random range of 0.9 to 1.2, so a once-start that wrongly drew a
        // new pitch could not hit the same value by chance.
        sound.StartPlayWithPitch(1.25f);
        var clipBefore = source.Clip;
        w.Run(0.3f);
        float position = source.Time;

        // Twenty tries, because a single wrong start could draw the same clip again and go
        // unnoticed.
        for (int i = 0; i < 20; i++) sound.StartPlayOnce(varPitch: true);
        w.Tick();

        Assert.Same(clipBefore, source.Clip);
        Assert.Equal(1.25f, source.Pitch);
        Assert.True(source.Time > position, "a once-start must not restart the running sound");
        Assert.Single(w.Sound.Voices);

        // 0.32 s have passed already, so another 1 s runs beyond the end of the 1 s clip at any
        // pitch of 1 or more.
        w.Run(1f); // the clip ends
        Assert.False(source.IsPlaying);
        sound.StartPlayOnce(varPitch: true);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Pitch, 0.9f, 1.2f);
    }

    [Fact]
    public void Random_pitch_starts_draw_within_their_range_and_vary()
    {
        var (sound, source) = AddSound();
        var pitches = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            sound.StartPlayWithPitch();
            Assert.InRange(source.Pitch, 0.9f, 1.2f);
            pitches.Add(source.Pitch);
        }
        // More than 10 distinct values in 50 draws rules out a fixed pitch or a choice among a few
        // steps.
        Assert.True(pitches.Count > 10);
    }

    [Fact]
    public void Every_start_draws_a_clip_from_the_list_and_an_empty_list_keeps_the_source_clip()
    {
        var clips = new[] { new AudioClip("a", 1f), new AudioClip("b", 1f), new AudioClip("c", 1f) };
        var (listed, listedSource) = AddSound(0.6f, clips);
        var (plain, plainSource) = AddSound();
        var chosen = new HashSet<string>();

        // If the three clips are equally likely, 40 draws miss one of them less than once in a
        // million runs.
        for (int i = 0; i < 40; i++)
        {
            listed.StartPlay();
            plain.StartPlayWithPitch();
            chosen.Add(listedSource.Clip!.Name);
            Assert.Equal("own", plainSource.Clip!.Name);
        }

        // A HashSet promises no order, so the names are sorted before the comparison.
        Assert.Equal(["a", "b", "c"], chosen.Order());
    }

    [Fact]
    public void Two_starts_in_one_frame_leave_one_sound_restarted_from_the_beginning()
    {
        var (sound, source) = AddSound();
        sound.StartPlay();
        // Moves the sound 0.4 s into its clip, so that a restart can be told from a sound that
        // simply ran on.
        w.Run(0.4f);

        sound.StartPlayWithPitch();
        sound.StartPlayWithPitch();
        w.Tick();

        var playing = w.Sound.PlayingVoices();
        Assert.Single(playing);
        Assert.Equal(0f, playing[0].StartTime);
        // One frame at the highest pitch of 1.2 advances 0.024 s; without the restart the position
        // would be past 0.4 s.
        Assert.True(source.Time < 0.1f);
    }

    [Fact]
    public void The_delayed_start_waits_its_samples_and_plays_from_the_cue()
    {
        var (sound, source) = AddSound();

        sound.StartPlay(0.25f, 22050); // half a second at 44.1 kHz
        // The delay is 22050 / 44100 = 0.5 s, so nothing sounds at 0.4 s and the voice is there at
        // 0.6 s.
        w.Run(0.4f);
        Assert.Empty(w.Sound.PlayingVoices());
        w.Run(0.2f);

        var voice = w.Sound.PlayingVoices().Single();
        Assert.Equal(0.25f, voice.StartTime);
        Assert.Equal(0.6f, voice.Volume);
    }

    [Fact]
    public void StartOnPlay_starts_on_the_first_frame_and_Pause_and_Stop_reach_the_source()
    {
        var go = new GameObject("sound");
        go.AddComponent<AudioSource>().Clip = new AudioClip("own", 1f);
        var sound = go.AddComponent<AudioObject>();
        sound.startOnPlay = true;
        w.Add(go);
        // Adding the object is not enough to start the sound; that happens in the first frame.
        Assert.False(sound.aSource.IsPlaying);

        w.Tick();
        Assert.True(sound.aSource.IsPlaying);
        sound.Pause();
        Assert.True(sound.aSource.IsPaused);
        sound.Stop();
        // Stop must clear the paused state as well, or a stopped sound would still count as
        // paused.
        Assert.False(sound.aSource.IsPlaying || sound.aSource.IsPaused);
    }
}
