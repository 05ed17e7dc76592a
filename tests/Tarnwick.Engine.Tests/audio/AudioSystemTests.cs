/*
 * Drives the audio side of a world through a RecordingAudioBackend, which keeps what it is told.
 * Each test hands the backend to a new world, changes the static listener volume or a source in
 * the active scene, and advances time with Tick or Run. Assertions come after ticking because the
 * backend is compared only once the world has had a chance to pass changes on.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_master_volume_reaches_the_backend_within_0_and_1(float set, float expected)
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });

        AudioListener.Volume = set;
        world.Tick(0.1f);

        Assert.Equal(expected, AudioListener.Volume);
        Assert.Equal(expected, world.Audio.MasterVolume);
        Assert.Equal(expected, backend.MasterVolume);
    }

    [Fact]
    public void The_master_volume_is_sent_once_per_change_and_leaves_source_volumes_alone()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var source = new GameObject("hum").AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", 1f);
        source.Volume = 0.7f;
        world.Scenes.Active.Add(source.GameObject);
        source.Play();

        world.Tick(0.1f);
        AudioListener.Volume = 0f;
        // Five ticks run in this test but only three may send the volume, so the repeated ticks at
        // zero must not send it again.
        world.Run(3, 0.1f);
        AudioListener.Volume = 1f;
        world.Tick(0.1f);

        Assert.Equal(3, backend.CountCalls(AudioBackendCallKind.SetMasterVolume)); // the first sync, off, on
        Assert.Equal(0.7f, source.Volume);
        Assert.Equal(0.7f, backend.Voices[1].Volume);
        Assert.True(source.IsPlaying); // sound off: sources still run, silently
    }

    [Fact]
    public void Sources_destroyed_with_their_scene_object_stop_their_voices()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var source = new GameObject("hum").AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", 1f);
        source.Loop = true;
        world.Scenes.Active.Add(source.GameObject);
        source.Play();
        world.Tick(0.1f);

        // The 0.15 delay runs out during the second of the three 0.1 ticks below. The source
        // loops, so its voice cannot fall silent just by reaching the end of the clip.
        GameObject.Destroy(source.GameObject, 0.15f);
        world.Run(3, 0.1f);

        Assert.Empty(backend.PlayingVoices());
    }
}
