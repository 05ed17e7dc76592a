namespace Tarnwick.Engine;

/// <summary>
/// Pulls back before leaving (in) or overshoots before settling (out). The usual overshoot constant 1.70158 makes
/// the out curve peak 10 % beyond the end.
/// </summary>
internal static class BackEasing
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    public static float In(float t) => (Overshoot + 1f) * t * t * t - Overshoot * t * t;

    public static float Out(float t)
    {
        float u = t - 1f;
        return 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
    }

    public static float InOut(float t)
    {
        if (t < 0.5f)
        {
            float a = 2f * t;
            return a * a * ((InOutOvershoot + 1f) * a - InOutOvershoot) / 2f;
        }
        float b = 2f * t - 2f;
        return (b * b * ((InOutOvershoot + 1f) * b + InOutOvershoot) + 2f) / 2f;
    }
}
