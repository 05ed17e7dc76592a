namespace Tarnwick.Engine;

/// <summary>How an <see cref="Image"/> shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>A bar growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A pie slice sweeping around the centre from one edge.</summary>
    Radial360,
}
