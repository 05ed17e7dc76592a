using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The play screen's heads-up display: coin and garbage counters with their icons across the top, the level bar
/// with the level numbers at its ends, the island label and the key row under them; the backpack (with its notice
/// dot) and store buttons on the right, the map button and the settings gear (with the toggles it unfolds) on the left.
/// </summary>
public static class HudTemplate
{
    private static readonly Color Glass = new(0.09f, 0.13f, 0.3f, 0.5f);

    public static HudParts Build(Transform canvas)
    {
        var top = Rect("Menu Top", canvas, Top, Vector2.Zero, new Vector2(1080, 460), pivot: new Vector2(0.5f, 1f));
        var coin = Counter(top.Transform, "Coin Counter", new Vector2(-262, -96), "coin", Color.FromHex("#FFD447"));
        var garbage = Counter(top.Transform, "Garbage Counter", new Vector2(262, -96), "garbage", Color.FromHex("#B8F06A"));

        var track = Image("Level Bar Track", top.Transform, Top, new Vector2(0, -222), new Vector2(600, 58), Pill, Glass);
        var fill = Image("Level Bar", track.Transform, Centre, Vector2.Zero, new Vector2(584, 42), Pill, Color.FromHex("#7CE05A"));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Image("Level Bar Gloss", fill.Transform, Top, new Vector2(0, -9), new Vector2(560, 10), Pill, new Color(1f, 1f, 1f, 0.35f));
        var current = Badge(track.Transform, "Current Level", Left, Color.FromHex("#FFB22E"));
        var next = Badge(track.Transform, "Next Level", Right, Color.FromHex("#B9C3DF"));
        var island = Label("Island Label", top.Transform, Top, new Vector2(0, -304), new Vector2(640, 72), "Island 1", 56);

        // Each key sits at the middle of its slot, where the pick-up animation drops it.
        var keyRow = Rect("Key Row", top.Transform, Top, new Vector2(0, -388), new Vector2(330, 92));
        var keys = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var slot = Image("Key Slot " + i, keyRow.Transform, Centre, new Vector2(-100 + i * 100, 0), new Vector2(84, 84), Icon("circle"),
                new Color(0.09f, 0.13f, 0.3f, 0.35f));
            // A faint key waits in every empty slot, so the row says what it is for before the first key is found.
            Image("Key Slot Mark " + i, slot.Transform, Centre, Vector2.Zero, new Vector2(64, 64), Icon("key"), new Color(1f, 1f, 1f, 0.3f));
            var key = Image("Key " + i, slot.Transform, Centre, Vector2.Zero, new Vector2(72, 72), Icon("key"), Color.White);
            key.GameObject.SetActive(false);
            keys.Add(key.GameObject);
        }
        // The key code hides its holder whenever it redraws the row, which it does as the island starts: an empty
        // placeholder, so nothing the player should read goes with it. The caption stands beside it for good.
        var keyHolder = Rect("Key Holder", keyRow.Transform, Right, new Vector2(80, 0), new Vector2(140, 60));
        Label("Key Caption", keyRow.Transform, Right, new Vector2(84, 0), new Vector2(140, 60), "Keys", 38);

        var backpack = IconButton("Backpack Button", canvas, Right, new Vector2(-104, 150), "backpack");
        // Big enough that its mark stays over 22 pixels on a 720-wide phone.
        var notice = Image("Backpack Notice", backpack.Transform, new Vector2(0.86f, 0.86f), Vector2.Zero, new Vector2(50, 50), Icon("circle"), Color.FromHex("#FF4F4F"));
        Label("Backpack Notice Mark", notice.Transform, Centre, new Vector2(0, 2), new Vector2(50, 50), "!", 38, outline: false);
        notice.GameObject.SetActive(false);
        var store = IconButton("Store Button", canvas, Right, new Vector2(-104, -20), "store");
        var map = IconButton("Map Button", canvas, Left, new Vector2(104, 150), "map");
        var settings = SettingsTemplate.Build(canvas, out var gear);

        return new HudParts
        {
            MenuTop = top.GetComponent<RectTransform>()!,
            CoinText = coin,
            GarbageText = garbage,
            LevelBar = fill,
            CurrentLevelText = current,
            NextLevelText = next,
            IslandText = island,
            KeyHolder = keyHolder,
            Keys = keys,
            BackPackNotice = notice.GameObject,
            BackpackButton = backpack,
            StoreButton = store,
            MapButton = map,
            SettingsButton = gear,
            Settings = settings,
        };
    }

    private static TextLabel Counter(Transform parent, string name, Vector2 position, string icon, Color amount)
    {
        var pill = Image(name, parent, Top, position, new Vector2(440, 110), Pill, Glass);
        Image(name + " Icon Back", pill.Transform, Left, new Vector2(56, 0), new Vector2(124, 124), Icon("circle"), new Color(1f, 1f, 1f, 0.22f));
        Image(name + " Icon", pill.Transform, Left, new Vector2(56, 0), new Vector2(108, 108), Icon(icon), Color.White);
        return Label(name + " Text", pill.Transform, Centre, new Vector2(44, 2), new Vector2(300, 96), "0", 70, amount);
    }

    private static TextLabel Badge(Transform track, string name, Vector2 anchor, Color color)
    {
        Image(name + " Ring", track, anchor, Vector2.Zero, new Vector2(100, 100), Icon("circle"), Color.White);
        var badge = Image(name + " Badge", track, anchor, Vector2.Zero, new Vector2(86, 86), Icon("circle"), color);
        return Label(name + " Text", badge.Transform, Centre, new Vector2(0, 2), new Vector2(86, 86), "1", 50);
    }
}
