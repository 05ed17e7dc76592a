namespace Tarnwick.Game.Islands;

/// <summary>The boat that carries the player off the island: where it lies [x, y, z], its rotation, and where it sails to [x, y, z].</summary>
public sealed class ExitLayout
{
    public float[]? At { get; set; }
    public float Rotation { get; set; }
    public float[]? EndPos { get; set; }
}
