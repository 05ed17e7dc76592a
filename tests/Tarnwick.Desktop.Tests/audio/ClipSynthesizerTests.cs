/*
 * Checks the samples ClipSynthesizer builds from a clip's name and the bytes WavEncoder packs
 * samples into. One data-driven test holds each listed name to its kind, a length in seconds and a
 * peak level. The others cover the seam of the looping hum, repeatability, and the WAV header with
 * its first samples. The tests share no state, so they can run in any order.
 */
using System.Buffers.Binary;
using Tarnwick.Desktop.Audio;

namespace Tarnwick.Desktop.Tests.Audio;

public class ClipSynthesizerTests
{
    [Theory]
    [InlineData("coinClaim", "coin", 0.4f, 0.7f)]
    [InlineData("vacuumLoop", "hum", 0.99f, 1.01f)]
    [InlineData("vacuumStart", "vacuumStart", 0.3f, 0.6f)]
    [InlineData("windowOpen", "whoosh", 0.3f, 0.5f)]
    [InlineData("upgradeBuilding", "upgrade", 0.5f, 0.8f)]
    [InlineData("garbage", "garbage", 0.1f, 0.2f)]
    [InlineData("bomb", "bomb", 0.5f, 0.8f)]
    [InlineData("footStep", "footstep", 0.05f, 0.15f)]
    [InlineData("rainbow", "rainbow", 0.6f, 1f)]
    [InlineData("levelComplete", "levelComplete", 1f, 1.6f)]
    [InlineData("button", "button", 0.05f, 0.12f)]
    [InlineData("pop", "pop", 0.08f, 0.15f)]
    [InlineData("somethingNew", "blip", 0.08f, 0.2f)]
    public void Every_game_sound_is_audible_short_and_never_clips(string name, string kind, float minSeconds, float maxSeconds)
    {
        Assert.Equal(kind, ClipSynthesizer.KindOf(name));
        var s = ClipSynthesizer.Synthesize(name);
        float seconds = s.Length / (float)ClipSynthesizer.SampleRate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        Assert.All(s, v => Assert.False(float.IsNaN(v)));
        // One-shots start from silence (no click) and have died away by their end.
        if (kind != "hum")
        {
            // The hum is exempt because it repeats, so its ends must meet each other rather than
            // silence.
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts with a click");
            // The limit scales with the clip's own peak: at a peak of 0.8 the last 20 samples must
            // stay under 0.2.
            Assert.True(s.TakeLast(20).Max(MathF.Abs) < 0.25f * peak, $"{name} is cut off at its end");
        }
    }

    [Fact]
    public void The_hum_loops_without_a_jump_at_the_seam()
    {
        var s = ClipSynthesizer.Synthesize("vacuumLoop");
        // When the clip repeats, its last sample is followed by its first, so this step may be no
        // larger than the largest one inside the clip.
        float seam = MathF.Abs(s[^1] - s[0]);
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typicalStep, $"seam step {seam} exceeds the largest step inside the loop {typicalStep}");
    }

    [Fact]
    public void The_same_name_gives_the_same_sound()
    {
        // Compared sample by sample, so randomness that differs between calls would fail here.
        Assert.Equal(ClipSynthesizer.Synthesize("bomb", 3), ClipSynthesizer.Synthesize("bomb", 3));
    }

    [Fact]
    public void Wav_files_carry_a_valid_16_bit_mono_header_and_the_samples()
    {
        var bytes = WavEncoder.Encode(new[] { 0f, 1f, -1f, 0.5f }, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Four samples of two bytes each make 8 data bytes.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples start at byte 44, so 46 holds the second one, 1f; -1f maps to -32767, not
        // -32768.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
    }
}
