/*
 * Sells levels of the mine: price and output are both computed from GameMaster.level_Mine and
 * GameMaster.mainLevel at each call, so nothing is cached here. A paid tap runs GetTheUpgrade,
 * which raises the level.
 */
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The mine upgrade: each level raises what the mine produces.</summary>
public class Window_Mine : WindowScript
{
    public override ReadOnlySpan<char> WritePowerText(Span<char> room) =>
        NumberText.Whole(room, GameMaster.level_Mine * GameMaster.mainLevel * 100);

    public override ReadOnlySpan<char> WriteNextText(Span<char> room) => ProducerText.NowAndNext(room, GameMaster.level_Mine, GameMaster.mainLevel);

    public override void OnTapRV()
    {
        base.OnTapRV();
        AdvertisementManager._Instance.ShowReward("mine");
    }

    /// <summary>Buys the next level with coins; a payment that fails grants nothing.</summary>
    public override void OnTapUpgrade()
    {
        if (PayForUpgrade()) GetTheUpgrade();
    }

    /// <summary>
    /// Level 3 with mainLevel 2 costs 3 * 2 * 50 = 300, half the 600 that WritePowerText shows.
    /// </summary>
    public override int CalculateAmount() => GameMaster.level_Mine * GameMaster.mainLevel * 50;

    public override int GetLevel() => GameMaster.level_Mine;

    public override void GetTheUpgrade()
    {
        base.GetTheUpgrade();
        // Raised before the save starts and before SetWindow, so neither begins with the old
        // level.
        GameMaster.level_Mine += 1;
        GameMaster._Instance!.SaveInBackground();
        SetWindow();
    }
}
