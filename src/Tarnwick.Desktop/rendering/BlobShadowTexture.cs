using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The soft round spot a blob shadow is drawn with: opaque in the middle, fading smoothly to clear at the rim.
/// A textured two-triangle quad per blob costs the software renderer far less than a many-sided disc.
/// </summary>
internal static class BlobShadowTexture
{
    public static Engine.Texture2D Create(int size = 64)
    {
        var tex = new Engine.Texture2D("BlobShadow", size, size) { Repeat = false, Smooth = true };
        float half = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - half) / half, dy = (y - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float t = Math.Clamp((1f - r) / 0.6f, 0f, 1f);
                float alpha = t * t * (3f - 2f * t);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }
        tex.Apply();
        return tex;
    }
}
