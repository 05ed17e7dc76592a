namespace Tarnwick.Game.Islands;

/// <summary>A walkway of the road colour through its points ([x, z] each), <see cref="Width"/> units wide.</summary>
public sealed class PathLayout
{
    public List<float[]>? Points { get; set; }
    public float Width { get; set; } = 2f;
}
