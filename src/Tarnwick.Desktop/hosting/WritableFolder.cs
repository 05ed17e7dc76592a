using System.Globalization;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Whether a folder takes new files, tried with an empty file that is gone again at once. A full disk passes: the game
/// still starts (with the player's progress read) and says in the HUD that it cannot save.
/// </summary>
internal static class WritableFolder
{
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;

    /// <param name="what">how the message names the folder ("--data-dir /x")</param>
    public static void Check(string folder, string what)
    {
        string probe = Path.Combine(folder, ".tarnwick-write-check-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is NoSpace or QuotaExceeded)
        {
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartUpCheckException($"{what} cannot be written: {e.Message}");
        }
    }
}
