/*
 * Each sample record goes through the platform's serializer into the main file's place, a keeper
 * starts on it, and the static progress is gathered into a new PlayerData for comparison. What is
 * expected comes from the sample in memory, adjusted by ExpectedAfterStartUp for what the start-up
 * changes on purpose. Both records are filled field by field, so a field added to PlayerData has
 * to be added in both places; left out of both, it would go unchecked.
 */
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>Save files written by the platform's serializer load in the game with every value intact.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameMasterOracleTests : IDisposable
{
    private readonly SaveFolderContext context = new();

    /// <summary>
    /// xUnit finds this by name through MemberData and runs the theory once for each sample name.
    /// The record itself is built inside the test by PlayerDataSamples.Create.
    /// </summary>
    public static TheoryData<string> Samples => PlayerDataSamples.Names;

    public void Dispose() => context.Dispose();

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_file_written_by_BinaryFormatter_loads_in_the_game(string sample)
    {
        var record = PlayerDataSamples.Create(sample);
        // The library is given by its full name, with version, culture and key token, and the
        // binder puts that text into the file. The reader has to accept it as well as the bare
        // name.
        File.WriteAllBytes(context.MainPath, BinaryFormatterOracle.Serialize(record, "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"));

        context.CreateKeeper();

        // Checked first, so that a file refused as a whole is told apart from one that loads with
        // a wrong value.
        Assert.Empty(context.UnreadableFileLines);
        var expected = ExpectedAfterStartUp(record);
        var actual = new PlayerData
        {
            mainLevel = GameMaster.mainLevel,
            coin = GameMaster.coin,
            garbage = GameMaster.garbage,
            worldLevel = GameMaster.worldLevel,
            level_Labor = GameMaster.level_Labor,
            level_Mine = GameMaster.level_Mine,
            level_Water = GameMaster.level_Water,
            level_Showel = GameMaster.level_Showel,
            keys = GameMaster.keys,
            characterLevel = GameMaster.characterLevel,
            characterLevelAmount = GameMaster.characterLevelAmount,
            currentCharacter = GameMaster.currentCharacter,
            currentVacuum = GameMaster.currentVacuum,
            ownedCharacters = GameMaster.ownedCharacters,
            ownedVacuums = GameMaster.ownedVacuums,
            ownedInventory = GameMaster.ownedInventory,
            levelCompleteGiftCount = GameMaster.levelCompleteGiftCount,
            levelCompleteModel = GameMaster.levelCompleteModel,
            tutorialLevel = GameMaster.tutorialLevel,
            vibration = GameMaster.vibration,
            sfx = GameMaster.sfx,
            inventory = GameMaster.inventory,
            buildings = GameMaster.buildings,
            lastSaveDate = expected.lastSaveDate, // the start-up stamps its own writes
        };
        // The date was copied from the expected record above, so this comparison says nothing
        // about lastSaveDate.
        PlayerDataAssert.Equivalent(expected, actual);
    }

    /// <summary>The record as the start-up leaves it: missing lists empty, model 0 owned.</summary>
    private static PlayerData ExpectedAfterStartUp(PlayerData record)
    {
        // Copies are made because 0 may be added below, which must not change the sample. A null
        // list becomes empty and ends as [0], [4, 2] becomes [4, 2, 0], and a list that already
        // has 0 stays as it is.
        var owned = new List<int>(record.ownedCharacters ?? []);
        var vacuums = new List<int>(record.ownedVacuums ?? []);
        if (!owned.Contains(0)) owned.Add(0);
        if (!vacuums.Contains(0)) vacuums.Add(0);
        // A null ownedInventory turns into an empty list without a 0 added, and inventory and
        // buildings are handed on just as the sample has them.
        return new PlayerData
        {
            mainLevel = record.mainLevel,
            coin = record.coin,
            garbage = record.garbage,
            worldLevel = record.worldLevel,
            level_Labor = record.level_Labor,
            level_Mine = record.level_Mine,
            level_Water = record.level_Water,
            level_Showel = record.level_Showel,
            keys = record.keys,
            characterLevel = record.characterLevel,
            characterLevelAmount = record.characterLevelAmount,
            currentCharacter = record.currentCharacter,
            currentVacuum = record.currentVacuum,
            ownedCharacters = owned,
            ownedVacuums = vacuums,
            ownedInventory = record.ownedInventory ?? [],
            levelCompleteGiftCount = record.levelCompleteGiftCount,
            levelCompleteModel = record.levelCompleteModel,
            tutorialLevel = record.tutorialLevel,
            vibration = record.vibration,
            sfx = record.sfx,
            inventory = record.inventory,
            buildings = record.buildings,
            lastSaveDate = record.lastSaveDate,
        };
    }
}
