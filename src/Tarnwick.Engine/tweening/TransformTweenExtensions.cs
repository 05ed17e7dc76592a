/*
 * Forwards each call to the matching Tween method with the transform as target, and keeps no tween
 * state here. The starting methods hand back the Tweener, so a caller can chain it, wait on it or
 * give it a callback; PooledTweens covers frequent moves that need no handle.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Tweens of a transform, written from the transform: <c>transform.TweenLocalScale(1.3f, 0.2f)</c>.</summary>
public static class TransformTweenExtensions
{
    public static Tweener TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.Move(transform, end, duration);

    public static Tweener TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.MoveLocal(transform, end, duration);

    public static Tweener TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Tween.Scale(transform, end, duration);

    public static Tweener TweenLocalScale(this Transform transform, float uniformEnd, float duration) =>
        Tween.Scale(transform, uniformEnd, duration);

    /// <summary>
    /// Takes world angles in degrees; use TweenLocalEulerAngles for angles relative to the parent.
    /// </summary>
    public static Tweener TweenEulerAngles(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tween.Rotate(transform, endEulerAngles, duration);

    /// <summary>
    /// Takes local angles in degrees, each turning the short way round.
    /// </summary>
    public static Tweener TweenLocalEulerAngles(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tween.RotateLocal(transform, endEulerAngles, duration);

    /// <summary>Ends the running tweens and chains of this transform.</summary>
    public static void StopTweens(this Transform transform, bool complete = false) => Tween.StopAll(transform, complete);
}
