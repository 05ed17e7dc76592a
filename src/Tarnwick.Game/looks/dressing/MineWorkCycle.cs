using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// Poses the mine's moving parts from its animator's cycle: the winch wheel on the headframe turns and the ore cart
/// rolls out along the rails and back. The mine sets the animator's playback speed, so the parts speed up while
/// it works and run down to a stop when it is full.
/// </summary>
public sealed class MineWorkCycle : Behaviour
{
    public const string WorkState = "Work";

    /// <summary>Seconds of one trip of the cart at full speed.</summary>
    public const float CycleSeconds = 2.4f;

    private const float WheelTurnsPerCycle = 3f;

    public Animator? anim;
    public Transform? wheel;
    public Transform? cart;
    public Vector3 cartIn;
    public Vector3 cartOut;

    protected override void LateUpdate()
    {
        if (anim == null) return;
        float phase = anim.CycleTime;
        if (wheel != null) wheel.LocalEulerAngles = new Vector3(0, 0, -phase * 360f * WheelTurnsPerCycle);
        if (cart != null)
        {
            // Out and back once a cycle, easing at both ends like a cart on a rope.
            float along = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
            cart.LocalPosition = Vector3.Lerp(cartIn, cartOut, along);
        }
    }
}
