/*
 * Sells levels of the water building, held in GameMaster.level_Water. A coin tap reaches
 * GetTheUpgrade only once PayForUpgrade succeeds.
 */
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The water building upgrade: each level raises what it produces.</summary>
public class Window_Water : WindowScript
{
    /// <summary>
    /// Level 4 with mainLevel 3 shows 4 * 3 * 100 = 1200; level 0 shows 0.
    /// </summary>
    public override ReadOnlySpan<char> WritePowerText(Span<char> room) =>
        NumberText.Whole(room, GameMaster.level_Water * GameMaster.mainLevel * 100);

    public override ReadOnlySpan<char> WriteNextText(Span<char> room) => ProducerText.NowAndNext(room, GameMaster.level_Water, GameMaster.mainLevel);

    public override void OnTapRV()
    {
        base.OnTapRV();
        // Only asks for the video under the "water" key; this method itself raises no level.
        AdvertisementManager._Instance.ShowReward("water");
    }

    /// <summary>Buys the next level with coins; a payment that fails grants nothing.</summary>
    public override void OnTapUpgrade()
    {
        if (PayForUpgrade()) GetTheUpgrade();
    }

    public override int CalculateAmount() => GameMaster.level_Water * GameMaster.mainLevel * 50;

    public override int GetLevel() => GameMaster.level_Water;

    public override void GetTheUpgrade()
    {
        base.GetTheUpgrade();
        // Must precede the save and SetWindow, which would otherwise start from the old level.
        GameMaster.level_Water += 1;
        GameMaster._Instance!.SaveInBackground();
        SetWindow();
    }
}
