/*
 * Drives one backend through starting, adjusting, pausing and stopping voices, and accepts either
 * outcome of opening it, so the test passes on machines with or without an audio device.
 */
using Tarnwick.Desktop.Audio;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Audio;

public class RaylibAudioBackendTests
{
    [Fact]
    public void Sound_works_or_stays_silent_but_never_fails()
    {
        using var backend = RaylibAudioBackend.Open();
        var clip = new AudioClip("coinClaim", 0.55f);
        int a = backend.StartVoice(clip, 0f, 1f, 1.1f, loop: false);
        int b = backend.StartVoice(clip, 0f, 0.5f, 0.9f, loop: false);
        int loop = backend.StartVoice(new AudioClip("vacuumLoop", 1f), 0f, 0.2f, 1f, loop: true);
        backend.SetVoicePitch(a, 1.3f);
        backend.SetVoiceVolume(b, 0.1f);
        backend.PauseVoice(loop);
        backend.ResumeVoice(loop);
        backend.SetMasterVolume(0f);
        backend.Update();
        if (backend.DeviceReady)
        {
            Assert.True(a > 0 && b > a && loop > b, "voices get fresh ids");
            Assert.True(backend.IsVoicePlaying(loop));
        }
        else
        {
            // Without a device each start returns id 0, and the calls above must still accept that
            // id without throwing.
            Assert.Equal(new[] { 0, 0, 0 }, new[] { a, b, loop });
            Assert.False(backend.IsVoicePlaying(a));
        }
        backend.StopVoice(a);
        // Stopping a voice twice, or an id that was not handed out here, must not throw.
        backend.StopVoice(a);
        backend.StopVoice(12345);
        Assert.False(backend.IsVoicePlaying(a));
    }
}
