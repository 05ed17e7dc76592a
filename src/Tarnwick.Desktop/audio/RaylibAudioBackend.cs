using System.Diagnostics;
using Raylib_cs;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib's audio. Each clip name is synthesised once, on first use; each voice
/// takes a free alias of its clip's sound, so one clip can sound several times at once. Loops are restarted by
/// <see cref="Update"/>, which the host calls every frame. Without a sound device every call is a harmless no-op
/// and no voice starts (raylib's aliases of invalid sounds would crash, so none are made).
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int MaxVoicesPerClip = 8;

    private readonly Dictionary<string, ClipSounds> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private readonly List<int> hushedVoices = new();
    private bool hushed;
    private int nextVoice = 1;

    private RaylibAudioBackend(bool ready) => DeviceReady = ready;

    /// <summary>False when there is no sound device: the game runs silently.</summary>
    public bool DeviceReady { get; }

    public static RaylibAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        return new RaylibAudioBackend(Raylib.IsAudioDeviceReady());
    }

    public int StartVoice(AudioClip clip, float startTime, float volume, float pitch, bool loop)
    {
        if (!DeviceReady) return 0;
        var sounds = SoundsOf(clip.Name);
        if (sounds == null) return 0;
        int slot = sounds.FreeSlot(this);
        if (slot < 0) return 0;
        var sound = sounds.Slots[slot];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        // raylib sounds always start at their beginning; a cue point inside a one-shot is not kept.
        Raylib.PlaySound(sound);
        int id = nextVoice++;
        voices[id] = new Voice(sounds, slot, loop, pitch, Stopwatch.GetTimestamp(), clip.Length);
        sounds.Owner[slot] = id;
        return id;
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        v.Clip.Owner[v.Slot] = 0;
    }

    public void PauseVoice(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && !v.Paused)
        {
            Raylib.PauseSound(v.Sound);
            v.Paused = true;
            v.PausedAt = Stopwatch.GetTimestamp();
        }
    }

    public void ResumeVoice(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Paused)
        {
            Raylib.ResumeSound(v.Sound);
            v.Paused = false;
            v.Started += Stopwatch.GetTimestamp() - v.PausedAt;
        }
    }

    /// <summary>
    /// Pauses every voice the game has sounding (the window is minimised and the game stands still); <see cref="Unhush"/>
    /// resumes exactly those, so a voice the game paused itself stays paused.
    /// </summary>
    public void Hush()
    {
        if (hushed) return;
        hushed = true;
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            PauseVoice(id);
            hushedVoices.Add(id);
        }
    }

    public void Unhush()
    {
        if (!hushed) return;
        hushed = false;
        foreach (int id in hushedVoices) ResumeVoice(id);
        hushedVoices.Clear();
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundPitch(v.Sound, pitch);
            v.Pitch = pitch;
        }
    }

    public void SetVoiceLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public bool IsVoicePlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Paused || Raylib.IsSoundPlaying(v.Sound) || v.Loop);

    public float GetVoiceTime(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return 0f;
        long now = v.Paused ? v.PausedAt : Stopwatch.GetTimestamp();
        float seconds = (float)Stopwatch.GetElapsedTime(v.Started, now).TotalSeconds * v.Pitch;
        return v.Length > 0f ? (v.Loop ? seconds % v.Length : MathF.Min(seconds, v.Length)) : 0f;
    }

    public void SetMasterVolume(float volume)
    {
        if (DeviceReady) Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Once per frame: restarts looping voices that reached their end and forgets finished one-shots.</summary>
    public void Update()
    {
        if (!DeviceReady) return;
        foreach (var (id, v) in voices)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
                v.Started = Stopwatch.GetTimestamp();
            }
            else
            {
                finished.Add(id);
            }
        }
        foreach (int id in finished)
        {
            if (voices.Remove(id, out var v)) v.Clip.Owner[v.Slot] = 0;
        }
        finished.Clear();
    }

    private ClipSounds? SoundsOf(string name)
    {
        if (clips.TryGetValue(name, out var sounds)) return sounds;
        var bytes = WavEncoder.Encode(ClipSynthesizer.Synthesize(name, seed: name.Length), ClipSynthesizer.SampleRate);
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        if (!Raylib.IsWaveValid(wave)) return null;
        var main = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(main)) return null;
        sounds = new ClipSounds(main);
        clips[name] = sounds;
        return sounds;
    }

    public void Dispose()
    {
        foreach (var c in clips.Values) c.Unload();
        clips.Clear();
        voices.Clear();
        if (DeviceReady) Raylib.CloseAudioDevice();
    }

    /// <summary>A clip's sound and its aliases; <see cref="Owner"/> holds the voice using each slot (0: free).</summary>
    private sealed class ClipSounds(Sound main)
    {
        public readonly List<Sound> Slots = new() { main };
        public readonly List<int> Owner = new() { 0 };

        public int FreeSlot(RaylibAudioBackend backend)
        {
            for (int i = 0; i < Slots.Count; i++)
            {
                if (Owner[i] == 0) return i;
            }
            if (Slots.Count >= MaxVoicesPerClip)
            {
                // All busy: the oldest voice of this clip gives way.
                backend.StopVoice(Owner[0]);
                return 0;
            }
            Slots.Add(Raylib.LoadSoundAlias(Slots[0]));
            Owner.Add(0);
            return Slots.Count - 1;
        }

        public void Unload()
        {
            for (int i = 1; i < Slots.Count; i++) Raylib.UnloadSoundAlias(Slots[i]);
            Raylib.UnloadSound(Slots[0]);
        }
    }

    private sealed class Voice(ClipSounds clip, int slot, bool loop, float pitch, long started, float length)
    {
        public ClipSounds Clip { get; } = clip;
        public int Slot { get; } = slot;
        public Sound Sound => Clip.Slots[Slot];
        public bool Loop { get; set; } = loop;
        public float Pitch { get; set; } = pitch;
        public long Started { get; set; } = started;
        public float Length { get; } = length;
        public bool Paused { get; set; }
        public long PausedAt { get; set; }
    }
}
