namespace Tarnwick.Engine;

/// <summary>
/// Moves a named colour of a material. Materials are shared, so every object drawn with it changes together; a
/// material is never destroyed, so this tween runs until it ends or is stopped.
/// </summary>
internal sealed class MaterialColorTweener : ValueTweener<Color, ColorMath>
{
    private readonly Material material;
    private readonly string property;

    public MaterialColorTweener(Material material, string property, Color end, float duration)
        : base(material, end, duration)
    {
        this.material = material;
        this.property = property;
    }

    protected override Color Read() => material.GetColor(property);

    protected override void Write(Color value) => material.SetColor(property, value);
}
