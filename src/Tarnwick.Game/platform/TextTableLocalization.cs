namespace Tarnwick.Game.Platform;

/// <summary>A localization service over in-memory text tables, one per language code.</summary>
public sealed class TextTableLocalization : ILocalizationService
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, string> current;

    public TextTableLocalization(string language, IReadOnlyDictionary<string, string> table)
    {
        tables[language] = table;
        CurrentLanguage = language;
        current = table;
    }

    public string CurrentLanguage { get; private set; }

    public IEnumerable<string> Languages => tables.Keys;

    public void AddLanguage(string language, IReadOnlyDictionary<string, string> table) => tables[language] = table;

    /// <summary>Switches to a language that has a table; returns false and changes nothing otherwise.</summary>
    public bool SetLanguage(string language)
    {
        if (!tables.TryGetValue(language, out var table))
            return false;
        CurrentLanguage = language;
        current = table;
        return true;
    }

    // Showing the key itself keeps a missing text visible without breaking the screen.
    public string GetText(string key) => current.TryGetValue(key, out string? text) ? text : key;
}
