using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.UI;

/// <summary>Engine colours packed as the UI vertex stream carries them (RGBA bytes, red lowest).</summary>
internal static class UiColor
{
    public static uint Pack(float r, float g, float b, float a) =>
        (uint)Byte(r) | ((uint)Byte(g) << 8) | ((uint)Byte(b) << 16) | ((uint)Byte(a) << 24);

    public static uint Pack(Color c) => Pack(c.R, c.G, c.B, c.A);

    /// <summary>A picture's colour under a tint: its rgb scaled; the tint's offset goes in the vertex's second colour.</summary>
    public static uint Scaled(Color c, ScreenTint tint) => Pack(c.R * tint.Scale, c.G * tint.Scale, c.B * tint.Scale, c.A);

    public static uint Offset(ScreenTint tint) => Pack(tint.Offset.X, tint.Offset.Y, tint.Offset.Z, 0f);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
