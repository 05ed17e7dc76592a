namespace Tarnwick.Game.Islands;

/// <summary>
/// One island as the designers write it in islands/*.json: its land, paths and decoration, the buildings
/// with their prices and flags, the garbage areas, the stages and the way off the island. Positions are world units
/// on the island's plane given as [x, z] (y is up; z runs away from the camera); rotations are degrees about y.
/// </summary>
public sealed class IslandLayout
{
    /// <summary>A label for the island (shown nowhere; it names the layout's root object).</summary>
    public string? Name { get; set; }

    /// <summary>Where the avatar stands when the island starts, [x, z].</summary>
    public float[]? Start { get; set; }

    public GroundLayout? Ground { get; set; }
    public List<PathLayout>? Paths { get; set; }
    public List<DecorationLayout>? Decorations { get; set; }
    public List<BuildingLayout>? Buildings { get; set; }
    public List<GarbageAreaLayout>? Areas { get; set; }

    /// <summary>The island's stages in order; stage 0 is shown from the start.</summary>
    public List<StageLayout>? Stages { get; set; }

    public ExitLayout? Exit { get; set; }
}
