namespace Tarnwick.Engine;

/// <summary>Powers of two: nearly still at one end, very fast at the other.</summary>
internal static class ExpoEasing
{
    public static float In(float t) => MathF.Pow(2f, 10f * t - 10f);

    public static float Out(float t) => 1f - MathF.Pow(2f, -10f * t);

    public static float InOut(float t) =>
        t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
}
