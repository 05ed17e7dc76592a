/*
 * Compares two save records member by member through xUnit, for tests that write a record and read
 * it back. The checks run in turn and the first mismatch throws, so later members go unreported. A
 * member added to PlayerData is checked only once it is added here too.
 */
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

internal static class PlayerDataAssert
{
    /// <summary>Every member equal; lists and maps by content and order; dates by ticks and kind.</summary>
    public static void Equivalent(PlayerData expected, PlayerData actual)
    {
        Assert.Equal(
            (expected.mainLevel, expected.coin, expected.garbage, expected.worldLevel, expected.level_Labor,
                expected.level_Mine, expected.level_Water, expected.level_Showel, expected.keys),
            (actual.mainLevel, actual.coin, actual.garbage, actual.worldLevel, actual.level_Labor,
                actual.level_Mine, actual.level_Water, actual.level_Showel, actual.keys));
        Assert.Equal(
            (expected.characterLevel, expected.characterLevelAmount, expected.currentCharacter, expected.currentVacuum,
                expected.levelCompleteGiftCount, expected.levelCompleteModel, expected.tutorialLevel, expected.vibration, expected.sfx),
            (actual.characterLevel, actual.characterLevelAmount, actual.currentCharacter, actual.currentVacuum,
                actual.levelCompleteGiftCount, actual.levelCompleteModel, actual.tutorialLevel, actual.vibration, actual.sfx));
        // Two null lists count as equal, but null against an empty list fails, so a missing list
        // must come back missing.
        Assert.Equal(expected.ownedCharacters, actual.ownedCharacters);
        Assert.Equal(expected.ownedVacuums, actual.ownedVacuums);
        Assert.Equal(expected.ownedInventory, actual.ownedInventory);
        // Comparing arrays of pairs makes enumeration order count, which comparing the maps
        // themselves would not.
        Assert.Equal(expected.inventory.ToArray(), actual.inventory.ToArray());
        Assert.Equal(expected.buildings.ToArray(), actual.buildings.ToArray());
        // DateTime equality ignores Kind, hence the explicit pair.
        Assert.Equal((expected.lastSaveDate.Ticks, expected.lastSaveDate.Kind), (actual.lastSaveDate.Ticks, actual.lastSaveDate.Kind));
    }
}
