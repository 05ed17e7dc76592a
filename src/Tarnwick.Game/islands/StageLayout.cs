namespace Tarnwick.Game.Islands;

/// <summary>One stage of an island: the building the pointer leads to while the stage is current.</summary>
public sealed class StageLayout
{
    public string? Goal { get; set; }
}
