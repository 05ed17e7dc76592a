using System.Globalization;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The mine upgrade: each level raises what the mine produces.</summary>
public class Window_Mine : WindowScript
{
    public override string GetPowerTxt() => (GameMaster.level_Mine * GameMaster.mainLevel * 100).ToString(CultureInfo.InvariantCulture);

    public override void OnTapRV()
    {
        base.OnTapRV();
        AdvertisementManager._Instance.ShowReward("mine");
    }

    public override void OnTapUpgrade()
    {
        base.OnTapUpgrade();
        GetTheUpgrade();
    }

    public override int CalculateAmount() => GameMaster.level_Mine * GameMaster.mainLevel * 50;

    public override int GetLevel() => GameMaster.level_Mine;

    public override void GetTheUpgrade()
    {
        base.GetTheUpgrade();
        GameMaster.level_Mine += 1;
        GameMaster._Instance!.Save();
        SetWindow();
    }
}
