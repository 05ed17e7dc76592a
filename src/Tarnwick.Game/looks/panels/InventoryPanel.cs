/*
 * Builds the backpack window once, in code, and hands its parts to a Window_Inventory. Build takes
 * a root and a card from WindowPanels.Card, hangs the tabs and both list areas on the card, and
 * stores the objects the window works with in its fields. Tab clicks go to ShowSell and ShowOwned,
 * so the switching itself is the window's work. Row and OwnedTile make one inactive template each
 * under the root, outside the lists. The root is switched off last, so the window comes back
 * hidden.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The backpack window: two tabs under the title, the sell tab's scrolling list of rows (picture, count, a coin
/// price and a video price) with a line for an empty backpack, and the collection tab's scrolling grid of every toy.
/// The row and tile templates wait, hidden, beside the lists.
/// </summary>
public static class InventoryPanel
{
    private static readonly Color RowColor = Color.FromHex("#F0E4CF");
    private static readonly Vector2 RowSize = new(780, 170);
    private static readonly Vector2 TileSize = new(180, 180);
    /// <summary>
    /// Four tiles need 4 x 180 + 3 x 20 = 780 units, the same width as one sell row, so both
    /// layouts fit the 800 here. Check that sum before changing a cell size, a spacing or the
    /// column count.
    /// </summary>
    private static readonly Vector2 ListSize = new(800, 1020);

    public static Window_Inventory Build(Transform canvas)
    {
        var (root, card) = WindowPanels.Card<Window_Inventory>(canvas, WindowName.inventory, "Backpack", Color.FromHex("#3D9BE9"), new Vector2(920, 1460),
            out var window);

        var sellTab = Tab("Sell Tab", card, -200, "Sell", WindowPanels.Green, "coin", 50);
        sellTab.Clicked += window.ShowSell;
        window.sellBtn = sellTab.Transform;
        var ownedTab = Tab("Collection Tab", card, 200, "Collection", Color.FromHex("#FFB22E"), "gift", 46);
        ownedTab.Clicked += window.ShowOwned;
        window.ownedBtn = ownedTab.Transform;

        // The centre lies half the list's height under -300, so the area runs from -300 to -1320
        // on a card 1460 high. The tabs, centred at -210 and 110 high, end at -265, just above it.
        var sell = Rect("Sell", card, Top, new Vector2(0, -300 - ListSize.Y / 2), ListSize);
        window.sellObj = sell;
        var rows = List("Toy Rows", sell.Transform, 1, RowSize, new Vector2(0, 16));
        // Both fields point at one list object, as GameObject and as Transform. The empty line
        // hangs on the sell area instead, so it can show while the list is hidden.
        window.holderParent = rows.GameObject;
        window.holder = rows.Transform;
        window.emptyTxt = Label("Empty", sell.Transform, Centre, new Vector2(0, 80), new Vector2(760, 220), "No toys yet.<br>Gifts and the toy maker bring them.", 44,
            Ink, outline: false).GameObject;
        window.buttonPrefab = Row(root.Transform);

        var owned = Rect("Collection", card, Top, new Vector2(0, -300 - ListSize.Y / 2), ListSize);
        window.ownedObj = owned;
        var tiles = List("Toy Tiles", owned.Transform, 4, TileSize, new Vector2(20, 20));
        window.ownedHolder = tiles.Transform;
        window.ownedPrefab = OwnedTile(root.Transform);
        // The sell area stays active and this one is off, so the two never overlap in the freshly
        // built window.
        owned.SetActive(false);

        var close = IconButton("Close Button", card, TopRight, new Vector2(-40, -40), "close", 110);
        close.Clicked += window.ClosePanel;
        root.SetActive(false);
        return window;
    }

    /// <summary>A tab under the title, in its colour while selected (the window says which is).</summary>
    private static Button Tab(string name, Transform card, float x, string text, Color color, string icon, float fontSize)
    {
        var button = TextButton(name, card, Top, new Vector2(x, -210), new Vector2(360, 110), text, color, icon, fontSize);
        var look = button.GameObject.AddComponent<TabButton>();
        look.back = button.GameObject.GetComponent<Image>();
        // The shadow is looked up by name among the card's children, for example "Sell Tab
        // Shadow", so it must follow the button's own name. If none is found the field stays null.
        look.shadow = card.Find(name + " Shadow")?.GameObject.GetComponent<Image>();
        look.selectedColor = color;
        return button;
    }

    private static ScrollList List(string name, Transform parent, int columns, Vector2 cell, Vector2 spacing)
    {
        // The image is clear but takes raycasts, which gives the list a touch surface in the gaps
        // between its cells too.
        var view = Image(name, parent, Centre, Vector2.Zero, ListSize, null, Color.Clear, raycast: true);
        var list = view.GameObject.AddComponent<ScrollList>();
        list.columns = columns;
        list.cellSize = cell;
        list.spacing = spacing;
        return list;
    }

    /// <summary>The sell row's template: picture, count, and the coin and video sell buttons.</summary>
    private static GameObject Row(Transform parent)
    {
        // Offsets count from the left or right edge of the 780 wide row. From the left, the
        // picture's back covers 22 to 168, the count 178 to 278, the coin button 285 to 505 and
        // the video button 519 to 755, so widening one part soon runs into the next.
        var back = Image("Toy Row", parent, Centre, Vector2.Zero, RowSize, Tile, RowColor);
        var row = back.GameObject.AddComponent<InventoryButton>();
        var t = back.Transform;
        Image("Picture Back", t, Left, new Vector2(95, 0), new Vector2(146, 146), Icon("circle"), Color.White);
        row.img = Image("Picture", t, Left, new Vector2(95, 0), new Vector2(130, 130), null, Color.White);
        row.countTxt = Label("Count", t, Left, new Vector2(228, 0), new Vector2(100, 90), "x1", 50, Ink, outline: false);

        var collect = TextButton("Sell Button", t, Right, new Vector2(-385, 4), new Vector2(220, 110), "+0", WindowPanels.Green, "coin", 44);
        row.collectMoneyTxt = collect.GetComponentInChildren<TextLabel>();
        row.collectBtn = collect;
        collect.Clicked += row.OnTapCollect;
        var video = TextButton("Video Sell Button", t, Right, new Vector2(-143, 4), new Vector2(236, 110), "+0", WindowPanels.Video, "play", 44);
        row.rvMoneyTxt = video.GetComponentInChildren<TextLabel>();
        video.Clicked += row.OnTapRV;
        WindowPanels.VideoButton(video);
        back.GameObject.SetActive(false);
        return back.GameObject;
    }

    /// <summary>The collection tile's template: the toy's picture on a tile.</summary>
    private static GameObject OwnedTile(Transform parent)
    {
        var back = Image("Toy Tile", parent, Centre, Vector2.Zero, TileSize, Tile, RowColor);
        var tile = back.GameObject.AddComponent<InventoryOwned>();
        tile.sprite = Image("Picture", back.Transform, Centre, Vector2.Zero, new Vector2(150, 150), null, Color.White);
        back.GameObject.SetActive(false);
        return back.GameObject;
    }
}
