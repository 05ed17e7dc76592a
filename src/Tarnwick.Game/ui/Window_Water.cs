using System.Globalization;
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The water building upgrade: each level raises what it produces.</summary>
public class Window_Water : WindowScript
{
    public override string GetPowerTxt() => (GameMaster.level_Water * GameMaster.mainLevel * 100).ToString(CultureInfo.InvariantCulture);

    public override void OnTapRV()
    {
        base.OnTapRV();
        AdvertisementManager._Instance.ShowReward("water");
    }

    public override void OnTapUpgrade()
    {
        base.OnTapUpgrade();
        GetTheUpgrade();
    }

    public override int CalculateAmount() => GameMaster.level_Water * GameMaster.mainLevel * 50;

    public override int GetLevel() => GameMaster.level_Water;

    public override void GetTheUpgrade()
    {
        base.GetTheUpgrade();
        GameMaster.level_Water += 1;
        GameMaster._Instance!.Save();
        SetWindow();
    }
}
