namespace Tarnwick.Engine;

/// <summary>How the host shades a material.</summary>
public enum MaterialShader
{
    /// <summary>Sun, ambient and fog.</summary>
    Lit,
    /// <summary>Flat colour and texture, no light (glows, icons in the world).</summary>
    Unlit,
    /// <summary>Water with depth gradient, foam and scrolling surface noise.</summary>
    Water,
}
