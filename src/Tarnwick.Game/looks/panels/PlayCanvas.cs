using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The play screen's UI: the HUD canvas, which carries the window manager and holds, back to front, the HUD, the
/// save-problem notice, the pointer, the joystick and its hint, the dimming panel and every window; a fade canvas over
/// everything; and the event system that turns the pointer into clicks.
/// </summary>
public static class PlayCanvas
{
    public static readonly Color FadeColor = Color.FromHex("#8ED6F6");

    public sealed record Parts(WindowManager Manager, RectTransform MenuTop, List<CanvasScaler> Scalers);

    public static Parts Build(Scene scene, GameController controller, List<Sprite> characters, List<Sprite> vacuums)
    {
        var hudCanvas = RootCanvas("HUD Canvas", 0, out var hudScaler);
        var manager = hudCanvas.GameObject.AddComponent<WindowManager>();

        // The joystick first, under everything; then the rest in one container that wide screens shrink.
        var (joystick, stick) = JoystickTemplate.Build(hudCanvas.Transform);
        manager.joystick = joystick;
        manager.stick = stick;
        var fitted = Stretch("HUD Root", hudCanvas.Transform);
        var fit = fitted.AddComponent<CanvasFit>();
        fit.canvas = hudCanvas;
        var joystickImages = new List<Image>();
        joystick.GetComponentsInChildren(joystickImages, includeInactive: true);
        foreach (var image in joystickImages) fit.sizedOnce.Add(image.RectTransform);
        var root = fitted.Transform;

        var hud = HudTemplate.Build(root);
        SaveNoticeTemplate.Build(root);
        manager.pointer = PointerTemplate.Build(root);
        manager.joystickTutorial = JoystickTemplate.Hint(root);

        var dim = Stretch("Dim", root).AddComponent<Image>();
        dim.Color = new Color(0.04f, 0.06f, 0.16f, 0.55f);
        dim.GameObject.SetActive(false);
        manager.bg = dim.GameObject;

        manager.vacumePanel = WindowPanels.Upgrade<Window_Vacume>(root, WindowName.vacume, "Vacuum", "garbage", Color.FromHex("#3D9BE9"), "Power 10%");
        manager.minePanel = WindowPanels.Upgrade<Window_Mine>(root, WindowName.mine, "Mine", "coin", Color.FromHex("#FFB22E"), "100 / hour");
        manager.waterPanel = WindowPanels.Upgrade<Window_Water>(root, WindowName.water, "Water Well", "garbage", Color.FromHex("#2BB5B0"), "100 / hour");
        manager.laborPanel = WindowPanels.Upgrade<Window_Labor>(root, WindowName.labor, "Workshop", "backpack", Color.FromHex("#E8604C"), "Carries 100");
        manager.toyMakerPanel = WindowPanels.ToyMaker(root);
        manager.chestGiftPanel = WindowPanels.Reward<Window_ChestGift>(root, WindowName.gift_Chest, "Chest Gift", "gift", Color.FromHex("#FFB22E"), "25", "x4");
        manager.recycleGiftPanel = WindowPanels.Reward<Window_RecycleGift>(root, WindowName.gift_Recycle, "Recycle Gift", "garbage", Color.FromHex("#4CC85A"), "100", "x4");
        manager.levelCompletePanel = WindowPanels.LevelComplete(root);
        manager.keyChestPanel = WindowPanels.KeyChest(root);
        manager.inventoryPanel = WindowPanels.Inventory(root);

        var settings = WindowPanels.Plain(root, "Settings Window", "Settings", Color.FromHex("#5A6C99"), new Vector2(820, 760), out var settingsCard);
        SettingsRows(settingsCard);
        var storePanel = StorePanel(root, controller, characters, out var store);
        // In the store the island is away: no goal to point at, no map to tilt to, no backpack or second store to open.
        storePanel.hiddenWhileOpen.Add(manager.pointer.GameObject);
        foreach (var button in new[] { hud.MapButton, hud.BackpackButton, hud.StoreButton }) HideWithItsShadow(storePanel, button);
        store.charactersSprite = characters;
        store.vacuumsSprite = vacuums;
        manager.store = store;

        manager.coinTxt = hud.CoinText;
        manager.garbageTxt = hud.GarbageText;
        manager.levelBar = hud.LevelBar;
        manager.currentCharLevelTxt = hud.CurrentLevelText;
        manager.nextCharLevelTxt = hud.NextLevelText;
        manager.islandTxt = hud.IslandText;
        manager.keyHolder = hud.KeyHolder;
        manager.keys = hud.Keys;
        manager.backPackNotif = hud.BackPackNotice;

        hud.BackpackButton.Clicked += manager.ShowInventoryPanel;
        hud.MapButton.Clicked += controller.ToggleMap;
        hud.StoreButton.Clicked += controller.ShowStore;
        hud.StoreButton.Clicked += storePanel.Open;
        hud.SettingsButton.Clicked += settings.Open;

        var fadeCanvas = RootCanvas("Fade Canvas", 50, out var fadeScaler);
        var fade = Stretch("Fade", fadeCanvas.Transform).AddComponent<Image>();
        fade.Color = FadeColor;
        fade.RaycastTarget = false;
        manager.backGround = fade;
        manager.fadeIn = FadeColor;
        manager.fadeOut = FadeColor.WithAlpha(0f);

        var events = new GameObject("Event System");
        events.AddComponent<EventSystem>();

        scene.Add(hudCanvas.GameObject);
        scene.Add(fadeCanvas.GameObject);
        scene.Add(events);
        return new Parts(manager, hud.MenuTop, new List<CanvasScaler> { hudScaler, fadeScaler });
    }

