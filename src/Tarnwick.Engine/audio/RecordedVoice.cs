namespace Tarnwick.Engine;

/// <summary>A voice as a <see cref="RecordingAudioBackend"/> last left it.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, AudioClip clip, float startTime, float volume, float pitch, bool loop)
    {
        Id = id;
        Clip = clip;
        StartTime = startTime;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public float StartTime { get; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public bool IsPaused { get; internal set; }
    public bool IsStopped { get; internal set; }

    /// <summary>Started and neither stopped nor paused (a recorder has no clock, so voices never end by themselves).</summary>
    public bool IsPlaying => !IsStopped && !IsPaused;

    public override string ToString() => $"voice {Id} {Clip.Name}{(IsStopped ? " stopped" : IsPaused ? " paused" : "")}";
}
