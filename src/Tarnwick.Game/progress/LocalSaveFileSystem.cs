/*
 * Performs a save's disk steps with ordinary file calls; it holds no state, so one shared instance
 * is enough.
 */
namespace Tarnwick.Game.Progress;

/// <summary>The real disk.</summary>
public sealed class LocalSaveFileSystem : ISaveFileSystem
{
    public static readonly LocalSaveFileSystem Instance = new();

    private LocalSaveFileSystem() { }

    public Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 16 * 1024);

    /// <summary>
    /// Without overwrite the move would throw whenever the destination already exists.
    /// </summary>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void FlushFolder(string folder) => NativeFiles.FlushFolder(folder);
}
