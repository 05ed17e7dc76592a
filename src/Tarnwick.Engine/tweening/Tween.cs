using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Tweens for game code. A tween runs in the world of its target's scene (the current world for targets that
/// are not in one) and starts at once; chain the setters on the result:
/// <code>
/// transform.TweenLocalScale(new Vector3(1, 2, 1), 1f).SetEase(Ease.Punch);
/// Tween.Move(transform, offset, 0.5f).SetDelay(0.2f).SetRelative();
/// Tween.To(meter, () => meter.Level, v => meter.Level = v, 1f, 0.4f).SetEase(Ease.BackOut);
/// </code>
/// </summary>
public static class Tween
{
    public static Tweener Move(Transform transform, Vector3 end, float duration) =>
        TransformTween(transform, TransformProperty.Position, end, duration);

    public static Tweener MoveLocal(Transform transform, Vector3 end, float duration) =>
        TransformTween(transform, TransformProperty.LocalPosition, end, duration);

    public static Tweener Scale(Transform transform, Vector3 end, float duration) =>
        TransformTween(transform, TransformProperty.LocalScale, end, duration);

    public static Tweener Scale(Transform transform, float uniformEnd, float duration) =>
        TransformTween(transform, TransformProperty.LocalScale, new Vector3(uniformEnd), duration);

    /// <summary>World Euler angles in degrees, tweened as numbers (see <see cref="RotateLocal"/>).</summary>
    public static Tweener Rotate(Transform transform, Vector3 endEulerAngles, float duration) =>
        TransformTween(transform, TransformProperty.EulerAngles, endEulerAngles, duration);

    /// <summary>
    /// Local Euler angles in degrees, tweened as the three numbers. For an absolute end each angle takes the short
    /// way (within half a turn); a relative end turns by exactly the given angles.
    /// </summary>
    public static Tweener RotateLocal(Transform transform, Vector3 endEulerAngles, float duration) =>
        TransformTween(transform, TransformProperty.LocalEulerAngles, endEulerAngles, duration);

    /// <summary>A named colour of a material (its main colour by default). It is keyed by the material.</summary>
    public static Tweener Color(Material material, Color end, float duration, string property = Material.ColorProperty)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        return World.Current.Tweens.Run(new MaterialColorTweener(material, property, end, duration));
    }

    /// <summary>Any float reached through <paramref name="get"/> and <paramref name="set"/>, keyed by <paramref name="target"/>.</summary>
    public static Tweener To(object target, Func<float> get, Action<float> set, float end, float duration) =>
        EngineFor(target).Run(new DelegateTweener<float, FloatMath>(target, get, set, end, duration));

    public static Tweener To(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        EngineFor(target).Run(new DelegateTweener<Vector2, Vector2Math>(target, get, set, end, duration));

    public static Tweener To(object target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        EngineFor(target).Run(new DelegateTweener<Vector3, Vector3Math>(target, get, set, end, duration));

    public static Tweener To(object target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        EngineFor(target).Run(new DelegateTweener<Color, ColorMath>(target, get, set, end, duration));

    /// <summary>An empty chain in the current world, started now: add its steps right away.</summary>
    public static TweenChain Chain() => World.Current.Tweens.Chain();

    /// <summary>
    /// Ends every running tween and chain of <paramref name="target"/> (for a scene object, also those of its
    /// components): left where they stand, or with <paramref name="complete"/> moved to their ends.
    /// </summary>
    public static void StopAll(object target, bool complete = false) => EngineFor(target).StopAll(target, complete);

    public static bool IsTweening(object target) => EngineFor(target).IsTweening(target);

    private static Tweener TransformTween(Transform transform, TransformProperty property, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return EngineFor(transform).Run(new TransformTweener(transform, property, end, duration));
    }

    private static TweenEngine EngineFor(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var world = target switch
        {
            Component component => component.World,
            GameObject go => go.World,
            _ => null,
        };
        return (world ?? World.Current).Tweens;
    }
}
