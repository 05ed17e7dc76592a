namespace Tarnwick.Game.Progress;

/// <summary>Why a save could not be written, in words a player understands (the notice) and in full (the log).</summary>
public static class SaveFailure
{
    public const string NoticePrefix = "Progress can't be saved: ";

    // Linux error numbers that .NET passes on as the IOException's HResult.
    private const int NotADirectory = 20;
    private const int IsADirectory = 21;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    /// <summary>The player's notice for a failure: "Progress can't be saved: the disk is full".</summary>
    public static string Notice(Exception failure) => NoticePrefix + Reason(failure);

    public static string Reason(Exception failure) => failure switch
    {
        UnauthorizedAccessException => "the folder is not writable",
        DirectoryNotFoundException => "the data folder is gone",
        IOException io => (io.HResult & 0xFFFF) switch
        {
            NoSpace or QuotaExceeded => "the disk is full",
            ReadOnlyFileSystem => "the disk is read-only",
            IsADirectory or NotADirectory => "a folder is in the way",
            _ => "the disk reported an error",
        },
        _ => "the disk reported an error",
    };
}
