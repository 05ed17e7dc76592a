using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// Poses the avatar's limbs from its animator: the "Run" state advances with the "Speed" parameter (0 at rest, 1 at
/// a full joystick), and its cycle swings the legs and arms, bobs and leans the body; at rest the body breathes.
/// The footstep events ride on the same state, so steps follow the legs.
/// </summary>
public sealed class AvatarWalkCycle : Behaviour
{
    public const string RunState = "Run";
    public const string SpeedParameter = "Speed";

    private const float LegSwing = 38f;
    private const float ArmSwing = 32f;
    private const float Bob = 0.07f;
    private const float Lean = 9f;

    public Animator? anim;
    public Transform? hips;
    public Transform? leftLeg;
    public Transform? rightLeg;
    public Transform? leftArm;
    public Transform? rightArm;

    /// <summary>Forward pitch of the arm that holds the vacuum's wand.</summary>
    public float holdPitch = -48f;

    [NotCopied] private float rest = 1f;

    protected override void LateUpdate()
    {
        if (anim == null) return;
        float speed = Math.Clamp(anim.GetFloat(SpeedParameter), 0f, 1f);
        // Ease between rest and the run so a stop does not snap the limbs home.
        rest += ((speed > 0.01f ? 0f : 1f) - rest) * Math.Clamp(Time.DeltaTime * 8f, 0f, 1f);
        float amount = MathF.Max(speed, (1f - rest) * 0.35f);
        float phase = anim.CycleTime * MathF.Tau;
        float swing = MathF.Sin(phase);

        if (leftLeg != null) leftLeg.LocalRotation = Pitch(-swing * LegSwing * amount);
        if (rightLeg != null) rightLeg.LocalRotation = Pitch(swing * LegSwing * amount);
        if (leftArm != null) leftArm.LocalRotation = Pitch(swing * ArmSwing * amount);
        if (rightArm != null) rightArm.LocalRotation = Pitch(holdPitch - swing * ArmSwing * 0.3f * amount);
        if (hips != null)
        {
            float breathe = MathF.Sin(Time.TimeSinceStart * 2.6f) * 0.018f * rest;
            hips.LocalPosition = new Vector3(0, MathF.Abs(MathF.Cos(phase)) * Bob * amount, 0);
            hips.LocalRotation = Pitch(Lean * amount);
            hips.LocalScale = new Vector3(1f - breathe * 0.5f, 1f + breathe, 1f - breathe * 0.5f);
        }
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * (MathF.PI / 180f));

    /// <summary>The run state with its footsteps: the left foot lands a quarter into the cycle, the right at three quarters.</summary>
    public static AnimatorState CreateRunState()
    {
        var state = new AnimatorState(RunState, 0.5f) { SpeedParameter = SpeedParameter };
        state.AddEvent(0.25f, "LeftFoot");
        state.AddEvent(0.25f, "PlayFootStep");
        state.AddEvent(0.75f, "RightFoot");
        state.AddEvent(0.75f, "PlayFootStep");
        return state;
    }
}
