using System.Runtime.Serialization;

namespace Tarnwick.Game.Progress;

/// <summary>
/// The save record: one snapshot of the progress state. Member names and their order are the
/// file layout, so they must not be renamed or reordered. The list and map members are shared
/// with the progress state, not copied.
/// </summary>
[Serializable]
public class PlayerData
{
    public int mainLevel;
    public int coin;
    public int garbage;
    public int worldLevel;
    public int level_Labor = 1;
    public int level_Mine = 1;
    public int level_Water = 1;
    public int level_Showel = 1;
    public int keys = 1;
    public int characterLevel = 1;
    public int characterLevelAmount;
    public int currentCharacter;
    public int currentVacuum;

    // Older builds wrote records without some of the owned lists; a missing one reads as null
    // and the keeper replaces it with an empty list.
    [OptionalField] public List<int>? ownedCharacters = new();
    [OptionalField] public List<int>? ownedVacuums = new();
    [OptionalField] public List<int>? ownedInventory = new();

    public int levelCompleteGiftCount;
    public int levelCompleteModel;
    public bool tutorialLevel;
    public bool vibration = true;
    public bool sfx = true;
    public Dictionary<int, int> inventory = new();
    public Dictionary<string, int> buildings = new();
    public DateTime lastSaveDate = DateTime.Now;
}
