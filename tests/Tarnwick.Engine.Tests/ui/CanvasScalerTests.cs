/*
 * Checks how a CanvasScaler turns screen size, reference size and match into the scale factor of a
 * canvas. The tests construct a UiScene for a given screen and read Canvas.ScaleFactor, sometimes
 * after changing an input. The factor is up to date at the next read, with no frame run in
 * between. Further tests cover an empty screen, a disabled scaler and a nested canvas.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class CanvasScalerTests
{
    /// <summary>
    /// The factor is (w / refW)^(1 - match) * (h / refH)^match. For 1080 x 2340 at match 0.5 the
    /// two fits are 1 and 1.21875, and the square root of their product is 1.10397.
    /// </summary>
    [Theory]
    // A tall phone (9:19.5) against a 9:16 reference: width match keeps 1, height match grows.
    [InlineData(1080, 1920, 1080, 2340, 0f, 1f)]
    [InlineData(1080, 1920, 1080, 2340, 0.5f, 1.103970f)]
    [InlineData(1080, 1920, 1080, 2340, 1f, 1.21875f)]
    // A wide screen: width and height pull opposite ways; halfway in log space meets at 1.
    [InlineData(1080, 1920, 1920, 1080, 0f, 1.777778f)]
    [InlineData(1080, 1920, 1920, 1080, 0.5f, 1f)]
    [InlineData(1080, 1920, 1920, 1080, 1f, 0.5625f)]
    // Same shape as the reference: every match gives the same factor.
    [InlineData(1080, 1920, 720, 1280, 0f, 0.666667f)]
    [InlineData(1080, 1920, 720, 1280, 0.5f, 0.666667f)]
    [InlineData(1080, 1920, 720, 1280, 1f, 0.666667f)]
    // The wide-screen reference the camera switches to, on a 3:4 tablet.
    [InlineData(1080, 600, 1536, 2048, 0f, 1.422222f)]
    [InlineData(1080, 600, 1536, 2048, 0.5f, 2.203298f)]
    [InlineData(1080, 600, 1536, 2048, 1f, 3.413333f)]
    public void Scale_factor_blends_width_and_height_fit_by_the_match(float refW, float refH, int w, int h, float match, float expected)
    {
        var scene = new UiScene(w, h, refW, refH, match);
        Assert.Equal(expected, scene.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Canvas_factor_follows_the_screen_and_the_reference_without_a_frame()
    {
        var scene = new UiScene(1080, 1920);
        Assert.Equal(1f, scene.Canvas.ScaleFactor, 5);
        // Only the width is halved, yet the factor halves fully, because this scene matches on
        // width.
        scene.World.Screen.Width = 540;
        Assert.Equal(0.5f, scene.Canvas.ScaleFactor, 5);
        // 540 / 270 = 2; the height fit of 1920 / 480 = 4 plays no part.
        scene.Scaler.ReferenceResolution = new Vector2(270, 480);
        Assert.Equal(2f, scene.Canvas.ScaleFactor, 5);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void Match_is_kept_between_0_and_1(float set, float kept)
    {
        // On this screen the kept match of 1 gives 1080 / 1920 = 0.5625, and 0 gives 1920 / 1080 =
        // 1.7778.
        var scene = new UiScene(1920, 1080, match: set);
        Assert.Equal(kept, scene.Scaler.MatchWidthOrHeight);
        Assert.Equal(CanvasScaler.ScaleFactorFor(new Vector2(1920, 1080), new Vector2(1080, 1920), kept), scene.Canvas.ScaleFactor, 5);
    }

    [Fact]
    public void A_minimised_window_gives_a_positive_factor_and_no_broken_rects()
    {
        // Both fits are zero here. A factor of 0 would make later divisions by it yield infinity
        // or NaN, so it must stay positive.
        var scene = new UiScene(0, 0);
        var box = UiScene.Box("Box", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        Assert.True(scene.Canvas.ScaleFactor > 0f);
        var r = box.ScreenRect;
        Assert.False(float.IsNaN(r.X) || float.IsNaN(r.Width));
    }

    [Fact]
    public void Without_an_enabled_scaler_the_canvas_keeps_the_factor_it_was_given()
    {
        var scene = new UiScene(1080, 1920);
        // The value is stored though it does not show yet; it appears once the scaler is disabled.
        scene.Canvas.ScaleFactor = 1.5f;
        Assert.Equal(1f, scene.Canvas.ScaleFactor, 5);   // the scaler still drives it
        scene.Scaler.Enabled = false;
        Assert.Equal(1.5f, scene.Canvas.ScaleFactor, 5);
    }

    [Fact]
    public void A_nested_canvas_uses_its_roots_factor()
    {
        var scene = new UiScene(540, 960);
        var inner = UiScene.Box("Inner", scene.CanvasTransform, Vector2.Zero, new Vector2(200, 200));
        var nested = inner.GameObject.AddComponent<Canvas>();
        // Ignored in favour of the root's factor of 540 / 1080 = 0.5.
        nested.ScaleFactor = 3f;
        Assert.False(nested.IsRoot);
        Assert.Same(scene.Canvas, nested.RootCanvas);
        Assert.Equal(0.5f, nested.ScaleFactor, 5);
        // 200 units become 100 pixels, centred on (270, 480).
        UiAssert.Rect(220, 430, 100, 100, nested.RectTransform.ScreenRect);   // laid out like any element, not over the screen
    }
}
