namespace Tarnwick.Game.Progress;

/// <summary>Reads and writes one save file holding one <see cref="PlayerData"/> record.</summary>
internal static class SaveFile
{
    /// <summary>The library named in the file: the game assembly, as the platform's serializer would name it.</summary>
    public static readonly string LibraryName = typeof(PlayerData).Assembly.FullName!;

    /// <summary>Far above any real save (a few kilobytes); a larger file is not one of ours and is not read into memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>Reads the record; throws when the file is missing, unreadable or not a valid record.</summary>
    public static PlayerData Read(string path) => Read(path, out _);

    /// <summary>Reads the record and hands back the file's bytes as read, for a copy that must match what was checked.</summary>
    public static PlayerData Read(string path, out byte[] bytes)
    {
        // Only a regular file: opening a FIFO waits for a writer that never comes, and a device never ends.
        if (!NativeFiles.IsRegularFile(path))
        {
            if (!File.Exists(path) && !Directory.Exists(path)) throw new FileNotFoundException("There is no save file.", path);
            throw new InvalidDataException($"{path} is not a regular file.");
        }
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 16 * 1024))
        {
            if (stream.Length > MaxFileBytes) throw new InvalidDataException($"{path} is {stream.Length} bytes long, too long for a save file.");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        using var memory = new MemoryStream(bytes, writable: false);
        return PlayerDataReader.Read(memory);
    }

    public static void Write(string path, PlayerData data) =>
        AtomicFile.Write(path, stream => PlayerDataWriter.Write(stream, data, LibraryName));

    /// <summary>Writes bytes already checked to be a save file (the main file's, copied into the backup).</summary>
    public static void WriteBytes(string path, byte[] bytes) => WriteBytes(path, bytes, bytes.Length);

    /// <summary>Writes the first <paramref name="length"/> bytes of <paramref name="bytes"/>, a whole message, as the file.</summary>
    public static void WriteBytes(string path, byte[] bytes, int length) =>
        AtomicFile.Write(path, stream => stream.Write(bytes, 0, length));
}
