namespace Tarnwick.Game.Progress;

/// <summary>
/// The disk operations a save makes. The game uses <see cref="LocalSaveFileSystem"/>; tests and the crash tool put a
/// disk of their own in its place (one that fills up, or one that writes slowly).
/// </summary>
public interface ISaveFileSystem
{
    /// <summary>A new, empty file open for writing (an old one is truncated).</summary>
    Stream Create(string path);

    /// <summary>Puts <paramref name="source"/> in <paramref name="destination"/>'s place in one step, replacing what was there.</summary>
    void Replace(string source, string destination);

    /// <summary>Makes the folder's list of names reach the disk, so a finished rename survives a power cut.</summary>
    void FlushFolder(string folder);
}
