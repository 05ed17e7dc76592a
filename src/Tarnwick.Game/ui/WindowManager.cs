using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// Owns the pop-up windows and the HUD: opens at most one window at a time over the dimming panel,
/// stops the avatar for modal windows, computes the joystick's travel and runs its hint, and fades
/// the screen when an island starts and ends. Esc closes the open window (or leaves the store) the
/// way its own close control would, and else leaves the map view or folds the settings toggles away.
/// </summary>
public class WindowManager : Behaviour
{
    /// <summary>Game seconds without touch before the joystick hint shows (strictly more).</summary>
    public const float HintDelay = 5f;

    private const float FadeSeconds = 1f;

    public static WindowManager _instance = null!;

    private WindowName currentWindow;
    public GameObject? currentBuilding;
    public WindowQuestPointer pointer = null!;

    /// <summary>Where the HUD covers the screen, for what is drawn over the island to keep clear of.</summary>
    public HudArea hudArea = new();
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

    /// <summary>The HUD's gear and its toggles, which Esc folds away.</summary>
    public SettingIcon? settings;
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

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        float stickWidth = stick.GameObject.GetComponent<Image>()!.GetPixelAdjustedRect().Width;
        float ringWidth = joystick.Transform.FirstChild!.GameObject.GetComponent<Image>()!.GetPixelAdjustedRect().Width;
        float scale = GetComponent<Canvas>()!.ScaleFactor;
        joystickSize = ringWidth * 0.5f * scale + stickWidth * 0.5f * 0.5f * scale;
        FadeOutBG();
    }

    protected override void Update()
    {
        RunJoystickHint();
        // While a video covers the screen, Esc is the video's own.
        if (Input.GetKeyDown(Key.Escape) && !AdvertisementManager._Instance.VideoPlaying) CloseOnEscape();
    }

    /// <summary>
    /// Esc takes the player one step back, closing the topmost thing open: the open window, else the store, else the
    /// map view, else the unfolded settings toggles.
    /// </summary>
    private void CloseOnEscape()
    {
        var game = GameController._instance;
        if (currentWindow != WindowName.none) PanelOf(currentWindow)?.OnCloseTap();
        else if (store != null && store.IsShown) store.closeBtn?.Click();
        else if (game.onMap) game.ToggleMap();
        else if (settings != null && settings.IsOpen) settings.SettingBack();
    }

    /// <summary>Whether the window opens over a stopped avatar.</summary>
    public static bool StopsTheAvatar(WindowName window) => window switch
    {
        WindowName.gift_Recycle or WindowName.gift_Chest or WindowName.levelComplete or WindowName.keyChest or WindowName.inventory => true,
        _ => false,
    };

    /// <summary>The panel a window name opens, or null for <see cref="WindowName.none"/> and unknown values.</summary>
    public WindowScript? PanelOf(WindowName window) => window switch
    {
        WindowName.vacume => vacumePanel,
        WindowName.mine => minePanel,
        WindowName.water => waterPanel,
        WindowName.labor => laborPanel,
        WindowName.gift_Recycle => recycleGiftPanel,
        WindowName.gift_Chest => chestGiftPanel,
        WindowName.levelComplete => levelCompletePanel,
        WindowName.keyChest => keyChestPanel,
        WindowName.inventory => inventoryPanel,
        WindowName.toyMaker => toyMakerPanel,
        _ => null,
    };

    /// <summary>Opens a window, closing a different open one first; opening the open one leaves it untouched.</summary>
    public void ShowByEnum(WindowName _window, GameObject? _go)
    {
        bg.SetActive(true);
        VibrationManager._instance.Vibrate(TapticModel.warning);
        if (currentWindow != WindowName.none && currentWindow != _window)
        {
            CloseByEnum(currentWindow);
            bg.SetActive(true);
        }
        currentBuilding = _go;
        currentWindow = _window;
        AudioManager._Instance.windowOpen.StartPlay();

        var panel = PanelOf(_window);
        if (panel == null) return;
        panel.GameObject.SetActive(true);
        if (StopsTheAvatar(_window)) GameController._instance.allowToMove = false;
    }

    /// <summary>Closes the named panel; whatever was open counts as closed afterwards.</summary>
    public void CloseByEnum(WindowName _window)
    {
        GameController._instance.allowToMove = true;
        bg.SetActive(false);
        VibrationManager._instance.Vibrate(TapticModel.medium);
        PanelOf(_window)?.GameObject.SetActive(false);
        currentBuilding = null;
        currentWindow = WindowName.none;
        AudioManager._Instance.button.StartPlay();
        AdvertisementManager._Instance.ShowInterstitial();
    }

    public void ShowKeyChestPanel() => ShowByEnum(WindowName.keyChest, null);

    public void ShowInventoryPanel() => ShowByEnum(WindowName.inventory, null);

    public void SetLevelBar(float _perc)
    {
        levelBar.FillAmount = _perc;
        // Every garbage pickup comes through here, so the numbers are written in place.
        Span<char> text = stackalloc char[NumberText.Room];
        currentCharLevelTxt.SetText(NumberText.Whole(text, GameMaster.characterLevel));
        nextCharLevelTxt.SetText(NumberText.Whole(text, GameMaster.characterLevel + 1));
        islandTxt.SetText(NumberText.Whole(text, GameMaster.mainLevel, "Island "));
    }

    public void FadeOutBG() => Fade(fadeIn, fadeOut);

    public void FadeInBG() => Fade(fadeOut, fadeIn);

    /// <summary>
    /// Shows or hides the joystick under the press point, moves the knob towards the live pointer
    /// (at most <see cref="JoystickSize"/> from the centre) and returns the deflection, 0 to 1.
    /// <paramref name="_currentPos"/> is not used: the knob follows the pointer itself.
    /// </summary>
    public float SetJoystick(Vector2 _startPos, Vector2 _currentPos, bool _show)
    {
        if (!_show)
        {
            joystick.SetActive(false);
            return 0f;
        }
        tutorialTimer = 0f;
        joystickTutorial.SetActive(false);
        joystick.SetActive(!GameController._instance.IsPointerOverUIObject());

        var ring = joystick.GetComponent<RectTransform>()!;
        ring.Position = _startPos;
        var centre = ring.Position;
        var pointerPosition = Input.PointerPosition;
        var offset = pointerPosition - centre;
        float distance = offset.Length();
        if (distance >= joystickSize)
        {
            stick.Position = centre + Vector2.Normalize(offset) * joystickSize;
            return 1f;
        }
        stick.Position = centre + offset;
        return distance / joystickSize;
    }

    private void RunJoystickHint()
    {
        var game = GameController._instance;
        bool busy = joystick.ActiveInHierarchy || !game.allowToMove || currentWindow != WindowName.none || game.onMap
            || Input.PointerHeld || Input.SteeringAxis != Vector2.Zero;
        if (busy)
        {
            tutorialTimer = 0f;
            joystickTutorial.SetActive(false);
        }
        else
        {
            tutorialTimer += Time.DeltaTime;
        }
        if (tutorialTimer > HintDelay) joystickTutorial.SetActive(true);
    }

    private void Fade(Color from, Color to)
    {
        var image = backGround;
        image.Color = from;
        Tween.To(image, () => image.Color, c => image.Color = c, to, FadeSeconds).SetEase(Ease.SineInOut);
    }
}
