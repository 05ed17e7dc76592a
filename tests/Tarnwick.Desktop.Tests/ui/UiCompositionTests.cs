/*
 * Builds small UI scenes in a headless World and checks what UiComposition decides about each
 * graphic. Hud creates the graphics, lists them in drawing order and runs Compose; the tests then
 * ask by index in that list. A folded graphic becomes part of the tint of the graphics before it
 * and of the 3D scene, while an opaque full-screen block makes everything earlier unnecessary to
 * draw.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.UI;
using Tarnwick.Engine;
using Tarnwick.Game.Catalog.TestScenes;
using Image = Tarnwick.Engine.Image;

namespace Tarnwick.Desktop.Tests.UI;

/// <summary>
/// Which UI graphics are folded into a tint of what lies under them and which hide everything below: a mistake here
/// dims the wrong things, leaves a dimmer out, or blanks the 3D view.
/// </summary>
public class UiCompositionTests
{
    private const int W = 720, H = 1280;
    private static readonly Color Dimmer = new(0.04f, 0.06f, 0.16f, 0.55f);

    private sealed class Hud
    {
        public readonly World World = new();
        public readonly UiKit Kit;
        public readonly List<Graphic> Graphics = new();

        public Hud()
        {
            World.Screen.Width = W;
            World.Screen.Height = H;
            // The reference size is 1.5 times the screen on both axes, so 1080 x 1920 units span
            // the screen exactly, and block sizes below can be judged against that.
            Kit = new UiKit(World.Scenes.Active, new Vector2(1080, 1920));
        }

        /// <summary>
        /// At 400 x 300 units the panel leaves most of the screen uncovered, so it can never count
        /// as a full-screen block.
        /// </summary>
        public Image Panel(Color color, Sprite? sprite = null) =>
            Kit.Image("Panel", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300), sprite, color);

        /// <summary>
        /// At 4000 units a side the block reaches far past the screen on all sides.
        /// </summary>
        public Image FullScreen(Color color, Sprite? sprite = null) =>
            Kit.Image("Dim", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000, 4000), sprite, color);

        public UiComposition Compose()
        {
            Canvas.GetRootCanvasesInDrawOrder(World, new List<Canvas>());
            Kit.Canvas.GetGraphicsInDrawOrder(Graphics);
            // The predicate picks out sprites to be treated as pictures: "coin" is one, while the
            // "panel" and "pill" sprites used below still count as plain blocks.
            var composition = new UiComposition(id => id == "coin");
            composition.Compose(Graphics, W, H);
            return composition;
        }
    }

    [Fact]
    public void A_full_screen_dimmer_is_folded_into_everything_drawn_before_it_and_nothing_after()
    {
        var hud = new Hud();
        hud.Panel(Color.White);
        hud.FullScreen(Dimmer);
        hud.Panel(Color.White);
        var c = hud.Compose();

        var expected = ScreenTint.Over(new Vector3(Dimmer.R, Dimmer.G, Dimmer.B), Dimmer.A);
        // Indices follow the order of creation: panel, dimmer, panel.
        Assert.Equal(new[] { false, true, false }, new[] { c.IsFolded(0), c.IsFolded(1), c.IsFolded(2) });
        Assert.Equal(expected, c.TintOf(0));
        Assert.True(c.TintOf(2).IsNone);
        Assert.Equal(expected, c.SceneTint);
        Assert.False(c.HidesScene);
        Assert.Equal(0, c.FirstDrawn);
    }

    [Fact]
    public void Stacked_dimmers_apply_in_drawing_order()
    {
        var hud = new Hud();
        hud.FullScreen(new Color(1f, 0f, 0f, 0.5f));
        hud.Panel(Color.White);
        hud.FullScreen(new Color(0f, 0f, 1f, 0.25f));
        var c = hud.Compose();

        // White under red at a half, then blue at a quarter: as two blocks blended one after the other.
        var white = Vector3.One;
        var red = Vector3.Lerp(white, new Vector3(1, 0, 0), 0.5f);
        // White becomes (1, 0.5, 0.5) under red and then (0.75, 0.375, 0.625) under blue. Applying
        // blue first would give a different colour, so the order is really tested.
        var thenBlue = Vector3.Lerp(red, new Vector3(0, 0, 1), 0.25f);
        AssertClose(thenBlue, c.SceneTint.Apply(white));
        // The panel at index 1 lies above the red block, so just the blue one tints it, giving
        // (0.75, 0.75, 1).
        AssertClose(Vector3.Lerp(white, new Vector3(0, 0, 1), 0.25f), c.TintOf(1).Apply(white));
    }

    [Fact]
    public void An_opaque_full_screen_block_hides_the_scene_and_what_was_drawn_before_it()
    {
        var hud = new Hud();
        hud.Panel(Color.White);
        hud.FullScreen(Dimmer);
        hud.FullScreen(Color.Black);
        hud.Panel(Color.White);
        var c = hud.Compose();

        Assert.True(c.HidesScene);
        // Drawing starts at the black block itself: it has to be drawn to cover the screen, so it
        // is not folded, and the panel and dimmer before it can be skipped.
        Assert.Equal(2, c.FirstDrawn);
        Assert.False(c.IsFolded(2));
    }

    public static TheoryData<string> NotDimmers => new() { "picture", "radial", "turned", "smaller", "rounded" };

    [Theory]
    [MemberData(nameof(NotDimmers))]
    public void Only_a_plain_unturned_block_over_the_whole_screen_is_folded(string kind)
    {
        var hud = new Hud();
        // Each kind breaks one condition for folding. "radial" and "turned" start as the
        // full-screen dimmer and are altered after the switch.
        var image = kind switch
        {
            "smaller" => hud.Panel(Dimmer),
            "picture" => hud.FullScreen(Dimmer, new Sprite("coin")),
            // Corners of 400 units on a 4000-unit block just fit; these stick into the screen.
            "rounded" => hud.Kit.Image("Dim", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 1940), new Sprite("panel") { CornerRadius = 60f }, Dimmer),
            _ => hud.FullScreen(Dimmer),
        };
        if (kind == "radial") image.FillMethod = FillMethod.Radial360;
        // Even turned by 10 degrees the block still covers the screen, so it is the turn itself
        // that rules out folding.
        if (kind == "turned") image.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        var c = hud.Compose();

        Assert.False(c.IsFolded(0));
        Assert.True(c.SceneTint.IsNone);
    }

    [Fact]
    public void A_rounded_block_whose_corners_lie_off_screen_is_folded()
    {
        var hud = new Hud();
        // The block overhangs the screen by 160 units at the sides and 190 at top and bottom, more
        // than the 60-unit corner radius, so the rounding lies wholly outside. The 1100 x 1940
        // block above overhangs by just 10.
        hud.Kit.Image("Dim", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 2300), new Sprite("panel") { CornerRadius = 60f }, Dimmer);
        Assert.True(hud.Compose().IsFolded(0));
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.99f, false, false)]
    [InlineData(1f, true, false)]
    public void Opaque_blocks_are_plain_full_alpha_and_unturned(float alpha, bool turned, bool opaque)
    {
        var hud = new Hud();
        // Rounded corners do not stop a block from counting as opaque here; a slightly lower alpha
        // or a turn does.
        var image = hud.Panel(Color.White.WithAlpha(alpha), new Sprite("pill") { CornerRadius = 30f });
        if (turned) image.Transform.LocalEulerAngles = new Vector3(0, 0, 5);
        var c = hud.Compose();
        Assert.Equal(opaque, c.IsOpaqueBlock(image));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
