/*
 * Maps progress in [0, 1] onto circle arcs; further out a square root can turn negative and give
 * NaN, so Easing.Evaluate clamps first.
 */
namespace Tarnwick.Engine;

/// <summary>Quarter circles.</summary>
internal static class CircEasing
{
    public static float In(float t) => 1f - MathF.Sqrt(1f - t * t);

    public static float Out(float t) => MathF.Sqrt(1f - (t - 1f) * (t - 1f));

    public static float InOut(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;
}
