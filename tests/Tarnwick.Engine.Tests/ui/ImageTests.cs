/*
 * Checks the rectangles and angles an Image computes for drawing: the cut rect of a bar fill, the
 * sweep of a radial fill, and the rect that keeps a sprite's proportions. The images stand alone
 * without a canvas, and the rects are in their own units, measured from the pivot. The last test
 * covers how a graphic obtains its RectTransform.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// Builds a 200 x 40 image. The pivot at the lower left puts that corner at (0, 0), so the
    /// expected rects can be read as plain offsets into the bar.
    /// </summary>
    private static Image Bar(float fill, FillMethod method, FillOrigin origin)
    {
        var image = new GameObject("Bar").AddComponent<Image>();
        var rect = image.RectTransform;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 40);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = fill;
        return image;
    }

    /// <summary>
    /// The fill is limited to 0..1 and multiplied by the length along the method's axis: 0.25 * 200
    /// = 50 wide. From the right the cut begins at 200 - 50 = 150; from the top at half fill it
    /// begins at y = 20.
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillMethod.Horizontal, FillOrigin.Left, 0, 0, 50, 40)]
    [InlineData(0.25f, FillMethod.Horizontal, FillOrigin.Right, 150, 0, 50, 40)]
    [InlineData(0.25f, FillMethod.Horizontal, FillOrigin.Bottom, 0, 0, 50, 40)]     // not a horizontal origin: from the left
    [InlineData(0.5f, FillMethod.Vertical, FillOrigin.Bottom, 0, 0, 200, 20)]
    [InlineData(0.5f, FillMethod.Vertical, FillOrigin.Top, 0, 20, 200, 20)]
    [InlineData(1.3f, FillMethod.Horizontal, FillOrigin.Left, 0, 0, 200, 40)]      // more than full shows full
    [InlineData(-1f, FillMethod.Vertical, FillOrigin.Bottom, 0, 0, 200, 0)]
    [InlineData(0.25f, FillMethod.None, FillOrigin.Left, 0, 0, 200, 40)]           // no fill: drawn whole
    [InlineData(0.25f, FillMethod.Radial360, FillOrigin.Left, 0, 0, 200, 40)]      // a sweep, not a cut rect
    public void Filled_rect_is_the_shown_share_from_the_origin(float fill, FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        UiAssert.Rect(x, y, w, h, Bar(fill, method, origin).GetFilledRect());
    }

    /// <summary>
    /// Angles run counter-clockwise from the right edge: right 0, top 90, left 180, bottom 270. The
    /// sweep is 360 times the fill, negative when clockwise, so a quarter clockwise is -90.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 0.25f, 270f, -90f)]
    [InlineData(FillOrigin.Top, true, 1f, 90f, -360f)]
    [InlineData(FillOrigin.Right, false, 0.5f, 0f, 180f)]
    [InlineData(FillOrigin.Left, false, 0f, 180f, 0f)]
    public void Radial_fill_starts_at_its_edge_and_sweeps_by_the_amount(FillOrigin origin, bool clockwise, float fill, float start, float sweep)
    {
        var image = Bar(fill, FillMethod.Radial360, origin);
        image.FillClockwise = clockwise;
        Assert.Equal(start, image.RadialStartDegrees);
        Assert.Equal(sweep, image.RadialSweepDegrees, 4);
    }

    /// <summary>
    /// The sprite is scaled by the smaller of the two ratios: 200 x 100 in a 100 x 100 rect takes
    /// min(0.5, 1) and becomes 100 x 50. The space left over is shared out by the pivot, so at
    /// pivot 0.5 half of the spare 50 lies below, and at pivot 0 none does.
    /// </summary>
    [Theory]
    // A 2:1 sprite in a 100 x 100 rect with a centred pivot: full width, half height, centred.
    [InlineData(200, 100, 0.5f, 0.5f, -50, -25, 100, 50)]
    // A 1:2 sprite: full height, half width.
    [InlineData(100, 200, 0.5f, 0.5f, -25, -50, 50, 100)]
    // Pivot at the lower left: the picture keeps to that corner.
    [InlineData(200, 100, 0f, 0f, 0, 0, 100, 50)]
    // Pivot at the upper right.
    [InlineData(100, 200, 1f, 1f, -50, -100, 50, 100)]
    public void Preserved_aspect_fits_the_sprites_ratio_inside_the_rect_at_the_pivot(float spriteW, float spriteH, float pivotX, float pivotY, float x, float y, float w, float h)
    {
        var image = new GameObject("Icon").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.RectTransform.Pivot = new Vector2(pivotX, pivotY);
        image.Sprite = new Sprite("icon.toy", spriteW, spriteH);
        UiAssert.Rect(-100 * pivotX, -100 * pivotY, 100, 100, image.GetDrawRect());   // stretched unless asked
        image.PreserveAspect = true;
        UiAssert.Rect(x, y, w, h, image.GetDrawRect());
    }

    [Fact]
    public void A_sprite_of_a_code_made_texture_keeps_its_ratio()
    {
        var image = new GameObject("Key").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        // The size comes from the texture, 64 x 32 or 2:1, and so does the sprite's Id.
        image.Sprite = new Sprite(new Texture2D("icon.key", 64, 32));
        image.PreserveAspect = true;
        UiAssert.Rect(-50, -25, 100, 50, image.GetDrawRect());
        Assert.Equal("icon.key", image.Sprite.Id);
    }

    [Fact]
    public void A_sprite_without_a_known_size_is_stretched_even_with_preserved_aspect()
    {
        var image = new GameObject("Icon").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(100, 60);
        // With no width and height given there is no ratio to keep, so the rect stays at its full
        // 100 x 60.
        image.Sprite = new Sprite("panel.rounded") { CornerRadius = 12f };
        image.PreserveAspect = true;
        UiAssert.Rect(-50, -30, 100, 60, image.GetDrawRect());
    }

    [Fact]
    public void A_graphic_gets_one_rect_when_its_object_has_none()
    {
        var go = new GameObject("Icon");
        var image = go.AddComponent<Image>();
        Assert.Null(go.GetComponent<RectTransform>());
        // Reading the property adds the missing RectTransform to the object; later readers, the
        // label included, must get that same one.
        var rect = image.RectTransform;
        Assert.Same(rect, go.GetComponent<RectTransform>());
        Assert.Same(rect, go.AddComponent<TextLabel>().RectTransform);
        Assert.Equal(4, go.Components.Count);   // transform, image, rect, label: no second rect
    }
}
