/*
 * Builds the named save records that the writer and reader tests run over. Names feeds the
 * theories and Create turns a name into a record, so a new sample needs an entry in both; a name
 * unknown to Create throws. Most samples start from RichIsland and then bend one aspect of it.
 * Each call returns a new record, so callers may change what they get.
 */
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// Save records that exercise the parts of the layout that are easy to get wrong: list capacity
/// and stale slots, shared and missing lists, maps that were never filled, cleared or had holes
/// punched in them, extreme numbers and dates, keys that are not ASCII or need a two-byte length.
/// </summary>
internal static class PlayerDataSamples
{
    /// <summary>
    /// The extra ticks add 0.1234567 s, so a format that rounds to milliseconds would be caught.
    /// </summary>
    public static readonly DateTime SomeLocalTime = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local).AddTicks(1234567);

    public static TheoryData<string> Names => new()
    {
        "fresh record",
        "start values",
        "rich island",
        "maps never filled",
        "maps filled then cleared",
        "maps with removed entries",
        "negative and extreme values",
        "non-ASCII and long building keys",
        "one list shared by two members",
        "missing lists",
        "list with spare capacity and stale slots",
        "full maps",
    };

    public static PlayerData Create(string name) => name switch
    {
        "fresh record" => new PlayerData(),
        "start values" => StartValues(),
        "rich island" => RichIsland(buildingCount: 12, toyCount: 7),
        "maps never filled" => WithLists(new PlayerData { lastSaveDate = SomeLocalTime }),
        "maps filled then cleared" => MapsFilledThenCleared(),
        "maps with removed entries" => MapsWithRemovedEntries(),
        "negative and extreme values" => NegativeAndExtreme(),
        "non-ASCII and long building keys" => NonAsciiKeys(),
        "one list shared by two members" => SharedList(),
        "missing lists" => MissingLists(),
        "list with spare capacity and stale slots" => SpareCapacity(),
        "full maps" => RichIsland(buildingCount: 400, toyCount: 300),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>A record as a player well into the game would save it.</summary>
    public static PlayerData RichIsland(int buildingCount, int toyCount)
    {
        var data = new PlayerData
        {
            mainLevel = 7,
            coin = 123456,
            garbage = 98765,
            worldLevel = 3,
            level_Labor = 4,
            level_Mine = 5,
            level_Water = 6,
            level_Showel = 9,
            keys = 2,
            characterLevel = 31,
            characterLevelAmount = 749,
            currentCharacter = 3,
            currentVacuum = 2,
            levelCompleteGiftCount = 2,
            levelCompleteModel = 1,
            tutorialLevel = true,
            vibration = false,
            sfx = true,
            lastSaveDate = SomeLocalTime,
        };
        data.ownedCharacters!.AddRange([0, 3, 5]);
        data.ownedVacuums!.AddRange([0, 1, 2]);
        for (int toy = 0; toy < toyCount; toy++)
        {
            data.ownedInventory!.Add(toy);
            // Counts cycle through 1 to 4: toy 3 gets 4 and toy 4 gets 1 again.
            data.inventory[toy] = toy % 4 + 1;
        }
        for (int i = 0; i < buildingCount; i++)
            data.buildings[$"Building{i}_{data.mainLevel}"] = i * 250;
        return data;
    }

    private static PlayerData StartValues()
    {
        var data = new PlayerData
        {
            mainLevel = 1,
            keys = 0,
            tutorialLevel = true,
            vibration = true,
            sfx = true,
            lastSaveDate = DateTime.Now,
        };
        data.ownedCharacters!.Add(0);
        data.ownedVacuums!.Add(0);
        return data;
    }

    /// <summary>
    /// Leaves both maps as the constructor made them, so they differ from maps that were filled and
    /// then emptied.
    /// </summary>
    private static PlayerData WithLists(PlayerData data)
    {
        data.ownedCharacters!.Add(0);
        data.ownedVacuums!.Add(0);
        return data;
    }

    private static PlayerData MapsFilledThenCleared()
    {
        var data = RichIsland(buildingCount: 5, toyCount: 5);
        // Clear keeps the map's allocated buckets, so its serialized form still has a nonzero hash
        // size, unlike a map that never held an entry.
        data.inventory.Clear();
        data.buildings.Clear();
        return data;
    }

    private static PlayerData MapsWithRemovedEntries()
    {
        var data = RichIsland(buildingCount: 10, toyCount: 10);
        data.inventory.Remove(3);
        // The slot freed last is reused first, so 42 takes the place of 7 and the map enumerates
        // as 0, 1, 2, 4, 5, 6, 42, 8, 9, with the slot of 3 still free.
        data.inventory.Remove(7);
        data.inventory[42] = 1; // lands in a freed slot, ahead of later entries
        data.buildings.Remove("Building0_7");
        data.buildings["Exit_7"] = 5000;
        return data;
    }

    private static PlayerData NegativeAndExtreme()
    {
        var data = RichIsland(buildingCount: 3, toyCount: 3);
        // The building keys were already made with level 7 and keep that suffix.
        data.mainLevel = int.MaxValue;
        data.coin = int.MinValue;
        data.garbage = -1;
        data.keys = -50000;
        data.ownedCharacters!.AddRange([int.MinValue, int.MaxValue, -7]);
        data.inventory[int.MinValue] = int.MaxValue;
        data.inventory[-1] = -1;
        data.buildings["Mine_1"] = int.MinValue;
        // MaxValue has the Unspecified kind, which together with the local and UTC dates of other
        // samples covers all three kinds.
        data.lastSaveDate = DateTime.MaxValue;
        return data;
    }

    private static PlayerData NonAsciiKeys()
    {
        var data = RichIsland(buildingCount: 2, toyCount: 1);
        data.buildings["Müllhalde_1"] = 10;
        data.buildings["ゴミ処理場_2"] = 20;
        // The island lies outside the basic plane: a surrogate pair in memory, four bytes in
        // UTF-8.
        data.buildings["🏝️Exit_3"] = 30;
        data.buildings[""] = 40;
        // 202 bytes, past the 127 that a one-byte length prefix can hold.
        data.buildings[new string('x', 200) + "_1"] = 50;
        // Each é takes two bytes, giving 18002 in all; that exceeds 16383 and needs a three-byte
        // prefix.
        data.buildings[new string('é', 9000) + "_1"] = 60;
        data.lastSaveDate = new DateTime(1999, 12, 31, 23, 59, 59, DateTimeKind.Utc);
        return data;
    }

    private static PlayerData SharedList()
    {
        var data = RichIsland(buildingCount: 2, toyCount: 2);
        // Both members now hold the same instance, so the second has to be written as a reference
        // to the first, not as another copy.
        data.ownedVacuums = data.ownedCharacters;
        return data;
    }

    private static PlayerData MissingLists()
    {
        var data = RichIsland(buildingCount: 2, toyCount: 2);
        data.ownedVacuums = null;
        data.ownedInventory = null;
        return data;
    }

    private static PlayerData SpareCapacity()
    {
        var data = RichIsland(buildingCount: 2, toyCount: 2);
        data.ownedCharacters = new List<int>(100) { 0, 1, 2, 3, 4, 5 };
        data.ownedCharacters.RemoveAt(5);
        // Removing from an int list does not wipe the vacated slot. The store now starts 0, 1, 3,
        // 4, 4, 5 with a count of 4, so the last 4 and the 5 are stale yet still serialized.
        data.ownedCharacters.RemoveAt(2);
        // Only the count drops to zero; the old values stay in the store.
        data.ownedVacuums!.Clear();
        // The opposite case: a store with exactly as many slots as items.
        data.ownedInventory!.TrimExcess();
        return data;
    }
}
