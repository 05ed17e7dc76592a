using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.UI;

/// <summary>
/// What a tap that cannot be paid for shows, so it never looks like a dead button: the button shakes from side to
/// side, its price flashes red and fades back, and the button sound plays.
/// </summary>
public static class RefusedPayment
{
    public static readonly Color FlashColor = Color.FromHex("#FF3B30");

    private const float ShakeDistance = 26f;
    private const float ShakeSeconds = 0.45f;
    private const float FlashHoldSeconds = 0.25f;
    private const float FlashFadeSeconds = 0.45f;

    public static void Play(Button button, TextLabel? price)
    {
        AudioManager._Instance.button.StartPlay();
        var rect = button.GetComponent<RectTransform>();
        if (rect != null)
        {
            // A shake still running is finished first, so the button always comes to rest where it belongs.
            rect.StopTweens(complete: true);
            rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(ShakeDistance, 0f), ShakeSeconds).SetEase(Ease.Punch);
        }
        if (price == null) return;
        price.StopTweens(complete: true);
        var normal = price.Color;
        price.Color = FlashColor;
        price.TweenColor(normal, FlashFadeSeconds).SetDelay(FlashHoldSeconds).SetEase(Ease.QuadIn);
    }
}
