namespace Tarnwick.Desktop.Rendering;

/// <summary>A share of the frame's drawing that `--frame-part-cost` can leave out to see what it costs.</summary>
internal enum FramePart
{
    /// <summary>The sea and all other water.</summary>
    Water,

    /// <summary>Blob shadows under things.</summary>
    Shadows,

    /// <summary>See-through surfaces drawn after the solid ones: decals, rings, glass.</summary>
    SeeThrough,

    /// <summary>Labels and icons hung in the world (prices, stock, the goal arrow).</summary>
    WorldLabels,

    /// <summary>The UI drawn over the view; the opaque blocks drawn before it stay, as they spare the view's pixels under them.</summary>
    Interface,

    /// <summary>Solid batches of one instance: buildings, paths, the characters.</summary>
    SolidSingles,

    /// <summary>Solid batches of many instances: garbage, coins, plants, the ground's parts.</summary>
    SolidGroups,

    /// <summary>The texture reads of textured surfaces (drawn in their plain colour instead).</summary>
    Textures,
}
