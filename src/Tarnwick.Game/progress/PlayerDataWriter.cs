namespace Tarnwick.Game.Progress;

/// <summary>
/// Writes a <see cref="PlayerData"/> as one [MS-NRBF] message laid out byte for byte as the
/// platform's BinaryFormatter lays out the same objects: the record first, then every referenced
/// object in the order it was first met, ids handed out in that order (value types inside arrays
/// get negated ids from the same counter), and the metadata of a class written in full once and
/// referred to by id after that. Lists are written as the platform writes them (backing array,
/// size, version), maps through their serialization form (version, comparer, hash size, pairs).
/// </summary>
internal sealed class PlayerDataWriter
{
    public const string RecordClassName = "PlayerData";

    private const int RootId = 1;

    private static readonly ClassLayout RecordLayout = new(
        MemberLayout.Int32("mainLevel"),
        MemberLayout.Int32("coin"),
        MemberLayout.Int32("garbage"),
        MemberLayout.Int32("worldLevel"),
        MemberLayout.Int32("level_Labor"),
        MemberLayout.Int32("level_Mine"),
        MemberLayout.Int32("level_Water"),
        MemberLayout.Int32("level_Showel"),
        MemberLayout.Int32("keys"),
        MemberLayout.Int32("characterLevel"),
        MemberLayout.Int32("characterLevelAmount"),
        MemberLayout.Int32("currentCharacter"),
        MemberLayout.Int32("currentVacuum"),
        MemberLayout.SystemClass("ownedCharacters", SystemTypeNames.ListOfInt32),
        MemberLayout.SystemClass("ownedVacuums", SystemTypeNames.ListOfInt32),
        MemberLayout.SystemClass("ownedInventory", SystemTypeNames.ListOfInt32),
        MemberLayout.Int32("levelCompleteGiftCount"),
        MemberLayout.Int32("levelCompleteModel"),
        MemberLayout.Boolean("tutorialLevel"),
        MemberLayout.Boolean("vibration"),
        MemberLayout.Boolean("sfx"),
        MemberLayout.SystemClass("inventory", SystemTypeNames.DictionaryInt32Int32),
        MemberLayout.SystemClass("buildings", SystemTypeNames.DictionaryStringInt32),
        MemberLayout.DateTime("lastSaveDate"));

    private static readonly ClassLayout ListLayout = new(
        MemberLayout.Int32Array("_items"),
        MemberLayout.Int32("_size"),
        MemberLayout.Int32("_version"));

    private static readonly ClassLayout ComparerLayout = new();

    private static readonly ClassLayout PairInt32Layout = new(MemberLayout.Int32("key"), MemberLayout.Int32("value"));
    private static readonly ClassLayout PairStringLayout = new(MemberLayout.String("key"), MemberLayout.Int32("value"));

    private static readonly ClassLayout MapInt32Layout = MapLayout(SystemTypeNames.ComparerInt32, SystemTypeNames.PairInt32Int32, withPairs: true);
    private static readonly ClassLayout MapInt32LayoutNeverFilled = MapLayout(SystemTypeNames.ComparerInt32, SystemTypeNames.PairInt32Int32, withPairs: false);
    private static readonly ClassLayout MapStringLayout = MapLayout(SystemTypeNames.ComparerString, SystemTypeNames.PairStringInt32, withPairs: true);
    private static readonly ClassLayout MapStringLayoutNeverFilled = MapLayout(SystemTypeNames.ComparerString, SystemTypeNames.PairStringInt32, withPairs: false);

    private readonly NrbfRecordWriter _records;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _metadataIds = new(StringComparer.Ordinal);
    private readonly Queue<Pending> _pending = new();
    private int _nextId = RootId;

    private PlayerDataWriter(NrbfRecordWriter records) => _records = records;

    /// <summary>Writes the whole message for <paramref name="data"/>, naming <paramref name="libraryName"/> as its library.</summary>
    public static void Write(Stream stream, PlayerData data, string libraryName)
    {
        using var records = new NrbfRecordWriter(stream);
        new PlayerDataWriter(records).WriteMessage(data, libraryName);
        records.Flush();
    }

