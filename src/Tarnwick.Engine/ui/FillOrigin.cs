namespace Tarnwick.Engine;

/// <summary>
/// Where a fill starts: <see cref="Left"/> or <see cref="Right"/> for horizontal fills, <see cref="Bottom"/> or
/// <see cref="Top"/> for vertical ones, any of the four for a radial fill (the edge the sweep starts from).
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
