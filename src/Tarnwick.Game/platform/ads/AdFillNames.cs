/*
 * Turns a command-line word into an AdFill by exact, case-sensitive match; All repeats the
 * accepted words, so it must change with the switch.
 */
namespace Tarnwick.Game.Platform.Ads;

/// <summary>The names of <see cref="AdFill"/> on the command line: normal, none, flaky.</summary>
public static class AdFillNames
{
    public const string All = "normal, none, flaky";

    public static bool TryParse(string text, out AdFill fill)
    {
        switch (text)
        {
            case "normal":
                fill = AdFill.Normal;
                return true;
            case "none":
                fill = AdFill.None;
                return true;
            case "flaky":
                fill = AdFill.Flaky;
                return true;
            default:
                // "Flaky" lands here and yields Normal, so only the return value tells it from
                // "normal".
                fill = AdFill.Normal;
                return false;
        }
    }
}