    private void WriteMessage(PlayerData data, string libraryName)
    {
        int rootId = _nextId++;
        int libraryId = _nextId++;
        _records.WriteHeader(rootId);
        _records.WriteLibrary(libraryId, libraryName);
        _records.WriteClassWithMembersAndTypes(rootId, RecordClassName, RecordLayout, libraryId);
        WriteRecordValues(data);

        while (_pending.Count > 0)
            WritePending(_pending.Dequeue());

        _records.WriteMessageEnd();
    }

    private void WriteRecordValues(PlayerData data)
    {
        _records.WriteInt32(data.mainLevel);
        _records.WriteInt32(data.coin);
        _records.WriteInt32(data.garbage);
        _records.WriteInt32(data.worldLevel);
        _records.WriteInt32(data.level_Labor);
        _records.WriteInt32(data.level_Mine);
        _records.WriteInt32(data.level_Water);
        _records.WriteInt32(data.level_Showel);
        _records.WriteInt32(data.keys);
        _records.WriteInt32(data.characterLevel);
        _records.WriteInt32(data.characterLevelAmount);
        _records.WriteInt32(data.currentCharacter);
        _records.WriteInt32(data.currentVacuum);
        WriteReference(data.ownedCharacters, PendingKind.List);
        WriteReference(data.ownedVacuums, PendingKind.List);
        WriteReference(data.ownedInventory, PendingKind.List);
        _records.WriteInt32(data.levelCompleteGiftCount);
        _records.WriteInt32(data.levelCompleteModel);
        _records.WriteBoolean(data.tutorialLevel);
        _records.WriteBoolean(data.vibration);
        _records.WriteBoolean(data.sfx);
        WriteReference(data.inventory, PendingKind.MapInt32);
        WriteReference(data.buildings, PendingKind.MapString);
        _records.WriteDateTime(data.lastSaveDate);
    }

    private void WritePending(Pending item)
    {
        switch (item.Kind)
        {
            case PendingKind.List:
                WriteList(item.Id, (List<int>)item.Target);
                break;
            case PendingKind.Int32Array:
                _records.WriteInt32Array(item.Id, (int[])item.Target);
                break;
            case PendingKind.MapInt32:
                WriteMapInt32(item.Id, (Dictionary<int, int>)item.Target);
                break;
            case PendingKind.MapString:
                WriteMapString(item.Id, (Dictionary<string, int>)item.Target);
                break;
            case PendingKind.ComparerInt32:
                WriteClassHeader(item.Id, SystemTypeNames.ComparerInt32, ComparerLayout);
                break;
            case PendingKind.ComparerString:
                WriteClassHeader(item.Id, SystemTypeNames.ComparerString, ComparerLayout);
                break;
            case PendingKind.PairsInt32:
                WritePairsInt32(item.Id, (Dictionary<int, int>)item.Target);
                break;
            case PendingKind.PairsString:
                WritePairsString(item.Id, (Dictionary<string, int>)item.Target);
                break;
        }
    }

    private void WriteList(int id, List<int> list)
    {
        WriteClassHeader(id, SystemTypeNames.ListOfInt32, ListLayout);
        WriteReference(CollectionInternals.Items(list), PendingKind.Int32Array);
        _records.WriteInt32(list.Count);
        _records.WriteInt32(CollectionInternals.Version(list));
    }

    private void WriteMapInt32(int id, Dictionary<int, int> map)
    {
        int hashSize = CollectionInternals.HashSize(map);
        // A map that never held an entry has no hash table, and its serialization form has no pairs.
        _records.WriteSystemClassWithMembersAndTypes(id, SystemTypeNames.DictionaryInt32Int32,
            hashSize > 0 ? MapInt32Layout : MapInt32LayoutNeverFilled);
        _records.WriteInt32(CollectionInternals.Version(map));
        WriteReference(map.Comparer, PendingKind.ComparerInt32);
        _records.WriteInt32(hashSize);
        if (hashSize > 0)
            WriteNewReference(map, PendingKind.PairsInt32);
    }

