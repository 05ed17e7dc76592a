using System.Numerics;

namespace Tarnwick.Game.Feedback;

/// <summary>The per-axis sine the sine animators share: sin(t x speed), or its absolute value.</summary>
internal static class SineWave
{
    public static Vector3 Of(float t, Vector3 speed, bool absolute) =>
        new(Wave(t * speed.X, absolute), Wave(t * speed.Y, absolute), Wave(t * speed.Z, absolute));

    private static float Wave(float radians, bool absolute)
    {
        float s = MathF.Sin(radians);
        return absolute ? MathF.Abs(s) : s;
    }
}
