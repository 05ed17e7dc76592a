namespace Tarnwick.Game.Islands;

/// <summary>
/// A piece of scenery (see <see cref="DecorationKinds"/>) at [x, z]. A fence runs <see cref="Length"/> units along
/// its own x axis from its place. Scenery of a later stage appears with that stage.
/// </summary>
public sealed class DecorationLayout
{
    public string? Kind { get; set; }
    public float[]? At { get; set; }
    public float Rotation { get; set; }
    public float Scale { get; set; } = 1f;
    public float Length { get; set; }
    public int Stage { get; set; }
}
