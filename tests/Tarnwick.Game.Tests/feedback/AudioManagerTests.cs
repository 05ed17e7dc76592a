/*
 * Checks how the audio manager ties the sound setting to the listener's master volume, which
 * instance callers reach, and which sounds loop. The setting, the listener volume and the manager
 * instance are static, so the tests share them; each test builds its managers in a fresh
 * FeedbackWorld, which resets the progress state before and after.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    private readonly FeedbackWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void With_sound_off_the_master_volume_is_zero_and_starts_still_change_clip_and_pitch()
    {
        // Set after the world is built, because the FeedbackWorld constructor restores the start
        // values and would undo it.
        GameMaster.sfx = false;
        var manager = w.AddAudioManager();
        var extra = new AudioClip("coinClaim2", 0.3f);
        // The source's own clip goes into the list too, since starts draw from the list alone once
        // it has entries.
        manager.coinClaim.clips.AddRange([manager.coinClaim.aSource.Clip!, extra]);
        w.Tick();
        Assert.Equal(0f, AudioListener.Volume);

        var pitches = new HashSet<float>();
        var clips = new HashSet<string>();
        // If both clips are equally likely, 20 draws miss one of them about once in 500,000 runs.
        for (int i = 0; i < 20; i++)
        {
            manager.coinClaim.StartPlayWithPitch();
            pitches.Add(manager.coinClaim.aSource.Pitch);
            clips.Add(manager.coinClaim.aSource.Clip!.Name);
        }
        w.Tick();

        Assert.True(manager.coinClaim.aSource.IsPlaying);
        Assert.True(pitches.Count > 1);
        Assert.Equal(2, clips.Count);
        Assert.Equal(0f, w.Sound.MasterVolume);
        // The slot's own volume is not what silences it.
        Assert.Equal(0.8f, manager.coinClaim.aSource.Volume);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void SetAudioVolume_follows_the_sound_setting_with_nothing_in_between(bool sfx, float expected)
    {
        var manager = w.AddAudioManager();
        w.Tick();
        GameMaster.sfx = sfx;
        // 0.5 is neither of the two expected results, so the assertion holds only if
        // SetAudioVolume itself writes the volume.
        AudioListener.Volume = 0.5f;

        manager.SetAudioVolume();

        Assert.Equal(expected, AudioListener.Volume);
    }

    [Fact]
    public void The_newest_manager_is_the_one_callers_reach()
    {
        var first = w.AddAudioManager();
        Assert.Same(first, AudioManager._Instance);
        var second = w.AddAudioManager();
        Assert.Same(second, AudioManager._Instance);
    }

    [Fact]
    public void The_vacuum_loop_goes_round_while_one_shots_end()
    {
        var manager = w.AddAudioManager();
        w.Tick();
        // Volume 0 mutes the loop but does not stop it, so IsPlaying still tells whether it goes
        // round during the 3 s.
        manager.vacuumLoop.StartPlayWithVolume(0f);
        manager.button.StartPlay();

        w.Run(3f);

        Assert.True(manager.vacuumLoop.aSource.IsPlaying);
        Assert.False(manager.button.aSource.IsPlaying);
    }
}
