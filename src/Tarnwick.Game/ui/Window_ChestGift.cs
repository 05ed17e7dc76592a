using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The chest gift's window; its reward comes with the ground gifts.</summary>
public class Window_ChestGift : WindowScript
{
    private int baseMoney = 25;

    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }

    /// <summary>Pays the chest's coins (four times with a video), removes the gift and closes the window.</summary>
    public void GetAmount(bool _multi)
    {
        int coins = baseMoney * GameMaster.mainLevel;
        if (_multi) coins *= 4;
        GameController._instance.AddCoin(coins, true);
        GameController._instance.DestroyGift();
        WindowManager._instance.CloseByEnum(win);
    }
}
