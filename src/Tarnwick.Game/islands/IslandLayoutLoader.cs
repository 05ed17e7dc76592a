using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnwick.Game.Islands;

/// <summary>
/// Reads island layouts (islands/*.json next to the game) with System.Text.Json and checks them. Every fault,
/// from a misspelt field to a price below zero, fails the load with a message naming the file and the field.
/// </summary>
public static class IslandLayoutLoader
{
    public const string FilePattern = "island*.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be dropped quietly and its default used.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>The folder the game ships its layouts in.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "islands");

    /// <summary>Every layout of a folder, in island order (island1, island2, … island10).</summary>
    public static IReadOnlyList<IslandLayout> LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) throw new IslandLayoutException($"There is no island layout folder at {folder}.");
        var files = Directory.GetFiles(folder, FilePattern).OrderBy(IslandNumberOf).ThenBy(f => f, StringComparer.Ordinal).ToList();
        if (files.Count == 0) throw new IslandLayoutException($"{folder} holds no island layouts ({FilePattern}).");
        return files.Select(Load).ToList();
    }

    public static IslandLayout Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>Reads and checks one layout; <paramref name="fileName"/> names it in error messages.</summary>
    public static IslandLayout Parse(string json, string fileName)
    {
        IslandLayout? layout;
        try
        {
            layout = JsonSerializer.Deserialize<IslandLayout>(json, Options);
        }
        catch (JsonException e)
        {
            throw new IslandLayoutException($"{fileName}: {Describe(e)}", e);
        }
        if (layout == null) throw new IslandLayoutException($"{fileName}: the file holds null instead of a layout");
        IslandLayoutValidator.Check(layout, fileName);
        return layout;
    }

    private static string Describe(JsonException e)
    {
        string field = FieldOf(e.Path);
        string line = e.LineNumber.HasValue ? $" (line {e.LineNumber.Value + 1})" : "";
        string message = e.Message;
        // The reader's own message repeats the path and position; keep what went wrong.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        if (message.Contains("could not be mapped", StringComparison.Ordinal))
        {
            return $"{field} is not a field of an island layout{line}";
        }
        if (message.Contains("could not be converted", StringComparison.Ordinal))
        {
            return $"{field} has a value of the wrong kind{line}";
        }
        return field.Length == 0 ? message + line : $"{field}: {message}{line}";
    }

    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        var p = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
        // Bracketed names ($['odd key']) read better as plain names.
        return p.Replace("['", ".", StringComparison.Ordinal).Replace("']", "", StringComparison.Ordinal).TrimStart('.');
    }

    private static int IslandNumberOf(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var digits = new string(name.SkipWhile(ch => !char.IsDigit(ch)).TakeWhile(char.IsDigit).ToArray());
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue;
    }
}
