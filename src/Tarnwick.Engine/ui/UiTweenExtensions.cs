using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Tweens of UI values, written from the element: <c>backGround.TweenColor(fadeOut, 1f).SetEase(Ease.SineInOut)</c>,
/// <c>giftFront.TweenFillAmount(0.5f, 0.4f).SetDelay(0.5f)</c>, <c>menuTop.TweenAnchoredPosition(new(0, -50), 0.3f)</c>.
/// Each is keyed by the component it moves, so <see cref="Tween.StopAll"/> of that component, or of its scene
/// object, stops it; it ends by itself when the component is destroyed. Scale, turn and offset tweens of UI
/// elements are the transform's own (<see cref="TransformTweenExtensions"/>), which rect transforms honour.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>The colour of an image or a text label.</summary>
    public static Tweener TweenColor(this Graphic graphic, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return EngineFor(graphic).Run(new GraphicColorTweener(graphic, end, duration));
    }

    /// <summary>The fill amount of an image, towards an end within 0..1.</summary>
    public static Tweener TweenFillAmount(this Image image, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return EngineFor(image).Run(new ImageFillTweener(image, end, duration));
    }

    public static Tweener TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return EngineFor(rect).Run(new AnchoredPositionTweener(rect, end, duration));
    }

    /// <summary>Ends the running tweens of this graphic (left where they stand, or moved to their ends).</summary>
    public static void StopTweens(this Graphic graphic, bool complete = false) => Tween.StopAll(graphic, complete);

    /// <summary>Ends the running tweens of this rect transform (left where they stand, or moved to their ends).</summary>
    public static void StopTweens(this RectTransform rect, bool complete = false) => Tween.StopAll(rect, complete);

    private static TweenEngine EngineFor(Component component) => (component.World ?? World.Current).Tweens;
}
