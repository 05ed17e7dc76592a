using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>A sucked-in coin that jumps up spinning, pops and removes itself.</summary>
public class MatJumpParticle : Behaviour
{
    public GameObject mat = null!;
    public ParticleSystem popParticle = null!;
}
