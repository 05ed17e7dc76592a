/*
 * Builds the pacing chart as one SVG string, which BalanceReport writes to disk. Svg stacks a
 * panel per measure and draws into it the frame, the minute ticks, then each run's island marks
 * and curve. The runs share one time axis and, within a panel, one value scale, so their curves
 * can be compared directly. It reads the samples and leaving times that BalanceRun.Play has filled
 * in.
 */
using System.Globalization;
using System.Text;

namespace Tarnwick.Benchmarks.Balance;

/// <summary>
/// Coins, garbage and player level over game time, one panel per measure, a line per run (solid without videos,
/// dashed with), with the island changes marked: a small hand-written SVG, so the report needs no plotting package.
/// </summary>
internal static class PacingPlot
{
    private const int Width = 960;
    private const int PanelHeight = 200;
    private const int Left = 70;
    private const int Right = 20;
    private const int Top = 30;
    /// <summary>
    /// The space under a panel holds its minute labels, whose baseline is 16 units below the frame,
    /// so it has to stay larger than that.
    /// </summary>
    private const int Gap = 40;

    /// <summary>
    /// Needs at least one run, as Max throws on an empty list; a run without samples is fine.
    /// </summary>
    public static string Svg(IReadOnlyList<BalanceRun> runs)
    {
        // The selector feeds both the panel's maximum and the curve. Another entry here adds a
        // panel, and the height follows: three give 30 + 3 * 240 = 750.
        var measures = new (string Name, Func<PacingSample, double> Value, string Colour)[]
        {
            ("coins", s => s.Coins, "#d9a400"),
            ("garbage", s => s.Garbage, "#4f9a2f"),
            ("player level", s => s.Level, "#7a4fd0"),
        };
        int height = Top + measures.Length * (PanelHeight + Gap);
        // Samples are appended in time order, so the last is the latest. The fallback of 1 keeps X
        // from dividing by zero when no run has samples.
        double end = runs.Max(r => r.Samples.Count > 0 ? r.Samples[^1].Seconds : 1);
        var svg = new StringBuilder();
        svg.Append(I($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{height}\" font-family=\"sans-serif\" font-size=\"12\">"));
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"white\"/>");
        svg.Append(I($"<text x=\"{Left}\" y=\"18\" font-size=\"14\">Autoplay from a fresh save (game minutes); solid: without videos, dashed: with videos</text>"));
        for (int m = 0; m < measures.Length; m++)
        {
            int top = Top + m * (PanelHeight + Gap);
            // At least 1, so a measure that stays at zero draws a flat line along the bottom
            // instead of dividing by zero.
            double most = Math.Max(1, runs.Max(r => r.Samples.Count == 0 ? 0 : r.Samples.Max(measures[m].Value)));
            svg.Append(I($"<rect x=\"{Left}\" y=\"{top}\" width=\"{Width - Left - Right}\" height=\"{PanelHeight}\" fill=\"none\" stroke=\"#999\"/>"));
            svg.Append(I($"<text x=\"{Left - 6}\" y=\"{top + 12}\" text-anchor=\"end\">{most:0}</text><text x=\"{Left - 6}\" y=\"{top + PanelHeight}\" text-anchor=\"end\">0</text>"));
            svg.Append(I($"<text x=\"{Left + 6}\" y=\"{top + 16}\" fill=\"{measures[m].Colour}\">{measures[m].Name}</text>"));
            for (double minute = 0; minute * 60 <= end; minute += 10)
            {
                double x = X(minute * 60, end);
                svg.Append(I($"<line x1=\"{x:0.#}\" y1=\"{top + PanelHeight}\" x2=\"{x:0.#}\" y2=\"{top + PanelHeight + 4}\" stroke=\"#999\"/>"));
                svg.Append(I($"<text x=\"{x:0.#}\" y=\"{top + PanelHeight + 16}\" text-anchor=\"middle\">{minute:0}</text>"));
            }
            foreach (var run in runs)
            {
                foreach (var left in run.IslandLeft.Values)
                {
                    double x = X(left, end);
                    svg.Append(I($"<line x1=\"{x:0.#}\" y1=\"{top}\" x2=\"{x:0.#}\" y2=\"{top + PanelHeight}\" stroke=\"#c33\" stroke-width=\"0.8\"{Dash(run)}/>"));
                }
                svg.Append(I($"<polyline fill=\"none\" stroke=\"{measures[m].Colour}\" stroke-width=\"1.2\"{Dash(run)} points=\""));
                // One point in ten keeps a four-hour run's file small; the plot is a few hundred pixels wide anyway.
                for (int i = 0; i < run.Samples.Count; i += 10)
                {
                    var s = run.Samples[i];
                    // SVG's y grows downwards, so the value is taken off the bottom edge: in the
                    // second panel (top 270), 50 of at most 200 lands at 420.
                    double y = top + PanelHeight - measures[m].Value(s) / most * PanelHeight;
                    svg.Append(I($"{X(s.Seconds, end):0.#},{y:0.#} "));
                }
                svg.Append("\"/>");
            }
        }
        svg.Append("</svg>");
        return svg.ToString();
    }

    /// <summary>
    /// With an end of 3000 s, 600 s falls at 70 + 0.2 * 870 = 244.
    /// </summary>
    private static double X(double seconds, double end) => Left + seconds / end * (Width - Left - Right);

    /// <summary>
    /// The leading space matters, as the result is appended straight after an attribute's closing
    /// quote.
    /// </summary>
    private static string Dash(BalanceRun run) => run.WatchVideos ? " stroke-dasharray=\"5,3\"" : "";

    /// <summary>
    /// A culture with decimal commas would split a coordinate in two, since commas separate x from
    /// y in the points list.
    /// </summary>
    private static string I(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
