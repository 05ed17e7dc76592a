namespace Tarnwick.Engine;

/// <summary>A spring: a sine wave under an exponential envelope, swinging around the start (in) or the end (out).</summary>
internal static class ElasticEasing
{
    private const float Period = 2f * MathF.PI / 3f;
    private const float InOutPeriod = 2f * MathF.PI / 4.5f;

    public static float In(float t) => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * Period);

    public static float Out(float t) => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * Period) + 1f;

    public static float InOut(float t) =>
        t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * InOutPeriod)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * InOutPeriod) / 2f + 1f;
}
