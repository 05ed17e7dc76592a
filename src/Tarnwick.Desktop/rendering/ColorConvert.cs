/*
 * Scales each colour channel by 255 on its own, with alpha optionally multiplied by a factor
 * first.
 */
namespace Tarnwick.Desktop.Rendering;

/// <summary>Engine colours (floats) to raylib's bytes.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color ToRaylib(Engine.Color c, float alphaFactor) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaFactor));

    /// <summary>
    /// Clamped before the byte cast, which could otherwise wrap: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
