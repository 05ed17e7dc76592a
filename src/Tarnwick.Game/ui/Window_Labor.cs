/*
 * Prices and raises the labor level: the base window takes the level, price and texts from here as
 * it redraws, while the button handlers either buy the step with coins or ask for a video.
 */
using Tarnwick.Game.Ads;
using Tarnwick.Game.Control;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>The labor building upgrade: each level makes its worker carry more.</summary>
public class Window_Labor : WindowScript
{
    public override ReadOnlySpan<char> WritePowerText(Span<char> room) =>
        NumberText.Whole(room, GameMaster.level_Labor * GameMaster.mainLevel * 100);

    public override ReadOnlySpan<char> WriteNextText(Span<char> room)
    {
        var text = new TextBuilder(room);
        text.Add("The worker's store holds ");
        text.Add(GameMaster.level_Labor * GameMaster.mainLevel * 100);
        text.Add("<br>Next: it holds ");
        text.Add((GameMaster.level_Labor + 1) * GameMaster.mainLevel * 100);
        return text.Text;
    }

    public override void OnTapRV()
    {
        base.OnTapRV();
        AdvertisementManager._Instance.ShowReward("labor");
    }

    /// <summary>Buys the next level with coins; a payment that fails grants nothing.</summary>
    public override void OnTapUpgrade()
    {
        if (PayForUpgrade()) GetTheUpgrade();
    }

    /// <summary>
    /// Level 2 on island 3 costs 2 * 3 * 50 = 300 coins.
    /// </summary>
    public override int CalculateAmount() => GameMaster.level_Labor * GameMaster.mainLevel * 50;

    public override int GetLevel() => GameMaster.level_Labor;

    /// <summary>
    /// The level rises even when the base returns early for want of a current building; redrawing
    /// at once brings the price and texts up to the new level.
    /// </summary>
    public override void GetTheUpgrade()
    {
        base.GetTheUpgrade();
        GameMaster.level_Labor += 1;
        GameMaster._Instance!.SaveInBackground();
        SetWindow();
    }
}
