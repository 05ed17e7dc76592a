using Tarnwick.Desktop.Tests.Window;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>
/// The pixels of a label's letters: those in its rect within a small distance of its text colour. The HUD's
/// panels are see-through, so the 3D view behind a label changes from frame to frame; its letters do not.
/// </summary>
internal static class LabelPixels
{
    private const int Tolerance = 40;

    public static bool[] Letters(Picture picture, PixelRect rect, Color textColour)
    {
        int r = (int)MathF.Round(textColour.R * 255), g = (int)MathF.Round(textColour.G * 255), b = (int)MathF.Round(textColour.B * 255);
        var mask = new bool[rect.Area];
        int i = 0;
        for (int y = rect.Y0; y < rect.Y1; y++)
            for (int x = rect.X0; x < rect.X1; x++)
            {
                var c = picture.At(x, y);
                mask[i++] = Math.Abs(c.R - r) <= Tolerance && Math.Abs(c.G - g) <= Tolerance && Math.Abs(c.B - b) <= Tolerance;
            }
        return mask;
    }

    public static int Count(bool[] letters) => letters.Count(l => l);

    /// <summary>How many pixels are letter in one picture and not in the other.</summary>
    public static int Differing(bool[] a, bool[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++) if (a[i] != b[i]) n++;
        return n;
    }
}
