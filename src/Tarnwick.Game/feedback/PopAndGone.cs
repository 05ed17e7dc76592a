using System.Collections;
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A flat interface element that pops in, stays a while and shrinks away every time it is enabled; the z scale
/// stays 1 throughout.
/// </summary>
public class PopAndGone : Behaviour
{
    private static readonly Vector3 Gone = new(0f, 0f, 1f);

    public Ease popEase = Ease.Linear;
    public Ease goneEase = Ease.Linear;

    /// <summary>Curves followed when <see cref="popEase"/> or <see cref="goneEase"/> is <see cref="Ease.Custom"/>.</summary>
    public AnimationCurve? popCurve;
    public AnimationCurve? goneCurve;

    public float delayTime;
    public float popTime;
    public float stayTime;
    public float goneTime;
    public bool disableGone = true;

    protected override void OnEnable()
    {
        Transform.LocalScale = Gone;
        StartSequence(PopSequence());
    }

    private IEnumerator PopSequence()
    {
        yield return new WaitForSeconds(delayTime);
        Transform.TweenLocalScale(Vector3.One, popTime).SetEase(popEase, popCurve);
        yield return new WaitForSeconds(stayTime);
        Transform.TweenLocalScale(Gone, goneTime).SetEase(goneEase, goneCurve);
        yield return new WaitForSeconds(goneTime);
        if (disableGone) GameObject.SetActive(false);
    }
}
