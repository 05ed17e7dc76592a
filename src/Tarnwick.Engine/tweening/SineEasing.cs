namespace Tarnwick.Engine;

/// <summary>Quarter and half sine waves: the gentlest of the curved eases.</summary>
internal static class SineEasing
{
    public static float In(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    public static float Out(float t) => MathF.Sin(t * MathF.PI / 2f);

    public static float InOut(float t) => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
}
