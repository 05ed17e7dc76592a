/*
 * Checks where RectTransform places elements on screen, from anchors, pivots, offsets and sizes
 * through to scale, rotation and pixel rounding. Most tests build a tree in a UiScene and compare
 * ScreenRect or Position with numbers worked out by hand. Screen coordinates start at the lower
 * left with y upwards, and a canvas unit is worth ScaleFactor pixels. Rects are cached after a
 * read, so a change anywhere above an element has to reach it at the next read. The Layout helper
 * supplies a four-element tree shared by several tests.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class RectTransformLayoutTests
{
    /// <summary>
    /// Canvas (reference 1080 x 1920, matched on width)
    ///   Panel: stretched, 20 units in from every edge
    ///     Badge: pinned to the panel's top-right corner, pivot (1, 1), 10 units in, 100 x 50
    ///       Bar: stretched across the badge's width at mid height, pivot (0, 0.5), 10 units from its left, 30 high
    ///     Footer: pinned to the panel's bottom centre, pivot (0.5, 0), 30 up, 300 x 80
    /// </summary>
    private sealed class Layout
    {
        public readonly UiScene Scene;
        public readonly RectTransform Panel, Badge, Bar, Footer;

        /// <summary>
        /// Takes the screen size in pixels; the element sizes below are in reference units and stay
        /// the same for any screen.
        /// </summary>
        public Layout(int width, int height)
        {
            Scene = new UiScene(width, height);
            Panel = UiScene.Element("Panel", Scene.CanvasTransform, UiScene.Stretch, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            // With stretched anchors the offsets are distances from the parent's corners, so the
            // upper pair is negative to move inwards.
            Panel.OffsetMin = new Vector2(20, 20);
            Panel.OffsetMax = new Vector2(-20, -20);
            Badge = UiScene.Element("Badge", Panel.Transform, UiScene.Point(1, 1), new Vector2(1, 1), new Vector2(-10, -10), new Vector2(100, 50));
            // The anchors are apart in x, so the width is the badge's width plus the size: 100 -
            // 20 = 80. They coincide in y, so 30 is the plain height.
            Bar = UiScene.Element("Bar", Badge.Transform, new Vector4(0, 0.5f, 1, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(-20, 30));
            Footer = UiScene.Element("Footer", Panel.Transform, UiScene.Point(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 80));
        }

        /// <summary>
        /// Lets the inline data name an element, since attributes cannot hold object references.
        /// </summary>
        public RectTransform this[string name] => name switch
        {
            "Panel" => Panel,
            "Badge" => Badge,
            "Bar" => Bar,
            "Footer" => Footer,
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>
    /// On the reference screen the panel's top-right corner is (1060, 1900), which puts the badge's
    /// pivot at (1050, 1890) and its lower left at (950, 1840). The bar then starts at 950 + 10 =
    /// 960, and at 1865 - 15 = 1850 in y. On the wide screen the same steps run on a canvas 540
    /// units high, and the result is doubled.
    /// </summary>
    [Theory]
    // The reference screen: one unit is one pixel.
    [InlineData(1080, 1920, "Panel", 20, 20, 1040, 1880)]
    [InlineData(1080, 1920, "Badge", 950, 1840, 100, 50)]
    [InlineData(1080, 1920, "Bar", 960, 1850, 80, 30)]
    [InlineData(1080, 1920, "Footer", 390, 50, 300, 80)]
    // Half the reference: everything halves.
    [InlineData(540, 960, "Panel", 10, 10, 520, 940)]
    [InlineData(540, 960, "Badge", 475, 920, 50, 25)]
    [InlineData(540, 960, "Bar", 480, 925, 40, 15)]
    [InlineData(540, 960, "Footer", 195, 25, 150, 40)]
    // A wide screen (factor 2, canvas 1080 x 540 units): the stretched panel changes shape, pinned parts follow its corners.
    [InlineData(2160, 1080, "Panel", 40, 40, 2080, 1000)]
    [InlineData(2160, 1080, "Badge", 1900, 920, 200, 100)]
    [InlineData(2160, 1080, "Bar", 1920, 940, 160, 60)]
    [InlineData(2160, 1080, "Footer", 780, 100, 600, 160)]
    public void Nested_rects_land_where_their_anchors_and_pivots_put_them(int width, int height, string element, float x, float y, float w, float h)
    {
        var layout = new Layout(width, height);
        UiAssert.Rect(x, y, w, h, layout[element].ScreenRect);
    }

    /// <summary>
    /// The corner is minus pivot times size: for the footer -0.5 * 300 = -150 and 0. The screen is
    /// half the reference, yet the sizes are not halved.
    /// </summary>
    [Theory]
    [InlineData("Badge", 100, 50, -100, -50)]   // pivot (1, 1): the rect lies below and left of the pivot
    [InlineData("Bar", 80, 30, 0, -15)]          // pivot (0, 0.5)
    [InlineData("Footer", 300, 80, -150, 0)]     // pivot (0.5, 0)
    public void Own_rect_is_relative_to_the_pivot_in_reference_units(string element, float w, float h, float x, float y)
    {
        var layout = new Layout(540, 960);
        UiAssert.Rect(x, y, w, h, layout[element].Rect);
    }

    /// <summary>
    /// The pivot is fixed at (540, 960) and the lower-left corner is that point minus pivot * size
    /// * scale. For pivot 1 and scale 0.5, x is 540 - 50 = 490 and y is 960 - 25 = 935.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 490, 935, 100, 50)]
    [InlineData(0.5f, 0.5f, 2f, 2f, 440, 910, 200, 100)]   // grows about its centre
    [InlineData(0f, 0f, 2f, 2f, 540, 960, 200, 100)]        // grows up and right from its lower-left pivot
    [InlineData(1f, 1f, 0.5f, 0.5f, 490, 935, 50, 25)]      // shrinks towards its upper-right pivot
    [InlineData(0.5f, 0.5f, 2f, 1f, 440, 935, 200, 50)]     // x only
    public void Transform_scale_acts_about_the_pivot(float pivotX, float pivotY, float scaleX, float scaleY, float x, float y, float w, float h)
    {
        var scene = new UiScene(1080, 1920);
        var icon = UiScene.Element("Icon", scene.CanvasTransform, UiScene.Point(0.5f, 0.5f), new Vector2(pivotX, pivotY), Vector2.Zero, new Vector2(100, 50));
        icon.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        UiAssert.Rect(x, y, w, h, icon.ScreenRect);
    }

    [Theory]
    [InlineData(0f, -200f, 640, 760)]
    [InlineData(0f, 0f, 640, 960)]
    [InlineData(30f, 12.5f, 670, 972.5f)]
    public void The_transforms_local_position_offsets_the_anchored_place(float offsetX, float offsetY, float x, float y)
    {
        var scene = new UiScene(1080, 1920);
        var panel = UiScene.Box("Panel", scene.CanvasTransform, new Vector2(100, 0), new Vector2(300, 200));
        // The offset adds to the anchored place: x is 540 + 100 + offsetX. The depth of 7 has no
        // effect on the screen position.
        panel.Transform.LocalPosition = new Vector3(offsetX, offsetY, 7f);   // as a pop-in or bobbing animator writes it
        UiAssert.Point(x, y, panel.Position);
        UiAssert.Point(100 + offsetX, offsetY, panel.LocalPosition);

        // The setter must absorb the move in the anchored position; writing it to the transform
        // would be lost when an animator next sets its offset.
        panel.Position = new Vector2(500, 500);   // placing it on screen keeps the animator's offset
        UiAssert.Point(500, 500, panel.Position, 1e-2f);
        UiAssert.Point(offsetX, offsetY, new Vector2(panel.Transform.LocalPosition.X, panel.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_parents_scale_shrinks_its_children_towards_the_parents_pivot()
    {
        var scene = new UiScene(1080, 1920);
        var parent = UiScene.Box("Parent", scene.CanvasTransform, Vector2.Zero, new Vector2(400, 400));
        // The child's distance shrinks along with its size: 100 * 0.5 = 50 puts its centre at x =
        // 590, and half of 25 to the left of that is 577.5.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = UiScene.Box("Child", parent.Transform, new Vector2(100, 0), new Vector2(50, 50));
        UiAssert.Rect(577.5f, 947.5f, 25, 25, child.ScreenRect);
        UiAssert.Point(0.5f, 0.5f, child.ScreenScale);
    }

    /// <summary>
    /// The child sits 200 units from the pivot at (540, 960), at (540 + 200 cos, 960 + 200 sin). At
    /// 45 degrees both parts are 141.4214.
    /// </summary>
    [Theory]
    [InlineData(0f, 740, 960)]
    [InlineData(90f, 540, 1160)]    // +90 about z turns +x into +y: up the screen
    [InlineData(180f, 340, 960)]
    [InlineData(270f, 540, 760)]
    [InlineData(45f, 681.4214f, 1101.4214f)]
    public void A_turned_parent_carries_its_child_around_its_pivot(float degrees, float x, float y)
    {
        var scene = new UiScene(1080, 1920);
        var pivot = UiScene.Box("Pivot", scene.CanvasTransform, Vector2.Zero, new Vector2(10, 10));
        var arrow = UiScene.Box("Arrow", pivot.Transform, new Vector2(200, 0), new Vector2(40, 20));
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        UiAssert.Point(x, y, arrow.Position, 1e-2f);
    }

    [Fact]
    public void A_turned_element_hits_its_own_turned_rect_and_reports_its_bounding_box()
    {
        var scene = new UiScene(1080, 1920);
        var bar = UiScene.Box("Bar", scene.CanvasTransform, Vector2.Zero, new Vector2(200, 20));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(bar.IsTurned);
        // Turned a quarter, the 200 x 20 bar covers x 530 to 550 and y 860 to 1060. The wider
        // tolerance allows for rounding in the rotation.
        UiAssert.Rect(530, 860, 20, 200, bar.ScreenRect, 1e-2f);
        // Inside only because of the turn; the unturned bar ends at y = 970.
        Assert.True(bar.ContainsScreenPoint(new Vector2(540, 1050)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(630, 960)));  // inside the unturned rect, outside the turned one
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(2160, 1080)]
    public void Setting_the_screen_position_moves_the_pivot_there(int width, int height)
    {
        var layout = new Layout(width, height);
        var target = new Vector2(300, 400);
        // The setter has to work back through the canvas factor and the parents' places, and the
        // bar's stretched width must not disturb the result.
        layout.Bar.Position = target;
        UiAssert.Point(target.X, target.Y, layout.Bar.Position, 1e-2f);
        // The pivot is (0, 0.5): the rect's left edge and vertical middle are at the target.
        var r = layout.Bar.ScreenRect;
        UiAssert.Point(target.X, target.Y, new Vector2(r.XMin, r.Center.Y), 1e-2f);
    }

    [Fact]
    public void Local_position_is_in_parent_units_from_the_parents_pivot()
    {
        var scene = new UiScene(540, 960);   // factor 0.5
        var pivot = UiScene.Box("Pivot", scene.CanvasTransform, Vector2.Zero, new Vector2(10, 10));
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Anchored to the parent's lower-left corner on purpose: LocalPosition counts from the
        // parent's pivot, whatever the anchors are.
        var arrow = UiScene.Element("Arrow", pivot.Transform, UiScene.Point(0, 0), new Vector2(0.5f), Vector2.Zero, new Vector2(40, 20));
        arrow.LocalPosition = new Vector2(522, 0);
        UiAssert.Point(522, 0, arrow.LocalPosition);
        // 522 units at factor 0.5 are 261 pixels, and the parent's quarter turn points them up
        // instead of right.
        UiAssert.Point(270, 480 + 261, arrow.Position, 1e-2f);
    }

    /// <summary>
    /// The edges are rounded, not the size: 10.4 goes to 10 and 110.7 to 111, so a width of 100.3
    /// becomes 101. In the last row 0.49 goes to 0 and 99.51 to 100.
    /// </summary>
    [Theory]
    [InlineData(10.4f, 20.6f, 100.3f, 50.2f, 10, 21, 101, 50)]
    [InlineData(10.5f, 20.5f, 100f, 50f, 11, 21, 100, 50)]      // halves round up on both edges: the pixel size stays
    [InlineData(0.49f, 0f, 99.02f, 10f, 0, 0, 100, 10)]
    public void Pixel_adjusted_screen_rect_puts_every_edge_on_a_whole_pixel(float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var scene = new UiScene(1080, 1920);
        var box = UiScene.Element("Box", scene.CanvasTransform, UiScene.Point(0, 0), Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        UiAssert.Rect(ex, ey, ew, eh, box.PixelAdjustedScreenRect);
    }

    [Fact]
    public void Pixel_adjusted_rect_in_own_units_spans_a_whole_number_of_screen_pixels()
    {
        var scene = new UiScene(1000, 1777);   // factor 1000 / 1080
        var ring = UiScene.Element("Ring", scene.CanvasTransform, UiScene.Point(0, 0), Vector2.Zero, new Vector2(33.3f, 0), new Vector2(100, 100));
        var image = ring.GameObject.AddComponent<Image>();
        float s = scene.Canvas.ScaleFactor;
        // The rounding is done in screen pixels and converted back to units, so multiplying by the
        // factor must give a whole number again.
        var adjusted = image.GetPixelAdjustedRect();
        // 30.83 .. 123.43 px rounds to 31 .. 123: 92 whole pixels, where the plain width is 92.59.
        Assert.Equal(92f, adjusted.Width * s, 3);
        // The adjustment is a separate result; the element's own rect keeps its 100 units.
        Assert.Equal(100f, ring.Rect.Width, 3);
    }

    /// <summary>
    /// Each row changes something different above the bar, which itself is not touched. A wider
    /// badge keeps its right edge at 1050, so its left moves to 850 and the bar to 860. Scaling the
    /// panel by half about (540, 960) takes x from 960 to 540 + 420 / 2 = 750.
    /// </summary>
    [Theory]
    [InlineData("badge resized", 860, 1850, 180, 30)]
    [InlineData("screen halved", 480, 925, 40, 15)]
    [InlineData("reference doubled", 1020, 1885, 40, 15)]
    [InlineData("panel scaled", 750, 1405, 40, 15)]
    [InlineData("badge moved to the canvas", 980, 1870, 80, 30)]
    [InlineData("scaler off, factor 2", 840, 1780, 160, 60)]
    public void A_read_rect_follows_later_changes_above_it(string change, float x, float y, float w, float h)
    {
        var layout = new Layout(1080, 1920);
        UiAssert.Rect(960, 1850, 80, 30, layout.Bar.ScreenRect);   // read once, so it is cached
        switch (change)
        {
            case "badge resized": layout.Badge.SizeDelta = new Vector2(200, 50); break;
            case "screen halved": layout.Scene.World.Screen.Width = 540; layout.Scene.World.Screen.Height = 960; break;
            case "reference doubled": layout.Scene.Scaler.ReferenceResolution = new Vector2(2160, 3840); break;
            case "panel scaled": layout.Panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f); break;
            // Passing false keeps the local layout, so the badge is now pinned to the canvas
            // corner: its pivot lands at (1070, 1910) and the bar 20 pixels further out than
            // before.
            case "badge moved to the canvas": layout.Badge.Transform.SetParent(layout.Scene.CanvasTransform, false); break;
            // The scaler must be off, or it would go on driving the factor. At 2 the canvas is
            // only 540 x 960 units, so the bar lies at (420, 890) units, or (840, 1780) pixels.
            case "scaler off, factor 2": layout.Scene.Scaler.Enabled = false; layout.Scene.Canvas.ScaleFactor = 2f; break;
            default: throw new ArgumentException(change);
        }
        UiAssert.Rect(x, y, w, h, layout.Bar.ScreenRect);
    }

    [Fact]
    public void Offsets_and_stretch_agree_with_anchored_position_and_size()
    {
        var scene = new UiScene(1080, 1920);
        // Starts from an off-centre pivot, a position and a size, so that StretchToParent has to
        // replace the anchors and make up for the pivot.
        var panel = UiScene.Element("Panel", scene.CanvasTransform, UiScene.Point(0.5f, 0.5f), new Vector2(0, 1), new Vector2(5, 5), new Vector2(10, 10));
        panel.StretchToParent(inset: 30);
        UiAssert.Point(30, 30, panel.OffsetMin);
        UiAssert.Point(-30, -30, panel.OffsetMax);
        // An inset of 30 on both sides leaves 1080 - 60 by 1920 - 60.
        UiAssert.Rect(30, 30, 1020, 1860, panel.ScreenRect);
    }

    [Fact]
    public void An_element_without_a_canvas_is_laid_out_on_the_screen_in_pixels()
    {
        var world = new World();
        world.Screen.Width = 800;
        world.Screen.Height = 600;
        var go = new GameObject("Loose");
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = Vector2.Zero;
        // Zero size with spread anchors means exactly the anchored share of the screen: half of
        // 800 by all of 600.
        rect.SizeDelta = Vector2.Zero;
        world.Scenes.Active.Add(go);
        UiAssert.Rect(0, 0, 400, 600, rect.ScreenRect);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_wherever_it_sits()
    {
        var scene = new UiScene(720, 1280);
        var holder = new GameObject("Store");
        // This offset would shift an ordinary child by 50, but a root canvas takes its rect from
        // the screen.
        holder.Transform.LocalPosition = new Vector3(50, 0, 0);
        scene.World.Scenes.Active.Add(holder);
        var inner = new GameObject("StoreCanvas");
        inner.AddComponent<Canvas>();
        // The holder carries no canvas, so the inner one is still a root although it has a parent.
        inner.Transform.SetParent(holder.Transform, false);
        UiAssert.Rect(0, 0, 720, 1280, inner.GetComponent<Canvas>()!.RectTransform.ScreenRect);
    }
}
