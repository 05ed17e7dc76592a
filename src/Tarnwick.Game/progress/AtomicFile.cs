namespace Tarnwick.Game.Progress;

/// <summary>
/// Replaces a file as a whole: the content goes to a temporary file beside it, reaches the disk, and is then renamed
/// over the old file; the folder is flushed after the rename so a power cut cannot bring the old file back. A crash
/// or a full disk part-way leaves the old file whole (and at worst the temporary file, which the next start removes).
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>The disk the writes go to; tests and the crash tool swap in their own.</summary>
    public static ISaveFileSystem FileSystem { get; set; } = LocalSaveFileSystem.Instance;

    public static void Write(string path, Action<Stream> writeContent)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        var disk = FileSystem;
        string temporaryPath = path + TemporarySuffix;
        try
        {
            using (var stream = disk.Create(temporaryPath))
            {
                writeContent(stream);
                // The bytes must be on the disk before the rename makes them the file.
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            disk.Replace(temporaryPath, path);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
        disk.FlushFolder(folder);
    }

    /// <summary>Removes a temporary file that a write cut short (the game was killed inside a save); true when there was one.</summary>
    public static bool RemoveLeftover(string path)
    {
        string temporaryPath = path + TemporarySuffix;
        if (!File.Exists(temporaryPath)) return false;
        return TryDelete(temporaryPath);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return false;
    }
}
