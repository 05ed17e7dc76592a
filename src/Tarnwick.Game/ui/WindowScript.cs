using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// Base of the pop-up windows: shows the level, the price of the next level and a power figure,
/// and buys that level with coins or a rewarded video. Subclasses supply the level they read, the
/// formulas and the level step. While shown it refreshes every frame, so the upgrade button follows
/// the coin count at once.
/// </summary>
public class WindowScript : Behaviour
{
    public WindowName win;
    public TextLabel? levelTxt;
    public TextLabel? powerTxt;
    public TextLabel? moneyTxt;
    public Button? upgradeBtn;
    public Button? videoBtn;
    public GameObject? doneTxt;
    public int amount;
    public int maxLevel = 10;

    /// <summary>What buying the next level gives, so the player sees why to pay; may be absent.</summary>
    public TextLabel? nextTxt;

    // The level and island the texts were last written for: they are made again only when one of them changes, so an
    // open window makes no strings frame after frame.
    [NotCopied] private bool textsWritten;
    [NotCopied] private int textsLevel;
    [NotCopied] private int textsIsland;

    // The texts are put together here and copied into their labels, so writing them makes no string.
    [NotCopied] private readonly char[] textRoom = new char[TextRoom];

    /// <summary>
    /// The show hook: runs each time the window is shown. Its texts say only what the level and island make them, so
    /// they are written again only when one of those changed since: opening a window again and again makes no strings.
    /// </summary>
    protected override void OnEnable() => SetWindow();

    /// <summary>
    /// Sets aside room in the power and next-level labels (the long lines) for any text this window writes, so its
    /// first showing in play makes nothing; the window's builder calls it once the labels are in place.
    /// </summary>
    public void MakeTextRoom()
    {
        powerTxt?.MakeRoom(TextRoom);
        nextTxt?.MakeRoom(TextRoom);
    }

    protected override void Update() => SetWindow();

    public virtual void SetWindow()
    {
        int level = GetLevel();
        if (level >= maxLevel)
        {
            Done();
            return;
        }
        amount = CalculateAmount();
        if (TextsNeedWriting(level))
        {
            levelTxt!.SetText(NumberText.Whole(textRoom, level, "Level "));
            moneyTxt!.SetText(NumberText.Abbreviated(textRoom, amount));
            powerTxt!.SetText(WritePowerText(textRoom));
            if (nextTxt != null) nextTxt.SetText(WriteNextText(textRoom));
        }
        upgradeBtn!.Interactable = GameMaster.coin >= amount;
    }

    /// <summary>Whether the texts were written for another level or island (or not yet); notes this one as written.</summary>
    private bool TextsNeedWriting(int level)
    {
        int island = GameMaster.mainLevel;
        if (textsWritten && textsLevel == level && textsIsland == island) return false;
        textsWritten = true;
        textsLevel = level;
        textsIsland = island;
        return true;
    }

    /// <summary>Room for a window's longest text.</summary>
    protected const int TextRoom = 256;

    /// <summary>The power figure, written into <paramref name="room"/>; base: "-".</summary>
    public virtual ReadOnlySpan<char> WritePowerText(Span<char> room) => "-";

    /// <summary>What the level now gives and what the next one would, written into <paramref name="room"/>; base: nothing.</summary>
    public virtual ReadOnlySpan<char> WriteNextText(Span<char> room) => "";

    public virtual void OnTapRV() => Punch(videoBtn!.Transform, 0f);

    public virtual void OnTapUpgrade() => PayForUpgrade();

    /// <summary>
    /// Pays the price of the next level and punches the button. A payment that fails (the coins ran short since the
    /// button was drawn) changes nothing and reports false, so the caller grants no level.
    /// </summary>
    protected bool PayForUpgrade()
    {
        if (!GameController._instance.SpendCoin(amount))
        {
            RefusedPayment.Play(upgradeBtn!, moneyTxt);
            return false;
        }
        Punch(upgradeBtn!.Transform, 0f);
        return true;
    }

    /// <summary>A tap on the greyed upgrade button: short of coins, it shakes and flashes its price; at the top level it stays still.</summary>
    public virtual void OnRefusedUpgrade()
    {
        if (GetLevel() >= maxLevel) return;
        RefusedPayment.Play(upgradeBtn!, moneyTxt);
    }

    public virtual int CalculateAmount() => 0;

    public virtual int GetLevel() => -1;

    /// <summary>The top-level state.</summary>
    public virtual void Done()
    {
        moneyTxt!.Text = "-";
        upgradeBtn!.Interactable = false;
        videoBtn!.GameObject.SetActive(false);
        doneTxt!.SetActive(true);
        if (TextsNeedWriting(GetLevel())) powerTxt!.SetText(WritePowerText(textRoom));
        levelTxt!.Text = "Level MAX";
        if (nextTxt != null) nextTxt.Text = TopLevelText;
    }

    public const string TopLevelText = "Fully upgraded";

    public virtual void OnCloseTap() => WindowManager._instance.CloseByEnum(win);

    /// <summary>
    /// The feedback of a level-up on the building whose window is open. A reward that arrives with
    /// no building window current has no building to play it on, so only the level step follows.
    /// </summary>
    public virtual void GetTheUpgrade()
    {
        var building = WindowManager._instance.currentBuilding;
        if (building == null || building.IsDestroyed) return;
        VibrationManager._instance.Vibrate(TapticModel.success);
        AudioManager._Instance.upgradeBuilding.StartPlay();
        ParticleManager._instance.PlayUpgrade(building.Transform.Position);
        var t = building.Transform;
        t.StopTweens();
        t.LocalScale = Vector3.One;
        // Pooled, as the button's punch: upgrades are bought one after another.
        PooledTweens.Scale(t, new Vector3(1f, 0.4f, 1f), 1f, Ease.Punch);
    }

    /// <summary>A pulse of the button that settles back at its normal size.</summary>
    private static void Punch(Transform button, float end)
    {
        button.StopTweens();
        button.LocalScale = Vector3.One;
        PooledTweens.Scale(button, new Vector3(end), 1f, Ease.Punch);
    }
}
