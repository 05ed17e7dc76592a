using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// Every pop-up window of the play screen, closed at start: a rounded card that pops in over the dimmed screen,
/// a coloured header with the title, a close button in the corner, big icons and numbers, one primary button and
/// one video button with a play icon. The upgrade windows carry the level, power and price labels and the
/// upgrade, video and "MAX" parts their window code writes; the others are titled cards with their buttons.
/// </summary>
public static class WindowPanels
{
    private static readonly Color CardColor = Color.FromHex("#FFF8EC");
    internal static readonly Color Green = Color.FromHex("#4CC85A");
    internal static readonly Color Video = Color.FromHex("#8F5BF0");

    public static T Upgrade<T>(Transform canvas, WindowName name, string title, string icon, Color header, string caption, string power) where T : WindowScript, new()
    {
        var (root, card) = Card<T>(canvas, name, title, header, new Vector2(900, 1080), out var window);
        var badge = Image("Icon Back", card, Top, new Vector2(0, -300), new Vector2(260, 260), Icon("circle"), Color.Lerp(header, Color.White, 0.75f));
        Image("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(200, 200), Icon(icon), Color.White);
        window.levelTxt = Label("Level", card, Top, new Vector2(0, -480), new Vector2(760, 80), "Level 1", 60, Ink, outline: false);
        var powerBack = Image("Power Back", card, Top, new Vector2(0, -580), new Vector2(620, 96), Pill, Color.FromHex("#F0E4CF"));
        Label("Power Caption", powerBack.Transform, Centre, new Vector2(-130, 2), new Vector2(300, 90), caption, 44, Ink, TextAlignment.Left, outline: false);
        window.powerTxt = Label("Power", powerBack.Transform, Centre, new Vector2(130, 2), new Vector2(300, 90), power, 50, Ink, TextAlignment.Right, outline: false);
        window.nextTxt = Label("Next Level", card, Top, new Vector2(0, -720), new Vector2(820, 120), "", 38, Ink, outline: false);
        window.MakeTextRoom();

        window.upgradeBtn = TextButton("Upgrade Button", card, Bottom, new Vector2(-200, 150), new Vector2(380, 140), "0", Green, "coin", 60);
        window.moneyTxt = window.upgradeBtn.GetComponentInChildren<TextLabel>();
        window.upgradeBtn.Clicked += window.OnTapUpgrade;
        window.upgradeBtn.Refused += window.OnRefusedUpgrade;
        window.videoBtn = TextButton("Video Button", card, Bottom, new Vector2(200, 150), new Vector2(380, 140), "Free", Video, "play", 56);
        window.videoBtn.Clicked += window.OnTapRV;
        VideoButton(window.videoBtn);

        var done = Image("Max Level", card, Bottom, new Vector2(0, 150), new Vector2(600, 140), Pill, Color.FromHex("#FFB22E"));
        Label("Max Level Text", done.Transform, Centre, new Vector2(0, 4), new Vector2(600, 140), "MAX", 70);
        done.GameObject.SetActive(false);
        window.doneTxt = done.GameObject;
        return Close(root, card, window);
    }

    /// <summary>
    /// A ground gift's window: a big icon over rays and the amount, "Collect" for it and a video button with four
    /// times as much.
    /// </summary>
    public static T Reward<T>(Transform canvas, WindowName name, string title, string icon, Color header) where T : GroundGiftWindow, new()
    {
        var (root, card) = Card<T>(canvas, name, title, header, new Vector2(900, 960), out var window);
        Image("Rays", card, Top, new Vector2(0, -330), new Vector2(360, 360), Icon("star"), new Color(1f, 0.85f, 0.3f, 0.35f));
        Image("Icon", card, Top, new Vector2(0, -330), new Vector2(240, 240), Icon(icon), Color.White);
        window.moneyTxt = Label("Amount", card, Top, new Vector2(0, -540), new Vector2(760, 100), "0", 84, Color.FromHex("#FFB22E"));
        window.upgradeBtn = TextButton("Collect Button", card, Bottom, new Vector2(-200, 150), new Vector2(380, 140), "Collect", Green, null, 58);
        window.upgradeBtn.Clicked += window.OnTapCollect;
        window.videoBtn = TextButton("Video Button", card, Bottom, new Vector2(200, 150), new Vector2(380, 140), "0", Video, "play", 58);
        window.rvTxt = window.videoBtn.GetComponentInChildren<TextLabel>();
        window.videoBtn.Clicked += window.OnTapRV;
        VideoButton(window.videoBtn);
        return Close(root, card, window);
    }

    /// <summary>
    /// The level-complete window: the completed level as its title, the next character or vacuum filling up in
    /// front of its faded picture with the progress in percent, and the coin reward, plain or tripled by a video.
    /// </summary>
    public static Window_LevelComplete LevelComplete(Transform canvas)
    {
        var (root, card) = Card<Window_LevelComplete>(canvas, WindowName.levelComplete, "Well done!", Color.FromHex("#9B5DE5"), new Vector2(900, 1120), out var window);
        window.levelTxt = Label("Level", card, Top, new Vector2(0, -230), new Vector2(800, 180), "Level 1<br>Complete!", 76, Color.FromHex("#FFB22E"));
        var holder = Image("Gift", card, Top, new Vector2(0, -500), new Vector2(300, 300), Tile, Color.FromHex("#F0E4CF"));
        window.giftHolder = holder.GameObject;
        window.giftBG = Image("Gift Back", holder.Transform, Centre, Vector2.Zero, new Vector2(260, 260), Icon("gift"), new Color(0.2f, 0.22f, 0.35f, 0.35f));
        var front = Image("Gift Front", holder.Transform, Centre, Vector2.Zero, new Vector2(260, 260), Icon("gift"), Color.White);
        front.FillMethod = FillMethod.Vertical;
        front.FillAmount = 0f;
        window.giftFront = front;
        window.percentTxt = Label("Percent", holder.Transform, Bottom, new Vector2(0, -40), new Vector2(300, 70), "0%", 52, Ink, outline: false);

        var collect = TextButton("Collect Button", card, Bottom, new Vector2(-200, 150), new Vector2(380, 140), "50", Color.FromHex("#4CC85A"), "coin", 60);
        window.moneyTxt = collect.GetComponentInChildren<TextLabel>();
        collect.Clicked += window.OnTapCollect;
        window.upgradeBtn = collect;
        var video = TextButton("Video Button", card, Bottom, new Vector2(200, 150), new Vector2(380, 140), "150", Video, "play", 60);
        window.rvTxt = video.GetComponentInChildren<TextLabel>();
        video.Clicked += window.OnTapReward;
        VideoButton(video);
        window.videoBtn = video;
        return Close(root, card, window);
    }

    /// <summary>A video button: greyed until the ad service says a video can play.</summary>
    internal static void VideoButton(Button button)
    {
        button.Interactable = false;
        button.GameObject.AddComponent<RVButton>();
    }

    /// <summary>A window's root (the object the window manager shows) with its card; the window knows its own name.</summary>
    internal static (GameObject Root, Transform Card) Card<T>(Transform canvas, WindowName name, string title, Color header, Vector2 size, out T window)
        where T : WindowScript, new()
    {
        var root = Stretch(title + " Window", canvas);
        window = root.AddComponent<T>();
        window.win = name;
        var card = CardFace(root.Transform, title, header, size);
        var pop = card.Transform.Parent!.GameObject.AddComponent<PopObject>();
        pop.startScale = new Vector3(0.6f);
        pop.endScale = Vector3.One;
        pop.ease = Ease.BackOut;
        pop.time = 0.3f;
        return (root, card.Transform);
    }

    /// <summary>The card (returned) with its drop shadow, both under one holder that can pop as a whole.</summary>
    private static GameObject CardFace(Transform parent, string title, Color header, Vector2 size)
    {
        var holder = Rect("Card Holder", parent, Centre, new Vector2(0, -24), size);
        Image("Card Shadow", holder.Transform, Centre, new Vector2(0, -16), size, Panel, new Color(0.04f, 0.06f, 0.16f, 0.35f));
        var card = Image("Card", holder.Transform, Centre, Vector2.Zero, size, Panel, CardColor, raycast: true);
        var ribbon = Image("Header", card.Transform, Top, new Vector2(0, -70), new Vector2(size.X - 40, 120), Panel, header);
        Label("Title", ribbon.Transform, Centre, new Vector2(0, 4), new Vector2(size.X - 200, 110), title, 66);
        return card.GameObject;
    }

    private static T Close<T>(GameObject root, Transform card, T window) where T : WindowScript
    {
        var close = IconButton("Close Button", card, TopRight, new Vector2(-40, -40), "close", 110);
        close.Clicked += window.OnCloseTap;
        root.SetActive(false);
        return window;
    }
}
