/*
 * Checks that GameObject.Instantiate gives UI objects a life apart from their template: listeners,
 * layout, canvas, press state and label text. The button and layout tests build a tile with
 * MakeTileTemplate, copy it under a UiScene canvas and then tap the copy or measure it. State is
 * deliberately set up on the source before copying, such as a measured rect or a held press, so
 * that anything wrongly carried over would show.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

public class UiTemplateCopyTests
{
    /// <summary>
    /// Records calls per instance, so a test can tell which tile a listener reached, and in what
    /// order.
    /// </summary>
    private sealed class Tile : Behaviour
    {
        public readonly List<string> Calls = new();

        public void OnTap() => Calls.Add("tap");

        public void Show(string mode) => Calls.Add(mode);
    }

    /// <summary>
    /// Stands outside the template's hierarchy, so copied listeners must go on calling this same
    /// instance.
    /// </summary>
    private sealed class Shop : Behaviour
    {
        public int Taps;

        public void OnAnyTile() => Taps++;
    }

    /// <summary>A store tile template: a 200 x 200 button image with its own tile logic and an icon child.</summary>
    private static (GameObject Template, Tile Tile) MakeTileTemplate(Shop shop)
    {
        var template = new GameObject("Tile");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200, 200);
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        var tile = template.AddComponent<Tile>();
        // Three kinds of listener: a method of the template's own component, a method of an
        // outside object, and a method with a stored argument. In a copy, the first and third must
        // move to the copy's Tile while the second stays with the shop.
        button.Clicked += tile.OnTap;
        button.Clicked += shop.OnAnyTile;
        button.AddListener(tile.Show, "vacuum");
        var icon = new GameObject("Icon");
        var iconRect = icon.AddComponent<RectTransform>();
        iconRect.StretchToParent(inset: 20);
        // With the icon out of ray casts, a tap at the tile's centre lands on the button's own
        // image.
        icon.AddComponent<Image>().RaycastTarget = false;
        icon.Transform.SetParent(template.Transform, false);
        return (template, tile);
    }

    [Fact]
    public void A_copied_buttons_listeners_call_the_copys_own_components_and_keep_outside_ones()
    {
        var scene = new UiScene(1080, 1920);
        var shopObject = new GameObject("Shop");
        var shop = shopObject.AddComponent<Shop>();
        scene.World.Scenes.Active.Add(shopObject);
        var (template, templateTile) = MakeTileTemplate(shop);

        var left = GameObject.Instantiate(template, scene.CanvasTransform);
        left.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300, 0);
        var right = GameObject.Instantiate(template, scene.CanvasTransform);
        right.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300, 0);

        // The left copy is centred at 540 - 300 = 240 and spans x 140 to 340, so this tap misses
        // the right one, which starts at 740.
        scene.Tap(new Vector2(240, 960), new Vector2(240, 960));

        Assert.Equal(new[] { "tap", "vacuum" }, left.GetComponent<Tile>()!.Calls);
        Assert.Empty(right.GetComponent<Tile>()!.Calls);
        Assert.Empty(templateTile.Calls);
        Assert.Equal(1, shop.Taps);
    }

    [Fact]
    public void A_copy_is_laid_out_in_its_new_place_even_after_the_template_was_measured()
    {
        var scene = new UiScene(540, 960);   // factor 0.5
        // The shop serves just as a listener target and nothing is tapped here, so it needs no
        // object.
        var (template, _) = MakeTileTemplate(new Shop());
        var icon = template.Transform.GetChild(0).GetComponent<RectTransform>()!;
        UiAssert.Rect(-80, -80, 160, 160, icon.Rect);   // measured on the template, so cached there

        // Stretched over the 1080 x 1920 unit canvas, a size delta of (-540, -960) leaves 540 x
        // 960 units around the centre.
        var holder = UiScene.Element("Grid", scene.CanvasTransform, UiScene.Stretch, new Vector2(0.5f), Vector2.Zero, new Vector2(-540, -960));
        var copy = GameObject.Instantiate(template, holder.Transform);
        copy.GetComponent<RectTransform>()!.AnchorMin = copy.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0, 0);
        // In pixels the holder's lower-left corner is (135, 240), and the 160 unit icon is 80
        // wide, so it begins 40 before that corner on both axes. A rect still cached from the
        // template would miss this.
        var copiedIcon = copy.Transform.GetChild(0).GetComponent<RectTransform>()!;
        // Grid: 540 x 960 units from (270, 480) units; the tile centred on its lower-left corner; the icon 20 in.
        UiAssert.Rect(135 - 40, 240 - 40, 80, 80, copiedIcon.ScreenRect);
    }

    [Fact]
    public void A_copy_of_a_live_canvas_is_a_canvas_of_its_own()
    {
        var scene = new UiScene(1080, 1920);
        UiScene.ImageBox("Panel", scene.CanvasTransform, Vector2.Zero, new Vector2(100, 100));
        var copy = GameObject.Instantiate(scene.Canvas.GameObject);
        // The higher order places the copy last in draw order, and therefore on top for the ray
        // cast below.
        copy.GetComponent<Canvas>()!.SortOrder = 1;

        var canvases = new List<Canvas>();
        Canvas.GetRootCanvasesInDrawOrder(scene.World, canvases);
        Assert.Equal(new[] { scene.Canvas, copy.GetComponent<Canvas>() }, canvases);
        var top = scene.Events.RaycastTopmost(new Vector2(540, 960));
        // Both panels cover the screen centre and share a name, so the hit is told apart by the
        // canvas object it hangs under.
        Assert.Same(copy, top!.Transform.Parent!.GameObject);
    }

    [Fact]
    public void A_copy_of_a_held_button_is_not_held()
    {
        var scene = new UiScene(1080, 1920);
        var image = UiScene.ImageBox("Button", scene.CanvasTransform, Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        scene.Pointer(true, new Vector2(540, 960));
        Assert.True(button.IsPressed);

        // Copied in mid-press with the same position and parent, the new button covers the
        // original as its later sibling.
        var copy = GameObject.Instantiate(image.GameObject, scene.CanvasTransform).GetComponent<Button>()!;
        Assert.False(copy.IsPressed);
        Assert.Equal(new Color(1, 1, 1), copy.CurrentTint);
        scene.Pointer(false, new Vector2(540, 960));
        Assert.Equal(0, clicks);   // the copy lies on top now, and it was not pressed: no click for either
    }

    [Fact]
    public void A_copied_label_shows_its_own_text()
    {
        var template = new GameObject("Label").AddComponent<TextLabel>();
        template.Text = "Making...<br>5";
        // Reading the lines before copying makes sure the template's lines have been worked out by
        // then, so the copy must replace them when its own text changes.
        Assert.Equal("5", template.Lines[1]);
        _ = new World();   // copies join the current world's active scene
        // Given a component, Instantiate returns the matching component of the copy.
        var copy = GameObject.Instantiate(template);
        Assert.Equal("5", copy.Lines[1]);
        copy.Text = "Cool Down...<br>9";
        Assert.Equal("9", copy.Lines[1]);
        Assert.Equal("5", template.Lines[1]);
    }
}
