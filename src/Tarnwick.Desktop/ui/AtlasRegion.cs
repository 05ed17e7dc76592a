namespace Tarnwick.Desktop.UI;

/// <summary>A picture's place in the UI atlas, in texture coordinates (v = 0 at the picture's top).</summary>
internal readonly record struct AtlasRegion(float U0, float V0, float U1, float V1)
{
    /// <summary>The texture coordinate of a point given as a share of the picture from its bottom left (engine uv).</summary>
    public (float U, float V) At(float x, float y) => (U0 + (U1 - U0) * x, V1 + (V0 - V1) * y);
}
