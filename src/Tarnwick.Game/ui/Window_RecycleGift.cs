using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The garbage bundle's window; its reward comes with the ground gifts.</summary>
public class Window_RecycleGift : WindowScript
{
    private int baseMoney = 100;

    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }

    /// <summary>Pays the bundle's garbage (four times with a video), removes the gift and closes the window.</summary>
    public void GetAmount(bool _multi)
    {
        int garbage = baseMoney * GameMaster.mainLevel;
        if (_multi) garbage *= 4;
        GameController._instance.AddGarbage(garbage);
        GameController._instance.DestroyGift();
        WindowManager._instance.CloseByEnum(win);
    }
}
