using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// Keeps the HUD and windows at a sensible size on wide screens. There the camera re-bases the canvas to a short
/// reference (1080 x 600), which makes every unit of a portrait layout far larger; this container then shrinks its
/// contents so they keep the size a portrait layout fitted to the screen's height would have, while still covering
/// the whole canvas (so anchors at the edges stay at the edges). The joystick, which sits outside it, gets its
/// images resized once at start instead, so the radius worked out from them stays true.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    /// <summary>From this aspect (width / height, rounded down to thousandths) up the camera takes the canvas wide.</summary>
    public const int WideAspectThousandths = 594;

    public Canvas? canvas;
    public List<RectTransform> sizedOnce = new();

    [NotCopied] private float appliedScale = -1f;
    [NotCopied] private Vector2 appliedSize;

    /// <summary>The shrink for a screen: 1 up to the wide rule, then the portrait size at the screen's height.</summary>
    public static float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return 1f;
        if ((int)MathF.Floor(width / (float)height * 1000f) < WideAspectThousandths) return 1f;
        return MathF.Min(1f, height * UiBuilder.Reference.X / (width * UiBuilder.Reference.Y));
    }

    protected override void Awake()
    {
        float s = ScaleFor(Screen.Width, Screen.Height);
        for (int i = 0; i < sizedOnce.Count; i++) sizedOnce[i].SizeDelta *= s;
    }

    protected override void LateUpdate()
    {
        if (canvas == null) return;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        float s = ScaleFor(Screen.Width, Screen.Height);
        var full = canvas.RectTransform.Rect;
        var size = new Vector2(full.Width, full.Height);
        if (s == appliedScale && size == appliedSize) return;
        appliedScale = s;
        appliedSize = size;
        // Stretched to the canvas and grown by 1/s, then scaled by s: it covers the canvas exactly.
        rect.SizeDelta = size * (1f / s - 1f);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
