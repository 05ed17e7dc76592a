namespace Tarnwick.Game.Islands;

/// <summary>
/// One piece of land: a "polygon" through <see cref="Points"/> (each [x, z], any winding, seen as star-shaped from
/// their mean), an "ellipse" of <see cref="Radius"/> [rx, rz], or a "roundedRect" of <see cref="HalfSize"/> [hx, hz]
/// with <see cref="CornerRadius"/>. Ellipses and rounded rectangles sit at <see cref="Center"/> and turn by <see cref="Rotation"/>.
/// </summary>
public sealed class LandShapeLayout
{
    public const string Polygon = "polygon";
    public const string Ellipse = "ellipse";
    public const string RoundedRect = "roundedRect";

    public string? Shape { get; set; }
    public List<float[]>? Points { get; set; }
    public float[]? Center { get; set; }
    public float[]? Radius { get; set; }
    public float[]? HalfSize { get; set; }
    public float CornerRadius { get; set; }
    public float Rotation { get; set; }
}
