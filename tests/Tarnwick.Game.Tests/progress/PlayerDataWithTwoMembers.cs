namespace Tarnwick.Game.Tests.Progress;

/// <summary>A "PlayerData" that lacks nearly every member the game needs.</summary>
[Serializable]
public class PlayerDataWithTwoMembers
{
    public int mainLevel = 3;
    public int coin = 100;
}
