/*
 * Feeds PlayerDataReader saves that were valid until one part was damaged, and checks that it
 * refuses them for the right reason and at a bounded memory cost. Fixture builds the valid bytes
 * through PlayerDataWriterOracleTests.Write; Damaged and WithHugeLength then find a part by
 * searching for its distinctive bytes and alter it. Every case starts from a newly built array, so
 * editing in place cannot leak into another case. The names in the InlineData rows must match the
 * switch labels, or the helper throws before the reader is called.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// Files that decode as NRBF but are not the record the game wrote must be refused, never read
/// as something else; and no length a file claims makes the reader allocate beyond the file.
/// </summary>
public class PlayerDataReaderTests
{
    /// <summary>
    /// This is 4660, stored little-endian as 34 12 00 00, a sequence the searches can find; one
    /// more gives the 4661 expected in a refusal message.
    /// </summary>
    private const int DistinctCapacity = 0x1234;
    /// <summary>
    /// In decimal this is 287454020, the number the duplicate-key refusal has to mention.
    /// </summary>
    private const int DistinctKey = 0x11223344;
    private const int OtherDistinctKey = 0x55667788;

    [Theory]
    [InlineData("class renamed", "PlayerDatb")]
    [InlineData("member renamed", "coim")]
    [InlineData("member stored as a float", "'coin'")]
    [InlineData("list holding floats", "ownedCharacters")]
    [InlineData("list of another type", "Lisu")]
    [InlineData("map with another comparer", "Strinx")]
    [InlineData("map with a duplicate key", "287454020")]
    [InlineData("list claiming more items than it stores", "4661")]
    [InlineData("map missing", "buildings")]
    [InlineData("record lacking most members", "garbage")]
    [InlineData("array instead of a record", "ClassRecord")]
    public void A_record_that_is_not_what_the_game_wrote_is_refused(string damage, string reasonNames)
    {
        byte[] file = Damaged(damage);

        var refusal = Assert.ThrowsAny<Exception>(() => PlayerDataReader.Read(new MemoryStream(file)));

        // Any exception type is accepted above, so the message is what proves that the intended
        // damage was noticed and not some side effect of it.
        Assert.Contains(reasonNames, refusal.Message);
    }

    /// <summary>
    /// Acts as the control: if the fixture itself were unreadable, the refusal tests could pass
    /// without their damage mattering.
    /// </summary>
    [Fact]
    public void The_undamaged_fixture_reads()
    {
        var data = PlayerDataReader.Read(new MemoryStream(Fixture()));

        Assert.Equal([0, 1], data.ownedCharacters);
        Assert.Equal((1, 2), (data.inventory[DistinctKey], data.inventory[OtherDistinctKey]));
    }

    [Theory]
    [InlineData("list store length")]
    [InlineData("map pair count")]
    [InlineData("building key length")]
    public void A_huge_claimed_length_is_refused_without_allocating_for_it(string field)
    {
        byte[] file = WithHugeLength(field);

        // The counter is cumulative and per thread, so the file is built before the first reading
        // and the read runs synchronously on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<Exception>(() => PlayerDataReader.Read(new MemoryStream(file)));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is 64 bytes per file byte plus 1 MiB for fixed costs such as the exception.
        // Fifty million pairs of ints would need at least 400 MB, far beyond it.
        Assert.InRange(allocated, 0, 64L * file.Length + (1 << 20));
    }

    /// <summary>A valid file whose parts are easy to find: a list store of a distinct length, two distinct keys.</summary>
    private static byte[] Fixture(Action<PlayerData>? change = null)
    {
        // With no toys, the int map ends up with exactly the two pairs added below; the search for
        // the "map pair count" case relies on that 2.
        var data = PlayerDataSamples.RichIsland(buildingCount: 2, toyCount: 0);
        data.ownedCharacters = new List<int>(DistinctCapacity) { 0, 1 };
        data.inventory[DistinctKey] = 1;
        data.inventory[OtherDistinctKey] = 2;
        data.buildings[new string('q', 0x55)] = 1;
        // Runs last so that a case can override anything set above, such as dropping a map or
        // changing the list's size.
        change?.Invoke(data);
        return PlayerDataWriterOracleTests.Write(data, SaveFile.LibraryName);
    }

    /// <summary>
    /// The control characters in the search strings are the length prefixes of the names (10 for
    /// PlayerData, 4 for coin), which keeps a match from starting inside a longer name.
    /// Replacements keep the length, so the prefixes stay true and only the intended part is wrong.
    /// </summary>
    private static byte[] Damaged(string damage) => damage switch
    {
        "class renamed" => Replace(Fixture(), "\u000aPlayerData", "\u000aPlayerDatb"),
        "member renamed" => Replace(Fixture(), "\u0004coin", "\u0004coim"),
        "member stored as a float" => MemberPrimitiveType(Fixture(), memberIndex: 1, primitiveType: 11),
        "list holding floats" => ListStorePrimitiveType(Fixture(), primitiveType: 11),
        "list of another type" => Replace(Fixture(), "Generic.List`1", "Generic.Lisu`1"),
        "map with another comparer" => Replace(Fixture(), "GenericEqualityComparer`1[[System.String", "GenericEqualityComparer`1[[System.Strinx"),
        "map with a duplicate key" => ReplaceBytes(Fixture(), BitConverter.GetBytes(OtherDistinctKey), BitConverter.GetBytes(DistinctKey)),
        "list claiming more items than it stores" => Fixture(data => ListFields<int>.Size(data.ownedCharacters!) = DistinctCapacity + 1),
        "map missing" => Fixture(data => data.buildings = null!),
        "record lacking most members" => BinaryFormatterOracle.Serialize(new PlayerDataWithTwoMembers(), SaveFile.LibraryName),
        "array instead of a record" => BinaryFormatterOracle.Serialize(new[] { 1, 2, 3 }, SaveFile.LibraryName),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private static byte[] WithHugeLength(string field)
    {
        byte[] file = Fixture();
        switch (field)
        {
            case "list store length":
                // ArraySinglePrimitive: ... length, then the primitive type Int32.
                BitConverter.GetBytes(int.MaxValue - 64).CopyTo(file, IndexOf(file, [.. BitConverter.GetBytes(DistinctCapacity), 8]));
                return file;
            case "map pair count":
                // BinaryArray of pairs: rank 1, length, then the system-class type; the int map holds 2 pairs.
                BitConverter.GetBytes(50_000_000).CopyTo(file, IndexOf(file, [1, 0, 0, 0, 2, 0, 0, 0, 3]) + 4);
                return file;
            case "building key length":
                // The key is 85 characters long, below 128, so its length prefix is the single
                // byte 0x55 just before the first q.
                int at = IndexOf(file, [0x55, (byte)'q', (byte)'q']);
                // Swaps that one byte for a five-byte 7-bit encoded length of 2147483646, so the
                // file grows by four bytes while the text stays 85 bytes long.
                return [.. file[..at], 0xFE, 0xFF, 0xFF, 0xFF, 0x07, .. file[(at + 1)..]];
            default:
                throw new ArgumentOutOfRangeException(nameof(field));
        }
    }

    /// <summary>Changes the primitive type a member is declared with in the record's metadata.</summary>
    private static byte[] MemberPrimitiveType(byte[] file, int memberIndex, byte primitiveType)
    {
        // After the last member name come the 24 binary types, then the extra infos in member order.
        int typesStart = IndexOf(file, Encoding.UTF8.GetBytes("\u000clastSaveDate")) + 13;
        // Skips one info byte per earlier member, which holds only while all members before
        // memberIndex are primitives. Index 1 is coin, preceded by mainLevel alone.
        file[typesStart + 24 + memberIndex] = primitiveType;
        return file;
    }

    private static byte[] ListStorePrimitiveType(byte[] file, byte primitiveType)
    {
        // The type byte follows the four length bytes, hence the offset of 4; the stored items
        // keep their int bytes.
        file[IndexOf(file, [.. BitConverter.GetBytes(DistinctCapacity), 8]) + 4] = primitiveType;
        return file;
    }

    private static byte[] Replace(byte[] file, string from, string to) =>
        ReplaceBytes(file, Encoding.UTF8.GetBytes(from), Encoding.UTF8.GetBytes(to));

    private static byte[] ReplaceBytes(byte[] file, byte[] from, byte[] to)
    {
        // A different length would shift the rest of the file and cause a refusal for another
        // reason.
        Assert.Equal(from.Length, to.Length);
        int found = 0;
        for (int at = 0; at <= file.Length - from.Length; at++)
        {
            if (!file.AsSpan(at, from.Length).SequenceEqual(from)) continue;
            to.CopyTo(file, at);
            found++;
        }
        // Without a hit the file would still be valid, and the case would test nothing.
        Assert.NotEqual(0, found);
        return file;
    }

    private static int IndexOf(byte[] file, byte[] pattern)
    {
        int at = file.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0, "The fixture lacks the part the damage aims at.");
        return at;
    }

    private static class ListFields<T>
    {
        /// <summary>
        /// Gives a writable reference to the list's private count, so a test can claim 4661 items
        /// over a 4660-slot store, which the public members forbid. The class is generic because
        /// the accessor's type parameter has to correspond to the list's own.
        /// </summary>
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
        public static extern ref int Size(List<T> list);
    }
}
