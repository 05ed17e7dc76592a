using System.Globalization;

namespace Tarnwick.Desktop.Hosting;

/// <summary>Whether a folder takes new files, tried with a small file that is gone again at once.</summary>
internal static class WritableFolder
{
    /// <param name="what">how the message names the folder ("--data-dir /x")</param>
    public static void Check(string folder, string what)
    {
        string probe = Path.Combine(folder, ".tarnwick-write-check-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.WriteByte(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartUpCheckException($"{what} cannot be written: {e.Message}");
        }
    }
}
