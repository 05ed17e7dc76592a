/*
 * Checks PlayerDataWriter and PlayerDataReader against BinaryFormatter, used here as the reference
 * for the format. One pair of tests compares written bytes; the other crosses over, each side
 * reading what the other wrote, and compares records through PlayerDataAssert. Write is also the
 * source of valid save bytes for other test classes.
 */
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>Our writer and reader against the platform's BinaryFormatter, in both directions.</summary>
public class PlayerDataWriterOracleTests
{
    public static TheoryData<string> Samples => PlayerDataSamples.Names;

    [Theory]
    [MemberData(nameof(Samples))]
    public void Writer_output_is_byte_for_byte_what_BinaryFormatter_writes(string sample)
    {
        var data = PlayerDataSamples.Create(sample);

        // Both writers get the same instance, since list capacity, stale slots and the current
        // time in some samples all reach the bytes.
        byte[] expected = BinaryFormatterOracle.Serialize(data, SaveFile.LibraryName);
        byte[] actual = Write(data, SaveFile.LibraryName);

        AssertSameBytes(expected, actual);
    }

    [Theory]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Tarnwick")]
    [InlineData("Ünïcödé library ✓")]
    public void Writer_matches_BinaryFormatter_for_any_library_name(string libraryName)
    {
        var data = PlayerDataSamples.RichIsland(buildingCount: 4, toyCount: 3);

        AssertSameBytes(BinaryFormatterOracle.Serialize(data, libraryName), Write(data, libraryName));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void BinaryFormatter_reads_what_our_writer_wrote_as_the_same_record(string sample)
    {
        var data = PlayerDataSamples.Create(sample);

        var readBack = BinaryFormatterOracle.Deserialize(Write(data, SaveFile.LibraryName));

        PlayerDataAssert.Equivalent(data, readBack);
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Our_reader_reads_what_BinaryFormatter_wrote_as_the_same_record(string sample)
    {
        var data = PlayerDataSamples.Create(sample);

        // The library name differs from the game's own, so the reader must not depend on it.
        var readBack = PlayerDataReader.Read(new MemoryStream(BinaryFormatterOracle.Serialize(data, "Any.Library")));

        PlayerDataAssert.Equivalent(data, readBack);
    }

    internal static byte[] Write(PlayerData data, string libraryName)
    {
        using var stream = new MemoryStream();
        PlayerDataWriter.Write(stream, data, libraryName);
        return stream.ToArray();
    }

    /// <summary>Names the first differing offset, which a plain array comparison would not.</summary>
    private static void AssertSameBytes(byte[] expected, byte[] actual)
    {
        int length = Math.Min(expected.Length, actual.Length);
        int firstDifference = expected.AsSpan(0, length).CommonPrefixLength(actual.AsSpan(0, length));
        // When one array is a prefix of the other, the common length alone looks like a match; the
        // length check turns that into a failure at the shorter one's end.
        if (firstDifference == length && expected.Length == actual.Length)
            return;
        Assert.Fail($"Bytes differ at offset {firstDifference} (lengths {expected.Length} and {actual.Length}): " +
                    $"expected …{Hex(expected, firstDifference)}…, got …{Hex(actual, firstDifference)}…");
    }

    /// <summary>
    /// Shows up to 8 bytes before the offset and 16 from it on, clamped to the array: offset 3 of
    /// 10 bytes prints all 10.
    /// </summary>
    private static string Hex(byte[] bytes, int at) =>
        Convert.ToHexString(bytes, Math.Max(0, at - 8), Math.Min(bytes.Length, at + 16) - Math.Max(0, at - 8));
}
