using System.Globalization;

namespace Tarnwick.Game.Progress;

/// <summary>
/// Keeps a save file that could not be read out of the way before anything overwrites it: it is renamed to
/// "Tarnwick.dat.unreadable-20250131-142501" beside itself (it may be whole and only unreadable for a moment, as
/// after a change of permissions), and only the newest few of each name are kept.
/// </summary>
internal static class UnreadableFiles
{
    public const string Marker = ".unreadable-";
    public const int Kept = 3;

    /// <summary>Renames the file aside and returns its new path; throws <see cref="IOException"/> when it cannot be moved.</summary>
    public static string MoveAside(string path)
    {
        string stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = path + Marker + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = path + Marker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        DropOldest(path);
        return aside;
    }

    /// <summary>The files kept aside for <paramref name="path"/>, oldest first.</summary>
    public static List<string> KeptFor(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var kept = new List<string>(Directory.GetFiles(folder, Path.GetFileName(path) + Marker + "*"));
        // The stamps sort as text; "-2" after the same second sorts after the plain stamp.
        kept.Sort(StringComparer.Ordinal);
        return kept;
    }

    private static void DropOldest(string path)
    {
        var kept = KeptFor(path);
        for (int i = 0; i < kept.Count - Kept; i++)
        {
            try
            {
                File.Delete(kept[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old copy that stays costs only its few kilobytes.
            }
        }
    }
}