    private void WriteMapString(int id, Dictionary<string, int> map)
    {
        int hashSize = CollectionInternals.HashSize(map);
        _records.WriteSystemClassWithMembersAndTypes(id, SystemTypeNames.DictionaryStringInt32,
            hashSize > 0 ? MapStringLayout : MapStringLayoutNeverFilled);
        _records.WriteInt32(CollectionInternals.Version(map));
        WriteReference(map.Comparer, PendingKind.ComparerString);
        _records.WriteInt32(hashSize);
        if (hashSize > 0)
            WriteNewReference(map, PendingKind.PairsString);
    }

    private void WritePairsInt32(int id, Dictionary<int, int> map)
    {
        _records.WriteSystemClassArray(id, map.Count, SystemTypeNames.PairInt32Int32);
        foreach (var pair in map)
        {
            WriteClassHeader(-_nextId++, SystemTypeNames.PairInt32Int32, PairInt32Layout);
            _records.WriteInt32(pair.Key);
            _records.WriteInt32(pair.Value);
        }
    }

    private void WritePairsString(int id, Dictionary<string, int> map)
    {
        _records.WriteSystemClassArray(id, map.Count, SystemTypeNames.PairStringInt32);
        foreach (var pair in map)
        {
            WriteClassHeader(-_nextId++, SystemTypeNames.PairStringInt32, PairStringLayout);
            WriteInlineString(pair.Key);
            _records.WriteInt32(pair.Value);
        }
    }

    /// <summary>Strings sit where they are first met; a second sighting of the same instance is a reference.</summary>
    private void WriteInlineString(string value)
    {
        if (_ids.TryGetValue(value, out int knownId))
        {
            _records.WriteMemberReference(knownId);
            return;
        }
        int id = _nextId++;
        _ids.Add(value, id);
        _records.WriteString(id, value);
    }

    /// <summary>A class's metadata goes out in full the first time; later records of the class point back at it.</summary>
    private void WriteClassHeader(int id, string className, ClassLayout layout)
    {
        if (_metadataIds.TryGetValue(className, out int metadataId))
        {
            _records.WriteClassWithId(id, metadataId);
            return;
        }
        _metadataIds.Add(className, id);
        _records.WriteSystemClassWithMembersAndTypes(id, className, layout);
    }

    private void WriteReference(object? target, PendingKind kind)
    {
        if (target is null)
        {
            _records.WriteObjectNull();
            return;
        }
        if (_ids.TryGetValue(target, out int knownId))
        {
            _records.WriteMemberReference(knownId);
            return;
        }
        int id = _nextId++;
        _ids.Add(target, id);
        _pending.Enqueue(new Pending(target, kind, id));
        _records.WriteMemberReference(id);
    }

    /// <summary>For objects made fresh for each write (a map's pair array), which nothing else can share.</summary>
    private void WriteNewReference(object owner, PendingKind kind)
    {
        int id = _nextId++;
        _pending.Enqueue(new Pending(owner, kind, id));
        _records.WriteMemberReference(id);
    }

    private static ClassLayout MapLayout(string comparerName, string pairName, bool withPairs) => withPairs
        ? new ClassLayout(
            MemberLayout.Int32("Version"),
            MemberLayout.SystemClass("Comparer", comparerName),
            MemberLayout.Int32("HashSize"),
            MemberLayout.SystemClass("KeyValuePairs", pairName + "[]"))
        : new ClassLayout(
            MemberLayout.Int32("Version"),
            MemberLayout.SystemClass("Comparer", comparerName),
            MemberLayout.Int32("HashSize"));

    private enum PendingKind
    {
        List,
        Int32Array,
        MapInt32,
        MapString,
        ComparerInt32,
        ComparerString,
        PairsInt32,
        PairsString,
    }

    private readonly record struct Pending(object Target, PendingKind Kind, int Id);
}
