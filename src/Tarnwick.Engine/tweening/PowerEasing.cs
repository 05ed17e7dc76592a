namespace Tarnwick.Engine;

/// <summary>t raised to a power: 2 quad, 3 cubic, 4 quart, 5 quint.</summary>
internal static class PowerEasing
{
    public static float In(float t, int power) => Pow(t, power);

    public static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>The in curve over the first half, the out curve over the second, meeting at (0.5, 0.5).</summary>
    public static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f * t, power) / 2f : 1f - Pow(2f - 2f * t, power) / 2f;

    private static float Pow(float x, int power)
    {
        float r = x;
        for (int i = 1; i < power; i++) r *= x;
        return r;
    }
}
