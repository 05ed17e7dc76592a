/*
 * Calls that change a voice are noted twice: appended to one ordered call list, then applied to
 * the voice object kept under that id, if there is one. StartVoice creates those objects and
 * nothing here removes them, so a stopped voice can still be inspected. Questions about playing
 * and time read the voice objects and are not recorded themselves, while CountCalls reads only the
 * call list.
 */
namespace Tarnwick.Engine;

/// <summary>
/// A backend for tests: it plays nothing, records every call in order and keeps each voice's last settings.
/// It has no clock, so its voices sound until stopped and <see cref="GetVoiceTime"/> stays at the start time.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioBackendCall> calls = new();
    private readonly Dictionary<int, RecordedVoice> voices = new();
    /// <summary>
    /// Raised before use, so the first voice gets 1 and 0 is never given out.
    /// </summary>
    private int lastVoice;

    /// <summary>
    /// A live view, not a snapshot: a reference held across ClearCalls turns empty.
    /// </summary>
    public IReadOnlyList<AudioBackendCall> Calls => calls;

    /// <summary>Every voice ever started, by id.</summary>
    public IReadOnlyDictionary<int, RecordedVoice> Voices => voices;

    /// <summary>The master volume last set; 1 until one is.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Voices started and not stopped or paused.</summary>
    public List<RecordedVoice> PlayingVoices()
    {
        var playing = new List<RecordedVoice>();
        foreach (var v in voices.Values)
        {
            if (v.IsPlaying) playing.Add(v);
        }
        return playing;
    }

    public int CountCalls(AudioBackendCallKind kind)
    {
        int n = 0;
        foreach (var c in calls)
        {
            if (c.Kind == kind) n++;
        }
        return n;
    }

    /// <summary>
    /// Voices, master volume and the id counter stay: after voices 1 and 2, the next start is still
    /// 3.
    /// </summary>
    public void ClearCalls() => calls.Clear();

    public int StartVoice(AudioClip clip, float startTime, float volume, float pitch, bool loop)
    {
        int id = ++lastVoice;
        voices[id] = new RecordedVoice(id, clip, startTime, volume, pitch, loop);
        calls.Add(new AudioBackendCall(AudioBackendCallKind.Start, id, clip.Name, startTime));
        return id;
    }

    public void StopVoice(int voice)
    {
        calls.Add(new AudioBackendCall(AudioBackendCallKind.Stop, voice));
        // An unknown id is recorded but changes no voice. Resuming clears only the pause flag, so
        // a stopped voice stays stopped.
        if (voices.TryGetValue(voice, out var v)) v.IsStopped = true;
    }

    public void PauseVoice(int voice)
    {
        calls.Add(new AudioBackendCall(AudioBackendCallKind.Pause, voice));
        if (voices.TryGetValue(voice, out var v)) v.IsPaused = true;
    }

    public void ResumeVoice(int voice)
    {
        calls.Add(new AudioBackendCall(AudioBackendCallKind.Resume, voice));
        if (voices.TryGetValue(voice, out var v)) v.IsPaused = false;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        calls.Add(new AudioBackendCall(AudioBackendCallKind.SetVolume, voice, Value: volume));
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        calls.Add(new AudioBackendCall(AudioBackendCallKind.SetPitch, voice, Value: pitch));
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void SetVoiceLoop(int voice, bool loop)
    {
        // The call's value is a number, so the flag is recorded as 1 or 0.
        calls.Add(new AudioBackendCall(AudioBackendCallKind.SetLoop, voice, Value: loop ? 1f : 0f));
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public bool IsVoicePlaying(int voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public float GetVoiceTime(int voice) => voices.TryGetValue(voice, out var v) ? v.StartTime : 0f;

    public void SetMasterVolume(float volume)
    {
        // Voice 0 marks a call that concerns no single voice.
        calls.Add(new AudioBackendCall(AudioBackendCallKind.SetMasterVolume, 0, Value: volume));
        MasterVolume = volume;
    }
}
