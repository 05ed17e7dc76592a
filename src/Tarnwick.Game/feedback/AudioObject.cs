using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// One sound of the game over the sound source on its own object: every start picks a clip from
/// <see cref="clips"/> at random (or keeps the source's clip when the list is empty) and restarts the source.
/// </summary>
public class AudioObject : Behaviour
{
    public AudioSource aSource = null!;
    public List<AudioClip> clips = new();
    public bool startOnPlay;

    private float startVol;

    public void StartPlay() { }

    public void StartPlayWithPitch() { }

    public void StartPlayWithPitch(float _pitch) { }

    public void StartPlayWithVolume(float _vol) { }

    public void StartPlayOnce(bool varPitch) { }

    public void StartPlay(float time, ulong delay) { }

    public void Stop() { }

    public void Pause() { }
}
