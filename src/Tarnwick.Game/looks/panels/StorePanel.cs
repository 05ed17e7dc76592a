using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The store's screen over the store stage: a card along the bottom with the "Store" header, the characters and
/// vacuums tab buttons and one grid of tiles per tab (made by the store from its tile template the first time it is
/// shown), the keyboard highlight behind them, and a close button in the corner that leaves the store. The card
/// stays low enough that the avatar on its stage shows above it.
/// </summary>
public static class StorePanel
{
    public const int Columns = 3;

    private static readonly Color TabOn = Color.FromHex("#9B5DE5");
    private static readonly Color TabOff = Color.FromHex("#CBB8E6");
    private static readonly Color Worn = Color.FromHex("#FFD447");
    private static readonly Color Frame = Color.FromHex("#F0E4CF");
    private static readonly Color Highlight = Color.FromHex("#3D9BE9");
    private static readonly Vector2 TileSize = new(124f, 124f);
    private static readonly Vector2 TileSpacing = new(28f, 12f);
    private static readonly float GridHeight = TileSize.Y * 2f + TileSpacing.Y;

    public static PanelSwitch Build(Transform canvas, GameController controller, List<Sprite> characters, List<Sprite> vacuums, out StoreScript store)
    {
        var panel = Stretch("Store Window", canvas);
        var switcher = panel.AddComponent<PanelSwitch>();
        store = panel.AddComponent<StoreScript>();
        var keys = panel.AddComponent<StoreNavigation>();
        keys.store = store;
        store.charactersSprite = characters;
        store.vacuumsSprite = vacuums;
        store.onColor = TabOn;
        store.offColor = TabOff;

        // The card stands on the banner's top edge, so no tile ever lies under the advert.
        // Two rows of tiles: the whole card fits between the banner and the avatar on its stage.
        var cardSize = new Vector2(980, 196 + GridHeight + 36);
        var card = Image("Store Bar", panel.Transform, Bottom, new Vector2(0, AdScreenTemplate.BannerHeight + 12f + cardSize.Y / 2f), cardSize, Panel,
            Color.FromHex("#FFF8EC"), raycast: true);
        switcher.card = card.Transform;
        // Drawn first, so the highlight shows as a rim round the tile or tab it sits behind.
        var ring = Image("Store Focus", card.Transform, Centre, Vector2.Zero, TileSize, Tile, Highlight);
        ring.GameObject.SetActive(false);
        keys.focusRing = ring.RectTransform;
        var header = Image("Store Header", card.Transform, Top, new Vector2(0, -4), new Vector2(420, 96), Pill, TabOn);
        Label("Store Title", header.Transform, Centre, new Vector2(0, 3), new Vector2(400, 90), "Store", 58);

        var charTab = TabButton(card.Transform, "Characters Tab", "Characters", -215f);
        charTab.Clicked += store.OnCharTab;
        store.customBtn = charTab.Transform;
        var vacTab = TabButton(card.Transform, "Vacuums Tab", "Vacuums", 215f);
        vacTab.Clicked += store.OnVacTab;
        store.vacuumBtn = vacTab.Transform;

        store.charTabHolder = TabContent(card.Transform, "Characters", out store.charTabGrid);
        store.vacTabHolder = TabContent(card.Transform, "Vacuums", out store.vacTabGrid);
        store.storeBtn = TileTemplate();

        var close = IconButton("Store Close", panel.Transform, TopRight, new Vector2(-100, -520), "close", 120);
        close.Clicked += controller.CloseStore;
        close.Clicked += switcher.Close;
        store.closeBtn = close;
        panel.SetActive(false);
        return switcher;
    }

    private static Button TabButton(Transform card, string name, string text, float x)
    {
        var back = Image(name, card, Top, new Vector2(x, -126), new Vector2(400, 100), Pill, TabOff, raycast: true);
        Label(name + " Text", back.Transform, Centre, new Vector2(0, 3), new Vector2(380, 90), text, 50);
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>A tab's content (returned) holding its grid of tiles.</summary>
    private static GameObject TabContent(Transform card, string name, out GameObject grid)
    {
        var holder = Rect(name + " Content", card, Top, new Vector2(0, -196), new Vector2(940, GridHeight), pivot: new Vector2(0.5f, 1f));
        grid = Rect(name + " Grid", holder.Transform, Top, Vector2.Zero, new Vector2(940, GridHeight), pivot: new Vector2(0.5f, 1f));
        var layout = grid.AddComponent<TileGrid>();
        layout.columns = Columns;
        layout.cellSize = TileSize;
        layout.spacing = TileSpacing;
        return holder;
    }

    /// <summary>
    /// The tile the store copies once per model: a framed picture with a lock in its corner. A locked tile keeps its
    /// frame's colour (its black silhouette and lock say it is locked) rather than the button's faded look.
    /// </summary>
    private static GameObject TileTemplate()
    {
        var root = new GameObject("Store Tile");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = TileSize;
        var frame = root.AddComponent<Image>();
        frame.Sprite = Tile;
        frame.Color = Frame;
        var btn = root.AddComponent<Button>();
        btn.DisabledTint = new Color(0.92f, 0.92f, 0.92f);
        var tile = root.AddComponent<StoreButton>();
        tile.btn = btn;
        tile.onColor = Worn;
        tile.offColor = Frame;
        tile.main = Image("Store Tile Picture", root.Transform, Centre, Vector2.Zero, TileSize - new Vector2(16f), null, Color.White);
        tile.lockObj = Image("Store Tile Lock", root.Transform, new Vector2(0.82f, 0.18f), Vector2.Zero, new Vector2(52, 52), Icon("lock"), Color.White).GameObject;
        btn.Clicked += tile.OnTap;
        return root;
    }
}
