using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>A vacuum model: trails the avatar's vacuum point while its pipe end stays pinned to the avatar.</summary>
public class Vacuum : Behaviour
{
    public Transform vacuumBody = null!;
    public Transform vacuumScale = null!;
    public Transform vacuumPipe = null!;
    public Transform? startRopePos;
    public Transform? endRopePos;
    public CharacterHolder? holder;
    public ParticleSystem? vacuumParticle;

    public CharacterHolder Holder => holder!;

    public void GoToPos() { }
}
