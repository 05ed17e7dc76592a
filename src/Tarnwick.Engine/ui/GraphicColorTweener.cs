namespace Tarnwick.Engine;

/// <summary>Moves the colour of an image or a text label; keyed by the graphic, and ends when it is destroyed.</summary>
internal sealed class GraphicColorTweener : ValueTweener<Color, ColorMath>
{
    private readonly Graphic graphic;

    public GraphicColorTweener(Graphic graphic, Color end, float duration)
        : base(graphic, end, duration)
    {
        this.graphic = graphic;
    }

    protected override Color Read() => graphic.Color;

    protected override void Write(Color value) => graphic.Color = value;
}
