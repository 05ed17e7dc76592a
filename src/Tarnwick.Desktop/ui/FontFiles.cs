namespace Tarnwick.Desktop.UI;

/// <summary>
/// The system's two faces drawn on the CPU, or null where there is none to load. Asking fontconfig starts a program and
/// drawing the letters takes a while; neither needs the window, so the host does both early, off the main thread,
/// while the window opens.
/// </summary>
internal sealed record FontFiles(FontRaster? Bold, FontRaster? Regular)
{
    public const int AtlasSize = 80;

    public static FontFiles Find()
    {
        // Latin-1 covers the game's texts (amounts, K/M/B, ×, ·).
        var codepoints = new int[256 - 32];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        return new(Rasterize(FontLocator.Find(FontLocator.BoldPattern), codepoints), Rasterize(FontLocator.Find(FontLocator.RegularPattern), codepoints));
    }

    private static FontRaster? Rasterize(string? path, int[] codepoints) => path == null ? null : FontRaster.Rasterize(path, AtlasSize, codepoints);
}
