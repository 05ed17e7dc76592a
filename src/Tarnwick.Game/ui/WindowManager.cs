using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// Owns the pop-up windows and the HUD: opens at most one window at a time over the dimming panel,
/// stops the avatar for modal windows, computes the joystick's travel and runs its hint, and fades
/// the screen when an island starts and ends.
/// </summary>
public class WindowManager : Behaviour
{
    public static WindowManager _instance = null!;

    private WindowName currentWindow;
    public GameObject? currentBuilding;
    public WindowQuestPointer pointer = null!;
    public Image backGround = null!;
    public Color fadeIn = Color.White;
    public Color fadeOut = new(1f, 1f, 1f, 0f);
    public GameObject bg = null!;
    public GameObject joystick = null!;
    public RectTransform stick = null!;
    public GameObject joystickTutorial = null!;
    private float tutorialTimer;
    private float joystickSize;
    public Window_Vacume vacumePanel = null!;
    public Window_Mine minePanel = null!;
    public Window_Water waterPanel = null!;
    public Window_Labor laborPanel = null!;
    public Window_ToyMaker toyMakerPanel = null!;
    public Window_ChestGift chestGiftPanel = null!;
    public Window_RecycleGift recycleGiftPanel = null!;
    public Window_LevelComplete levelCompletePanel = null!;
    public Window_KeyChest keyChestPanel = null!;
    public Window_Inventory inventoryPanel = null!;
    public StoreScript? store;
    public GameObject keyHolder = null!;
    public List<GameObject> keys = new();
    public TextLabel coinTxt = null!;
    public TextLabel garbageTxt = null!;
    public Image levelBar = null!;
    public TextLabel currentCharLevelTxt = null!;
    public TextLabel nextCharLevelTxt = null!;
    public TextLabel islandTxt = null!;
    public GameObject backPackNotif = null!;

    /// <summary>The open window, <see cref="WindowName.none"/> when none is.</summary>
    public WindowName CurrentWindow => currentWindow;

    /// <summary>The knob's largest travel from the joystick centre, in screen pixels.</summary>
    public float JoystickSize => joystickSize;

    public void ShowByEnum(WindowName _window, GameObject? _go) { }

    public void CloseByEnum(WindowName _window) { }

    public void ShowKeyChestPanel() { }

    public void ShowInventoryPanel() { }

    public void SetLevelBar(float _perc) { }

    public void FadeOutBG() { }

    public void FadeInBG() { }

    public float SetJoystick(Vector2 _startPos, Vector2 _currentPos, bool _show) => 0f;
}
