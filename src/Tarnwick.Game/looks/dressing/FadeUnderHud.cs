using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// A building site's price and currency icon fade out while the camera shows them under the HUD (the counters, level
/// bar, island name, key row or a side button), and come back once they are in the free part of the screen.
/// </summary>
public sealed class FadeUnderHud : Behaviour
{
    private const float FadeRate = 5f;

    /// <summary>Half the label's size on screen at 720 x 1280, near enough: room kept between it and the HUD.</summary>
    private const float MarginShareOfHeight = 0.03f;

    public WorldText? label;
    public SpriteRenderer? icon;

    [NotCopied] private float alpha = 1f;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var windows = WindowManager._instance;
        if (camera == null || windows == null || label == null) return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        float margin = Screen.Height * MarginShareOfHeight;
        bool under = screen.Z > 0f && windows.hudArea.Covers(new Vector2(screen.X, screen.Y), margin);
        float wanted = under ? 0f : 1f;
        if (alpha == wanted) return;
        alpha = wanted < alpha ? MathF.Max(wanted, alpha - FadeRate * Time.DeltaTime) : MathF.Min(wanted, alpha + FadeRate * Time.DeltaTime);
        label.Color = label.Color.WithAlpha(alpha);
        label.OutlineColor = label.OutlineColor.WithAlpha(alpha);
        if (icon != null) icon.Color = icon.Color.WithAlpha(alpha);
    }
}
