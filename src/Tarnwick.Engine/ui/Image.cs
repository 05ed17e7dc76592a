namespace Tarnwick.Engine;

/// <summary>
/// A picture in a UI element: a <see cref="Sprite"/> (or a plain colour block without one), tinted by
/// <see cref="Graphic.Color"/>, optionally shown only in part by <see cref="FillAmount"/>. The host draws it; the
/// helpers here say which part of the element's rect it covers.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite;

    public FillMethod FillMethod;

    /// <summary>
    /// Where the fill starts. Horizontal fills grow from the right edge for <see cref="FillOrigin.Right"/> and from the
    /// left otherwise; vertical fills from the top for <see cref="FillOrigin.Top"/> and from the bottom otherwise;
    /// radial fills start at the named edge.
    /// </summary>
    public FillOrigin FillOrigin;

    /// <summary>Radial fills sweep clockwise (as seen on screen) unless cleared.</summary>
    public bool FillClockwise = true;

    /// <summary>Draw the sprite at its own width-to-height ratio inside the rect, instead of stretched to it.</summary>
    public bool PreserveAspect;

    /// <summary>The shown share, 0 to 1; values outside are clamped (a level bar given 1.3 shows full).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The rect the picture is drawn in, in the element's own units: the element's rect, or with
    /// <see cref="PreserveAspect"/> the largest rect of the sprite's ratio inside it, kept at the element's pivot.
    /// </summary>
    public UiRect GetDrawRect()
    {
        var rect = RectTransform.Rect;
        float spriteAspect = Sprite?.Aspect ?? 0f;
        if (!PreserveAspect || spriteAspect <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var pivot = RectTransform.Pivot;
        if (spriteAspect > rect.Width / rect.Height)
        {
            float height = rect.Width / spriteAspect;
            return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
        }
        float width = rect.Height * spriteAspect;
        return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
    }

    /// <summary>
    /// The shown part of a horizontal or vertical fill as a share of the picture (0..1 on both axes, origin bottom
    /// left), which is also its texture coordinates; the whole picture for the other methods.
    /// </summary>
    public UiRect FilledUvRect => FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin == FillOrigin.Right
            ? new UiRect(1f - fillAmount, 0f, fillAmount, 1f)
            : new UiRect(0f, 0f, fillAmount, 1f),
        FillMethod.Vertical => FillOrigin == FillOrigin.Top
            ? new UiRect(0f, 1f - fillAmount, 1f, fillAmount)
            : new UiRect(0f, 0f, 1f, fillAmount),
        _ => new UiRect(0f, 0f, 1f, 1f),
    };

    /// <summary>The shown part of the draw rect, in the element's own units (see <see cref="FilledUvRect"/>).</summary>
    public UiRect GetFilledRect()
    {
        var draw = GetDrawRect();
        var uv = FilledUvRect;
        return new UiRect(draw.X + uv.X * draw.Width, draw.Y + uv.Y * draw.Height, uv.Width * draw.Width, uv.Height * draw.Height);
    }

    /// <summary>Where a radial fill starts, in degrees counter-clockwise from the +x (right) axis: right 0, top 90, left 180, bottom 270.</summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>How far a radial fill sweeps from its start, in degrees; negative (clockwise) when <see cref="FillClockwise"/>.</summary>
    public float RadialSweepDegrees => (FillClockwise ? -360f : 360f) * fillAmount;
}
