using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Footstep sounds and foot dust raised by the walk animation's events; only the player's avatar makes them.</summary>
public class AnimationFunctions : Behaviour
{
    public bool isMain;
    public ParticleSystem? rightFootParti;
    public ParticleSystem? leftFootParti;

    public void PlayFootStep() { }

    public void RightFoot() { }

    public void LeftFoot() { }
}
