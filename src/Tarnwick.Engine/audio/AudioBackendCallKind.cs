namespace Tarnwick.Engine;

/// <summary>Which <see cref="IAudioBackend"/> operation a <see cref="RecordingAudioBackend"/> saw.</summary>
public enum AudioBackendCallKind
{
    Start,
    Stop,
    Pause,
    Resume,
    SetVolume,
    SetPitch,
    SetLoop,
    SetMasterVolume,
}
