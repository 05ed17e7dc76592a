namespace Tarnwick.Engine;

/// <summary>
/// One call a <see cref="RecordingAudioBackend"/> saw. <see cref="Value"/> is the start time, volume, pitch or
/// master volume the call carried (1 or 0 for a loop flag); <see cref="Voice"/> is 0 for the master volume.
/// </summary>
public readonly record struct AudioBackendCall(AudioBackendCallKind Kind, int Voice, string? ClipName = null, float Value = 0f)
{
    public override string ToString() => Kind switch
    {
        AudioBackendCallKind.Start => $"start {Voice} {ClipName} at {Value}",
        AudioBackendCallKind.SetMasterVolume => $"master {Value}",
        AudioBackendCallKind.Stop or AudioBackendCallKind.Pause or AudioBackendCallKind.Resume => $"{Kind.ToString().ToLowerInvariant()} {Voice}",
        _ => $"{Kind} {Voice} {Value}",
    };
}
