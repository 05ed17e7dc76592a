using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Tarnwick.Game.Progress;

/// <summary>
/// Reads a save file into a <see cref="PlayerData"/> through the NRBF decoder, which never loads a
/// type named by the file. The record must be a class named "PlayerData" (from any library) whose
/// members are all known and of the expected types; only the three owned lists may be missing
/// (older builds wrote no <c>ownedInventory</c>), and they then read as null. Anything else
/// throws, and the caller treats the file as unreadable.
/// </summary>
internal static class PlayerDataReader
{
    private static readonly string[] OptionalMembers = ["ownedCharacters", "ownedVacuums", "ownedInventory"];

    private static readonly HashSet<string> KnownMembers = new(StringComparer.Ordinal)
    {
        "mainLevel", "coin", "garbage", "worldLevel", "level_Labor", "level_Mine", "level_Water",
        "level_Showel", "keys", "characterLevel", "characterLevelAmount", "currentCharacter",
        "currentVacuum", "ownedCharacters", "ownedVacuums", "ownedInventory", "levelCompleteGiftCount",
        "levelCompleteModel", "tutorialLevel", "vibration", "sfx", "inventory", "buildings", "lastSaveDate",
    };

    private const string DefaultComparerName = "System.Collections.Generic.GenericEqualityComparer`1";

    public static PlayerData Read(Stream stream)
    {
        ClassRecord record = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
        if (record.TypeName.FullName != PlayerDataWriter.RecordClassName)
            throw new SerializationException($"The save record is a '{record.TypeName.FullName}', not a '{PlayerDataWriter.RecordClassName}'.");
        RejectUnknownMembers(record);

        return new PlayerData
        {
            mainLevel = record.GetInt32(nameof(PlayerData.mainLevel)),
            coin = record.GetInt32(nameof(PlayerData.coin)),
            garbage = record.GetInt32(nameof(PlayerData.garbage)),
            worldLevel = record.GetInt32(nameof(PlayerData.worldLevel)),
            level_Labor = record.GetInt32(nameof(PlayerData.level_Labor)),
            level_Mine = record.GetInt32(nameof(PlayerData.level_Mine)),
            level_Water = record.GetInt32(nameof(PlayerData.level_Water)),
            level_Showel = record.GetInt32(nameof(PlayerData.level_Showel)),
            keys = record.GetInt32(nameof(PlayerData.keys)),
            characterLevel = record.GetInt32(nameof(PlayerData.characterLevel)),
            characterLevelAmount = record.GetInt32(nameof(PlayerData.characterLevelAmount)),
            currentCharacter = record.GetInt32(nameof(PlayerData.currentCharacter)),
            currentVacuum = record.GetInt32(nameof(PlayerData.currentVacuum)),
            ownedCharacters = ReadOptionalList(record, nameof(PlayerData.ownedCharacters)),
            ownedVacuums = ReadOptionalList(record, nameof(PlayerData.ownedVacuums)),
            ownedInventory = ReadOptionalList(record, nameof(PlayerData.ownedInventory)),
            levelCompleteGiftCount = record.GetInt32(nameof(PlayerData.levelCompleteGiftCount)),
            levelCompleteModel = record.GetInt32(nameof(PlayerData.levelCompleteModel)),
            tutorialLevel = record.GetBoolean(nameof(PlayerData.tutorialLevel)),
            vibration = record.GetBoolean(nameof(PlayerData.vibration)),
            sfx = record.GetBoolean(nameof(PlayerData.sfx)),
            inventory = ReadInt32Map(RequiredClass(record, nameof(PlayerData.inventory))),
            buildings = ReadStringMap(RequiredClass(record, nameof(PlayerData.buildings))),
            lastSaveDate = record.GetDateTime(nameof(PlayerData.lastSaveDate)),
        };
    }

    // A damaged member name would otherwise pass as "missing" and silently zero that value.
    private static void RejectUnknownMembers(ClassRecord record)
    {
        foreach (string name in record.MemberNames)
        {
            if (!KnownMembers.Contains(name))
                throw new SerializationException($"The save record has an unknown member '{name}'.");
        }
        foreach (string name in KnownMembers)
        {
            if (!record.HasMember(name) && Array.IndexOf(OptionalMembers, name) < 0)
                throw new SerializationException($"The save record lacks the member '{name}'.");
        }
    }

