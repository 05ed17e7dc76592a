namespace Tarnwick.Game.Progress;

/// <summary>
/// Writes the save record into one buffer that is kept from save to save, so an autosave every few seconds makes no
/// garbage: the stream, the record writer and its id tables are all reused. The bytes are those the file gets.
/// </summary>
#pragma warning disable CA1001 // a memory stream and a writer over it hold no OS resource; the keeper keeps them for good
internal sealed class PlayerDataSnapshot
#pragma warning restore CA1001
{
    private readonly MemoryStream buffer = new(4096);
    private readonly NrbfRecordWriter records;
    private readonly PlayerDataWriter writer;

    public PlayerDataSnapshot()
    {
        records = new NrbfRecordWriter(buffer);
        writer = new PlayerDataWriter(records);
    }

    /// <summary>The message for <paramref name="data"/>; valid until the next call.</summary>
    public ArraySegment<byte> Write(PlayerData data)
    {
        buffer.SetLength(0);
        writer.WriteMessage(data, SaveFile.LibraryName);
        records.Flush();
        return new ArraySegment<byte>(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
