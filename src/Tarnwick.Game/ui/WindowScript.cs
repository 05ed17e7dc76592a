using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// Base of the pop-up windows: shows the level, the price of the next level and a power figure,
/// and buys that level with coins or a rewarded video. Subclasses supply the level they read, the
/// formulas and the level step.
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

    /// <summary>The show hook: runs each time the window is shown.</summary>
    protected override void OnEnable() { }

    public virtual void SetWindow() { }

    public virtual string GetPowerTxt() => "-";

    public virtual void OnTapRV() { }

    public virtual void OnTapUpgrade() { }

    public virtual int CalculateAmount() => 0;

    public virtual int GetLevel() => -1;

    public virtual void Done() { }

    public virtual void OnCloseTap() { }

    public virtual void GetTheUpgrade() { }
}
