/*
 * Computes the bounce in Out; In is Out mirrored, and InOut joins half-size copies of the two at
 * 0.5.
 */
namespace Tarnwick.Engine;

/// <summary>A ball dropped onto the end value: four parabolic arcs, each lower than the last.</summary>
internal static class BounceEasing
{
    /// <summary>
    /// Equals Span squared, so neighbouring arcs meet at 1: at t = 1 / 2.75 the first gives 1 and
    /// the second 0.25 + 0.75.
    /// </summary>
    private const float Strength = 7.5625f;
    private const float Span = 2.75f;

    public static float Out(float t)
    {
        if (t < 1f / Span) return Strength * t * t;
        if (t < 2f / Span)
        {
            t -= 1.5f / Span;
            return Strength * t * t + 0.75f;
        }
        if (t < 2.5f / Span)
        {
            t -= 2.25f / Span;
            return Strength * t * t + 0.9375f;
        }
        t -= 2.625f / Span;
        return Strength * t * t + 0.984375f;
    }

    public static float In(float t) => 1f - Out(1f - t);

    public static float InOut(float t) => t < 0.5f ? (1f - Out(1f - 2f * t)) / 2f : (1f + Out(2f * t - 1f)) / 2f;
}
