/*
 * Checks the two orders that decide what is painted over what: graphics inside one canvas, and
 * root canvases among themselves. Both tests build a small tree and compare the names collected in
 * a list. Later entries are drawn over earlier ones.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class CanvasDrawOrderTests
{
    [Fact]
    public void Graphics_are_drawn_parent_first_then_children_in_order_skipping_what_is_not_shown()
    {
        var scene = new UiScene(1080, 1920);
        var panel = UiScene.ImageBox("Panel", scene.CanvasTransform, Vector2.Zero, new Vector2(400, 400));
        UiScene.ImageBox("Icon", panel.Transform, Vector2.Zero, new Vector2(50, 50));
        UiScene.Box("Title", panel.Transform, Vector2.Zero, new Vector2(50, 50)).GameObject.AddComponent<TextLabel>();
        var hidden = UiScene.ImageBox("Hidden", panel.Transform, Vector2.Zero, new Vector2(50, 50));
        UiScene.ImageBox("UnderHidden", hidden.Transform, Vector2.Zero, new Vector2(50, 50));
        // Hiding the object takes its child UnderHidden out too, though that child is itself
        // active.
        hidden.GameObject.SetActive(false);
        // Disabling the component drops just this graphic.
        UiScene.ImageBox("Off", panel.Transform, Vector2.Zero, new Vector2(50, 50)).Enabled = false;
        // RaycastTarget concerns touches only, so Top is still drawn.
        UiScene.ImageBox("Top", scene.CanvasTransform, Vector2.Zero, new Vector2(50, 50)).RaycastTarget = false;

        var drawn = new List<Graphic>();
        scene.Canvas.GetGraphicsInDrawOrder(drawn);
        Assert.Equal(new[] { "Panel", "Icon", "Title", "Top" }, drawn.Select(g => g.Name));
    }

    [Fact]
    public void Root_canvases_come_lowest_sort_order_first_and_nested_or_disabled_ones_are_left_out()
    {
        var scene = new UiScene(1080, 1920);
        scene.Canvas.SortOrder = 10;
        var hud = new GameObject("Hud");
        hud.AddComponent<Canvas>().SortOrder = -1;
        // The search covers the world's scenes, so a canvas must be added to one to be found.
        scene.World.Scenes.Active.Add(hud);
        var off = new GameObject("Off");
        off.AddComponent<Canvas>().Enabled = false;
        scene.World.Scenes.Active.Add(off);
        // Having a canvas above it, this one is no root, and its 99 does not place it in the list.
        UiScene.Box("Nested", scene.CanvasTransform, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Canvas>().SortOrder = 99;

        var canvases = new List<Canvas>();
        Canvas.GetRootCanvasesInDrawOrder(scene.World, canvases);
        Assert.Equal(new[] { "Hud", "Canvas" }, canvases.Select(c => c.Name));
    }
}
