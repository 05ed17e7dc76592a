using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// One sound of the game over the sound source on its own object: every start picks a clip from
/// <see cref="clips"/> at random (or keeps the source's clip when the list is empty) and restarts the source,
/// cutting off a sound still playing. The pitch one start sets stays on the source until another sets one.
/// </summary>
public class AudioObject : Behaviour
{
    /// <summary>Random pitch range of the pitch-varied starts.</summary>
    private const float MinRandomPitch = 0.9f;
    private const float MaxRandomPitch = 1.2f;

    /// <summary>The delayed start counts its delay in samples at this rate.</summary>
    private const double DelaySampleRate = 44100d;

    public AudioSource aSource = null!;
    public List<AudioClip> clips = new();
    public bool startOnPlay;

    // The volume the scene gave the source: the normal playing volume.
    private float startVol;

    protected override void Awake()
    {
        aSource = GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"{GameObject.Name} needs an AudioSource beside its AudioObject.");
        startVol = aSource.Volume;
    }

    protected override void Start()
    {
        if (startOnPlay) StartPlay();
    }

    public void StartPlay()
    {
        SetClip();
        aSource.Volume = startVol;
        aSource.Play();
    }

    public void StartPlayWithPitch()
    {
        SetClip();
        aSource.Volume = startVol;
        aSource.Pitch = Rng.Range(MinRandomPitch, MaxRandomPitch);
        aSource.Play();
    }

    public void StartPlayWithPitch(float _pitch)
    {
        SetClip();
        aSource.Volume = startVol;
        aSource.Pitch = _pitch;
        aSource.Play();
    }

    public void StartPlayWithVolume(float _vol)
    {
        SetClip();
        aSource.Volume = _vol;
        aSource.Play();
    }

    /// <summary>Like the pitch-varied start, but leaves a source that is still playing (or waiting to) alone.</summary>
    public void StartPlayOnce(bool varPitch)
    {
        if (aSource.IsPlaying) return;
        SetClip();
        aSource.Volume = startVol;
        aSource.Pitch = varPitch ? Rng.Range(MinRandomPitch, MaxRandomPitch) : 1f;
        aSource.Play();
    }

    /// <summary>
    /// Cues the source at <paramref name="time"/> seconds and starts it after <paramref name="delay"/> samples
    /// (44.1 kHz). The cue is set before the clip is chosen, so a change of clip drops it.
    /// </summary>
    public void StartPlay(float time, ulong delay)
    {
        aSource.Time = time;
        SetClip();
        aSource.Volume = startVol;
        aSource.PlayDelayed((float)(delay / DelaySampleRate));
    }

    public void Stop() => aSource.Stop();

    public void Pause() => aSource.Pause();

    private void SetClip()
    {
        int n = clips.Count;
        if (n == 0) return;
        aSource.Clip = clips[Rng.Range(0, n)];
    }
}
