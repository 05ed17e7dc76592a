namespace Tarnwick.Game.Platform;

/// <summary>Where the game finds its localization service; the host or a test may replace it.</summary>
public static class Localization
{
    public static ILocalizationService Service { get; set; } = new TextTableLocalization(EnglishTexts.Language, EnglishTexts.Table);
}
