namespace Tarnwick.Engine;

/// <summary>Moves the fill amount of an image (kept within 0..1 by the image); keyed by the image.</summary>
internal sealed class ImageFillTweener : ValueTweener<float, FloatMath>
{
    private readonly Image image;

    public ImageFillTweener(Image image, float end, float duration)
        : base(image, end, duration)
    {
        this.image = image;
    }

    protected override float Read() => image.FillAmount;

    protected override void Write(float value) => image.FillAmount = value;
}
