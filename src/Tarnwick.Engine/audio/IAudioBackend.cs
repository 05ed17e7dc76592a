namespace Tarnwick.Engine;

/// <summary>
/// Where sound goes: the desktop host plays it; tests record it. The engine keeps each source's own state on
/// game time and tells the backend, once at the end of every frame, what changed. A voice is one clip sounding;
/// a backend gives out positive voice ids and never reuses one, so stopping a voice that has already ended is
/// harmless. A backend without a sound device may do nothing at all.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="startTime"/> seconds into it; returns its voice id, or 0 if it could not.</summary>
    int StartVoice(AudioClip clip, float startTime, float volume, float pitch, bool loop);

    void StopVoice(int voice);
    void PauseVoice(int voice);
    void ResumeVoice(int voice);
    void SetVoiceVolume(int voice, float volume);
    void SetVoicePitch(int voice, float pitch);
    void SetVoiceLoop(int voice, bool loop);

    /// <summary>Whether the device still plays the voice (it may ring on after the engine counts its source finished).</summary>
    bool IsVoicePlaying(int voice);

    /// <summary>Seconds into the clip the device has reached.</summary>
    float GetVoiceTime(int voice);

    /// <summary>Scales every voice: 0 silent, 1 full.</summary>
    void SetMasterVolume(float volume);
}
