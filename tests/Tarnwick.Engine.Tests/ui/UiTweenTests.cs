/*
 * Runs tweens of colour, fill and anchored position on real UI elements and checks the values at
 * chosen moments. Each test builds a UiScene, starts its tweens and advances the world in frames
 * of 0.02 seconds, mostly through Run, then reads the element back. Tweens move only when the
 * world ticks, so the results depend on frame counts and not on real time.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class UiTweenTests
{
    private static readonly Color FadeIn = new(0, 0, 0, 1);
    private static readonly Color FadeOut = new(0, 0, 0, 0);

    private static void Run(UiScene scene, float seconds)
    {
        // Rounding matters because a quotient such as 0.24 / 0.02 may come out just under 12 in
        // floats, and a bare cast would then lose a frame. Zero seconds runs no frames, which lets
        // a case check the starting value.
        int frames = (int)MathF.Round(seconds / 0.02f);
        scene.World.Run(frames, 0.02f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.24f, 0.864484f)]   // sine in-out 24 % of the way: 0.1355 of the change
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void A_screen_fade_moves_the_image_colour_along_its_ease(float seconds, float alpha)
    {
        var scene = new UiScene(1080, 1920);
        var fade = UiScene.ImageBox("Fade", scene.CanvasTransform, Vector2.Zero, new Vector2(1080, 1920));
        fade.Color = FadeIn;
        fade.TweenColor(FadeOut, 1f).SetEase(Ease.SineInOut);
        Run(scene, seconds);
        Assert.Equal(alpha, fade.Color.A, 3);
    }

    [Fact]
    public void A_text_labels_colour_tweens_too()
    {
        var scene = new UiScene(1080, 1920);
        var label = UiScene.Box("Label", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 40)).GameObject.AddComponent<TextLabel>();
        label.Color = Color.White;
        label.TweenColor(Color.Red, 0.4f);
        Run(scene, 0.2f);
        // White to red takes green from 1 to 0, so halfway through the 0.4 seconds it stands at
        // 0.5.
        Assert.Equal(0.5f, label.Color.G, 3);
    }

    /// <summary>
    /// The tween ends at 0.5 delay + 0.4 run = 0.9 seconds. The case at 0.5 sees the start value
    /// still in place, and the one at 2 checks that the fill stays put afterwards.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.2f)]     // still waiting out the delay
    [InlineData(0.5f, 0.2f)]
    [InlineData(0.9f, 0.4f)]
    [InlineData(2f, 0.4f)]
    public void A_gift_bar_fill_waits_its_delay_then_reaches_the_new_share(float seconds, float fill)
    {
        var scene = new UiScene(1080, 1920);
        var gift = UiScene.ImageBox("GiftFront", scene.CanvasTransform, Vector2.Zero, new Vector2(200, 200));
        gift.FillMethod = FillMethod.Vertical;
        gift.FillAmount = 0.2f;
        gift.TweenFillAmount(0.4f, 0.4f).SetDelay(0.5f).SetEase(Ease.BackOut);
        Run(scene, seconds);
        Assert.Equal(fill, gift.FillAmount, 3);
    }

    [Fact]
    public void An_overshooting_fill_never_shows_more_than_full()
    {
        var scene = new UiScene(1080, 1920);
        var bar = UiScene.ImageBox("Bar", scene.CanvasTransform, Vector2.Zero, new Vector2(200, 20));
        bar.FillAmount = 0.5f;
        // BackOut passes its end value before settling, so from 0.5 to 1 the raw value would go
        // above 1 on the way.
        bar.TweenFillAmount(1f, 0.4f).SetEase(Ease.BackOut);
        float highest = 0f;
        // The overshoot comes in mid-run, so the fill is sampled after every frame; looking at the
        // end alone would miss it. The 25 frames last 0.5 seconds, past the 0.4 second tween.
        for (int i = 0; i < 25; i++)
        {
            scene.World.Tick(0.02f);
            highest = MathF.Max(highest, bar.FillAmount);
        }
        Assert.Equal(1f, highest);
        Assert.Equal(1f, bar.FillAmount);
    }

    /// <summary>
    /// With no ease set the move is linear: 0.16 of 0.3 seconds is 53.33 % of the way, and that
    /// share of -50 is -26.6667.
    /// </summary>
    [Theory]
    [InlineData(false, 0.16f, 0, -26.6667f)]
    [InlineData(false, 0.3f, 0, -50)]
    [InlineData(true, 0.3f, 100, -50)]   // relative: by (0, -50) from where it stood
    public void An_anchored_position_tween_moves_the_element_on_screen(bool relative, float seconds, float x, float y)
    {
        var scene = new UiScene(540, 960);   // factor 0.5
        var menuTop = UiScene.Element("MenuTop", scene.CanvasTransform, UiScene.Point(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1080, 200));
        if (relative) menuTop.AnchoredPosition = new Vector2(100, 0);
        menuTop.TweenAnchoredPosition(new Vector2(0, -50), 0.3f).SetRelative(relative);
        Run(scene, seconds);
        UiAssert.Point(x, y, menuTop.AnchoredPosition, 1e-2f);
        // The anchor is the top centre of the screen, pixel (270, 960), and y grows upwards.
        // Offsets are halved by the canvas factor, so (100, -50) ends at (320, 935).
        UiAssert.Point(270 + x * 0.5f, 960 + y * 0.5f, menuTop.Position, 1e-2f);
    }

    [Theory]
    [InlineData("graphic")]
    [InlineData("object")]
    public void Stopping_the_tweens_of_an_image_or_its_object_leaves_it_where_it_stands(string by)
    {
        var scene = new UiScene(1080, 1920);
        var image = UiScene.ImageBox("Icon", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        image.Color = FadeIn;
        image.TweenColor(FadeOut, 1f);
        image.TweenFillAmount(0f, 1f);
        var rect = image.RectTransform;
        rect.TweenAnchoredPosition(new Vector2(100, 0), 1f);
        Run(scene, 0.5f);
        if (by == "graphic")
        {
            // The tweens sit on two components, colour and fill on the image and position on its
            // rect, so this route stops both. The other route stops them all with one call on the
            // object.
            image.StopTweens();
            rect.StopTweens();
        }
        else
        {
            Tween.StopAll(image.GameObject);
        }
        // Anything still running would reach its end in this second half, so the halfway values
        // below prove that the tweens really stopped.
        Run(scene, 0.5f);
        Assert.Equal(0.5f, image.Color.A, 3);
        Assert.Equal(0.5f, image.FillAmount, 3);
        UiAssert.Point(50, 0, rect.AnchoredPosition, 1e-2f);
        Assert.False(Tween.IsTweening(image.GameObject));
    }

    [Fact]
    public void A_tween_of_a_destroyed_image_ends_quietly()
    {
        var scene = new UiScene(1080, 1920);
        var image = UiScene.ImageBox("Icon", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        image.TweenFillAmount(0f, 1f);
        Run(scene, 0.2f);
        // The image goes away with 0.8 seconds of its tween left. The run after it must not throw,
        // and no tween may remain in the world's count.
        GameObject.Destroy(image.GameObject);
        Run(scene, 1f);
        Assert.Equal(0, scene.World.Tweens.Count);
    }
}
