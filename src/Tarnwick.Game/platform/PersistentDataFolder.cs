namespace Tarnwick.Game.Platform;

/// <summary>
/// The folder that holds the save files. By default the per-user application data folder +
/// "Tarnwick"; the desktop host replaces it with <c>--data-dir</c>, tests with a temporary folder.
/// The game appends its file names ("/Tarnwick.dat") to this text unchanged.
/// </summary>
public static class PersistentDataFolder
{
    public static string Path { get; set; } = DefaultPath;

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tarnwick");
}
