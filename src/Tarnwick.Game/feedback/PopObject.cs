using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Grows the object from <see cref="startScale"/> to <see cref="endScale"/> every time it is enabled.</summary>
public class PopObject : Behaviour
{
    public Vector3 startScale;
    public Vector3 endScale;
    public Ease ease = Ease.Linear;

    /// <summary>The curve followed when <see cref="ease"/> is <see cref="Ease.Custom"/>.</summary>
    public AnimationCurve? easeCurve;

    public float delay;
    public float time;

    protected override void OnEnable()
    {
        Transform.StopTweens();
        Transform.LocalScale = startScale;
        // Pooled: windows pop their cards every time they open.
        if (EaseExtensions.FollowsCurve(ease, easeCurve)) PooledTweens.Scale(Transform, endScale, time, easeCurve!, delay);
        else PooledTweens.Scale(Transform, endScale, time, EaseExtensions.Plain(ease), delay);
    }
}
