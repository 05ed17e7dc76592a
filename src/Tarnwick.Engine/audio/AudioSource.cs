namespace Tarnwick.Engine;

/// <summary>
/// A sound player on a scene object. Its state is kept on game time, whether or not any device plays it:
/// <list type="bullet">
/// <item><see cref="Play"/> starts the clip from the beginning, cutting off a sound still playing; a source that is
/// stopped starts from <see cref="Time"/> if that was set since (a cue), else from 0.</item>
/// <item><see cref="PlayDelayed"/> waits seconds of game time first (time scale 0 holds it); it counts as playing while it waits.</item>
/// <item>While playing, <see cref="Time"/> advances by game time x <see cref="Pitch"/>; at the clip's end the source
/// stops and goes back to 0, or wraps round when it loops. A start during a frame advances from the next frame.</item>
/// <item><see cref="Pause"/> holds the position (or the wait); <see cref="UnPause"/> goes on from there.</item>
/// <item><see cref="PlayOneShot"/> sounds a clip over whatever plays, without touching the source's state; Stop cuts it too.</item>
/// <item>A source only plays while enabled and active; switching it off stops it. Changing the clip stops it.</item>
/// </list>
/// The backend hears of every change at the end of the frame (see <see cref="AudioSystem"/>). When the source's
/// count says a clip has ended its voice is left to ring out, since the device plays in real time, not game time.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots that may sound at once on one source; more are dropped while these last.</summary>
    public const int MaxOneShots = 8;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;

    /// <summary>Start playing each time the source becomes enabled and active.</summary>
    public bool PlayOnAwake;

    [NotCopied] private PlayState state;
    [NotCopied] private PlayState pausedFrom;
    [NotCopied] private double position;
    [NotCopied] private float delayLeft;
    [NotCopied] private int startFrame = -1;

    // What the backend has been told.
    [NotCopied] private int voice;
    [NotCopied] private bool voiceStartDue;
    [NotCopied] private float voiceStartTime;
    [NotCopied] private bool voiceStopDue;
    [NotCopied] private bool voicePaused;
    [NotCopied] private float sentVolume;
    [NotCopied] private float sentPitch;
    [NotCopied] private bool sentLoop;
    [NotCopied] private bool noted;

    [NotCopied] private readonly OneShot[] oneShots = new OneShot[MaxOneShots];
    [NotCopied] private int oneShotCount;
    [NotCopied] private readonly int[] oneShotVoicesToStop = new int[MaxOneShots];
    [NotCopied] private int oneShotStopCount;

    private enum PlayState
    {
        Stopped,
        Delayed,
        Playing,
        Paused,
    }

    private struct OneShot
    {
        public AudioClip Clip;
        public float VolumeScale;
        public double Remaining;
        public int Voice;
        public bool StartDue;
        public int BornFrame;
    }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            if (state != PlayState.Stopped) Stop();
            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            NoteChanged();
        }
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            NoteChanged();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            NoteChanged();
        }
    }

    /// <summary>Playing or waiting for a delayed start (not while paused).</summary>
    public bool IsPlaying => state is PlayState.Playing or PlayState.Delayed;
    public bool IsPaused => state == PlayState.Paused;

    /// <summary>
    /// Seconds into the clip. Setting it while playing jumps there; while stopped it cues the next start.
    /// Kept within the clip.
    /// </summary>
    public float Time
    {
        get => (float)position;
        set
        {
            position = Math.Clamp(value, 0d, clip?.Length ?? 0d);
            if (state == PlayState.Playing || (state == PlayState.Paused && pausedFrom == PlayState.Playing))
            {
                StartVoiceAt(position);
            }
        }
    }

    /// <summary>One-shots still sounding by the source's count.</summary>
    public int OneShotCount => oneShotCount;

    public void Play()
    {
        if (clip == null || !CanRun()) return;
        BeginFrom(PlayState.Playing);
        StartVoiceAt(position);
    }

    /// <summary>Starts after <paramref name="seconds"/> of game time; a sound playing now stops at once.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!(seconds > 0f))
        {
            Play();
            return;
        }
        if (clip == null || !CanRun()) return;
        BeginFrom(PlayState.Delayed);
        delayLeft = seconds;
        voiceStartDue = false;
        voiceStopDue = true;
        NoteChanged();
    }

    /// <summary>Sounds <paramref name="oneShotClip"/> once at this source's volume x <paramref name="volumeScale"/> and its pitch.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        if (!CanRun() || oneShotCount == MaxOneShots) return;
        oneShots[oneShotCount++] = new OneShot
        {
            Clip = oneShotClip,
            VolumeScale = Math.Clamp(volumeScale, 0f, 1f),
            Remaining = pitch > 0f ? oneShotClip.Length / pitch : oneShotClip.Length,
            StartDue = true,
            BornFrame = Engine.Time.FrameCount,
        };
        NoteChanged();
    }

    public void Stop()
    {
        if (state != PlayState.Stopped || voice != 0) voiceStopDue = true;
        state = PlayState.Stopped;
        position = 0d;
        delayLeft = 0f;
        voiceStartDue = false;
        StopOneShots();
        NoteChanged();
    }

    public void Pause()
    {
        if (state is not (PlayState.Playing or PlayState.Delayed)) return;
        pausedFrom = state;
        state = PlayState.Paused;
        NoteChanged();
    }

    public void UnPause()
    {
        if (state != PlayState.Paused) return;
        state = pausedFrom;
        startFrame = CurrentFrame();
        NoteChanged();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        int frame = Engine.Time.FrameCount;
        if (oneShotCount > 0) CountDownOneShots(dt, frame);
        if (startFrame == frame) return;

        if (state == PlayState.Delayed)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // The wait ended inside this frame: the part of the frame after it already counts as played.
            float late = -delayLeft;
            delayLeft = 0f;
            state = PlayState.Playing;
            StartVoiceAt(position);
            Advance(late);
        }
        else if (state == PlayState.Playing)
        {
            Advance(dt);
        }
    }

    private void Advance(float seconds)
    {
        position += (double)seconds * pitch;
        double length = clip!.Length;
        if (position < length) return;
        if (loop && length > 0d)
        {
            position %= length;
            return;
        }
        state = PlayState.Stopped;
        position = 0d;
    }

    // The device starts where the start was asked for, even if the frame's time has moved the count on by the
    // end of the frame: a sound that lost its first moments would lose its attack.
    private void StartVoiceAt(double seconds)
    {
        voiceStartDue = true;
        voiceStartTime = (float)seconds;
        NoteChanged();
    }

    private void BeginFrom(PlayState next)
    {
        // A source that is stopped starts from its cue; any other start is a restart.
        position = state == PlayState.Stopped ? Math.Min(position, clip!.Length) : 0d;
        state = next;
        startFrame = CurrentFrame();
    }

    private void CountDownOneShots(float dt, int frame)
    {
        int kept = 0;
        for (int i = 0; i < oneShotCount; i++)
        {
            ref var shot = ref oneShots[i];
            if (shot.BornFrame != frame) shot.Remaining -= dt;
            // An ended one-shot is forgotten; its voice rings out on its own.
            if (shot.Remaining <= 0d) continue;
            oneShots[kept++] = shot;
        }
        for (int i = kept; i < oneShotCount; i++) oneShots[i] = default;
        oneShotCount = kept;
    }

    private void StopOneShots()
    {
        for (int i = 0; i < oneShotCount; i++)
        {
            if (oneShots[i].Voice != 0) oneShotVoicesToStop[oneShotStopCount++] = oneShots[i].Voice;
            oneShots[i] = default;
        }
        oneShotCount = 0;
    }

    private bool CanRun() => Enabled && !IsDestroyed && GameObject.IsLive;

    private int CurrentFrame() => World?.Clock.FrameCount ?? -1;

    private void NoteChanged()
    {
        if (noted) return;
        var world = World;
        if (world == null) return;
        noted = true;
        world.Audio.NoteChanged(this);
    }

    /// <summary>Tells the backend what changed since the last frame (or only forgets the changes without one).</summary>
    internal void SyncBackend(IAudioBackend? backend)
    {
        noted = false;
        if (backend == null)
        {
            voiceStartDue = voiceStopDue = false;
            oneShotStopCount = 0;
            for (int i = 0; i < oneShotCount; i++) oneShots[i].StartDue = false;
            return;
        }

        for (int i = 0; i < oneShotStopCount; i++) backend.StopVoice(oneShotVoicesToStop[i]);
        oneShotStopCount = 0;
        for (int i = 0; i < oneShotCount; i++)
        {
            ref var shot = ref oneShots[i];
            if (!shot.StartDue) continue;
            shot.StartDue = false;
            shot.Voice = backend.StartVoice(shot.Clip, 0f, volume * shot.VolumeScale, pitch, false);
        }

        if (voiceStopDue || voiceStartDue)
        {
            if (voice != 0) backend.StopVoice(voice);
            voice = 0;
            voiceStopDue = false;
        }
        bool sounding = state == PlayState.Playing || (state == PlayState.Paused && pausedFrom == PlayState.Playing);
        if (voiceStartDue)
        {
            voiceStartDue = false;
            if (sounding && clip != null)
            {
                voice = backend.StartVoice(clip, voiceStartTime, volume, pitch, loop);
                voicePaused = false;
                sentVolume = volume;
                sentPitch = pitch;
                sentLoop = loop;
            }
        }
        if (voice == 0) return;

        bool paused = state == PlayState.Paused;
        if (paused != voicePaused)
        {
            if (paused) backend.PauseVoice(voice);
            else backend.ResumeVoice(voice);
            voicePaused = paused;
        }
        if (volume != sentVolume)
        {
            backend.SetVoiceVolume(voice, volume);
            sentVolume = volume;
        }
        if (pitch != sentPitch)
        {
            backend.SetVoicePitch(voice, pitch);
            sentPitch = pitch;
        }
        if (loop != sentLoop)
        {
            backend.SetVoiceLoop(voice, loop);
            sentLoop = loop;
        }
    }
}
