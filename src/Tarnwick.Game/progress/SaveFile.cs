namespace Tarnwick.Game.Progress;

/// <summary>Reads and writes one save file holding one <see cref="PlayerData"/> record.</summary>
internal static class SaveFile
{
    /// <summary>The library named in the file: the game assembly, as the platform's serializer would name it.</summary>
    public static readonly string LibraryName = typeof(PlayerData).Assembly.FullName!;

    /// <summary>Reads the record; throws when the file is missing, unreadable or not a valid record.</summary>
    public static PlayerData Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 16 * 1024);
        return PlayerDataReader.Read(stream);
    }

    public static void Write(string path, PlayerData data) =>
        AtomicFile.Write(path, stream => PlayerDataWriter.Write(stream, data, LibraryName));
}
