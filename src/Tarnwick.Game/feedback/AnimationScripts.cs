using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Plays a particle system from an animation event.</summary>
public class AnimationScripts : Behaviour
{
    public ParticleSystem? paticle_01;

    public void PlayParticle_01() => paticle_01?.Play();
}
