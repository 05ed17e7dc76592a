namespace Tarnwick.Desktop.Hosting;

/// <summary>The persistent data folder: the per-user application data folder + "Tarnwick", or the one given.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "Tarnwick";

    public static string Resolve(string? given)
    {
        string path = given != null
            ? Path.GetFullPath(given)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
        Directory.CreateDirectory(path);
        return path;
    }
}
