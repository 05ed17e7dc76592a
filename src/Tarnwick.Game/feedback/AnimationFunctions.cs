using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// Footstep sounds and foot dust raised by the walk animation's events. Workers share the avatar's model, so only
/// the player's avatar (<see cref="isMain"/>) makes them.
/// </summary>
public class AnimationFunctions : Behaviour
{
    private const float MinStepPitch = 0.7f;
    private const float MaxStepPitch = 1.3f;

    public bool isMain;
    public ParticleSystem? rightFootParti;
    public ParticleSystem? leftFootParti;

    // The dust's buffers are made with the avatar, not at its first steps in play.
    protected override void Start()
    {
        if (!isMain) return;
        rightFootParti?.Prepare();
        leftFootParti?.Prepare();
    }

    public void PlayFootStep()
    {
        if (!isMain) return;
        AudioManager._Instance.footStep.StartPlayWithPitch(Rng.Range(MinStepPitch, MaxStepPitch));
    }

    public void RightFoot()
    {
        if (isMain) rightFootParti?.Play();
    }

    public void LeftFoot()
    {
        if (isMain) leftFootParti?.Play();
    }
}
