using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Applies an animator's ease, which may be a custom curve set beside it.</summary>
internal static class EaseExtensions
{
    public static Tweener SetEase(this Tweener tweener, Ease ease, AnimationCurve? curve) =>
        FollowsCurve(ease, curve) ? tweener.SetEase(curve!) : tweener.SetEase(Plain(ease));

    /// <summary>Whether the ease is the curve set beside it.</summary>
    public static bool FollowsCurve(Ease ease, AnimationCurve? curve) => ease == Ease.Custom && curve != null;

    /// <summary>The ease followed where there is no curve: a custom ease left without one runs straight.</summary>
    public static Ease Plain(Ease ease) => ease == Ease.Custom ? Ease.Linear : ease;
}
