using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Scenes;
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
        manager.hudArea.top = hud.MenuTop;
        manager.hudArea.covered.Add(hud.MenuTop);
        foreach (var button in new[] { hud.MapButton, hud.BackpackButton, hud.StoreButton, hud.SettingsButton })
        {
            manager.hudArea.covered.Add(button.GetComponent<RectTransform>()!);
        }
        SaveNoticeTemplate.Build(root);
        manager.pointer = PointerTemplate.Build(root);
        manager.joystickTutorial = JoystickTemplate.Hint(root);

        // Over the map the island's edges stay clear: the side buttons and the goal pointer step aside.
        var mapView = MapViewTemplate.Build(root);
        mapView.hiddenWhileShown.Add(manager.pointer.GameObject);
        mapView.hiddenWhileShown.Add(hud.Settings.GameObject);
        foreach (var button in new[] { hud.MapButton, hud.BackpackButton, hud.StoreButton }) AddWithItsShadow(mapView.hiddenWhileShown, button);
        controller.mapView = mapView;

        var dim = Stretch("Dim", root).AddComponent<Image>();
        dim.Color = new Color(0.04f, 0.06f, 0.16f, 0.55f);
        dim.GameObject.SetActive(false);
        manager.bg = dim.GameObject;

        manager.vacumePanel = WindowPanels.Upgrade<Window_Vacume>(root, WindowName.vacume, "Vacuum", "garbage", Color.FromHex("#3D9BE9"), "Suction", "10%");
        manager.minePanel = WindowPanels.Upgrade<Window_Mine>(root, WindowName.mine, "Mine", "coin", Color.FromHex("#FFB22E"), "Holds", "100");
        manager.waterPanel = WindowPanels.Upgrade<Window_Water>(root, WindowName.water, "Water Well", "garbage", Color.FromHex("#2BB5B0"), "Holds", "100");
        manager.laborPanel = WindowPanels.Upgrade<Window_Labor>(root, WindowName.labor, "Workshop", "backpack", Color.FromHex("#E8604C"), "Holds", "100");
        manager.toyMakerPanel = ToyMakerPanel.Build(root);
        manager.chestGiftPanel = WindowPanels.Reward<Window_ChestGift>(root, WindowName.gift_Chest, "Chest Gift", GamePictures.ChestId, Color.FromHex("#FFB22E"));
        manager.recycleGiftPanel = WindowPanels.Reward<Window_RecycleGift>(root, WindowName.gift_Recycle, "Garbage Bundle", GamePictures.BundleId, Color.FromHex("#4CC85A"));
        manager.levelCompletePanel = WindowPanels.LevelComplete(root);
        manager.keyChestPanel = KeyChestPanel.Build(root);
        manager.inventoryPanel = InventoryPanel.Build(root);

        var storePanel = StorePanel.Build(root, controller, characters, vacuums, out var store);
        // In the store the island is away: no goal to point at, no map to tilt to, no backpack or second store to open.
        storePanel.hiddenWhileOpen.Add(manager.pointer.GameObject);
        foreach (var button in new[] { hud.MapButton, hud.BackpackButton, hud.StoreButton }) AddWithItsShadow(storePanel.hiddenWhileOpen, button);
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
        manager.settings = hud.Settings;

        hud.BackpackButton.Clicked += manager.ShowInventoryPanel;
        hud.MapButton.Clicked += controller.ToggleMap;
        hud.StoreButton.Clicked += controller.ShowStore;
        hud.StoreButton.Clicked += storePanel.Open;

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
    private static void AddWithItsShadow(List<GameObject> hidden, Button button)
    {
        hidden.Add(button.GameObject);
        var parent = button.Transform.Parent!;
        string shadow = button.GameObject.Name + " Shadow";
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).GameObject;
            if (sibling.Name == shadow) hidden.Add(sibling);
        }
    }
}