    /// <summary>A round button and the drop shadow drawn beside it, its sibling.</summary>
    private static void HideWithItsShadow(PanelSwitch panel, Button button)
    {
        panel.hiddenWhileOpen.Add(button.GameObject);
        var parent = button.Transform.Parent!;
        string shadow = button.GameObject.Name + " Shadow";
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).GameObject;
            if (sibling.Name == shadow) panel.hiddenWhileOpen.Add(sibling);
        }
    }

    private static void SettingsRows(Transform card)
    {
        (string Icon, string Text, float Y)[] rows = { ("sound", "Sound", -300), ("vibration", "Vibration", -470) };
        foreach (var (icon, text, y) in rows)
        {
            var row = Image(text + " Row", card, Top, new Vector2(0, y), new Vector2(680, 140), Tile, Color.FromHex("#F0E4CF"));
            Image(text + " Icon", row.Transform, Left, new Vector2(80, 0), new Vector2(100, 100), Icon(icon), Color.White);
            Label(text + " Label", row.Transform, Centre, new Vector2(-20, 2), new Vector2(300, 100), text, 54, Ink, TextAlignment.Left, outline: false);
            var toggle = Image(text + " Toggle", row.Transform, Right, new Vector2(-110, 0), new Vector2(150, 80), Pill, Color.FromHex("#4CC85A"));
            Image(text + " Knob", toggle.Transform, Right, new Vector2(-40, 0), new Vector2(64, 64), Icon("circle"), Color.White);
        }
    }

    /// <summary>The store's card over the store stage: the wardrobe's own window comes later; closing it leaves the store.</summary>
    private static PanelSwitch StorePanel(Transform canvas, GameController controller, List<Sprite> characters, out StoreScript store)
    {
        var panel = Stretch("Store Window", canvas);
        var switcher = panel.AddComponent<PanelSwitch>();
        store = panel.AddComponent<StoreScript>();
        var bar = Image("Store Bar", panel.Transform, Bottom, new Vector2(0, 170), new Vector2(980, 300), Panel, Color.FromHex("#FFF8EC"), raycast: true);
        switcher.card = bar.Transform;
        var header = Image("Store Header", bar.Transform, Top, new Vector2(0, -4), new Vector2(420, 96), Pill, Color.FromHex("#9B5DE5"));
        Label("Store Title", header.Transform, Centre, new Vector2(0, 3), new Vector2(400, 90), "Store", 58);
        for (int i = 0; i < 5; i++)
        {
            var tile = Image("Store Tile " + i, bar.Transform, Bottom, new Vector2(-360 + i * 180, 100), new Vector2(160, 160), Tile,
                i == 0 ? Color.FromHex("#FFD447") : Color.FromHex("#F0E4CF"));
            Image("Store Tile Picture", tile.Transform, Centre, Vector2.Zero, new Vector2(150, 150), characters[i % characters.Count], Color.White);
            if (i > 0) Image("Store Tile Lock", tile.Transform, new Vector2(0.8f, 0.2f), Vector2.Zero, new Vector2(60, 60), Icon("lock"), Color.White);
        }
        var close = IconButton("Store Close", panel.Transform, TopRight, new Vector2(-100, -520), "close", 120);
        close.Clicked += controller.CloseStore;
        close.Clicked += switcher.Close;
        panel.SetActive(false);
        return switcher;
    }
}
