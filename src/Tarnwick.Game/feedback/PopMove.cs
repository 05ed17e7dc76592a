using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Slides the object from <see cref="startPos"/> to <see cref="endPos"/> (local) every time it is enabled.</summary>
public class PopMove : Behaviour
{
    public Vector3 startPos;
    public Vector3 endPos;
    public float delay;
    public float time;
    public Ease ease = Ease.Linear;

    /// <summary>The curve followed when <see cref="ease"/> is <see cref="Ease.Custom"/>.</summary>
    public AnimationCurve? easeCurve;

    protected override void OnEnable()
    {
        Transform.StopTweens();
        Transform.LocalPosition = startPos;
        Transform.TweenLocalPosition(endPos, time).SetDelay(delay).SetEase(ease, easeCurve);
    }
}
