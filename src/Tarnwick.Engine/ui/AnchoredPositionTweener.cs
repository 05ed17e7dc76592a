using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Moves the anchored position of a rect transform; keyed by the rect transform.</summary>
internal sealed class AnchoredPositionTweener : ValueTweener<Vector2, Vector2Math>
{
    private readonly RectTransform rect;

    public AnchoredPositionTweener(RectTransform rect, Vector2 end, float duration)
        : base(rect, end, duration)
    {
        this.rect = rect;
    }

    protected override Vector2 Read() => rect.AnchoredPosition;

    protected override void Write(Vector2 value) => rect.AnchoredPosition = value;
}
