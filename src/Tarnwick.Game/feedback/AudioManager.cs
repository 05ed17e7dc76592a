using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// The named sound slots every other part of the game plays, and the sound on/off rule for the master volume.
/// </summary>
public class AudioManager : Behaviour
{
    public static AudioManager _Instance = null!;

    public AudioObject vacuumLoop = null!;
    public AudioObject vacuumStart = null!;
    public AudioObject coinClaim = null!;
    public AudioObject windowOpen = null!;
    public AudioObject upgradeBuilding = null!;
    public AudioObject garbage = null!;
    public AudioObject bomb = null!;
    public AudioObject footStep = null!;
    public AudioObject rainbow = null!;
    public AudioObject levelComplete = null!;
    public AudioObject button = null!;

    protected override void Awake() => _Instance = this;

    protected override void Start() => SetAudioVolume();

    /// <summary>Full volume with sound on, silence with it off; the slots' own volumes stay as they are.</summary>
    public void SetAudioVolume() => AudioListener.Volume = GameMaster.sfx ? 1f : 0f;
}
