namespace Tarnwick.Engine;

/// <summary>
/// The punch: a kick towards the end value that springs back and settles on the start value.
/// <para>
/// Shape: sin(5 pi t) e^(-6 t), scaled so that the first swing reaches the end value exactly (at t = 0.077).
/// It crosses the start value at t = 0.2, 0.4, 0.6 and 0.8, so it makes five half swings, alternately towards
/// the end value and past the start away from it; each is 0.30 of the one before (1, -0.30, 0.09, -0.027,
/// 0.008 of the distance to the end). It is 0 at t = 0 and t = 1, so the tween finishes where it started.
/// </para>
/// </summary>
public static class PunchEasing
{
    private const float Frequency = 5f * MathF.PI;
    private const float Decay = 6f;

    /// <summary>Where the first swing peaks: the slope of the damped sine is zero there.</summary>
    public static readonly float PeakTime = MathF.Atan(Frequency / Decay) / Frequency;

    private static readonly float PeakHeight = Raw(PeakTime);

    public static float Evaluate(float t)
    {
        if (!(t > 0f) || t >= 1f) return 0f;
        return Raw(t) / PeakHeight;
    }

    private static float Raw(float t) => MathF.Sin(Frequency * t) * MathF.Exp(-Decay * t);
}
