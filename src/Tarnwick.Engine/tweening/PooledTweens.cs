using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Fire-and-forget transform tweens for what happens many times a minute (a piece flying into the nozzle, a tuft
/// straightening). Nothing is handed back, so no caller can hold on to one; the engine takes each back when it ends
/// and reuses it, and steady play makes no garbage. They are stopped like any other tween of their transform
/// (<see cref="TransformTweenExtensions.StopTweens"/>). Where a caller needs the tween itself (to chain it, wait on it
/// or give it a callback), use <see cref="Tween"/>.
/// </summary>
public static class PooledTweens
{
    public static void Move(Transform transform, Vector3 end, float duration, Ease ease, float delay = 0f) =>
        Run(transform, TransformProperty.Position, end, duration, ease, delay);

    public static void Scale(Transform transform, Vector3 end, float duration, Ease ease, float delay = 0f) =>
        Run(transform, TransformProperty.LocalScale, end, duration, ease, delay);

    /// <summary>A scale along <paramref name="curve"/> (an <see cref="Ease.Custom"/> ease): a window's card popping up each time it opens.</summary>
    public static void Scale(Transform transform, Vector3 end, float duration, AnimationCurve curve, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(curve);
        Start(transform, TransformProperty.LocalScale, end, duration, delay).SetEase(curve);
    }

    /// <summary>
    /// Sets aside what rotation tweens of <paramref name="transform"/> keep between them (the angles the last one
    /// wrote), so the first one in play makes nothing; for things made with the island that turn many times a minute.
    /// </summary>
    public static void PrepareRotation(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        EulerNote.For(transform);
    }

    /// <summary>World Euler angles in degrees (as <see cref="Tween.Rotate"/>).</summary>
    public static void Rotate(Transform transform, Vector3 endEulerAngles, float duration, Ease ease, float delay = 0f) =>
        Run(transform, TransformProperty.EulerAngles, endEulerAngles, duration, ease, delay);

    /// <summary>Local Euler angles in degrees, each the short way round (as <see cref="Tween.RotateLocal"/>).</summary>
    public static void RotateLocal(Transform transform, Vector3 endEulerAngles, float duration, Ease ease, float delay = 0f) =>
        Run(transform, TransformProperty.LocalEulerAngles, endEulerAngles, duration, ease, delay);

    private static void Run(Transform transform, TransformProperty property, Vector3 end, float duration, Ease ease, float delay) =>
        Start(transform, property, end, duration, delay).SetEase(ease);

    private static Tweener Start(Transform transform, TransformProperty property, Vector3 end, float duration, float delay)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var world = transform.World ?? World.Current;
        return world.Tweens.RunPooled(transform, property, end, duration).SetDelay(delay);
    }
}
