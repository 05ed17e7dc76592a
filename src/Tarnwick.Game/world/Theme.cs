using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>The colours one island is drawn in, as the shared island materials take them.</summary>
public sealed class Theme
{
    public Color groundColor;
    public Texture2D? groundTexture;
    public Color underGroundColor;
    public Color waterShallowColor;
    public Color waterDeepColor;
    public Color waterFoamColor;

    /// <summary>How fast the water's surface noise scrolls (x, y; z and w go to the shader as they are).</summary>
    public Vector4 waterSpeed;

    public Color roadColor;
    public Color grassColor;
    public Color leaft_01_Color;
    public Color leaft_02_Color;
    public Color sand_Color;
}
