using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class UiRaycastTests
{
    /// <summary>
    /// On a 1080 x 1920 screen (one unit one pixel; the screen centre is 540, 960):
    ///   Background 600 x 600 at the centre (a raycast target)
    ///     Frame 400 x 400 at the centre, not a raycast target
    ///       Button 200 x 100 at the centre
    ///         Label 180 x 80 at the centre (text)
    ///     Badge 100 x 100 at (+150, +150), drawn after Frame, so above it
    ///     Hidden 600 x 600 at the centre, its object inactive
    ///     Off 600 x 600 at the centre, its image disabled
    /// </summary>
    private sealed class Stack
    {
        public readonly UiScene Scene = new(1080, 1920);
        public readonly Image Background, Frame, Button, Badge, Hidden, Off;
        public readonly TextLabel Label;

        public Stack()
        {
            var canvas = Scene.CanvasTransform;
            Background = UiScene.ImageBox("Background", canvas, Vector2.Zero, new Vector2(600, 600));
            Frame = UiScene.ImageBox("Frame", Background.Transform, Vector2.Zero, new Vector2(400, 400));
            Frame.RaycastTarget = false;
            Button = UiScene.ImageBox("Button", Frame.Transform, Vector2.Zero, new Vector2(200, 100));
            Label = UiScene.Box("Label", Button.Transform, Vector2.Zero, new Vector2(180, 80)).GameObject.AddComponent<TextLabel>();
            Badge = UiScene.ImageBox("Badge", Background.Transform, new Vector2(150, 150), new Vector2(100, 100));
            Hidden = UiScene.ImageBox("Hidden", Background.Transform, Vector2.Zero, new Vector2(600, 600));
            Hidden.GameObject.SetActive(false);
            Off = UiScene.ImageBox("Off", Background.Transform, Vector2.Zero, new Vector2(600, 600));
            Off.Enabled = false;
        }

        public string Hits(float x, float y)
        {
            var results = new List<Graphic>();
            Scene.Events.RaycastAll(new Vector2(x, y), results);
            return string.Join(",", results.Select(g => g.Name));
        }
    }

    [Theory]
    [InlineData(540, 960, "Label,Button,Background")]      // through the nested stack, topmost first; Frame is no target
    [InlineData(445, 960, "Button,Background")]            // beside the label, still on the button
    [InlineData(540, 1100, "Background")]                  // on the frame only: it takes no hits, the background does
    [InlineData(690, 1110, "Badge,Background")]            // the badge, on top of the frame's corner
    [InlineData(840, 1260, "Background")]                  // the background's top-right corner: edges count
    [InlineData(841, 960, "")]                             // just outside everything
    public void Ray_cast_lists_every_target_under_the_point_topmost_first(float x, float y, string expected)
    {
        Assert.Equal(expected, new Stack().Hits(x, y));
    }

    [Fact]
    public void Inactive_and_disabled_elements_and_everything_below_an_inactive_object_are_missed()
    {
        var stack = new Stack();
        UiScene.ImageBox("UnderHidden", stack.Hidden.Transform, Vector2.Zero, new Vector2(50, 50));
        Assert.Equal("Label,Button,Background", stack.Hits(540, 960));

        stack.Hidden.GameObject.SetActive(true);
        stack.Off.Enabled = true;
        Assert.Equal("Off,UnderHidden,Hidden,Label,Button,Background", stack.Hits(540, 960));

        stack.Background.GameObject.SetActive(false);
        Assert.Equal("", stack.Hits(540, 960));
    }

    [Fact]
    public void A_later_sibling_is_hit_before_an_earlier_one_and_reordering_follows_hierarchy()
    {
        var scene = new UiScene(1080, 1920);
        var a = UiScene.ImageBox("A", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        UiScene.ImageBox("B", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        var results = new List<Graphic>();
        scene.Events.RaycastAll(new Vector2(540, 960), results);
        Assert.Equal(new[] { "B", "A" }, results.Select(g => g.Name));

        // Moving A to the end draws it last, so it becomes the top.
        a.Transform.SetParent(null);
        a.Transform.SetParent(scene.CanvasTransform, false);
        scene.Events.RaycastAll(new Vector2(540, 960), results);
        Assert.Equal(new[] { "A", "B" }, results.Select(g => g.Name));
    }

    [Theory]
    [InlineData(0, 5, "High,Low")]
    [InlineData(5, 0, "Low,High")]
    [InlineData(0, 0, "High,Low")]   // equal orders: the canvas enabled later is on top
    public void Canvases_of_higher_sort_order_are_hit_first(int lowOrder, int highOrder, string expected)
    {
        var scene = new UiScene(1080, 1920);
        UiScene.ImageBox("Low", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        scene.Canvas.SortOrder = lowOrder;
        var second = new GameObject("Second");
        second.AddComponent<Canvas>().SortOrder = highOrder;
        scene.World.Scenes.Active.Add(second);
        UiScene.ImageBox("High", second.Transform, Vector2.Zero, new Vector2(100, 100));

        var results = new List<Graphic>();
        scene.Events.RaycastAll(new Vector2(540, 960), results);
        Assert.Equal(expected, string.Join(",", results.Select(g => g.Name)));
    }

    [Fact]
    public void A_disabled_canvas_takes_no_hits()
    {
        var stack = new Stack();
        stack.Scene.Canvas.Enabled = false;
        Assert.Equal("", stack.Hits(540, 960));
        Assert.False(stack.Scene.Events.IsPointerOverUI(new Vector2(540, 960)));
    }

    [Fact]
    public void An_element_popped_from_zero_scale_takes_hits_only_once_it_has_a_size()
    {
        var stack = new Stack();
        stack.Badge.Transform.LocalScale = Vector3.Zero;
        Assert.Equal("Background", stack.Hits(690, 1110));
        stack.Badge.Transform.LocalScale = Vector3.One;
        Assert.Equal("Badge,Background", stack.Hits(690, 1110));
    }

    [Fact]
    public void Ray_cast_replaces_what_the_list_held()
    {
        var stack = new Stack();
        var results = new List<Graphic> { stack.Badge };
        Assert.Equal(0, stack.Scene.Events.RaycastAll(new Vector2(10, 10), results));
        Assert.Empty(results);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(540, 1100, true)]
    [InlineData(10, 10, false)]
    public void Pointer_over_UI_follows_the_pointer_position(float x, float y, bool expected)
    {
        var stack = new Stack();
        stack.Scene.World.Input.SetPointer(false, new Vector2(x, y));
        Assert.Equal(expected, stack.Scene.Events.IsPointerOverUI());
        Assert.Same(stack.Scene.Events, EventSystem.Current);
    }

    [Fact]
    public void Ray_cast_works_in_screen_pixels_on_a_scaled_canvas()
    {
        var scene = new UiScene(540, 960);   // factor 0.5
        UiScene.Element("Corner", scene.CanvasTransform, UiScene.Point(0, 0), Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        var corner = scene.World.Scenes.Active.Find("Corner")!.AddComponent<Image>();
        Assert.Equal(corner, scene.Events.RaycastTopmost(new Vector2(51, 51)));
        Assert.Equal(corner, scene.Events.RaycastTopmost(new Vector2(149, 149)));
        Assert.Null(scene.Events.RaycastTopmost(new Vector2(49, 51)));
        Assert.Null(scene.Events.RaycastTopmost(new Vector2(151, 100)));
    }
}
