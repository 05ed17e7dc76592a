using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Control;

/// <summary>Coins, garbage and the player level: every change of a balance goes through here and redraws the HUD.</summary>
public partial class GameController
{
    /// <summary>Points that make one player level.</summary>
    public const int LevelPoints = 750;

    public void AddCoin(int _count, bool _sfx)
    {
        coinCount += _count;
        GameMaster.coin = coinCount;
        if (_sfx) AudioManager._Instance.coinClaim.StartPlay();
        SetTexts();
    }

    public void AddCoin(int _count)
    {
        coinCount += _count;
        GameMaster.coin = coinCount;
        SetTexts();
    }

    public bool SpendCoin(int _count)
    {
        if (coinCount < _count) return false;
        coinCount -= _count;
        GameMaster.coin = coinCount;
        SetTexts();
        return true;
    }

    /// <summary>Credits garbage; every call is one player-level point whatever the amount.</summary>
    public void AddGarbage(int _count)
    {
        GameMaster.characterLevelAmount += 1;
        SetLevelBar();
        garbageCount += _count;
        GameMaster.garbage = garbageCount;
        SetTexts();
    }

    public bool SpendGarbage(int _count)
    {
        if (garbageCount < _count) return false;
        garbageCount -= _count;
        GameMaster.garbage = garbageCount;
        SetTexts();
        return true;
    }

    public void SetTexts()
    {
        var windows = WindowManager._instance;
        // Written in place: the balances change at nearly every pickup.
        Span<char> text = stackalloc char[NumberText.Room];
        windows.coinTxt.SetText(NumberText.Abbreviated(text, GameMaster.coin));
        windows.garbageTxt.SetText(NumberText.Abbreviated(text, GameMaster.garbage));
    }

    /// <summary>
    /// Opens the level-complete window once the points reach a level, and draws the bar with the
    /// points read before that reset, so the completing call leaves the bar full until the next point.
    /// </summary>
    public void SetLevelBar()
    {
        int points = GameMaster.characterLevelAmount;
        if (points >= LevelPoints)
        {
            WindowManager._instance.ShowByEnum(WindowName.levelComplete, null);
            GameMaster.characterLevel += 1;
            GameMaster.characterLevelAmount = 0;
            DebugLog.Log("Show Level Complete");
            AudioManager._Instance.levelComplete.StartPlay();
            GameMaster._Instance!.SaveInBackground();
        }
        // After a level-up the bar shows the new level's share (empty), beside the new level's number.
        WindowManager._instance.SetLevelBar(GameMaster.characterLevelAmount / (float)LevelPoints);
    }
}
