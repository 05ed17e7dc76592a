/*
 * Turns one progress snapshot into the bytes that PlayerDataReader accepts as a save. WriteMessage
 * resets the shared state, writes the header, library and record values, then drains a queue until
 * no referenced object is left. WriteReference and WriteNewReference feed that queue: they emit
 * only an id where a member stands, and WritePending later writes the object under that id. Each
 * layout declares member names and types, while the matching write method emits bare values, so
 * the two must keep the same order. The data must not change during a call, because list and map
 * contents are read after the record that refers to them.
 */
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
    /// <summary>
    /// Carries no namespace, and the reader compares it with the full type name in the file, so
    /// changing it makes existing saves unreadable.
    /// </summary>
    public const string RecordClassName = "PlayerData";

    private const int RootId = 1;

    /// <summary>
    /// WriteRecordValues must emit one value per entry here, in this order. Values go out without
    /// names, so swapping coin and garbage in only one of the two places would load each as the
    /// other.
    /// </summary>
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

    /// <summary>
    /// Each map type has two layouts because the pairs member is absent, not null, when the hash
    /// size is 0. The reader rejects a map whose pairs member and hash size disagree.
    /// </summary>
    private static readonly ClassLayout MapInt32Layout = MapLayout(SystemTypeNames.ComparerInt32, SystemTypeNames.PairInt32Int32, withPairs: true);
    private static readonly ClassLayout MapInt32LayoutNeverFilled = MapLayout(SystemTypeNames.ComparerInt32, SystemTypeNames.PairInt32Int32, withPairs: false);
    private static readonly ClassLayout MapStringLayout = MapLayout(SystemTypeNames.ComparerString, SystemTypeNames.PairStringInt32, withPairs: true);
    private static readonly ClassLayout MapStringLayoutNeverFilled = MapLayout(SystemTypeNames.ComparerString, SystemTypeNames.PairStringInt32, withPairs: false);

    private readonly NrbfRecordWriter records;
    /// <summary>
    /// Compares by reference, so two lists with equal contents stay two objects with two ids, while
    /// one list held by two members is written once.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a class name to the id of the first record that carried its metadata in full.
    /// </summary>
    private readonly Dictionary<string, int> metadataIds = new(StringComparer.Ordinal);
    /// <summary>
    /// First in, first out: this keeps the objects in the file in the order their ids were handed
    /// out.
    /// </summary>
    private readonly Queue<Pending> pending = new();
    private int nextId = RootId;

    /// <summary>A writer that may write one message after another to <paramref name="records"/>, reusing its tables.</summary>
    public PlayerDataWriter(NrbfRecordWriter records) => this.records = records;

    /// <summary>Writes the whole message for <paramref name="data"/>, naming <paramref name="libraryName"/> as its library.</summary>
    public static void Write(Stream stream, PlayerData data, string libraryName)
    {
        using var records = new NrbfRecordWriter(stream);
        new PlayerDataWriter(records).WriteMessage(data, libraryName);
        records.Flush();
    }

    /// <summary>Writes one whole message; ids and metadata start afresh, as in a file of its own.</summary>
    public void WriteMessage(PlayerData data, string libraryName)
    {
        // A message that threw midway can leave entries in the queue, and ids from an earlier
        // message would point at records this one doesn't contain, so everything is reset before
        // the first byte.
        ids.Clear();
        metadataIds.Clear();
        pending.Clear();
        nextId = RootId;

        int rootId = nextId++;
        int libraryId = nextId++;
        records.WriteHeader(rootId);
        records.WriteLibrary(libraryId, libraryName);
        records.WriteClassWithMembersAndTypes(rootId, RecordClassName, RecordLayout, libraryId);
        WriteRecordValues(data);

        // Writing an item can queue more. With three separate lists and two filled maps, the
        // record hands out ids 3 to 7, the lists then queue their arrays as 8 to 10, and the maps
        // queue comparer and pairs as 11 to 14. The loop ends because an object is queued only on
        // first sight and pairs once per map.
        while (pending.Count > 0)
            WritePending(pending.Dequeue());

        records.WriteMessageEnd();
    }

    private void WriteRecordValues(PlayerData data)
    {
        records.WriteInt32(data.mainLevel);
        records.WriteInt32(data.coin);
        records.WriteInt32(data.garbage);
        records.WriteInt32(data.worldLevel);
        records.WriteInt32(data.level_Labor);
        records.WriteInt32(data.level_Mine);
        records.WriteInt32(data.level_Water);
        records.WriteInt32(data.level_Showel);
        records.WriteInt32(data.keys);
        records.WriteInt32(data.characterLevel);
        records.WriteInt32(data.characterLevelAmount);
        records.WriteInt32(data.currentCharacter);
        records.WriteInt32(data.currentVacuum);
        // The lists may be null and then go out as a null record, which the reader returns as
        // null. A null inventory or buildings would also be written, but the reader refuses it.
        WriteReference(data.ownedCharacters, PendingKind.List);
        WriteReference(data.ownedVacuums, PendingKind.List);
        WriteReference(data.ownedInventory, PendingKind.List);
        records.WriteInt32(data.levelCompleteGiftCount);
        records.WriteInt32(data.levelCompleteModel);
        records.WriteBoolean(data.tutorialLevel);
        records.WriteBoolean(data.vibration);
        records.WriteBoolean(data.sfx);
        WriteReference(data.inventory, PendingKind.MapInt32);
        WriteReference(data.buildings, PendingKind.MapString);
        records.WriteDateTime(data.lastSaveDate);
    }

    private void WritePending(Pending item)
    {
        // A new kind needs its own case: without one, the reference would be in the file but its
        // object would not.
        switch (item.Kind)
        {
            case PendingKind.List:
                WriteList(item.Id, (List<int>)item.Target);
                break;
            case PendingKind.Int32Array:
                records.WriteInt32Array(item.Id, (int[])item.Target);
                break;
            case PendingKind.MapInt32:
                WriteMapInt32(item.Id, (Dictionary<int, int>)item.Target);
                break;
            case PendingKind.MapString:
                WriteMapString(item.Id, (Dictionary<string, int>)item.Target);
                break;
            case PendingKind.ComparerInt32:
                // The comparer has no members, so its header is the whole record. The name comes
                // from the kind, not from the comparer object, so the maps must use the default
                // comparer.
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
        // The whole backing array is referenced, spare capacity included, and the count tells the
        // reader how much to keep: five items in an array of eight load as the first five.
        WriteReference(CollectionInternals.Items(list), PendingKind.Int32Array);
        records.WriteInt32(list.Count);
        records.WriteInt32(CollectionInternals.Version(list));
    }

    private void WriteMapInt32(int id, Dictionary<int, int> map)
    {
        // Stays above 0 for a map that was filled and then emptied, which therefore gets a pairs
        // array of length 0. The layout choice and the last member below must test the same value.
        int hashSize = CollectionInternals.HashSize(map);
        // A map that never held an entry has no hash table, and its serialization form has no pairs.
        records.WriteSystemClassWithMembersAndTypes(id, SystemTypeNames.DictionaryInt32Int32,
            hashSize > 0 ? MapInt32Layout : MapInt32LayoutNeverFilled);
        records.WriteInt32(CollectionInternals.Version(map));
        WriteReference(map.Comparer, PendingKind.ComparerInt32);
        records.WriteInt32(hashSize);
        if (hashSize > 0)
            WriteNewReference(map, PendingKind.PairsInt32);
    }

    private void WriteMapString(int id, Dictionary<string, int> map)
    {
        int hashSize = CollectionInternals.HashSize(map);
        // Skips the metadata table, since a message holds at most one map of each type. A second
        // map of the same type would repeat the full metadata.
        records.WriteSystemClassWithMembersAndTypes(id, SystemTypeNames.DictionaryStringInt32,
            hashSize > 0 ? MapStringLayout : MapStringLayoutNeverFilled);
        records.WriteInt32(CollectionInternals.Version(map));
        WriteReference(map.Comparer, PendingKind.ComparerString);
        records.WriteInt32(hashSize);
        if (hashSize > 0)
            WriteNewReference(map, PendingKind.PairsString);
    }

    private void WritePairsInt32(int id, Dictionary<int, int> map)
    {
        records.WriteSystemClassArray(id, map.Count, SystemTypeNames.PairInt32Int32);
        foreach (var pair in map)
        {
            // The minus applies to the value before the increment: at nextId 15 the pair gets -15
            // and the counter moves to 16.
            WriteClassHeader(-nextId++, SystemTypeNames.PairInt32Int32, PairInt32Layout);
            records.WriteInt32(pair.Key);
            records.WriteInt32(pair.Value);
        }
    }

    private void WritePairsString(int id, Dictionary<string, int> map)
    {
        records.WriteSystemClassArray(id, map.Count, SystemTypeNames.PairStringInt32);
        foreach (var pair in map)
        {
            // The pair takes its id before its key does, so a first pair of -15 is followed by key
            // string 16 and the next pair is -17.
            WriteClassHeader(-nextId++, SystemTypeNames.PairStringInt32, PairStringLayout);
            WriteInlineString(pair.Key);
            records.WriteInt32(pair.Value);
        }
    }

    /// <summary>Strings sit where they are first met; a second sighting of the same instance is a reference.</summary>
    private void WriteInlineString(string value)
    {
        // The lookup is by instance, so an equal string held in another object is written out
        // again under its own id.
        if (ids.TryGetValue(value, out int knownId))
        {
            records.WriteMemberReference(knownId);
            return;
        }
        int id = nextId++;
        ids.Add(value, id);
        records.WriteString(id, value);
    }

    /// <summary>A class's metadata goes out in full the first time; later records of the class point back at it.</summary>
    private void WriteClassHeader(int id, string className, ClassLayout layout)
    {
        if (metadataIds.TryGetValue(className, out int metadataId))
        {
            records.WriteClassWithId(id, metadataId);
            return;
        }
        // The first list written, say with id 3, carries the member names and types; lists 4 and 5
        // then name 3 as their metadata.
        metadataIds.Add(className, id);
        records.WriteSystemClassWithMembersAndTypes(id, className, layout);
    }

    private void WriteReference(object? target, PendingKind kind)
    {
        if (target is null)
        {
            records.WriteObjectNull();
            return;
        }
        if (ids.TryGetValue(target, out int knownId))
        {
            records.WriteMemberReference(knownId);
            return;
        }
        int id = nextId++;
        // Registered before the object is written, so a later member holding the same object finds
        // this id and doesn't queue it twice.
        ids.Add(target, id);
        pending.Enqueue(new Pending(target, kind, id));
        records.WriteMemberReference(id);
    }

    /// <summary>For objects made fresh for each write (a map's pair array), which nothing else can share.</summary>
    private void WriteNewReference(object owner, PendingKind kind)
    {
        // Left out of the id table on purpose: the owner is the map, already registered under its
        // own id, so WriteReference would point the pairs member back at the map.
        int id = nextId++;
        pending.Enqueue(new Pending(owner, kind, id));
        records.WriteMemberReference(id);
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

    /// <summary>
    /// For the two pairs kinds the target is the map itself, whose entries are enumerated when the
    /// item is dequeued. The id has already gone out in a reference, so the object must be written
    /// under exactly that one.
    /// </summary>
    private readonly record struct Pending(object Target, PendingKind Kind, int Id);
}
