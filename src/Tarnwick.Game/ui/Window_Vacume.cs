/*
 * Sells levels of the vacuum, held in GameMaster.level_Showel. The percentage shown depends on
 * that level alone, while the price also grows with GameMaster.mainLevel.
 */
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The vacuum upgrade: each level widens the suction zone.</summary>
public class Window_Vacume : WindowScript
{
    public override ReadOnlySpan<char> WritePowerText(Span<char> room) => NumberText.Whole(room, GameMaster.level_Showel * 10, suffix: "%");

    /// <summary>
    /// At level 3 the power text reads 30% and this one (3 + 1) * 10 = 40%.
    /// </summary>
    public override ReadOnlySpan<char> WriteNextText(Span<char> room) =>
        NumberText.Whole(room, (GameMaster.level_Showel + 1) * 10, "Suction reaches further with each level<br>Next: ", "%");

    public override void OnTapRV()
    {
        base.OnTapRV();
        AdvertisementManager._Instance.ShowReward("vacuum");
    }

    /// <summary>Buys the next level with coins; a payment that fails grants nothing.</summary>
    public override void OnTapUpgrade()
    {
        if (PayForUpgrade()) GetTheUpgrade();
    }

    public override int CalculateAmount() => GameMaster.level_Showel * GameMaster.mainLevel * 50;

    public override int GetLevel() => GameMaster.level_Showel;

    public override void GetTheUpgrade()
    {
        base.GetTheUpgrade();
        // Neither the level nor a save is touched here directly; the controller is called first so
        // that SetWindow runs on the state it leaves.
        GameController._instance.UpgradeShowel();
        SetWindow();
    }
}
