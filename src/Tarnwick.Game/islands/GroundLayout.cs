namespace Tarnwick.Game.Islands;

/// <summary>The land of an island: one or more shapes that together make the grass, with a sand shore around them.</summary>
public sealed class GroundLayout
{
    public List<LandShapeLayout>? Land { get; set; }

    /// <summary>How far the sand reaches beyond the grass, in world units.</summary>
    public float ShoreWidth { get; set; } = 2f;

    /// <summary>How far the sea reaches beyond the shore before the horizon fog takes over.</summary>
    public float SeaRadius { get; set; } = 90f;
}
