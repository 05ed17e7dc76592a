using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Applies an animator's ease, which may be a custom curve set beside it.</summary>
internal static class EaseExtensions
{
    public static Tweener SetEase(this Tweener tweener, Ease ease, AnimationCurve? curve) =>
        ease == Ease.Custom && curve != null ? tweener.SetEase(curve) : tweener.SetEase(ease == Ease.Custom ? Ease.Linear : ease);
}
