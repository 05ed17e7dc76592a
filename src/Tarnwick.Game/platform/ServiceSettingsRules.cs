/*
 * Checks identifiers by exact length and permitted characters: the public checks differ only in
 * the length and alphabet they pass to Is. The rule texts repeat those lengths in words, so a
 * change to one needs the other.
 */
namespace Tarnwick.Game.Platform;

/// <summary>What a well-formed service identifier looks like.</summary>
public static class ServiceSettingsRules
{
    public const string AdUnitAlphabet = "0123456789abcdef";
    public const string AnalyticsKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const string DevKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public const string AdUnitRule = "32 lowercase hexadecimal digits";
    public const string AnalyticsKeyRule = "20 upper-case letters and digits";
    public const string DevKeyRule = "22 letters and digits";

    public static bool IsAdUnit(string text) => Is(text, 32, AdUnitAlphabet);

    public static bool IsAnalyticsKey(string text) => Is(text, 20, AnalyticsKeyAlphabet);

    public static bool IsDevKey(string text) => Is(text, 22, DevKeyAlphabet);

    /// <summary>
    /// The length is compared first, then each character by ordinal, case-sensitive search: 32
    /// characters with one 'A' fail IsAdUnit, whose alphabet has only lowercase letters. A null
    /// text throws.
    /// </summary>
    private static bool Is(string text, int length, string alphabet)
    {
        if (text.Length != length) return false;
        foreach (char c in text)
        {
            if (alphabet.IndexOf(c, StringComparison.Ordinal) < 0) return false;
        }
        return true;
    }
}
