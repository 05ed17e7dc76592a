/*
 * Holds data only: the members PlayerDataAssert compares, less ownedInventory. BinaryFormatter
 * records field names and types, so renaming or retyping a field here changes what a serialized
 * instance contains.
 */
namespace Tarnwick.Game.Tests.Progress;

/// <summary>The save record as an older build had it: everything but <c>ownedInventory</c>.</summary>
[Serializable]
public class PlayerDataWithoutOwnedInventory
{
    public int mainLevel;
    public int coin;
    public int garbage;
    public int worldLevel;
    public int level_Labor;
    public int level_Mine;
    public int level_Water;
    public int level_Showel;
    public int keys;
    public int characterLevel;
    public int characterLevelAmount;
    public int currentCharacter;
    public int currentVacuum;
    /// <summary>
    /// Starts empty, not null, so an instance left unfilled still serializes a real list.
    /// </summary>
    public List<int> ownedCharacters = new();
    public List<int> ownedVacuums = new();
    public int levelCompleteGiftCount;
    public int levelCompleteModel;
    public bool tutorialLevel;
    public bool vibration;
    public bool sfx;
    public Dictionary<int, int> inventory = new();
    public Dictionary<string, int> buildings = new();
    public DateTime lastSaveDate;
}
