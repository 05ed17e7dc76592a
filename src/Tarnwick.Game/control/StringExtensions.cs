using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Control;

public static class StringExtensions
{
    /// <summary>The localization service's text for this key in the current language.</summary>
    public static string Localize(this string key) => Localization.Service.GetText(key);
}
