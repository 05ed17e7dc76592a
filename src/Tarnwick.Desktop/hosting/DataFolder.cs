namespace Tarnwick.Desktop.Hosting;

/// <summary>The persistent data folder: the per-user application data folder + "Tarnwick", or the one given.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "Tarnwick";

    /// <summary>The folder's full path, made if missing and checked to take files; a folder that cannot is refused in one line.</summary>
    public static string Resolve(string? given)
    {
        string what = given != null ? "--data-dir " + Printable.Quote(given) : "The data folder";
        string path;
        try
        {
            path = given != null
                ? Path.GetFullPath(given)
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new StartUpCheckException($"{what} is not a usable path: {e.Message}");
        }
        if (File.Exists(path)) throw new StartUpCheckException($"{what} is a file, not a folder: {path}");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartUpCheckException($"{what} cannot be created: {e.Message}");
        }
        WritableFolder.Check(path, what);
        return path;
    }
}
