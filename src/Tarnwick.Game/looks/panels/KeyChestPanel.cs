/*
 * Lays out the key chest window on a card and fills the fields and lists of its Window_KeyChest.
 * Build works from the top down: prize, three key slots, nine chests, then the foot controls.
 * Chest makes each tile with its closed and opened looks stacked in one place and wires its tap to
 * a KeyChestButton that knows the window. MoveInto regroups the video button after it is built.
 * The foot controls and the root end up inactive, so showing either is left to later code.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The key chest's window: the best prize on show under the title, the keys left, a three by three grid of closed
/// chests, and at the foot the end-of-keys controls ("Close" and a video for three more keys), hidden while keys remain.
/// </summary>
public static class KeyChestPanel
{
    private const float ChestSize = 230f;
    /// <summary>
    /// Distance between chest centres, not the space between them: 250 - 230 leaves 20 clear.
    /// </summary>
    private const float ChestGap = 250f;
    private static readonly Color TileColor = Color.FromHex("#F0E4CF");

    public static Window_KeyChest Build(Transform canvas)
    {
        var (root, card) = WindowPanels.Card<Window_KeyChest>(canvas, WindowName.keyChest, "Key Chest", Color.FromHex("#FFB22E"), new Vector2(900, 1500),
            out var window);

        Image("Prize Rays", card, Top, new Vector2(0, -265), new Vector2(250, 250), Icon("star"), new Color(1f, 0.85f, 0.3f, 0.45f));
        window.bestPrizeImage = Image("Best Prize", card, Top, new Vector2(0, -265), new Vector2(190, 190), null, Color.White);
        Label("Best Prize Caption", card, Top, new Vector2(0, -395), new Vector2(600, 60), "Best prize", 44, Ink, outline: false);

        for (int i = 0; i < 3; i++)
        {
            var slot = Image("Key Slot " + i, card, Top, new Vector2(-110 + i * 110, -480), new Vector2(96, 96), Icon("circle"), new Color(0.15f, 0.18f, 0.35f, 0.18f));
            Image("Key Slot Mark " + i, slot.Transform, Centre, Vector2.Zero, new Vector2(72, 72), Icon("key"), new Color(1f, 1f, 1f, 0.45f));
            // Only the bright key goes into the list. The faint mark under it belongs to the slot,
            // so hiding a key leaves an empty place showing.
            window.keys.Add(Image("Key " + i, slot.Transform, Centre, Vector2.Zero, new Vector2(84, 84), Icon("key"), Color.White).GameObject);
        }

        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Columns fall at -250, 0 and 250, rows at -660, -910 and -1160. The chest at row
                // 1, column 2 is number 5, at (250, -910), and its list index is the same because
                // the chests are added row by row. The last row ends at -1275, and the foot
                // controls start at -1280 on this 1500 high card, so a larger gap would make them
                // collide.
                var position = new Vector2((col - 1) * ChestGap, -660 - row * ChestGap);
                window.chests.Add(Chest(card, "Chest " + (row * 3 + col).ToString(System.Globalization.CultureInfo.InvariantCulture), position, window));
            }

        var buttons = Rect("End Of Keys", card, Bottom, new Vector2(0, 140), new Vector2(900, 160));
        var close = TextButton("Close Keys Button", buttons.Transform, Centre, new Vector2(-200, 0), new Vector2(380, 140), "Close", WindowPanels.Green, null, 58);
        close.Clicked += window.Close;
        var video = TextButton("Video Button", buttons.Transform, Centre, new Vector2(200, 0), new Vector2(380, 140), "+3 keys", WindowPanels.Video, "play", 54);
        video.Clicked += window.OnTapRewarded;
        video.GameObject.AddComponent<RVButton>();
        window.videoBtn = video;
        // The video button and its shadow come and go together.
        var rv = Rect("Video Holder", buttons.Transform, Centre, Vector2.Zero, new Vector2(900, 160));
        // Must run after the button exists under its first parent. The holder has the same centre
        // and size as that parent, so the unchanged local offset of 200 lands on the same spot.
        MoveInto(buttons.Transform, rv.Transform, "Video Button");
        window.rvButton = rv;
        window.buttons = buttons;
        buttons.SetActive(false);

        var corner = IconButton("Close Button", card, TopRight, new Vector2(-40, -40), "close", 110);
        corner.Clicked += window.OnCloseTap;
        root.SetActive(false);
        return window;
    }

    /// <summary>A chest tile: its button, the closed chest, and the coin and prize displays it opens to.</summary>
    private static KeyChestButton Chest(Transform card, string name, Vector2 position, Window_KeyChest window)
    {
        // A plain image, so raycasts are turned on here and the Button is added by hand for the
        // tap to arrive.
        var tile = Image(name, card, Top, position, new Vector2(ChestSize, ChestSize), Tile, TileColor, raycast: true);
        tile.GameObject.AddComponent<Button>();
        var chest = tile.GameObject.AddComponent<KeyChestButton>();
        chest.mainWindow = window;
        tile.GameObject.GetComponent<Button>()!.Clicked += chest.OnButtonTap;

        chest.chest = Image("Closed", tile.Transform, Centre, new Vector2(0, 6), new Vector2(200, 200), Icon(GamePictures.ChestId), Color.White).GameObject;

        var coin = Rect("Coins", tile.Transform, Centre, Vector2.Zero, new Vector2(ChestSize, ChestSize));
        Image("Coin Icon", coin.Transform, Centre, new Vector2(0, 30), new Vector2(110, 110), Icon("coin"), Color.White);
        chest.coinTxt = Label("Coin Amount", coin.Transform, Centre, new Vector2(0, -62), new Vector2(220, 70), "+0", 54, Color.FromHex("#FFB22E"));
        chest.coin = coin;

        var best = Rect("Best", tile.Transform, Centre, Vector2.Zero, new Vector2(ChestSize, ChestSize));
        Image("Best Rays", best.Transform, Centre, Vector2.Zero, new Vector2(230, 230), Icon("star"), new Color(1f, 0.85f, 0.3f, 0.6f));
        chest.bestImg = Image("Best Toy", best.Transform, Centre, Vector2.Zero, new Vector2(190, 190), null, Color.White);
        chest.best = best;
        // Both prize displays cover the closed chest's place, so they start off and only the chest
        // shows.
        coin.SetActive(false);
        best.SetActive(false);
        return chest;
    }

    /// <summary>Moves the named child and its shadow from one parent to another, keeping their places.</summary>
    private static void MoveInto(Transform from, Transform to, string name)
    {
        // Runs from the last child to the first because SetParent takes the child out of this
        // list. Going upwards, removing child 2 would slide child 3 into its place and the loop
        // would skip it.
        for (int i = from.ChildCount - 1; i >= 0; i--)
        {
            var child = from.GetChild(i);
            if (child.GameObject.Name == name || child.GameObject.Name == name + " Shadow") child.SetParent(to, worldPositionStays: false);
        }
    }
}
