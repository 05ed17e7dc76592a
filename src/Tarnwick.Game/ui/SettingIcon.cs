using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// The HUD's gear: a tap folds it away and unfolds the sound and vibration toggles in its place. Each toggle flips
/// its setting at once and recolours its icon (sound also mutes or restores every sound); five seconds after the
/// last tap the toggles fold away and the gear comes back.
/// </summary>
public class SettingIcon : Behaviour
{
    /// <summary>Game seconds the open toggles wait after the last tap before folding away (strictly more).</summary>
    public const float FoldBackDelay = 5f;

    private const float FoldSeconds = 0.3f;

    public Color onColor = Color.White;
    public Color offColor = Color.Black;
    public Image sfx = null!;
    public Image vibrate = null!;
    public Transform settingIcon = null!;
    public Transform vibIcon = null!;
    public Transform sfxIcon = null!;
    private float timer;
    private bool isOpen;

    /// <summary>The toggles are unfolded.</summary>
    public bool IsOpen => isOpen;

    protected override void Start() => CheckAll();

    protected override void Update()
    {
        if (!isOpen) return;
        timer += Time.DeltaTime;
        if (timer > FoldBackDelay) SettingBack();
    }

    public void OnSettingTap()
    {
        timer = 0f;
        isOpen = true;
        CloseButton(settingIcon, 0f);
        OpenButton(vibIcon, FoldSeconds);
        OpenButton(sfxIcon, FoldSeconds);
    }

    public void ToggleVibrate()
    {
        timer = 0f;
        GameMaster.vibration = !GameMaster.vibration;
        CheckAll();
    }

    public void ToggleSFX()
    {
        timer = 0f;
        GameMaster.sfx = !GameMaster.sfx;
        CheckAll();
    }

    public void CheckAll()
    {
        vibrate.Color = GameMaster.vibration ? onColor : offColor;
        sfx.Color = GameMaster.sfx ? onColor : offColor;
        AudioListener.Volume = GameMaster.sfx ? 1f : 0f;
    }

    public void SettingBack()
    {
        isOpen = false;
        OpenButton(settingIcon, FoldSeconds);
        CloseButton(vibIcon, 0f);
        CloseButton(sfxIcon, 0f);
    }

    public void OpenButton(Transform _trans, float _delay) =>
        _trans.TweenLocalScale(1f, FoldSeconds).SetDelay(_delay).SetEase(Ease.BackOut);

    public void CloseButton(Transform _trans, float _delay) =>
        _trans.TweenLocalScale(0f, FoldSeconds).SetDelay(_delay).SetEase(Ease.BackIn);
}