    private static List<int>? ReadOptionalList(ClassRecord record, string member)
    {
        if (!record.HasMember(member))
            return null;
        ClassRecord? list = record.GetClassRecord(member);
        if (list is null)
            return null;
        Expect(list, typeof(List<int>), member);

        if (list.GetArrayRecord("_items") is not SZArrayRecord<int> itemsRecord)
            throw new SerializationException($"The list '{member}' does not hold 32-bit integers.");
        int size = list.GetInt32("_size");
        if (size < 0 || size > itemsRecord.Length)
            throw new SerializationException($"The list '{member}' claims {size} items in a store of {itemsRecord.Length}.");

        int[] items = itemsRecord.GetArray();
        var result = new List<int>(size);
        result.AddRange(items.AsSpan(0, size));
        return result;
    }

    private static Dictionary<int, int> ReadInt32Map(ClassRecord map)
    {
        Expect(map, typeof(Dictionary<int, int>), "inventory");
        var result = new Dictionary<int, int>();
        foreach (ClassRecord pair in ReadPairs(map, typeof(int), typeof(KeyValuePair<int, int>)))
            result.Add(pair.GetInt32("key"), pair.GetInt32("value"));
        return result;
    }

    private static Dictionary<string, int> ReadStringMap(ClassRecord map)
    {
        Expect(map, typeof(Dictionary<string, int>), "buildings");
        var result = new Dictionary<string, int>();
        foreach (ClassRecord pair in ReadPairs(map, typeof(string), typeof(KeyValuePair<string, int>)))
        {
            string key = pair.GetString("key") ?? throw new SerializationException("A building key is null.");
            result.Add(key, pair.GetInt32("value"));
        }
        return result;
    }

    /// <summary>
    /// The pairs of a map in its serialization form. The stored hash size and version are not used
    /// to size anything: a hostile file could claim any number there.
    /// </summary>
    private static ClassRecord[] ReadPairs(ClassRecord map, Type keyType, Type pairType)
    {
        ExpectDefaultComparer(RequiredClass(map, "Comparer"), keyType);
        int hashSize = map.GetInt32("HashSize");
        map.GetInt32("Version"); // unused, but a map without an integer version is not one the platform wrote

        bool hasPairs = map.HasMember("KeyValuePairs");
        if (hashSize < 0 || hasPairs != (hashSize > 0))
            throw new SerializationException($"A map's hash size {hashSize} does not fit its pairs.");
        if (!hasPairs)
            return [];

        if (map.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairsRecord)
            throw new SerializationException("A map's pairs are not an array of records.");
        SerializationRecord?[] pairs = pairsRecord.GetArray(allowNulls: false);
        var result = new ClassRecord[pairs.Length];
        for (int i = 0; i < pairs.Length; i++)
        {
            if (pairs[i] is not ClassRecord pair)
                throw new SerializationException("A map pair is not a record.");
            Expect(pair, pairType, "map pair");
            result[i] = pair;
        }
        return result;
    }

    private static ClassRecord RequiredClass(ClassRecord record, string member) =>
        record.GetClassRecord(member) ?? throw new SerializationException($"The member '{member}' is null.");

    /// <summary>
    /// Maps are only ever saved with the default comparer, which the platform names
    /// GenericEqualityComparer of the key type whatever class it uses at run time.
    /// </summary>
    private static void ExpectDefaultComparer(ClassRecord comparer, Type keyType)
    {
        TypeName name = comparer.TypeName;
        if (name.IsConstructedGenericType
            && name.GetGenericTypeDefinition().FullName == DefaultComparerName
            && name.GetGenericArguments() is [var argument]
            && argument.FullName == keyType.FullName)
            return;
        throw new SerializationException($"A map has the comparer '{name.FullName}', not the default one.");
    }

    private static void Expect(ClassRecord record, Type type, string what)
    {
        if (!record.TypeNameMatches(type))
            throw new SerializationException($"The {what} is a '{record.TypeName.FullName}', not a '{type}'.");
    }
}
