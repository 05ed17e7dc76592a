using System.Globalization;
using System.Text.Json;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The window's placement between runs: a small JSON file beside the save file, apart from the save's own format.
/// Nothing in it can stop the game starting: a file that is missing, unreadable or holds numbers no window could
/// have means the window opens as on a first run, and says so in one line.
/// </summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>Far more than the few numbers the file holds; anything bigger is not ours.</summary>
    private const long MaxBytes = 4096;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    private sealed class Record
    {
        public int Width { get; set; }
        public int Height { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
        public bool Fullscreen { get; set; }
    }

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The placement the last run left, or null (with a line to <paramref name="log"/>) to open as on a first run.</summary>
    public static WindowPlacement? Load(string folder, TextWriter log)
    {
        string path = PathIn(folder);
        if (!File.Exists(path))
        {
            log.WriteLine($"No window settings in {path} yet: the window opens at its first-run size.");
            return null;
        }
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxBytes) return Broken(log, path, $"it is {info.Length.ToString(CultureInfo.InvariantCulture)} bytes long");
            var record = JsonSerializer.Deserialize<Record>(File.ReadAllText(path), Options);
            if (record == null) return Broken(log, path, "it holds no settings");
            var placement = new WindowPlacement(record.Width, record.Height, record.X, record.Y, record.Fullscreen);
            if (!placement.IsSane)
                return Broken(log, path, $"no window is {record.Width.ToString(CultureInfo.InvariantCulture)} x {record.Height.ToString(CultureInfo.InvariantCulture)} at {record.X.ToString(CultureInfo.InvariantCulture)}, {record.Y.ToString(CultureInfo.InvariantCulture)}");
            return placement;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return Broken(log, path, e.Message);
        }
    }

    /// <summary>Writes the placement through a temporary file, so a crash mid-write leaves the old file whole; a failure is only logged.</summary>
    public static void Save(string folder, WindowPlacement placement, TextWriter log)
    {
        string path = PathIn(folder);
        string temporary = path + ".tmp";
        try
        {
            var record = new Record { Width = placement.Width, Height = placement.Height, X = placement.X, Y = placement.Y, Fullscreen = placement.Fullscreen };
            File.WriteAllText(temporary, JsonSerializer.Serialize(record, Options));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.WriteLine($"The window settings could not be written to {path}: {e.Message}");
        }
    }

    private static WindowPlacement? Broken(TextWriter log, string path, string why)
    {
        log.WriteLine($"The window settings in {path} are not usable ({why}): the window opens at its first-run size.");
        return null;
    }
}
