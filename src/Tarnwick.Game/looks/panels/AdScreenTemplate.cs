/*
 * Builds the ad canvas in code and hands LocalAdScreen the pieces it works with. Build makes the
 * canvas, attaches the screen component with its network, then lets three helpers each lay out one
 * subtree under the canvas. Each helper switches its subtree's top object off and stores it on the
 * screen component, so nothing shows until that object is activated. The helpers share no state
 * except that component and do not depend on each other's order.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Platform.Ads;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The local ad network's screen, a canvas over every other: a 320 x 50 banner strip at the bottom centre (in a
/// phone's points: a 360-point-wide screen is this canvas's 1080 units), and the video and interstitial cards over
/// a dark shade that takes every press, so nothing under them can be touched while they play.
/// </summary>
public static class AdScreenTemplate
{
    public const int SortOrder = 100;

    /// <summary>Canvas units per phone point.</summary>
    private const float Point = 3f;

    /// <summary>How much of the foot of the screen the banner takes, in reference units: panels at the bottom keep clear of it.</summary>
    public const float BannerHeight = 50f * Point;

    private static readonly Color Shade = new(0.03f, 0.04f, 0.1f, 0.92f);
    private static readonly Color BannerBack = Color.FromHex("#26304F");
    private static readonly Color Gold = Color.FromHex("#FFB22E");
    private static readonly Color Purple = Color.FromHex("#8F5BF0");

    /// <summary>
    /// The LocalAdScreen is not returned itself; a caller reaches it as a component on the returned
    /// canvas object.
    /// </summary>
    public static GameObject Build(LocalAdNetwork network)
    {
        var canvas = RootCanvas("Ad Canvas", SortOrder, out _);
        var screen = canvas.GameObject.AddComponent<LocalAdScreen>();
        screen.network = network;
        Banner(canvas.Transform, screen);
        Video(canvas.Transform, screen);
        Interstitial(canvas.Transform, screen);
        return canvas.GameObject;
    }

    private static void Banner(Transform root, LocalAdScreen screen)
    {
        // 320 x 50 points at 3 units each gives 960 x 150 units, leaving 60 free on either side of
        // a 1080-wide canvas. The strip is placed half its height (75) above the bottom anchor, so
        // its foot meets the screen's edge.
        var size = new Vector2(320f * Point, BannerHeight);
        var strip = Image("Ad Banner", root, Bottom, new Vector2(0, size.Y / 2f), size, Block, BannerBack, raycast: true);
        Image("Ad Banner Coin", strip.Transform, Left, new Vector2(80, 0), new Vector2(110, 110), Icon("coin"), Color.White);
        Label("Ad Banner Text", strip.Transform, Centre, new Vector2(50, 2), new Vector2(700, 120), "Tarnwick: more islands await!", 46, Gold);
        Label("Ad Banner Mark", strip.Transform, TopRight, new Vector2(-36, -20), new Vector2(60, 36), "Ad", 26, outline: false);
        strip.GameObject.SetActive(false);
        screen.banner = strip.GameObject;
    }

    private static void Video(Transform root, LocalAdScreen screen)
    {
        // The holder groups shade and card so that one switch governs both. The shade is added
        // first, which puts the card in front of it.
        var holder = Stretch("Ad Video", root);
        var shade = Stretch("Ad Video Shade", holder.Transform).AddComponent<Image>();
        shade.Color = Shade;
        shade.RaycastTarget = true;
        var card = Image("Ad Video Card", holder.Transform, Centre, new Vector2(0, 40), new Vector2(920, 1300), Panel, Color.FromHex("#8ED6F6"));
        Label("Ad Video Title", card.Transform, Top, new Vector2(0, -110), new Vector2(840, 120), "Tarnwick", 96, Gold);
        Label("Ad Video Line", card.Transform, Top, new Vector2(0, -220), new Vector2(840, 80), "Clean the island, open every building!", 40);
        string[] icons = ["garbage", "coin", "gift", "key", "star"];
        for (int i = 0; i < icons.Length; i++)
        {
            // Five icons, 170 apart and centred on index 2: x runs -340, -170, 0, 170, 340. The
            // outer pictures reach 415 from the middle, inside the card's half width of 460. Odd
            // indices sit 90 higher, for a zigzag. A different icon count needs a new middle index
            // and spacing.
            float x = (i - 2) * 170f;
            var picture = Image("Ad Video Picture " + i, card.Transform, Centre, new Vector2(x, 60 + (i % 2) * 90), new Vector2(150, 150), Icon(icons[i]), Color.White);
            screen.videoPictures.Add(picture.Transform);
        }
        var track = Image("Ad Video Track", card.Transform, Bottom, new Vector2(0, 260), new Vector2(760, 44), Pill, new Color(1f, 1f, 1f, 0.45f));
        // 16 units narrower and 14 lower than the track, so a rim of 8 and 7 units stays visible
        // around the fill.
        var fill = Image("Ad Video Progress", track.Transform, Centre, Vector2.Zero, new Vector2(744, 30), Pill, Purple);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.videoProgress = fill;
        screen.videoCountdown = Label("Ad Video Countdown", card.Transform, Bottom, new Vector2(0, 150), new Vector2(760, 100), "Reward in 10", 64);
        Label("Ad Video Mark", card.Transform, TopLeft, new Vector2(90, -44), new Vector2(140, 50), "Video", 34, outline: false);
        screen.videoClose = IconButton("Ad Video Close", card.Transform, TopRight, new Vector2(-30, -30), "close", 110);
        // Switching off the holder, not just the card, also removes the shade; left active, it
        // would go on blocking presses with no ad on show.
        holder.SetActive(false);
        screen.video = holder;
    }

    private static void Interstitial(Transform root, LocalAdScreen screen)
    {
        // Same holder, shade and card arrangement as the video, without the moving pictures or
        // progress bar.
        var holder = Stretch("Ad Interstitial", root);
        var shade = Stretch("Ad Interstitial Shade", holder.Transform).AddComponent<Image>();
        shade.Color = Shade;
        shade.RaycastTarget = true;
        var card = Image("Ad Interstitial Card", holder.Transform, Centre, Vector2.Zero, new Vector2(900, 1100), Panel, Color.FromHex("#FFF8EC"));
        Label("Ad Interstitial Title", card.Transform, Top, new Vector2(0, -140), new Vector2(820, 120), "Tarnwick", 90, Gold);
        Image("Ad Interstitial Picture", card.Transform, Centre, new Vector2(0, 40), new Vector2(360, 360), Icon("gift"), Color.White);
        Label("Ad Interstitial Line", card.Transform, Bottom, new Vector2(0, 260), new Vector2(820, 120), "Islands to clean, buildings to open.<br>Which one is next?", 44, Ink, outline: false);
        // Starts empty, so no text appears here until the label is written to.
        screen.interstitialCountdown = Label("Ad Interstitial Countdown", card.Transform, Bottom, new Vector2(0, 120), new Vector2(760, 90), "", 50, Ink, outline: false);
        screen.interstitialClose = IconButton("Ad Interstitial Close", card.Transform, TopRight, new Vector2(-30, -30), "close", 110);
        holder.SetActive(false);
        screen.interstitial = holder;
    }
}
