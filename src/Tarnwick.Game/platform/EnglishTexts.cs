/*
 * Supplies the language code and texts that Localization passes to TextTableLocalization for its
 * default service.
 */
namespace Tarnwick.Game.Platform;

/// <summary>The English text table, the language the game starts in.</summary>
public static class EnglishTexts
{
    public const string Language = "en";

    /// <summary>
    /// Keys match by exact case; TextTableLocalization.GetText returns a key missing here as its
    /// own text.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Table { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["island"] = "Island",
        ["level"] = "Level",
        ["level_max"] = "Level MAX",
        ["level_complete"] = "Level Complete",
        ["owned"] = "Owned!",
        ["speed"] = "Speed",
        ["making"] = "Making...",
        ["cool_down"] = "Cool Down...",
    };
}
