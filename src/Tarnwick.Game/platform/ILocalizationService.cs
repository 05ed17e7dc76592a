namespace Tarnwick.Game.Platform;

/// <summary>Texts for keys in the current language.</summary>
public interface ILocalizationService
{
    string CurrentLanguage { get; }

    /// <summary>The text for <paramref name="key"/>; a key the service does not know comes back as itself.</summary>
    string GetText(string key);
}
