using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// Plays the town hall's mood from its animator: in "happy" the face over the door bounces, in "sad" it hangs a
/// little low and rocks slowly from side to side.
/// </summary>
public sealed class HallMood : Behaviour
{
    private const float HappyBounce = 0.12f;
    private const float SadDrop = 0.06f;
    private const float SadRock = 9f;

    public Animator? anim;
    public Transform? happyFace;
    public Transform? sadFace;

    private Vector3 happyRest;
    private Vector3 sadRest;

    protected override void Awake()
    {
        if (happyFace != null) happyRest = happyFace.LocalPosition;
        if (sadFace != null) sadRest = sadFace.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (anim == null) return;
        float phase = anim.CycleTime * MathF.Tau;
        if (anim.IsInState(Building_Main.HappyState) && happyFace != null)
        {
            happyFace.LocalPosition = happyRest + new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * HappyBounce, 0f);
            happyFace.LocalScale = new Vector3(1f + MathF.Sin(phase * 2f) * 0.04f);
        }
        else if (anim.IsInState(Building_Main.SadState) && sadFace != null)
        {
            sadFace.LocalPosition = sadRest - new Vector3(0f, SadDrop, 0f);
            sadFace.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(phase) * SadRock);
        }
    }
}
