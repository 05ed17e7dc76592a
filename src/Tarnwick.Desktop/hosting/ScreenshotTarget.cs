namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// `--screenshot FILE`, checked before the first frame rather than after the last: the name must end in an image format
/// the renderer writes, and its folder must take the file.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>The formats raylib's image export writes here.</summary>
    public static readonly string[] Extensions = [".png", ".bmp", ".jpg", ".qoi"];

    public static void Check(string path)
    {
        string what = "--screenshot " + Printable.Quote(path);
        string extension = Path.GetExtension(path);
        if (Array.FindIndex(Extensions, e => string.Equals(e, extension, StringComparison.OrdinalIgnoreCase)) < 0)
            throw new StartUpCheckException($"{what}: \"{Printable.Quote(extension)}\" is not an image format; end the name in {string.Join(", ", Extensions)}.");
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new StartUpCheckException($"{what} is not a usable path: {e.Message}");
        }
        if (Directory.Exists(full)) throw new StartUpCheckException($"{what} is a folder, not a file.");
        string folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartUpCheckException($"{what} cannot be written: {e.Message}");
        }
        WritableFolder.Check(folder, what);
    }
}
